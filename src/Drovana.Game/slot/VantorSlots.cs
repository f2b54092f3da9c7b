using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Base;
using Drovana.Game.Handoff;
using Drovana.Game.Profile;
using Drovana.Game.Rules;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Slot;

/// <summary>
/// The slot controller, one per slot scene, on the camera object "SlotCamera". Its operations are grouped by aspect
/// in the partial files beside this one; this file holds the configuration, the state and the creation steps.
/// </summary>
public partial class VantorSlots : Component
{
    // Configuration supplied by the scene.
    public PayoutOrder payoutOrder;
    /// <summary>Strip length of reel 0 (editor range 3 to 100).</summary>
    public int iconsPerReel;
    /// <summary>Extra cells per reel (editor range 3 to 20).</summary>
    public int iconsPerReelDifference;
    /// <summary>Scale of every cell object (editor range 0 to 5).</summary>
    public float iconSize;
    /// <summary>Top reel speed in world units per second (editor range 50 to 200).</summary>
    public float spinSpeed;
    /// <summary>World units a reel overshoots below its target (editor range 0 to 5).</summary>
    public int reboundAmount;
    /// <summary>Rate of the spring-back (editor range 0 to 50).</summary>
    public int reboundSpeed;
    /// <summary>Highest bet index (editor range 3 to 17).</summary>
    public int maxBet;
    public float[] betAmounts = [];
    public IconInfo[] iconInfo = [];
    /// <summary>The sound table, used by position (0 is not used).</summary>
    public AudioInfo[] audioInfo = [];
    public const int ReelStopSound = 1;
    public const int FreeSpinsSound = 2;
    public const int BonusAnnouncedSound = 3;
    public const int BonusStartsSound = 4;
    public const int PickMusicSound = 5;
    public const int PickedSound = 6;
    public const int PickEndSound = 7;
    public LinesInfo linesInfo = new();
    /// <summary>The button table; two entries are addressed by position.</summary>
    public ButtonInfo[] buttonInfo = [];
    public const int DoubleButton = 8;
    public const int CollectBonusButton = 9;
    public DisplayInfo[] displayInfo = [];
    public BonusInfo bonusInfo = new();
    /// <summary>The machine this scene plays, handed in by its scene: the creation values come from it.</summary>
    public SlotMachine machine = null!;
    /// <summary>The machine's rule values (the offer, granted picks, big wins).</summary>
    public MachineRules rules => machine.Rules;
    /// <summary>The bonus rotation's games, handed in by the scene.</summary>
    public BonusLineup bonusGames = null!;
    public Prefab? templateUserData;
    public ParticleEmitter? coinShower;
    public ParticleEmitter? sendDiamonds;
    public AudioSource? specialAudio;
    public AudioSource? backgroundSpinAudio;
    public AudioClip? freeSpinAudioClip;
    public Sprite? freeSpinBackgroundImage;
    public SceneObject? BonusSpinPanel;
    /// <summary>The offer's message and picture, set for the game its Play starts.</summary>
    public UiText? bonusOfferText;
    public UiImage? bonusOfferPicture;
    /// <summary>What the offer says and shows for each game of the rotation, by position − 1.</summary>
    public string[] bonusOfferMessages = [];
    public Sprite?[] bonusOfferPictures = [];
    public SceneObject? scatterObject;
    public BitmapText? scatterCountObject;
    public SceneObject? bigFreeSpins;
    public BitmapText? numOfSpins;
    /// <summary>The free-spin banner's line at the end of a series: what it won.</summary>
    public BitmapText? freeSpinTotalText;
    /// <summary>The five-of-a-kind banner's amount.</summary>
    public BitmapText? fiveOfKindText;
    /// <summary>The double-payout boost's time left, under its badge.</summary>
    public BitmapText? doubleWinTimerText;
    public UiText? triplePanelText;
    /// <summary>The pick game's caption beside its counter: the picks left, then what the picks won.</summary>
    public BitmapText? pickCaption;
    public SceneObject? fiveOfKind;
    public SceneObject? bigWin;
    public BitmapText? bigWinText;
    public Sprite? openChest;
    public Sprite? winBetButtonUpLight;
    public Sprite? collectBonusButtonUpLight;
    public SceneObject? infoWord;
    public SceneObject? freeSpinfire;
    public SceneObject? doubleWinIdicator;
    public SceneObject? tripleWinIdicator;
    public SceneObject? bonusTimerObject;
    public SceneObject? scatterTimerObject;
    public SceneObject? nextLevel;
    public SceneObject? ButtonsMenu;
    public SceneObject? QuitPanel;
    public SceneObject? NoInternetPanel;
    public SceneObject? RateUsPanel;
    public SceneObject? isOutofMoney;
    public SceneObject? DoubleWinPanel;
    public SceneObject? boostPanel;
    public SceneObject? MenuPanel;
    public SceneObject? InfoPanel;
    public SceneObject? TriplePayoutPanel;
    public UiButton? TripleX;
    public UiButton? TripleXButton;
    public UiText? TripleTimerText;
    public UiText? TripleBrText;
    public Sprite[] TriplexTimer = [];
    public UiImage? TripleButtonImage;
    public Animation? animatorTripleX;
    public UiText? OnOffText;
    public Sprite[] OnOff = [];
    public UiImage? ONOFF;

