using System.Globalization;
using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Handoff;

namespace Drovana.Game.Minigames.Dice;

/// <summary>
/// The dice roll: one tap on the table throws two dice through the world's dice roller; once they rest, the prize
/// (1000 coins a pip) shows, and collecting hands it back through <see cref="MemoryScore"/> and loads the slot scene.
/// The scene's gravity of -60 holds only while it is open: leaving it in any way puts the normal gravity back.
/// </summary>
public sealed class AppDemo : Component
{
    /// <summary>The GUI's reference size.</summary>
    public const float native_width = 480, native_height = 800;

    /// <summary>The camera's aspect (600 x 1024), whatever the window.</summary>
    private const float CameraAspect = 0.5859375f;

    /// <summary>The tap area's border in pixels.</summary>
    private const float GameAreaBorder = 30;

    public string DieType = DiceThrow.RedDots;
    /// <summary>The screen area that takes the tap, in GUI pixels (y from the top).</summary>
    public Rect GameAreaRect;
    public GuiSkin? MainGUISkin;
    public SceneObject? endText;
    public SceneObject? startText;
    public UiText? scoreText;
    /// <summary>The throw read out, face by face: "4 + 4 = 8".</summary>
    public UiText? sumText;
    public SceneObject? TapHereText;
    public AudioSource? WinAudio;
    public AudioSource? RollAudio;
    public bool diceRolledFlag;
    public bool canPlayWinAudio;
    public MemoryScore memoryScore = new();
    public SceneObject? Cameraa;
    public SceneObject? spawnPoint;

    private IDiceRoller Roller => World.Services.Dice;

    /// <summary>The dice are thrown and still moving (and, before the roller's first step, not yet known still).</summary>
    public bool Rolling => Roller.Rolling;

    /// <summary>The dice were thrown and rest: the prize and the collect button show.</summary>
    private bool PrizeShown => diceRolledFlag && !Rolling;

    /// <summary>What the dice's upper faces are worth now; 0 before the throw.</summary>
    public int Prize => Roller.Value("");

    protected override void Awake()
    {
        GameAreaRect = new Rect(GameAreaBorder, GameAreaBorder, World.Screen.Width - 2 * GameAreaBorder,
            World.Screen.Height - 2 * GameAreaBorder);
        World.Physics.Gravity = DiceThrow.Gravity;
        Cameraa = World.Find("camera");
        if (Cameraa?.GetComponent<Camera>() is { } camera) camera.Aspect = CameraAspect;
    }

    protected override void Update()
    {
        if (canPlayWinAudio && !Rolling && WinAudio is not null)
        {
            canPlayWinAudio = false;
            WinAudio.Play();
            World.Log.Info("dice rest: " + Prize.ToString(CultureInfo.InvariantCulture));
            TapHereText?.SetActive(false);
        }
        var input = World.Input;
        // The keys collect what the collect button shows, once it shows: a habitual Escape before or during the
        // throw must not give the bonus away.
        if (PrizeShown && (input.GetKeyDown(Key.C) || input.GetKeyDown(Key.Escape)))
        {
            Back();
            return;
        }
        if (diceRolledFlag) return;
        spawnPoint = World.Find("spawnPoint");
        if (input.GetMouseButtonDown(0))
        {
            TapHereText?.SetActive(false);
            if (InGameArea(GuiPoint(input.MousePosition))) Throw();
        }
        // The keyboard throws as a tap in the middle of the table would.
        else if (input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Enter))
        {
            TapHereText?.SetActive(false);
            Throw();
        }
    }

    protected override void OnGui()
    {
        var gui = World.Gui;
        gui.Scale = new Vector2(World.Screen.Width / native_width, World.Screen.Height / native_height);
        const float x = native_width * 0.125f, width = native_width - 2 * native_width * 0.125f;
        if (MainGUISkin is not null)
        {
            var plaque = MainGUISkin.FindStyle("");
            if (plaque is not null)
                gui.Box(new Rect(x, native_height - native_height * 0.125f - plaque.FixedHeight, width, 0), "", plaque);
            if (!Rolling && !diceRolledFlag && MainGUISkin.FindStyle("startBtn") is { } start)
                gui.Box(new Rect(x, native_height - native_height * 0.5f - start.FixedHeight / 2, width, 0), "", start);
        }
        if (PrizeShown)
        {
            if (scoreText is not null) scoreText.Text = Prize.ToString(CultureInfo.InvariantCulture);
            if (sumText is { Text.Length: 0 }) sumText.Text = SumText(Roller.Dice);
            endText?.SetActive(true);
            startText?.SetActive(false);
        }
    }

    /// <summary>The upper faces and their total, as "4 + 4 = 8".</summary>
    internal static string SumText(IReadOnlyList<Die> dice)
    {
        int total = 0;
        var faces = new string[dice.Count];
        for (int i = 0; i < dice.Count; i++)
        {
            faces[i] = dice[i].UpperFace.ToString(CultureInfo.InvariantCulture);
            total += dice[i].UpperFace;
        }
        return string.Join(" + ", faces) + " = " + total.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Collects: the dice's value goes back through <see cref="MemoryScore"/>, the normal gravity returns
    /// and the slot scene loads.</summary>
    public void Back()
    {
        memoryScore.setCoins(Prize);
        World.Physics.Gravity = Physics.DefaultGravity;
        World.LoadScene(DefData.mainScene);
    }

    /// <summary>Leaving the scene by any way (a scene load, closing the window) restores the gravity and takes the
    /// dice off the table, so that they do not go on rolling in other scenes.</summary>
    protected override void OnDestroyed()
    {
        World.Physics.Gravity = Physics.DefaultGravity;
        Roller.Clear();
    }

    /// <summary>A throw, once a visit, when the dice are still.</summary>
    private void Throw()
    {
        if (Rolling) return;
        diceRolledFlag = true;
        canPlayWinAudio = true;
        Roller.Clear();
        var random = World.Random;
        var from = spawnPoint?.Transform.Position ?? Vector3.Zero;
        Roller.Roll(DiceThrow.Dice, DieType, from, DiceThrow.Force(from, random.Value(), random.Value(), random.Value()));
        RollAudio?.Play();
        World.Log.Info("dice thrown");
    }

    /// <summary>A screen point (pixels from the bottom left) in GUI pixels, from the top left.</summary>
    private Vector2 GuiPoint(Vector2 screen) => new(screen.X, World.Screen.Height - screen.Y);

    /// <summary>Inside <see cref="GameAreaRect"/>, its edges included.</summary>
    private bool InGameArea(Vector2 p) =>
        p.X >= GameAreaRect.X && p.X <= GameAreaRect.XMax && p.Y >= GameAreaRect.Y && p.Y <= GameAreaRect.YMax;
}
