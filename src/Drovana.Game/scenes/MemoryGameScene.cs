using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Effects;
using Drovana.Game.Minigames.Memory;

namespace Drovana.Game.Scenes;

/// <summary>
/// Builds the "memorygame_main" memory match: a perspective camera looking straight down at a mossy stone table in the
/// grove, carrying the referee, the dealer and the pointer handler; the card template the dealer lays out
/// (MemoryGameScene.Cards.cs); and the screen's title, prize list, result and back button (MemoryGameScene.Screen.cs).
/// </summary>
public sealed partial class MemoryGameScene
{
    public const string Name = "memorygame_main";

    private const float FieldOfView = 40f;

    /// <summary>Above the middle of the 3 x 6 grid, a little towards its top so the lower edge has room for the back
    /// button; at this height the view is about 9.2 units tall, 111 reference pixels a unit.</summary>
    private static readonly Vector3 CameraAt = new(-0.01f, 12.67f, 0.145f);

    /// <summary>Looking down (-y) with +z up the screen and +x to the right.</summary>
    private static readonly Quaternion LookingDown = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    /// <summary>Reference pixels of the screen-space UI, the camera's aspect.</summary>
    private static readonly Vector2 Reference = new(600, 1024);

    private const float TablePixelsPerUnit = 100f;

    private readonly World _world;
    private readonly Shuffle _shuffle;

    private MemoryGameScene(World world)
    {
        _world = world;
        var camera = world.CreateObject("Main Camera");
        camera.Transform.Position = CameraAt;
        camera.Transform.Rotation = LookingDown;
        var view = camera.AddComponent<Camera>();
        view.Orthographic = false;
        view.FieldOfView = FieldOfView;
        view.Aspect = MemoryCard.CameraAspect;
        view.ClearColor = new Color(0.02f, 0.03f, 0.07f);
        // Back to front along the view axis: the table under the cards, the cards by height, a lifted card on top.
        view.TransparencySortMode = TransparencySortMode.Orthographic;
        camera.AddComponent<Logic>();
        _shuffle = camera.AddComponent<Shuffle>();
        camera.AddComponent<ClickController>();
    }

    /// <summary>The scene's builder, registered under <see cref="Name"/>.</summary>
    public static void Build(World world) => new MemoryGameScene(world).Build();

    private void Build()
    {
        BuildTable();
        BuildDeck(MemoryKind.Shipped);
        BuildScreen(MemoryKind.Shipped);
    }

    /// <summary>The stone table in the clearing, lying under the cards and filling the view.</summary>
    private void BuildTable()
    {
        var table = _world.CreateObject("Table");
        table.Transform.Position = new Vector3(CameraAt.X, -0.3f, CameraAt.Z);
        table.Transform.Rotation = LookingDown;
        var renderer = table.AddComponent<SpriteRenderer>();
        renderer.Sprite = Art("memory/table", 600, 1024, TablePixelsPerUnit);
        renderer.SortingOrder = -2;
        table.AddComponent<CoverView>().View = Camera.Main(_world);
    }

    /// <summary>The face pictures and values of the kinds, in the dealer's order, and the card it deals.</summary>
    private void BuildDeck(IReadOnlyList<MemoryKind> kinds)
    {
        _shuffle.cards = kinds.Select(k => Art("memory/face/" + k.Name, FacePixels, FacePixels)).ToArray();
        _shuffle.value = kinds.Select(k => k.Value).ToArray();
        _shuffle.memorycard = CardTemplate();
    }

    private Sprite Art(string key, int width, int height, float pixelsPerUnit = 100f) =>
        _world.Assets.DeclareSprite(key, width, height, pixelsPerUnit);

    private static readonly Color Gold = new(1f, 0.86f, 0.42f);
    private static readonly Color Moonlight = new(0.9f, 0.93f, 1f);
}
