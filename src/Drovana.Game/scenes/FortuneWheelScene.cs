using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Effects;
using Drovana.Game.Minigames.Wheel;

namespace Drovana.Game.Scenes;

/// <summary>
/// Builds the fortune wheel scene "demo": a prize wheel of 16 slices under a lit rim with a fixed pointer at the top
/// (this file), and the screen with the wheel's coin counter, theme chooser, spin buttons, free-turn countdown and
/// prize (FortuneWheelScene.Screen.cs). The prizes and settings come from the resource "FortuneWheelSetup".
/// </summary>
public sealed partial class FortuneWheelScene
{
    public const string Name = "demo";

    public const int Themes = 5;

    /// <summary>The names the theme chooser shows, by theme.</summary>
    public static readonly string[] ThemeNames = ["Royal Gold", "Sapphire", "Emerald", "Ruby", "Moon Silver"];

    private const float ViewHalfHeight = 8.5f;
    private const float ViewAspect = 0.625f;

    /// <summary>The wheel's geometry in world units: slices reach <see cref="SliceRadius"/>, the rim band around them
    /// carries the dots at <see cref="DotRadius"/>.</summary>
    internal const float SliceRadius = 4f;
    internal const float DotRadius = 4.3f;
    internal const float DotColliderRadius = 0.14f;
    internal const float PointerColliderRadius = 0.1f;
    private const float PointerTipRadius = 3.75f;
    private const float RimRadius = 4.7f;

    /// <summary>The dots of a slice, in degrees from its middle: the pegs at its dividers and between, 7.5° apart,
    /// none under the pointer when the wheel rests.</summary>
    internal static readonly float[] DotAngles = [-3.75f, 3.75f, 11.25f];

    /// <summary>The wheel's hub, above the middle of the view.</summary>
    private static readonly Vector3 WheelAt = new(0, 0.45f, 0);

    /// <summary>The slices' colours in turn; slice 0, the top prize, is gold.</summary>
    private static readonly Color[] SliceColors =
    [
        new(0.9f, 0.12f, 0.22f), new(0.16f, 0.36f, 0.95f), new(0.1f, 0.72f, 0.42f), new(0.62f, 0.28f, 0.92f),
    ];

    private static readonly Color JackpotColor = new(1f, 0.78f, 0.2f);

    private readonly World _world;
    private readonly Camera _view;
    private readonly SpinWheelSetup _setup;
    private readonly SpinWheel _wheel;
    private readonly UIManager _ui;

    private FortuneWheelScene(World world)
    {
        _world = world;
        _setup = SpinWheelSetup.Load(world.Services.Resources, world.Log);
        var camera = world.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0, 0, -10);
        var view = camera.AddComponent<Camera>();
        view.Orthographic = true;
        view.OrthographicSize = ViewHalfHeight;
        view.Aspect = ViewAspect;
        view.ClearColor = new Color(0.05f, 0.02f, 0.08f);
        _view = view;

