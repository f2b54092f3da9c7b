using Drovana.Engine;

namespace Drovana.Game.Scenes;

public sealed partial class DiceScene
{
    /// <summary>The board the GUI draws under the table, in GUI pixels (480 x 800) as the controller places it.</summary>
    private const float BoardHeight = 138, StartBadgeHeight = 84;

    /// <summary>The board's place in the canvas's reference pixels: the GUI's rectangle scaled to 600 x 1024.</summary>
    private static readonly Rect Board = new(75, (800 - 100 - BoardHeight) * 1024 / 800f, 450, BoardHeight * 1024 / 800f);

    /// <summary>The title over the table and the hint to tap, on the felt near the thrower.</summary>
    private void BuildHeader(Transform screen)
    {
        var title = _world.Element<UiImage>("Title", screen, new Rect(90, 14, 420, 116));
        title.Sprite = Art("dice/title", 840, 232);
        title.RaycastTarget = false;

        var hint = _world.Element<UiImage>("TapHereText", screen, new Rect(205, 560, 190, 96));
        hint.Sprite = Art("dice/taphere", 380, 192);
        hint.RaycastTarget = false;
        _game.TapHereText = hint.SceneObject;
    }

    /// <summary>
    /// What shows on the GUI's board: before and during the throw the way to throw; once the dice rest the prize and
    /// the collect button. A line of keys under the board.
    /// </summary>
    private void BuildBoard(Transform screen)
    {
        var start = _world.Element<UiText>("startText", screen, new Rect(Board.X + 20, Board.Y + 26, Board.Width - 40, Board.Height - 52));
        start.Text = "Tap the table to throw the dice.\n1000 coins for every pip!";
        start.FontSize = 25;
        start.Color = Moonlight;
        start.Alignment = TextAnchor.MiddleCenter;
        _game.startText = start.SceneObject;

        var end = _world.CreateObject("endText", screen);
        // The throw read out ("4 + 4 = 8") over the prize it pays.
        var won = _world.Element<UiText>("You Win", end.Transform, new Rect(Board.X + 30, Board.Y + 22, 230, 40));
        won.FontSize = 30;
        won.Color = Moonlight;
        won.Alignment = TextAnchor.MiddleCenter;
        _game.sumText = won;
        var score = _world.Element<UiText>("scoreText", end.Transform, new Rect(Board.X + 30, Board.Y + 62, 230, 84));
        score.FontSize = 58;
        score.Color = Gold;
        score.Alignment = TextAnchor.MiddleCenter;
        _game.scoreText = score;
        var collect = _world.Element<UiButton>("Collect Button", end.Transform, new Rect(Board.X + 268, Board.Y + 44, 160, 88));
        collect.Sprite = Art("dice/collect/up", 320, 176);
        collect.PressedSprite = Art("dice/collect/down", 320, 176);
        collect.NormalColor = collect.PressedColor = Color.White;
        collect.OnClick = _game.Back;
        end.SetActive(false);
        _game.endText = end;

        var keys = _world.Element<UiText>("Keys", screen, new Rect(10, Board.YMax + 26, Reference.X - 20, 34));
        keys.Text = "Keys:  Space throw   C or Esc collect";
        keys.FontSize = 17;
        keys.Color = Moonlight;
        keys.Alignment = TextAnchor.MiddleCenter;
    }

    /// <summary>The GUI's skin: the board ("") and the badge over the table that invites the throw ("startBtn").</summary>
    private GuiSkin Skin()
    {
        var skin = new GuiSkin(_world.Assets);
        skin.CustomStyles.Add(new GuiStyle("") { Background = Art("dice/board", 720, 276), FixedHeight = BoardHeight });
        skin.CustomStyles.Add(new GuiStyle("startBtn") { Background = Art("dice/start", 720, 168), FixedHeight = StartBadgeHeight });
        return skin;
    }

    private void BuildSounds()
    {
        _game.RollAudio = Sound("Roll Sound", "dice-roll", 1.2f);
        _game.WinAudio = Sound("Win Sound", "chime", 1.4f);
    }

    private AudioSource Sound(string name, string clip, float seconds)
    {
        var source = _world.CreateObject(name, _table.Transform).AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = _world.Assets.DeclareSound(clip, seconds);
        return source;
    }


    private static readonly Color Gold = new(1f, 0.86f, 0.42f);
    private static readonly Color Moonlight = new(0.9f, 0.93f, 1f);
}
