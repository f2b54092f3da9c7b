using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Base;
using Drovana.Game.Rules;
using Drovana.Game.Slot;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Scenes;

/// <summary>
/// Builds a machine's slot scene: the chrome every machine shares (the HUD, the panels, the settings, the history,
/// autoplay, the paytable, the pick game, the consent question) around the machine's stage, with every configuration
/// value of the slot controller from the machine's definition. Each aspect has its own partial file beside this one.
/// </summary>
public sealed partial class SlotSceneBuilder
{
    // The slot camera: 8.5 units above and below its centre, aspect 0.625 (480 x 800), about 47 screen pixels per unit.
    internal const float ViewHalfHeight = 8.5f;
    internal const float ViewAspect = 0.625f;
    private const float ViewHalfWidth = ViewHalfHeight * ViewAspect;
    internal const float CameraZ = -10f;

    // Depths: the camera looks along +z and draws far things first.
    internal const float BackgroundZ = 5f;
    internal const float FrameZ = 1f;
    internal const float MaskZ = -1f;
    private const float FireZ = -1.5f;
    internal const float HudZ = -3f;
    internal const float BannerZ = -5f;
    private const float BonusCoverZ = -6f;

    /// <summary>Pixels per unit of HUD art: painted at twice the size it shows on a 480 x 800 screen.</summary>
    internal const float HudPixelsPerUnit = 96f;

    // The window as the controller lays out its cells: 1.5-unit cells, reels 0.22 apart, x offset 0.2, stops 1 up.
    internal const float CellSize = 1.5f;
    internal const float ReelGap = 0.22f;
    internal const float CenterX = 0.2f + 2 * (CellSize + ReelGap) - 2.5f * CellSize;
    private const float WindowHalfWidth = 2 * (CellSize + ReelGap) + CellSize / 2;
    internal const float WindowTop = 1f + 1.5f * CellSize;
    internal float WindowBottom => WindowTop - _machine.Grid.Rows * CellSize;
    internal float WindowCenterY => (WindowTop + WindowBottom) / 2;

    /// <summary>The top edge of the frame around the window.</summary>
    private float FrameTop => WindowCenterY + _stage.FrameHalfHeight;

    /// <summary>Pixels per unit of the full-screen backdrops: a little larger than the view, so no edge shows.</summary>
    internal const float BackdropPixelsPerUnit = 45f;

    private readonly World _world;
    private readonly SlotMachine _machine;
    private readonly IMachineStage _stage;
    private readonly VantorSlots _slots;
    private readonly SceneObject _camera;

    private SlotSceneBuilder(World world, SlotMachine machine, IMachineStage stage)
    {
        _world = world;
        _machine = machine;
        _stage = stage;
        _camera = world.CreateObject("SlotCamera");
        _camera.Transform.Position = new Vector3(CenterX, 0, CameraZ);
        var camera = _camera.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = ViewHalfHeight;
        camera.Aspect = ViewAspect;
        camera.ClearColor = new Color(0.03f, 0.02f, 0.08f);
        Silent(_camera);
        _slots = _camera.AddComponent<VantorSlots>();
        _camera.AddComponent<Paytable>();
    }

    /// <summary>The builder of <paramref name="machine"/>'s scene, on the stage of the machine of its scene name
    /// (the machine may carry other values than its registered one, its rules say).</summary>
    public static Action<World> For(SlotMachine machine) => For(machine, MachineStages.For(machine.SceneName));

    /// <summary>The builder of <paramref name="machine"/>'s scene on <paramref name="stage"/>.</summary>
    internal static Action<World> For(SlotMachine machine, IMachineStage stage) =>
        world => new SlotSceneBuilder(world, machine, stage).Build();

    /// <summary>The machine the scene plays.</summary>
    internal SlotMachine Machine => _machine;

    internal IMachineStage Stage => _stage;

    internal VantorSlots Slots => _slots;

    internal World World => _world;

    private void Build()
    {
        ConfigureMachine();
        var background = _stage.BuildBackdrop(this);
        var frame = _stage.BuildReelFrame(this, background);
        BuildPaylines();
        BuildButtons();
        BuildCounters();
        BuildIndicators();
        BuildBanners();
        BuildEffects();
        BuildSceneEffects();
        BuildPickGame(frame);
        BuildPanels();
        BuildPaytable();
        ConfigureSounds();
        BuildConsent();
        BuildWideLayout(background);
        _slots.templateUserData = UserDataTemplate(_world, _machine);
    }

    /// <summary>The controller's values from the machine's definition, then the stage's reels.</summary>
    private void ConfigureMachine()
    {
        _slots.machine = _machine;
        _slots.bonusGames = BonusGames.Lineup;
        _slots.payoutOrder = _machine.Order;
        _slots.iconsPerReel = _machine.IconsPerReel;
        _slots.iconsPerReelDifference = _machine.IconsPerReelDifference;
        _slots.maxBet = _machine.MaxBet;
        _slots.betAmounts = [.. _machine.BetAmounts];
        _stage.ConfigureReels(this, _slots);
    }

    /// <summary>A point of the slot view: x from the view's centre line, y and z as they are.</summary>
    internal static Vector3 At(float x, float y, float z) => new(CenterX + x, y, z);

    internal Sprite Art(string key, int width, int height, float pixelsPerUnit = HudPixelsPerUnit) =>
        _world.Assets.DeclareSprite(key, width, height, pixelsPerUnit);

    internal SceneObject Place(string name, Vector3 position, Transform? parent = null)
    {
        var o = _world.CreateObject(name, parent);
        o.Transform.Position = position;
        return o;
    }

    internal SpriteRenderer Picture(string name, Sprite sprite, Vector3 position, Transform? parent = null)
    {
        var renderer = Place(name, position, parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        return renderer;
    }

    /// <summary>A text whose glyphs are <paramref name="height"/> world units tall at the default font size.</summary>
    internal BitmapText Label(string name, string text, Vector3 position, float height, Color color, Transform? parent = null,
        TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var label = Place(name, position, parent).AddComponent<BitmapText>();
        label.Text = text;
        label.CharacterSize = height / label.FontSize;
        label.Color = color;
        label.Anchor = anchor;
        label.Alignment = anchor is TextAnchor.MiddleLeft ? TextAlignment.Left : TextAlignment.Center;
        return label;
    }

    /// <summary>An audio source that waits to be told to play.</summary>
    private static AudioSource Silent(SceneObject o)
    {
        var source = o.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        return source;
    }

    internal static readonly Color Gold = new(1f, 0.84f, 0.35f);
    private static readonly Color Moonlight = new(0.86f, 0.9f, 1f);
}
