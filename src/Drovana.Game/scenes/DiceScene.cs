using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Minigames.Dice;

namespace Drovana.Game.Scenes;

/// <summary>
/// Builds the "demoDice" dice roll: a felt table with wooden rails seen from above and a little in front through a
/// perspective camera, lit by a lamp over it, the spawn point over its near end, the dice's view, and the screen's
/// title, hint, board and collect button (DiceScene.Screen.cs). The controller <see cref="AppDemo"/> sits on the
/// table.
/// </summary>
public sealed partial class DiceScene
{
    public const string Name = "demoDice";

    private const float FieldOfView = 40f;

    /// <summary>The camera looks down at the table's middle at 66° from level, from 31 units away: the table's
    /// width fills the view's, with room for the title above and the board below.</summary>
    private const float CameraTilt = 66f, CameraDistance = 31f;

    private static readonly Vector3 LookAt = new(0, 0, -1.75f);

    private const float RailWidth = 0.9f, RailHeight = 1.3f, RailRounding = 0.3f;

    /// <summary>The die's edge is 1; its edges and corners are rounded with this radius.</summary>
    private const float DieRounding = 0.16f;

    private const float FeltPixelsPerUnit = 102.4f;

    /// <summary>Reference pixels of the screen-space UI, the camera's aspect.</summary>
    private static readonly Vector2 Reference = new(600, 1024);

    private readonly World _world;
    private readonly SceneObject _table;
    private readonly AppDemo _game;

    private DiceScene(World world)
    {
        _world = world;
        var camera = world.CreateObject("camera");
        float tilt = CameraTilt * MathF.PI / 180;
        camera.Transform.Position = LookAt + new Vector3(0, MathF.Sin(tilt), -MathF.Cos(tilt)) * CameraDistance;
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt);
        var view = camera.AddComponent<Camera>();
        view.Orthographic = false;
        view.FieldOfView = FieldOfView;
        view.ClearColor = new Color(0.02f, 0.03f, 0.07f);
        camera.AddComponent<DiceCloseUp>();
        _table = world.CreateObject("Dice Table");
        _game = _table.AddComponent<AppDemo>();
    }

    /// <summary>The scene's builder, registered under <see cref="Name"/>.</summary>
    public static void Build(World world) => new DiceScene(world).Build();

    private void Build()
    {
        BuildRoom();
        BuildTable();
        BuildLights();
        BuildDice();
        var canvas = _world.CreateObject("Dice Screen").AddComponent<Canvas>();
        canvas.ReferenceResolution = Reference;
        var column = _world.Column(canvas);
        BuildHeader(column);
        BuildBoard(column);
        _game.MainGUISkin = Skin();
        BuildSounds();
    }

    /// <summary>The floor of the room around the table, well below it.</summary>
    private void BuildRoom()
    {
        var room = Picture("Room", Art("dice/room", 1024, 1024, 1024 / 90f), new Vector3(0, -3, 6));
        room.SortingOrder = -3;
    }

    /// <summary>The felt over the floor, the rails round it and the spawn point over its near end.</summary>
    private void BuildTable()
    {
        var felt = Picture("Felt", Art("dice/felt", 1024, 1024, FeltPixelsPerUnit), Vector3.Zero, _table.Transform);
        felt.SortingOrder = -2;
        float outer = DiceTable.HalfWidth + RailWidth;
        var wood = new Material(Material.LitShader, Art("dice/wood", 512, 128)) { CullBackFaces = true };
        var alongX = RoundedBox.Build(new Vector3(2 * outer, RailHeight, RailWidth), RailRounding, (_, p) => p);
        var alongZ = RoundedBox.Build(new Vector3(RailWidth, RailHeight, 2 * DiceTable.HalfWidth), RailRounding, (face, p) => face is 2 or 5 ? p : new Vector2(p.Y, p.X));
        float middle = DiceTable.HalfWidth + RailWidth / 2, y = RailHeight / 2 - 0.1f;
        Rail("Far Rail", alongX, wood, new Vector3(0, y, middle));
        Rail("Near Rail", alongX, wood, new Vector3(0, y, -middle));
        Rail("Left Rail", alongZ, wood, new Vector3(-middle, y, 0));
        Rail("Right Rail", alongZ, wood, new Vector3(middle, y, 0));

        var spawn = _world.CreateObject("spawnPoint", _table.Transform);
        spawn.Transform.LocalPosition = DiceThrow.Spawn;
    }

    private void Rail(string name, Mesh mesh, Material material, Vector3 at)
    {
        var rail = _world.CreateObject(name, _table.Transform);
        rail.Transform.LocalPosition = at;
        rail.AddComponent<MeshFilter>().Mesh = mesh;
        rail.AddComponent<MeshRenderer>().Material = material;
    }

    /// <summary>A warm lamp over the table, a little to the far left (the dice cast their shadows towards the near right), a cool moonlight and a dim room.</summary>
    private void BuildLights()
    {
        _world.Lighting.Ambient = new Color(0.34f, 0.34f, 0.4f);
        var lamp = _world.CreateObject("Lamp", _table.Transform);
        lamp.Transform.LocalPosition = new Vector3(-3, 15, 3);
        var light = lamp.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Range = 40;
        light.Intensity = 1.2f;
        light.Color = new Color(1f, 0.93f, 0.8f);

        var moon = _world.CreateObject("Moonlight", _table.Transform);
        moon.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.5f, 1.1f, 0);
        var moonlight = moon.AddComponent<Light>();
        moonlight.Kind = LightKind.Directional;
        moonlight.Intensity = 0.35f;
        moonlight.Color = new Color(0.75f, 0.82f, 1f);
    }

    /// <summary>The dice as the roller throws them: rounded ivory cubes with red pips, and their shadows.</summary>
    private void BuildDice()
    {
        var view = _table.AddComponent<DiceView>();
        view.DieMesh = RoundedBox.Build(Vector3.One, DieRounding, DieFaces.Uv);
        view.DieMaterial = new Material(Material.LitShader, Art("dice/faces/" + _game.DieType, 768, 512)) { CullBackFaces = true };
        view.ShadowSprite = Art("dice/shadow", 160, 160, 100f);
    }

    private Sprite Art(string key, int width, int height, float pixelsPerUnit = 100f) =>
        _world.Assets.DeclareSprite(key, width, height, pixelsPerUnit);

    /// <summary>A picture lying flat on the table's plane (its top edge towards the far end).</summary>
    private SpriteRenderer Picture(string name, Sprite sprite, Vector3 localPosition, Transform? parent = null)
    {
        var renderer = _world.Picture(name, sprite, localPosition, parent);
        renderer.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        return renderer;
    }
}
