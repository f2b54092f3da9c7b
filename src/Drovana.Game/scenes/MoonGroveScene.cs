using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Base;
using Drovana.Game.Rules;
using Drovana.Game.Slot;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Scenes;

/// <summary>
/// Builds the "MoonGrove" slot scene: the scene designer's setup of objects, names, tags, sprites and sounds and every
/// configuration value of the slot controller. Each aspect has its own partial file beside this one.
/// </summary>
public sealed partial class MoonGroveScene
{
    public const string Name = SceneNames.MoonGrove;

    // The slot camera: 8.5 units above and below its centre, aspect 0.625 (480 x 800), about 47 screen pixels per unit.
    internal const float ViewHalfHeight = 8.5f;
    internal const float ViewAspect = 0.625f;
    private const float ViewHalfWidth = ViewHalfHeight * ViewAspect;
    internal const float CameraZ = -10f;

    // Depths: the camera looks along +z and draws far things first.
    internal const float BackgroundZ = 5f;
    private const float FrameZ = 1f;
    private const float MaskZ = -1f;
    private const float FireZ = -1.5f;
    private const float HudZ = -3f;
    private const float BannerZ = -5f;
    private const float BonusCoverZ = -6f;

    /// <summary>Pixels per unit of HUD art: painted at twice the size it shows on a 480 x 800 screen.</summary>
    internal const float HudPixelsPerUnit = 96f;

    // The window as the controller lays out its cells: 1.5-unit cells, reels 0.22 apart, x offset 0.2, stops 1 up.
    private const float CellSize = 1.5f;
    private const float ReelGap = 0.22f;
    internal const float CenterX = 0.2f + 2 * (CellSize + ReelGap) - 2.5f * CellSize;
    private const float WindowHalfWidth = 2 * (CellSize + ReelGap) + CellSize / 2;
    private const float WindowTop = 1f + 1.5f * CellSize;
    private const float WindowBottom = WindowTop - 4 * CellSize;
    private const float WindowCenterY = (WindowTop + WindowBottom) / 2;

    private readonly World _world;
    private readonly MachineRules _rules;
    private readonly VantorSlots _slots;
    private readonly SceneObject _camera;

    private MoonGroveScene(World world, MachineRules rules)
    {
        _world = world;
        _rules = rules;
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

    /// <summary>The scene's builder, registered under <see cref="Name"/>.</summary>
    public static void Build(World world) => new MoonGroveScene(world, MoonGroveMachine.Rules).Build();

    /// <summary>A builder of the same scene for the machine with other rule values.</summary>
    public static Action<World> With(MachineRules rules) => world => new MoonGroveScene(world, rules).Build();

    private void Build()
    {
        ConfigureMachine();
        var background = BuildBackground();
        var frame = BuildReelFrame(background);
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
        _slots.templateUserData = UserDataTemplate(_world, _rules);
    }

    /// <summary>A point of the slot view: x from the view's centre line, y and z as they are.</summary>
    private static Vector3 At(float x, float y, float z) => new(CenterX + x, y, z);

    private Sprite Art(string key, int width, int height, float pixelsPerUnit = HudPixelsPerUnit) =>
        _world.Assets.DeclareSprite(key, width, height, pixelsPerUnit);

    private SceneObject Place(string name, Vector3 position, Transform? parent = null)
    {
        var o = _world.CreateObject(name, parent);
        o.Transform.Position = position;
        return o;
    }

    private SpriteRenderer Picture(string name, Sprite sprite, Vector3 position, Transform? parent = null)
    {
        var renderer = Place(name, position, parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        return renderer;
    }

    /// <summary>A text whose glyphs are <paramref name="height"/> world units tall at the default font size.</summary>
    private BitmapText Label(string name, string text, Vector3 position, float height, Color color, Transform? parent = null,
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

    private static readonly Color Gold = new(1f, 0.84f, 0.35f);
    private static readonly Color Moonlight = new(0.86f, 0.9f, 1f);
}
