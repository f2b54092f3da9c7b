/*
 * Fills a world with one scene, object by object, from literal positions around the origin. Build
 * makes the camera and the world-space pieces first, then a canvas with its clock, and last a
 * DemoController that receives references to the parts made before it. AddSprite covers the
 * repeated case of an object with a single SpriteRenderer. The sprites, lines and texts sit at z
 * 0, so sorting orders layer them: 0 background, 1 moon and board, 2 payline and sparkles, 3 gems,
 * star and crystal, 4 texts.
 */
using System.Numerics;
using Drovana.Art;
using Drovana.Engine;

namespace Drovana.App.Demo;

/// <summary>
/// A small scene that shows the engine at work until the game's own scenes exist: painted sprites under an
/// orthographic camera, bitmap text with colour and size tags, a line, a mesh, sparkles, a UI fill, a GUI button,
/// a routine and synthesised sounds.
/// </summary>
public static class EngineDemo
{
    public const string SceneName = "EngineDemo";
    private const float PixelsPerUnit = 100f;

    /// <summary>
    /// Each name completes an art key, "gem/" + name, and the count sets both the number of gems
    /// and the points of the line. The positions are centred for five entries only: a sixth gem
    /// would land at x = 2.4.
    /// </summary>
    public static readonly string[] Jewels = { "ruby", "sapphire", "emerald", "amethyst", "topaz" };

    public static void Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = new Vector3(0, 0, -10);
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = 4f;
        cam.ClearColor = Color.FromBytes(0x0B, 0x10, 0x2E);

        // At 100 pixels per unit the 480 × 800 picture measures 4.8 × 8 units, its height twice
        // the camera's orthographic size of 4.
        AddSprite(world, "Background", Sprite.Declare("background/grove", 480, 800, PixelsPerUnit), Vector3.Zero, 0);
        AddSprite(world, "Moon", Sprite.Declare("moon/crescent", 120, 120, PixelsPerUnit), new Vector3(-1.7f, 3.2f, 0), 1);
        AddSprite(world, "Board", Sprite.Declare("panel/glass", 440, 300, PixelsPerUnit), new Vector3(0, 0.2f, 0), 1);

        var gems = new Transform[Jewels.Length];
        for (int i = 0; i < Jewels.Length; i++)
        {
            // 128 pixels at 160 per unit make a gem 0.8 units wide, equal to the step between
            // gems, so the row runs edge to edge with centres from x = -1.6 to 1.6.
            var gem = AddSprite(world, "Gem " + i, Sprite.Declare("gem/" + Jewels[i], 128, 128, 160f),
                new Vector3(-1.6f + i * 0.8f, 0.45f, 0), 3);
            gems[i] = gem.Transform;
        }

        var line = world.CreateObject("Payline").AddComponent<LineRenderer>();
        line.PositionCount = Jewels.Length;
        // Uses the same x formula as the gems, so a change to one must be made in the other. The y
        // alternates between 0.30 and 0.60 around the gems' 0.45, giving a zigzag.
        for (int i = 0; i < Jewels.Length; i++) line.SetPosition(i, new Vector3(-1.6f + i * 0.8f, 0.45f + (i % 2 == 0 ? -0.15f : 0.15f), 0));
        line.StartWidth = line.EndWidth = 0.05f;
        line.StartColor = Color.FromBytes(0xFF, 0xE9, 0xA6, 0xC0);
        line.EndColor = Color.FromBytes(0xF2, 0xC1, 0x4E, 0xC0);
        line.SortingOrder = 2;

        var star = AddSprite(world, "Star", Sprite.Declare("star/gold", 128, 128, PixelsPerUnit), new Vector3(0, -0.65f, 0), 3);

        var title = world.CreateObject("Title");
        title.Transform.Position = new Vector3(0, 2.05f, 0);
        var titleText = title.AddComponent<BitmapText>();
        titleText.Text = "<color=#F2C14E>Drovana</color> <size=7>Slots</size>";
        titleText.FontSize = 10;
        titleText.CharacterSize = 0.06f;
        titleText.SortingOrder = 4;

        var counter = world.CreateObject("Counter");
        counter.Transform.Position = new Vector3(0, -1.35f, 0);
        // No text is set here; the component goes to the controller as its counter.
        var counterText = counter.AddComponent<BitmapText>();
        counterText.FontSize = 6;
        counterText.CharacterSize = 0.05f;
        counterText.SortingOrder = 4;

        var sparkles = world.CreateObject("Sparkles");
        sparkles.Transform.Position = new Vector3(1.05f, 2.7f, 0);
        var emitter = sparkles.AddComponent<ParticleEmitter>();
        emitter.RateOverTime = 12;
        emitter.Lifetime = 1.6f;
        emitter.StartSpeed = 0.5f;
        emitter.StartSize = 0.12f;
        emitter.StartColor = Color.FromBytes(0xE8, 0xEE, 0xFF);
        emitter.SortingOrder = 2;

        var crystal = world.CreateObject("Crystal");
        crystal.Transform.Position = new Vector3(-1.35f, -0.6f, 0);
        crystal.AddComponent<MeshFilter>().Mesh = DemoCrystal.Build(0.28f);
        crystal.AddComponent<MeshRenderer>().SortingOrder = 3;

        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var clock = world.CreateObject("Bonus Clock", canvas.Transform).AddComponent<UiImage>();
        clock.Anchor = new Vector2(1, 0);
        // With x = -92 and a width of 72 the right edge lies at -20, which leaves a margin of 20
        // to the anchor.
        clock.Rect = new Rect(-92, 16, 72, 72);
        clock.Sprite = Sprite.Declare("moon/full", 96, 96, PixelsPerUnit);
        clock.FillMethod = FillMethod.Radial;
        var label = world.CreateObject("Bonus Label", clock.Transform).AddComponent<UiText>();
        // Centred on the 72-wide clock: from -20, a width of 112 has its middle at 36. The y of 72
        // equals the clock's height, so the label begins where the clock ends.
        label.Rect = new Rect(-20, 72, 112, 24);
        label.Text = "BONUS";
        label.FontSize = 16;
        label.Alignment = TextAnchor.MiddleCenter;

        var demoObject = world.CreateObject("Demo");
        var music = demoObject.AddComponent<AudioSource>();
        music.Clip = Sounds.Get("spin-music");
        music.Loop = true;
        music.Volume = 0.4f;
        // The controller's fields are assigned after AddComponent returns, so code that runs
        // inside that call can't rely on them.
        var demo = demoObject.AddComponent<DemoController>();
        demo.sound = demoObject.AddComponent<AudioSource>();
        // This second source is for effects, apart from the looping music, and must not start by
        // itself.
        demo.sound.PlayOnAwake = false;
        demo.crystal = crystal.Transform;
        demo.clock = clock;
        demo.gems = gems;
        demo.star = star.Transform;
        demo.counter = counterText;
        // Passed as a bare sprite: no scene object is created for the button.
        demo.buttonBackground = Sprite.Declare("panel/royal", 240, 80, PixelsPerUnit);
    }

    private static SceneObject AddSprite(World world, string name, Sprite sprite, Vector3 position, int order)
    {
        var o = world.CreateObject(name);
        o.Transform.Position = position;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return o;
    }
}
