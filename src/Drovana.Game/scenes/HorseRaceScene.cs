using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Minigames.HorseRace;
using RaceGame = Drovana.Game.Minigames.HorseRace.Game;

namespace Drovana.Game.Scenes;

/// <summary>
/// Builds the "HorseRaceGame" scene: a moonlit meadow seen side-on through an orthographic camera that follows the
/// player's horse, the sky fitted to the screen, two layers of scenery scrolling slower than the track, the track of
/// laid pieces with the start and finish lines, six horses in their lanes, the race controller with its sounds and
/// progress bar (HorseRaceScene.Track.cs), and the screen's choice buttons, finish banner, results and collect
/// button (HorseRaceScene.Screen.cs).
/// </summary>
public sealed partial class HorseRaceScene
{
    public const string Name = "HorseRaceGame";

    private const float ViewHalfHeight = 8.5f;

    /// <summary>Where the camera waits for the chosen horse: the horses stand at the left of its view.</summary>
    private const float CameraWaitsAt = 4.4f;

    private static readonly RaceCourse Course = RaceCourse.Meadow;

    /// <summary>The six runners in the order of the choice buttons: art colour, name, bar colour and key.</summary>
    private static readonly (string Art, string Name, Color Bar, Key Key)[] Runners =
    [
        ("blue", "Blue Comet", new Color(0.3f, 0.55f, 1f), Key.Digit1),
        ("cyan", "Frost Wind", new Color(0.3f, 0.95f, 0.95f), Key.Digit2),
        ("green", "Fern Dancer", new Color(0.35f, 0.9f, 0.4f), Key.Digit3),
        ("pink", "Rose Petal", new Color(1f, 0.5f, 0.78f), Key.Digit4),
        ("red", "Red Ember", new Color(1f, 0.3f, 0.25f), Key.Digit5),
        ("yellow", "Golden Sun", new Color(1f, 0.85f, 0.25f), Key.Digit6),
    ];

    private readonly World _world;
    private readonly Camera _camera;
    private readonly CameraFollowHorse _follower;
    private RaceGame _game = null!;

    private HorseRaceScene(World world)
    {
        _world = world;
        var camera = world.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(CameraWaitsAt, 0, -10);
        _camera = camera.AddComponent<Camera>();
        _camera.Orthographic = true;
        _camera.OrthographicSize = ViewHalfHeight;
        _camera.ClearColor = new Color(0.03f, 0.03f, 0.1f);
        _follower = camera.AddComponent<CameraFollowHorse>();
    }

    /// <summary>The scene's builder, registered under <see cref="Name"/>.</summary>
    public static void Build(World world) => new HorseRaceScene(world).Build();

    private void Build()
    {
        BuildSky();
        BuildTrack();
        var horses = BuildHorses();
        BuildGame(horses);
        var screen = _world.CreateObject("Race Screen");
        screen.AddComponent<Canvas>();
        BuildChoice(screen.Transform);
        BuildRaceTexts(screen.Transform);
        BuildResults(screen.Transform);
    }

    private Sprite Art(string key, int width, int height, float pixelsPerUnit = 100f) =>
        _world.Assets.DeclareSprite("horserace/" + key, width, height, pixelsPerUnit);

    private SpriteRenderer Picture(string name, Sprite sprite, Vector3 localPosition, Transform? parent = null, int order = 0)
    {
        var renderer = _world.Picture(name, sprite, localPosition, parent);
        renderer.SortingOrder = order;
        return renderer;
    }

    private static AudioSource Sound(SceneObject o, AudioClip clip, float volume, bool loop = false)
    {
        var source = o.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        source.Volume = volume;
        source.Loop = loop;
        return source;
    }


    private static readonly Color Gold = new(1f, 0.86f, 0.42f);
    private static readonly Color Moonlight = new(0.9f, 0.93f, 1f);
}