    // Fixed at creation.
    public int numOfSlots;
    public int numOfReels;
    public float reelOffsetX;
    public float reelSpaceX;
    public int reelOffsetY;
    public float native_width;
    public float native_height;
    public int wildIconID;
    public string infoWordDefault = "";
    public string infoWordWin = "";
    public Vector3[] linePositions = [];
    public float fadeValue;
    public bool winBetButtonLight;
    public bool collectBonusButtonLight;
    public int lineCount;
    public bool iconsSet;

    // Run-time state.
    public UserData? userData;
    public ReelInfo[] reelInfo = [];
    public int[] faceIcons = [];
    public int[] prevFaceIcons = [];
    public int nextIconWild;
    public int prevIconCount;
    public bool spinning;
    public float curSpinSpeed;
    public float spriteSize;
    public float spriteSizeY;
    /// <summary>Picks of the bonus game about to start: the spin's bonus symbols, the accepted offer or the free bonus.</summary>
    public int tempBonusState;
    /// <summary>The spin under way as drawn and evaluated, kept from the press to its stop, which settles it.</summary>
    public SpinOutcome spin;
    public float totalPayout;
    public bool displayWinningEffects;
    public bool displayWinningLine;
    public int winningLineCount;
    public float effectsTimer;
    public Square[] square = [];
    public Sprite? tempButtonUp;
    public Sprite? tempButtonDown;
    public float scatterTimer;
    public int picks;
    public float bonusWinnings;
    public Sprite? closedChest;
    public Sprite? tempBackgroundImage;
    public AudioClip? tempBackGroundSpinAudio;
    public SceneObject? background;
    public bool isBackGroundAudioFadeOut;
    public float backGroundAudioTimer;
    public bool touching;
    public bool mouseButtonDown;
    public bool showPayTable;
    public bool generatingLine;
    public SceneObject? lines;
    public Paytable? paytable;
    public SceneObject? slotCamera;
    public ParticleEmitter? coinShowerEmission;
    public ParticleEmitter? sendDimondsEmission;

    /// <summary>The creation steps: fixed values, the profile, the reels at rest, the paylines and the counters.</summary>
    protected override void Awake()
    {
        numOfSlots = machine.Grid.Rows;
        linePositions = new Vector3[machine.Grid.Cells];
        fadeValue = 1;
        numOfReels = machine.Grid.Reels;
        reelOffsetX = 0.2f;
        reelSpaceX = 0.22f;
        native_width = 480;
        reelOffsetY = 1;
        winBetButtonLight = true;
        collectBonusButtonLight = true;
        native_height = 800;
        infoWordDefault = $"Playing {machine.Lines.Length} lines.Good Luck!";
        wildIconID = machine.StackedWild.FirstId;
        infoWordWin = "Spin Pays:";
        Log.Info("awake");

        FindOrMakeProfile();
        PlayThisMachine();
        FindHistory();
        HoldBetInRange();
        LoadSettings();
        ReturnFromExternalBonusGame();

        paytable = World.Find("SlotCamera")?.GetComponent<Paytable>();
        scatterObject?.SetActive(false);
        bonusInfo.bonusInfoParent?.SetActive(false);
        sendDimondsEmission = sendDiamonds;
        coinShowerEmission = coinShower;
        if (coinShowerEmission is not null) coinShowerEmission.Emitting = false;

        GenerateNewReels();
        for (int r = 0; r < reelInfo.Length; r++) RepositionReel(r, reelInfo[r].targetPosition);
        GenerateLineInfo();
        iconsSet = true;
        fadeValue = 1;
        lineCount = linesInfo.lineInfo.Length;
        foreach (var button in buttonInfo)
            if (button.sprite?.GetComponent<SpriteRenderer>() is { } renderer) button.buttonUp = renderer.Sprite;
        ShowTurboFace();
        UpdateText();
    }

    private void FindOrMakeProfile()
    {
        if (World.Find("UserData(Clone)") is null && templateUserData is not null)
            Instantiate(templateUserData, Transform.Position, Transform.Rotation);
        userData = World.FindWithTag("Player")?.GetComponent<UserData>();
        // A profile kept across loads from another machine's scene leaves that machine's progress for this one's.
        userData?.Play(machine.SceneName, machine.Rules);
    }

    /// <summary>
    /// A stored bet index outside 0 to <see cref="maxBet"/> (or not a whole number) would index past the bet table;
    /// it is held in range when the scene loads.
    /// </summary>
    private void HoldBetInRange()
    {
        if (userData is null) return;
        float bet = userData.progress.currentBet;
        float held = float.IsFinite(bet) ? Math.Clamp(MathF.Floor(bet), 0, maxBet) : 0;
        if (held == bet) return;
        Log.Warn($"stored bet index {bet} is outside the bet table; using {held}");
        userData.progress.currentBet = held;
    }
}
