using Drovana.Engine;
using Drovana.Game.Base;
using Drovana.Game.Rules;

namespace Drovana.Game.Profile;

/// <summary>
/// The one player profile: the wallet (balance, experience and level), the progress of the machine being played (its
/// bet, bonus rotation, free-spin series and boosted symbols), the payout boosts and their timers, the counters behind
/// ads and prompts, and the flags of a trip to a mini-game. Made once per run from the "UserData" template, kept
/// across scene loads, and saved to the settings store.
/// </summary>
public partial class UserData : Component
{
    public BitmapText? coinText;
    public BitmapText? levelText;
    public BitmapText? expText;
    /// <summary>Experience bar; its horizontal scale runs from 0 to 42.</summary>
    public SpriteRenderer? expBar;
    /// <summary>Entry 0: the coin-counting sound; entry 1: coins added at once.</summary>
    public AudioInfo[] audioInfo = [];

    /// <summary>The balance, experience and level every machine shares; only its debit and credit change the balance.</summary>
    public Wallet wallet = null!;
    /// <summary>The progress of the machine being played.</summary>
    public MachineProgress progress = null!;

    public float coins => wallet.Coins;
    public int level => wallet.Level;
    public float experience => wallet.Experience;
    public float lastLevelExperience => wallet.LastLevelExperience;
    public float experienceToLevel => wallet.ExperienceToLevel;

    public int TripleXBr;
    public bool BlockAllAds;
    public int jokerBr;
    public float oldCoins;
    public float fluxCoins;
    public int incrementMuliplier;
    public bool doubleWinEnabled;
    public bool doubleWinPayout;
    public bool tripleWinPayout;
    public int nextDoubleWinPopup;
    public int counterDoubleWin;
    public bool winDoubleBet;
    public int counterrateUs;
    public int NextrateUs;
    public bool rateusactive;
    public bool isDoubleWinScene;
    public bool isWheelScene;
    public bool isMemoryScene;
    public bool isHorceRace;
    public bool isNextLevel;
    public int reviewCounter;
    public bool review;
    private float fluxInc;
    public float doubleWinPayoutTimer;
    public float tripleWinPayoutTimer;
    private float intervalTimer;
    public bool IsTripleX;
    public bool freeBonusActive;
    public bool inExternalBonusGame;
    public bool inBonusGame;
    public int interstitialCounter;
    public int interstitialBonusCounter;
    public DateTime lastFreeBonusDate;
    private string lastFreeBonus = "";
    private int freeBonusPeriod;
    private int notificationPeriod;
    /// <summary>The scene name of the machine being played, whose progress the profile holds; the first one is handed
    /// in by the template.</summary>
    public string machine = SceneNames.MoonGrove;
    /// <summary>The rule values of the machine being played: a new machine's bonus rotation position and the spin
    /// requests before the bonus offer; the first machine's are handed in by the template.</summary>
    public MachineRules rules = null!;
    public SceneObject? objCoinInfo;
    public SceneObject? objExpInfo;
    public SceneObject? objLevelInfo;

    /// <summary>The profile's own sound source (counting and add sounds).</summary>
    private AudioSource? sound;

    internal ISettingsStore Store => World.Store;

    protected override void Awake()
    {
        doubleWinEnabled = true;
        freeBonusPeriod = 10800;
        notificationPeriod = 172800;
        Log.Info("UserData awake");
        World.KeepAcrossLoads(SceneObject);
        sound = GetComponent<AudioSource>();
        wallet = new Wallet(Store);
        wallet.Open();
        Fields.Open(this, Store);
        progress = new MachineProgress(machine, rules);
        Log.Info("User prefs loaded");
        OpenProgress();
        intervalTimer = 4.6f;
        lastFreeBonusDate = GetTimePrefs(ProfileKeys.LastFreeBonus);
        CountLaunchForRating();
        fluxCoins = coins;
        UpdateExpBar();
        UpdateUserInfo();
        SetNotification();
    }

    protected override void Start()
    {
        nextDoubleWinPopup = 300;
        counterDoubleWin = 200;
        Log.Info("UserData variable");
    }

    protected override void Update()
    {
        CountDisplayedCoins();
        TickFreeBonusClock();
        TickPayoutTimers();
    }

    protected override void OnPause(bool paused)
    {
        if (paused) SavePrefs();
        else LoadPrefs();
        Log.Info("User on pause " + (paused ? "True" : "False") + (paused ? " save prefs" : " load prefs"));
        SetNotification();
    }

    protected override void OnQuit()
    {
        Log.Info("User quit");
        SavePrefs();
        SetNotification();
    }

    /// <summary>
    /// Leaves the machine being played for <paramref name="name"/> (a scene name): the progress of the one left is
    /// written, the other's read, a machine never played starting from its <paramref name="machineRules"/>. The
    /// wallet stays as it is.
    /// </summary>
    public void Play(string name, MachineRules machineRules)
    {
        if (name == machine) return;
        progress.Close(Store);
        (machine, rules) = (name, machineRules);
        progress = new MachineProgress(machine, rules);
        OpenProgress();
        Log.Info("playing " + machine);
    }

    /// <summary>A series the last run left running resumes: its spins left and its total.</summary>
    private void OpenProgress()
    {
        progress.Open(Store);
        if (progress.scatterSpinning)
            Log.Info("free spins resumed: " + progress.scattersLeft + " left, " + WholeNumber(progress.totalFreeCoins) + " won so far");
    }

    /// <summary>The rating prompt comes at the third start and then every fifth start until it is accepted.</summary>
    private void CountLaunchForRating()
    {
        if (!rateusactive)
        {
            counterrateUs++;
            NextrateUs = 8;
            Log.Info("Rate Us " + counterrateUs);
        }
        if (reviewCounter == 3 || counterrateUs == NextrateUs)
        {
            review = true;
            counterrateUs = 3;
        }
        reviewCounter++;
        ProfileKeys.RateUsCounter.Write(Store, counterrateUs);
        ProfileKeys.ReviewCounter.Write(Store, reviewCounter);
    }
}
