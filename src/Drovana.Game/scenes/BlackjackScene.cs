using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Minigames.Cards;

namespace Drovana.Game.Scenes;

/// <summary>
/// Builds the "Blackjack" double-up scene: a felt table seen through a perspective camera, the card table with its
/// controller, deck, messages and 3D buttons (BlackjackScene.Table.cs), and the screen's title, stake, dealer
/// message, joker panel and guess buttons (BlackjackScene.Controls.cs).
/// </summary>
public sealed partial class BlackjackScene
{
    public const string Name = "Blackjack";

    /// <summary>The camera's aspect (600 x 1024); the controller holds it whatever the window.</summary>
    private const float ViewAspect = 0.5859375f;
    private const float FieldOfView = 42f;

    /// <summary>The camera looks along +z at the card plane z = 0 from 14 units before it; there one world unit is
    /// about 95 reference pixels and the view is 6.3 x 10.75 units.</summary>
    private static readonly Vector3 CameraAt = new(-0.1f, 0.485f, -14f);

    /// <summary>Reference pixels of the screen-space UI, the camera's aspect.</summary>
    private static readonly Vector2 Reference = new(600, 1024);

    private readonly World _world;
    private readonly CardGame _game;
    private readonly SceneObject _table;

    private BlackjackScene(World world)
    {
        _world = world;
        var camera = world.CreateObject("Main Camera");
        camera.Transform.Position = CameraAt;
        var view = camera.AddComponent<Camera>();
        view.Orthographic = false;
        view.FieldOfView = FieldOfView;
        view.Aspect = ViewAspect;
        view.ClearColor = new Color(0.02f, 0.05f, 0.06f);
        camera.AddComponent<DepthSort>();
        _table = world.CreateObject("Card Table");
        _game = _table.AddComponent<CardGame>();
        Silent(_table);
    }

    /// <summary>The scene's builder, registered under <see cref="Name"/>.</summary>
    public static void Build(World world) => new BlackjackScene(world).Build();

    private void Build()
    {
        BuildFelt();
        BuildDeck();
        BuildMessages();
        BuildTableButtons();
        var canvas = _world.CreateObject("Table Screen").AddComponent<Canvas>();
        canvas.ReferenceResolution = Reference;
        var column = _world.Column(canvas);
        BuildHeader(column);
        BuildGuessButtons(column);
        BuildJokerPanel(column);
    }

    private Sprite Art(string key, int width, int height, float pixelsPerUnit = 100f) =>
        _world.Assets.DeclareSprite(key, width, height, pixelsPerUnit);


    private static AudioSource Silent(SceneObject o)
    {
        var source = o.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        return source;
    }


    private static readonly Color Gold = new(1f, 0.86f, 0.42f);
    private static readonly Color Moonlight = new(0.9f, 0.93f, 1f);
}
