using Drovana.Engine;
using Drovana.Game.Base;
using Drovana.Game.Rules;

namespace Drovana.Game.Profile;

/// <summary>
/// The one player profile: balance, experience and level, the chosen bet, boosts and their timers, the counters behind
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

    public int TripleXBr;
    public bool BlockAllAds;
    public int jokerBr;
    public float coins;
    public float oldCoins;
    public float fluxCoins;
    public int level;
    public float experience;
    public float lastLevelExperience;
    public float experienceToLevel;
    public int incrementMuliplier;
    public bool doubleWinEnabled;
    public bool doubleWinPayout;
    public bool tripleWinPayout;
    public int nextDoubleWinPopup;
    public int counterDoubleWin;
    public float currentBet;
    public bool winDoubleBet;
    public int counterBonus;
    public int nextBonus;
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
    public float moreBonusTimer;
    private float intervalTimer;
    public int tempBonusFrequency;
    public bool IsTripleX;
    public bool isMoreBonus;
    public float moreScatterTimer;
    public int tempScatterFrequency;
    public bool isMoreScatter;
    public int scattersLeft;
    public bool scatterSpinning;
    public float totalFreeCoins;
    public bool freeBonusActive;
    public int bonusGame;
    public bool inExternalBonusGame;
    public bool inBonusGame;
    public int interstitialCounter;
    public int interstitialBonusCounter;
    public DateTime lastFreeBonusDate;
    private string lastFreeBonus = "";
    private int freeBonusPeriod;
    private int notificationPeriod;
    /// <summary>The rule values of the machine whose scene made the profile: a new profile's bonus rotation
    /// position and the spin requests before the bonus offer; handed in by the template.</summary>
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
        if (!Store.HasKey(ProfileKeys.Coins))
        {
            Store.SetFloat(ProfileKeys.Coins, 1000);
            Store.SetInt(ProfileKeys.Level, 1);
            Store.SetFloat(ProfileKeys.Experience, 0);
            Store.SetFloat(ProfileKeys.LastLevelExperience, 0);
            Store.SetFloat(ProfileKeys.ExperienceToLevel, LevelCurve.FirstLevelUp);
            Store.SetInt(ProfileKeys.ReviewCounter, 1);
            Store.SetInt(ProfileKeys.BonusGame, rules.FirstBonusGame);
            Store.SetInt(ProfileKeys.InterstitialCounter, 0);
        }
        if (!Store.HasKey(ProfileKeys.JokerBr))
        {
            jokerBr = 1;
            Store.SetInt(ProfileKeys.JokerBr, 1);
        }
        LoadPrefs();
        intervalTimer = 4.6f;
        lastFreeBonusDate = GetTimePrefs(ProfileKeys.LastFreeBonus);
        CountLaunchForRating();
        level = Store.GetInt(ProfileKeys.Level);
        experience = Store.GetFloat(ProfileKeys.Experience);
        lastLevelExperience = Store.GetFloat(ProfileKeys.LastLevelExperience);
        experienceToLevel = Store.GetFloat(ProfileKeys.ExperienceToLevel);
        LoadFreeSpins();
        fluxCoins = coins;
        UpdateExpBar();
        UpdateUserInfo();
        SetNotification();
    }

    protected override void Start()
    {
        nextDoubleWinPopup = 300;
        counterDoubleWin = 200;
        nextBonus = rules.BonusOfferSpins;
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

    /// <summary>A series the last run left running resumes: its spins left (held at 0 or more) and its total.</summary>
    private void LoadFreeSpins()
    {
        scattersLeft = Math.Max(0, Store.GetInt(ProfileKeys.ScattersLeft));
        totalFreeCoins = Math.Max(0, Store.GetFloat(ProfileKeys.TotalFreeCoins));
        scatterSpinning = GetBoolPrefs(ProfileKeys.ScatterSpinning);
        if (scatterSpinning) Log.Info("free spins resumed: " + scattersLeft + " left, " + WholeNumber(totalFreeCoins) + " won so far");
    }

    /// <summary>The rating prompt comes at the third start and then every fifth start until it is accepted.</summary>
    private void CountLaunchForRating()
    {
        reviewCounter = Store.GetInt(ProfileKeys.ReviewCounter);
        counterrateUs = Store.GetInt(ProfileKeys.RateUsCounter);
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
        Store.SetInt(ProfileKeys.RateUsCounter, counterrateUs);
        Store.SetInt(ProfileKeys.ReviewCounter, reviewCounter);
    }
}
