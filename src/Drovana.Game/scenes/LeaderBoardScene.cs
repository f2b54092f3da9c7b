using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Effects;
using Drovana.Game.Handoff;
using Drovana.Game.Leaderboard;

namespace Drovana.Game.Scenes;

/// <summary>
/// Builds "LeaderBoardSampleScene": the slot's night backdrop seen as the slot camera sees it (so the profile's
/// balance, experience and level stay in view at the top), and on the screen a board of the ten best scores with a
/// line for the player's own below it, a close button (and the back key), and the name panel a player without a name
/// gets first.
/// </summary>
public sealed class LeaderBoardScene
{
    public const string Name = Trips.LeaderBoardScene;

    private const int Rows = 10;
    /// <summary>The board's top on the screen and the first row's top on the board, under the title and headings.</summary>
    private const float BoardTop = 100;
    private const float RowTop = 132;
    private const float RowPitch = 42;
    private const float RowLeft = 40;
    private const float RowWidth = 400;
    private const float RowHeight = 38;

    private static readonly Color Gold = new(1f, 0.86f, 0.42f);
    private static readonly Color Moonlight = new(0.9f, 0.93f, 1f);

    private readonly World _world;
    private readonly LeaderBoardSample _board;

    private LeaderBoardScene(World world)
    {
        _world = world;
        var camera = world.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(SlotSceneBuilder.CenterX, 0, SlotSceneBuilder.CameraZ);
        var view = camera.AddComponent<Camera>();
        view.Orthographic = true;
        view.OrthographicSize = SlotSceneBuilder.ViewHalfHeight;
        view.Aspect = SlotSceneBuilder.ViewAspect;
        view.ClearColor = new Color(0.03f, 0.02f, 0.08f);
        _board = world.CreateObject("Leaderboard").AddComponent<LeaderBoardSample>();
    }

    /// <summary>The scene's builder, registered under <see cref="Name"/>.</summary>
    public static void Build(World world) => new LeaderBoardScene(world).Build();

    private void Build()
    {
        var night = _world.CreateObject("Backdrop");
        night.Transform.Position = new Vector3(SlotSceneBuilder.CenterX, 0, SlotSceneBuilder.BackgroundZ);
        night.AddComponent<SpriteRenderer>().Sprite = Art("slotbg/night", 480, 800, SlotSceneBuilder.BackdropPixelsPerUnit);
        night.AddComponent<CoverView>().View = Camera.Main(_world);

        var canvas = _world.CreateObject("Leaderboard Screen").AddComponent<Canvas>();
        var screen = _world.Column(canvas);
        var board = _world.Element<UiImage>("Board", screen, new Rect(20, BoardTop, 440, 670));
        board.Sprite = Art("leaderboard/board", 440, 670);
        BuildHeadings(board.Transform);
        BuildRows(board.Transform);

        var close = _world.Element<UiButton>("Close Button", screen, new Rect(404, BoardTop - 12, 60, 60));
        close.Sprite = Art("leaderboard/close/up", 120, 120);
        close.PressedSprite = Art("leaderboard/close/down", 120, 120);
        close.NormalColor = close.PressedColor = Color.White;
        close.OnClick = _board.Close;
        close.Shortcuts = [Key.Escape];

        BuildNamePanel(canvas.Transform);
    }

    /// <summary>Column names under the board's title, and the keys at its foot.</summary>
    private void BuildHeadings(Transform board)
    {
        _world.Text("Rank Heading", board, new Rect(RowLeft - 20, 104, 56, 24), "#", 15, Gold, TextAnchor.MiddleCenter);
        _world.Text("Name Heading", board, new Rect(RowLeft + 42, 104, 200, 24), "PLAYER", 15, Gold, TextAnchor.MiddleLeft);
        _world.Text("Score Heading", board, new Rect(RowLeft + 216, 104, 120, 24), "COINS", 15, Gold, TextAnchor.MiddleRight);
        _world.Text("Keys", board, new Rect(20, 614, 400, 26), "Esc or ✕: back to the grove", 15, Moonlight, TextAnchor.MiddleCenter);
        // Between the headings: where the board comes from.
        _board.statusText = _world.Text("Status", board, new Rect(170, 104, 120, 24), "", 14, Moonlight, TextAnchor.MiddleCenter);
        _board.emptyText = _world.Text("No Scores", board, new Rect(20, 260, 400, 40), "No scores yet", 20, Moonlight, TextAnchor.MiddleCenter)
            .SceneObject;
    }

