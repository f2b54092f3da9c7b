using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Scenes;

public sealed partial class BlackjackScene
{
    /// <summary>Where the console of guess buttons begins, in reference pixels from the top.</summary>
    private const float ConsoleTop = 650;
    private const float ButtonRowHeight = 84;
    private const float WideButtonWidth = 270;
    private const float SuitButtonWidth = 132;

    /// <summary>Button faces are painted at twice their reference size, for large windows.</summary>
    private const int FaceScale = 2;

    /// <summary>The title, the amount at stake and, in its place after a lost guess, the dealer's message.</summary>
    private void BuildHeader(Transform screen)
    {
        var title = _world.Element<UiImage>("Title", screen, new Rect(20, 6, 560, 84));
        title.Sprite = Art("cardui/title", 1120, 168);
        title.RaycastTarget = false;

        var stake = _world.Element<UiText>("WinCoinsText", screen, new Rect(130, 92, 340, 78));
        stake.Background = Art("cardui/stake", 680, 156);
        stake.FontSize = 34;
        stake.Color = Gold;
        stake.Alignment = TextAnchor.MiddleCenter;
        _game.WinCoinsText = stake;

        var dealer = _world.Element<UiText>("WinDealerText", screen, new Rect(70, 88, 460, 86));
        dealer.Background = Art("cardui/dealer", 920, 172);
        dealer.Text = "The dealer wins";
        dealer.FontSize = 32;
        dealer.Color = Moonlight;
        dealer.Alignment = TextAnchor.MiddleCenter;
        // Built hidden, so that its sound plays when the message first shows.
        var sound = dealer.SceneObject.AddComponent<AudioSource>();
        sound.Clip = Lose;
        sound.Volume = 0.9f;
        dealer.SceneObject.SetActive(false);
        _game.WinDealerText = dealer;
    }

    /// <summary>
    /// The console of buttons under the table: red and black (double), the four suits (quadruple), the joker with
    /// the player's count, and collect, each with its key printed on it and named again in a line of keys below.
    /// </summary>
    private void BuildGuessButtons(Transform screen)
    {
        var console = _world.Element<UiImage>("Console", screen, new Rect(0, ConsoleTop, Reference.X, Reference.Y - ConsoleTop));
        console.Sprite = Art("cardui/console", 1200, 748);
        var root = console.Transform;

        float left = 24, right = Reference.X - 24 - WideButtonWidth, y = 14;
        GuessButton(root, "red", new Rect(left, y, WideButtonWidth, ButtonRowHeight), _game.RedButton, Key.R);
        GuessButton(root, "black", new Rect(right, y, WideButtonWidth, ButtonRowHeight), _game.BlackButton, Key.B);

        y += ButtonRowHeight + 10;
        var suits = new (string Art, Action Click, Key Key)[]
        {
            ("spade", _game.PikButton, Key.Digit1), ("heart", _game.HercButton, Key.Digit2),
            ("diamond", _game.KaroButton, Key.Digit3), ("club", _game.TrefButton, Key.Digit4),
        };
        float gap = (Reference.X - 2 * 21 - suits.Length * SuitButtonWidth) / (suits.Length - 1);
        for (int i = 0; i < suits.Length; i++)
            GuessButton(root, suits[i].Art, new Rect(21 + i * (SuitButtonWidth + gap), y, SuitButtonWidth, ButtonRowHeight), suits[i].Click, suits[i].Key);

        y += ButtonRowHeight + 10;
        var joker = GuessButton(root, "joker", new Rect(left, y, WideButtonWidth, ButtonRowHeight + 10), _game.Joker, Key.J);
        _game.JokerButton = joker;
        var count = _world.Element<UiText>("JokerBr", joker.Transform, new Rect(190, 20, 58, 54));
        count.FontSize = 28;
        count.Color = Gold;
        count.Alignment = TextAnchor.MiddleCenter;
        _game.JokerBr = count;
        GuessButton(root, "collect", new Rect(right, y, WideButtonWidth, ButtonRowHeight + 10), _game.Back, Key.C, Key.Escape);

        var keys = _world.Element<UiText>("Keys", root, new Rect(10, y + ButtonRowHeight + 18, Reference.X - 20, 40));
        keys.Text = "Keys:  R red   B black   1-4 suits   J joker   C or Esc collect";
        keys.FontSize = 17;
        keys.Color = Moonlight;
        keys.Alignment = TextAnchor.MiddleCenter;
    }

    /// <summary>A button with its three painted faces (up, pressed, locked) and its keys.</summary>
    private UiButton GuessButton(Transform parent, string art, Rect rect, Action click, params Key[] keys)
    {
        var button = _world.Element<UiButton>(char.ToUpperInvariant(art[0]) + art[1..] + " Button", parent, rect);
        int w = (int)rect.Width * FaceScale, h = (int)rect.Height * FaceScale;
        button.Sprite = Art($"cardui/button/{art}/up", w, h);
        button.PressedSprite = Art($"cardui/button/{art}/down", w, h);
        button.DisabledSprite = Art($"cardui/button/{art}/off", w, h);
        button.NormalColor = button.PressedColor = button.DisabledColor = Color.White;
        button.OnClick = click;
        button.Shortcuts = keys;
        return button;
    }

    /// <summary>The notice that the visit's jokers are spent, over the row of cards; it lets presses through.</summary>
    private void BuildJokerPanel(Transform screen)
    {
        var panel = _world.Element<UiImage>("MessageJokerPanel", screen, new Rect(80, 226, 440, 200));
        panel.Sprite = Art("cardui/jokerpanel", 440, 200);
        panel.RaycastTarget = false;
        var text = _world.Element<UiText>("Joker Limit Text", panel.Transform, new Rect(30, 78, 380, 100));
        text.Text = "Five jokers a visit: the joker rests until your next double-up.";
        text.FontSize = 21;
        text.Color = Moonlight;
        text.Alignment = TextAnchor.MiddleCenter;
        panel.SceneObject.SetActive(false);
        _game.MessageJokerPanel = panel.SceneObject;
    }
}
