using System.Globalization;
using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Handoff;
using Drovana.Game.Minigames.Memory;

namespace Drovana.Game.Scenes;

public sealed partial class MemoryGameScene
{
    /// <summary>The prize list stands in the margins beside the grid: the cheaper half on the left, the rest on the
    /// right, a picture and its value each, in reference pixels.</summary>
    private const float PrizeWidth = 92;
    private const float PrizeTop = 250;
    private const float PrizeStep = 240;

    /// <summary>
    /// "UI Root": the screen over the table, with the result display. The title; while playing the line that says
    /// what to do ("StartText"), at the end the prize in its place ("EndText" with "YouWinText"); the kinds' prizes
    /// beside the grid; and the back button, which always leads to "MoonGrove" (before the end with nothing won), and
    /// at the end gives way to a collect button that does the same with the prize won.
    /// </summary>
    private void BuildScreen(IReadOnlyList<MemoryKind> kinds)
    {
        var root = _world.CreateObject("UI Root");
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = Reference;
        var column = _world.Column(canvas);
        var info = root.AddComponent<MemoryScoreInfo>();
        var chime = root.AddComponent<AudioSource>();
        chime.PlayOnAwake = false;
        chime.Clip = _world.Assets.DeclareSound("win-fanfare", 1.8f);

        var title = _world.Element<UiImage>("Title", column, new Rect(30, 8, 540, 92));
        title.Sprite = Art("memoryui/title", 1080, 184);
        title.RaycastTarget = false;

        var start = _world.Element<UiText>("StartText", column, new Rect(40, 104, 520, 40));
        start.Text = "Turn the cards: the first three alike pay";
        start.FontSize = 22;
        start.Color = Moonlight;
        start.Alignment = TextAnchor.MiddleCenter;
        info.StartText = start.SceneObject;

        var end = _world.Element<UiImage>("EndText", column, new Rect(110, 98, 380, 60));
        end.Sprite = Art("memoryui/result", 760, 120);
        end.RaycastTarget = false;
        var label = _world.Element<UiText>("You Win", end.Transform, new Rect(22, 4, 120, 52));
        label.Text = "You win";
        label.FontSize = 24;
        label.Color = Moonlight;
        label.Alignment = TextAnchor.MiddleLeft;
        var won = _world.Element<UiText>("YouWinText", end.Transform, new Rect(130, 4, 230, 52));
        won.FontSize = 32;
        won.Color = Gold;
        won.Alignment = TextAnchor.MiddleCenter;
        end.SceneObject.SetActive(false);
        info.endtexton = end.SceneObject;
        info.youWinText = won;

        int half = (kinds.Count + 1) / 2;
        for (int i = 0; i < kinds.Count; i++)
        {
            float left = i < half ? 12 : Reference.X - 12 - PrizeWidth;
            Prize(column, kinds[i], new Rect(left, PrizeTop + (i % half) * PrizeStep, PrizeWidth, PrizeWidth + 30));
        }

        var button = _world.Element<UiButton>("Back Button", column, new Rect(200, 940, 200, 64));
        button.Sprite = Art("slotuibutton/Back", 400, 128);
        button.Shortcuts = [Key.Escape];
        var back = button.SceneObject.AddComponent<LoadLevelButton>();
        back.LevelName = DefData.mainScene;
        var question = BuildLeaveQuestion(root.Transform, back, button.SceneObject);
        button.OnClick = question.Ask;
        info.backButton = button.SceneObject;
        // At the end the way back takes the prize, and says so.
        var collect = _world.Element<UiButton>("Collect Button", column, new Rect(200, 940, 200, 64));
        collect.Sprite = Art("slotuibutton/Collect", 400, 128);
        collect.Shortcuts = [Key.Escape, Key.Enter, Key.C];
        collect.OnClick = back.Back;
        collect.SceneObject.SetActive(false);
        info.collectButton = collect.SceneObject;
        var keys = _world.Element<UiText>("Keys", column, new Rect(40, 1004, 520, 18));
        keys.Text = PlayingKeys;
        keys.FontSize = 14;
        keys.Color = Moonlight;
        keys.Alignment = TextAnchor.MiddleCenter;
        info.keysText = keys;
        info.finishedKeys = FinishedKeys;
    }

    internal const string PlayingKeys = "Click a card to turn it.  Back or Esc: forfeit the bonus (asks first)";
    internal const string FinishedKeys = "Collect, Enter, C or Esc: take the prize back to the grove";

    /// <summary>The question Back asks before the end: a dimmed screen with Leave and Stay; Escape stays.</summary>
    private LeaveQuestion BuildLeaveQuestion(Transform root, LoadLevelButton back, SceneObject backButton)
    {
        // Centred on the screen and wide enough to dim any window's shape.
        var cover = _world.Element<UiImage>("Leave Question", root, new Rect(-1600, -1200, 3200, 2400));
        cover.Anchor = new Vector2(0.5f, 0.5f);
        cover.Color = new Color(0.02f, 0.01f, 0.06f, 0.7f);
        var stage = new Stage(_world);
        var board = stage.Board(cover.Transform, "Leave Board", "leave", 440, 300);
        stage.Text(board.Transform, "Leave Text", "Leave now and the bonus is lost: nothing is won.", 22, new Rect(-190, 90, 380, 80));
        var question = cover.SceneObject.AddComponent<LeaveQuestion>();
        question.panel = cover.SceneObject;
        question.backButton = backButton;
        question.way = back;
        stage.Button(board.Transform, "Leave", -95, 28, question.Leave);
        var stay = stage.Button(board.Transform, "Stay", 95, 28, question.Stay);
        stay.Shortcuts = [Key.Escape];
        cover.SceneObject.SetActive(false);
        return question;
    }

    /// <summary>A kind's face picture with the coins its triple pays under it.</summary>
    private void Prize(Transform parent, MemoryKind kind, Rect rect)
    {
        var picture = _world.Element<UiImage>("Prize " + kind.Name, parent, new Rect(rect.X, rect.Y, rect.Width, rect.Width));
        picture.Sprite = Art("memory/face/" + kind.Name, FacePixels, FacePixels);
        picture.RaycastTarget = false;
        var value = _world.Element<UiText>("Value", picture.Transform, new Rect(-10, rect.Width, rect.Width + 20, rect.Height - rect.Width));
        value.Text = kind.Value.ToString(CultureInfo.InvariantCulture);
        value.FontSize = 24;
        value.Color = Gold;
        value.Alignment = TextAnchor.MiddleCenter;
    }

}