    /// <summary>Ten rows of the best scores, and one more below a gap for the player's own when it ranks lower.</summary>
    private void BuildRows(Transform board)
    {
        var normal = Art("leaderboard/row", RowWidth * 2, RowHeight * 2);
        var own = Art("leaderboard/row-own", RowWidth * 2, RowHeight * 2);
        _board.rows = new LeaderboardRow[Rows];
        for (int i = 0; i < Rows; i++) _board.rows[i] = Row($"Row {i + 1}", board, RowTop + i * RowPitch, normal, own);
        _board.ownRow = Row("Own Row", board, RowTop + Rows * RowPitch + 10, normal, own);
    }

    private LeaderboardRow Row(string name, Transform board, float y, Sprite normal, Sprite own)
    {
        var plate = _world.Element<UiImage>(name, board, new Rect(RowLeft - 20, y, RowWidth, RowHeight));
        plate.Sprite = normal;
        plate.RaycastTarget = false;
        var row = new LeaderboardRow
        {
            Plate = plate,
            Rank = _world.Text("Rank", plate.Transform, new Rect(0, 0, 56, RowHeight), "", 18, Gold, TextAnchor.MiddleCenter),
            Name = _world.Text("Name", plate.Transform, new Rect(62, 0, 200, RowHeight), "", 18, Moonlight, TextAnchor.MiddleLeft),
            Score = _world.Text("Score", plate.Transform, new Rect(236, 0, 120, RowHeight), "", 18, Gold, TextAnchor.MiddleRight),
            Normal = normal,
            Own = own,
        };
        row.Hide();
        return row;
    }

    /// <summary>The first visit's question: a dimmed screen, a board with the field, a hint and Save (or Enter).</summary>
    private void BuildNamePanel(Transform screen)
    {
        // Centred on the screen and wide enough to dim any window's shape.
        var cover = _world.Element<UiImage>("Name Panel", screen, new Rect(-1600, -1200, 3200, 2400));
        cover.Anchor = new Vector2(0.5f, 0.5f);
        cover.Color = new Color(0.02f, 0.01f, 0.06f, 0.7f);
        var panel = _world.Element<UiImage>("Name Board", cover.Transform, new Rect(1400, 1040, 400, 300));
        panel.Sprite = Art("leaderboard/namepanel", 400, 300);
        _world.Text("Hint", panel.Transform, new Rect(30, 92, 340, 44), "The name the leaderboard shows, up to 20 characters.", 16,
            Moonlight, TextAnchor.MiddleCenter);
        var field = _world.Text("Name Field", panel.Transform, new Rect(50, 142, 300, 56), "", 24, Moonlight, TextAnchor.MiddleCenter);
        field.Background = Art("leaderboard/field", 600, 112);
        var typing = cover.SceneObject.AddComponent<NameField>();
        typing.Display = field;
        var save = _world.Element<UiButton>("Save Button", panel.Transform, new Rect(120, 222, 160, 56));
        save.Sprite = Art("slotuibutton/Save", 160, 56, SlotSceneBuilder.HudPixelsPerUnit);
        save.OnClick = _board.SaveName;
        save.Shortcuts = [Key.Enter];
        cover.SceneObject.SetActive(false);
        _board.namePanel = cover.SceneObject;
        _board.nameField = typing;
    }

    private Sprite Art(string key, float width, float height, float pixelsPerUnit = 100f) =>
        _world.Assets.DeclareSprite(key, (int)width, (int)height, pixelsPerUnit);

}