        var ui = world.CreateObject("UIManager");
        _ui = ui.AddComponent<UIManager>();
        _ui.setup = _setup;
        var wheel = world.CreateObject("Wheel");
        wheel.Transform.Position = WheelAt;
        _wheel = wheel.AddComponent<SpinWheel>();
        _wheel.setup = _setup;
    }

    /// <summary>The scene's builder, registered under <see cref="Name"/>.</summary>
    public static void Build(World world) => new FortuneWheelScene(world).Build();

    private void Build()
    {
        var backdrop = _world.Picture("Backdrop", Art("wheel/backdrop", 480, 800, 800 / (2 * ViewHalfHeight)), new Vector3(0, 0, 5));
        backdrop.SortingOrder = -10;
        backdrop.SceneObject.AddComponent<CoverView>().View = _view;
        BuildSkins();
        BuildWheel();
        BuildPointer();
        BuildScreen();
    }

    /// <summary>The skin sets by theme: slice, dot, rim and pointer; the lit slice and dot are one for all.</summary>
    private void BuildSkins()
    {
        _ui.chunkSp = Skin(t => Art($"wheel/chunk-{t}", 160, 400));
        _ui.dotSp = Skin(t => Art($"wheel/dot-{t}", 60, 60));
        _ui.circleBorderSp = Skin(t => Art($"wheel/border-{t}", 752, 752, 80));
        _ui.arrowSp = Skin(t => Art($"wheel/arrow-{t}", 120, 160));
        _wheel.chunkSp[1] = Art("wheel/chunk-lit", 160, 400);
        _wheel.pointSp[1] = Art("wheel/dot-lit", 60, 60);
        _wheel.animationCurve = SpinCurve;
    }

    /// <summary>A quick start and a long easing out: the steepest part, 1.6 times the mean speed, turns the wheel by
    /// less than the contact width of a dot in one frame at 60 per second, so every dot ticks.</summary>
    internal static readonly AnimationCurve SpinCurve = new(
        new Keyframe(0, 0, 0.8f, 0.8f), new Keyframe(0.12f, 0.16f, 1.6f, 1.6f), new Keyframe(1, 1, 0, 0));

    private static Sprite[] Skin(Func<int, Sprite> art) => Enumerable.Range(1, Themes).Select(art).ToArray();

    private void BuildWheel()
    {
        var wheel = _wheel.SceneObject;
        _wheel.circleBorderSpRend = _world.Picture("Rim", _ui.circleBorderSp[0], Vector3.Zero, wheel.Transform);
        _wheel.circleBorderSpRend.SortingOrder = 2;
        var hub = _world.Picture("Hub", Art("wheel/hub", 170, 170), Vector3.Zero, wheel.Transform);
        hub.SortingOrder = 5;
        var slices = _world.CreateObject("Chunks", wheel.Transform).Transform;
        _wheel.chunksParent = slices;
        for (int i = 0; i < _setup.rewarItem.Length; i++) BuildSlice(slices, i);
        _wheel.pointHitSound = _world.Assets.DeclareSound("wheel-tick", 0.06f);
    }

    private void BuildSlice(Transform parent, int index)
    {
        var prize = _setup.rewarItem[index];
        prize.rewardSprite = Art("wheel/icon-" + IconOf(prize), 96, 96);
        var o = _world.CreateObject("Chunk " + index, parent);
        var slice = o.AddComponent<ChunkSlice>();
        var background = _world.Picture("Background", _ui.chunkSp[0], new Vector3(0, SliceRadius / 2, 0), o.Transform);
        background.Color = index == 0 ? JackpotColor : SliceColors[(index - 1) % SliceColors.Length];
        background.SortingOrder = 1;
        slice.spRend = background;
        slice.iconSpRend = _world.Picture("Icon", prize.rewardSprite, new Vector3(0, 3.2f, 0), o.Transform);
        slice.iconSpRend.SortingOrder = 3;

        var value = _world.CreateObject("Value", o.Transform);
        value.Transform.LocalPosition = new Vector3(0, 1.95f, 0);
        value.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        slice.valueText = value.AddComponent<BitmapText>();
        slice.valueText.FontSize = 10;
        slice.valueText.CharacterSize = 0.044f;
        slice.valueText.Color = new Color(1f, 0.97f, 0.86f);
        slice.valueText.SortingOrder = 3;

        var trigger = o.AddComponent<PolygonCollider2D>();
        trigger.IsTrigger = true;
        float half = 180f / _setup.rewarItem.Length;
        trigger.Points = [Vector2.Zero, .. Enumerable.Range(0, 5).Select(k => Polar(SliceRadius, -half + k * half / 2))];

        slice.pointCollider = DotAngles.Select((angle, k) => BuildDot(o.Transform, k, angle)).ToArray();
    }

    private PointCollider BuildDot(Transform slice, int index, float angle)
    {
        var dot = _world.Picture("Dot " + index, _ui.dotSp[0], new Vector3(Polar(DotRadius, angle), 0), slice);
        dot.SortingOrder = 4;
        var collider = dot.SceneObject.AddComponent<CircleCollider2D>();
        collider.Radius = DotColliderRadius;
        var point = dot.SceneObject.AddComponent<PointCollider>();
        point.pointSprite = dot;
        return point;
    }

    /// <summary>The fixed pointer over the top of the rim: a solid circle that the dots strike, and a trigger at its
    /// tip inside the slices that tells which slice is under it.</summary>
    private void BuildPointer()
    {
        var pointer = _world.CreateObject("Pointer");
        pointer.Tag = ChunkSlice.PointerTag;
        pointer.Transform.Position = WheelAt + new Vector3(0, RimRadius - 0.2f, 0);
        _wheel.arrowBgSpRend = pointer.AddComponent<SpriteRenderer>();
        _wheel.arrowBgSpRend.Sprite = _ui.arrowSp[0];
        _wheel.arrowBgSpRend.SortingOrder = 6;
        var strike = pointer.AddComponent<CircleCollider2D>();
        strike.Radius = PointerColliderRadius;
        strike.Offset = new Vector2(0, DotRadius - (RimRadius - 0.2f));

        var tip = _world.CreateObject("Pointer Tip", pointer.Transform);
        tip.Tag = ChunkSlice.PointerTag;
        tip.Transform.LocalPosition = new Vector3(0, PointerTipRadius - (RimRadius - 0.2f), 0);
        var sensor = tip.AddComponent<CircleCollider2D>();
        sensor.Radius = 0.05f;
        sensor.IsTrigger = true;
    }

    /// <summary>The icon of a prize: coins by their amount, a gem for diamonds, a star for the other kinds.</summary>
    private static string IconOf(RewardItem prize) => prize.rewardType switch
    {
        RewardType.Coin => prize.rewardQuantity switch
        {
            >= 5000 => "chest",
            >= 1000 => "bag",
            >= 400 => "coins",
            _ => "coin",
        },
        RewardType.Diamond => "diamond",
        _ => "prize",
    };

    /// <summary>A point at <paramref name="radius"/> from the hub, <paramref name="degrees"/> clockwise from the top.</summary>
    private static Vector2 Polar(float radius, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(radius * MathF.Sin(r), radius * MathF.Cos(r));
    }

    private Sprite Art(string key, int width, int height, float pixelsPerUnit = 100f) =>
        _world.Assets.DeclareSprite(key, width, height, pixelsPerUnit);

}
