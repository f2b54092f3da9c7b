using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Rules;

namespace Drovana.Game.Scenes;

public sealed partial class SlotSceneBuilder
{
    private const int PanelButtonWidth = 160;
    private const int PanelButtonHeight = 56;
    /// <summary>Height of a row of panel buttons, gap included.</summary>
    private const float ButtonRow = 64;
    private static readonly Color Dim = new(0.02f, 0.01f, 0.06f, 0.6f);

    /// <summary>
    /// The screen-space panels, all hidden at first; each dims the screen behind it and keeps presses from the
    /// buttons beneath. Every button runs the controller's handler of its panel.
    /// </summary>
    private void BuildPanels()
    {
        var canvas = _world.CreateObject("Panels");
        canvas.AddComponent<Canvas>();
        var root = canvas.Transform;
        BuildSoundIndicator(root);
        BuildTripleControls(root);

        var quit = Panel(root, "QuitPanel", _stage.Look.QuitBoard, 400, 260);
        PanelText(quit, "Your coins wait here for your next visit.", -30);
        PanelButton(quit, "Yes", -90, () => _slots.Yes());
        PanelButton(quit, "No", 90, () => _slots.No());
        _slots.QuitPanel = quit;

        var broke = Panel(root, "isOutofMoney", "outofmoney", 400, 300);
        PanelText(broke, "The grove lends you a hand.");
        PanelButton(broke, "Collect 1000", 0, () => _slots.GetCoin());
        _slots.isOutofMoney = broke;

        var offer = Panel(root, "BonusSpinPanel", "bonusoffer", 400, 340);
        var games = BonusGames.Lineup.Games;
        _slots.bonusOfferText = PanelText(offer, games[0].OfferMessage, 34);
        var picture = _world.CreateObject("Offer Picture", offer.Transform.GetChild(0)).AddComponent<UiImage>();
        picture.Anchor = new Vector2(0.5f, 0.5f);
        picture.Rect = new Rect(-56, -96, 112, 112);
        picture.RaycastTarget = false;
        _slots.bonusOfferPicture = picture;
        _slots.bonusOfferMessages = games.Select(g => g.OfferMessage).ToArray();
        _slots.bonusOfferPictures = games.Select(g => (Sprite?)Art("bonusgame/" + g.OfferPicture, 192, 192)).ToArray();
        PanelButton(offer, "Play", 0, () => _slots.BonusSpinWin());
        _slots.BonusSpinPanel = offer;

        var doubleOffer = Panel(root, "DoubleWinPanel", "doublewin", 400, 320);
        PanelText(doubleOffer, "Every win pays double for 5 minutes.", -40);
        PanelButton(doubleOffer, "Watch", -90, () => _slots.watchnow(), ButtonRow);
        PanelButton(doubleOffer, "Not now", 90, () => _slots.notnow(), ButtonRow);
        PanelButton(doubleOffer, "Don't offer again", 0, () => _slots.dontofferagain());
        _slots.DoubleWinPanel = doubleOffer;

        // Each boost with what it does and for how long; all three are free, each with a short video.
        var boosts = Panel(root, "boostPanel", "boost", 460, 460);
        BoostRow(boosts, "Double payout", "Every win pays double for 5 minutes", () => _slots.Doublepayout(), 3 * ButtonRow);
        BoostRow(boosts, "More bonus", _stage.Look.MoreBonus, () => _slots.Morebonus(), 2 * ButtonRow);
        BoostRow(boosts, "More scatter", _stage.Look.MoreScatter, () => _slots.MoreScater(), ButtonRow);
        var free = PanelText(boosts, "Free: each comes with a short video. A running boost shows its time left.", -95);
        free.FontSize = 15;
        PanelButton(boosts, "Close", 0, () => _slots.quitboostpanel());
        _slots.boostPanel = boosts;
        var rateUs = Panel(root, "RateUsPanel", _stage.Look.RateUsBoard, 400, 280);
        PanelText(rateUs, _stage.Look.RateUsText, -40);
        PanelButton(rateUs, "Rate us", -90, () => _slots.rateuson());
        PanelButton(rateUs, "Close", 90, () => _slots.rateusoff());
        _slots.RateUsPanel = rateUs;
        var offline = Panel(root, "NoInternetPanel", "nointernet", 400, 240);
        PanelText(offline, "Boosts need the network. Connect and try again.", -30);
        PanelButton(offline, "Close", 0, () => _slots.CloseInternetPanel());
        _slots.NoInternetPanel = offline;
        var menu = Panel(root, "MenuPanel", "menu", 300, 360);
        PanelButton(menu, "Info", 0, () => { _slots.MenuQuit(); _slots.InfoOn(); }, 2 * ButtonRow);
        PanelButton(menu, "History", 0, () => _slots.HistoryOn(), ButtonRow);
        PanelButton(menu, "Close", 0, () => _slots.MenuQuit());
        _slots.MenuPanel = menu;
        var info = Panel(root, "InfoPanel", "info", 400, 420);
        PanelText(info, "40 lines on 5 reels. The owl and the tree are wild.", -95);
        PanelText(info, "Three moons anywhere bring free spins.", -40);
        PanelText(info, "Three chests on a line start the next bonus game.", 15);
        PanelText(info, "Each new level pays 100 coins a level and one x3 activation.", 70);
        PanelButton(info, "Privacy", -90, () => _slots.PrivacyPolicy());
        PanelButton(info, "Close", 90, () => _slots.InfoQuit());
        _slots.InfoPanel = info;
        var triple = Panel(root, "TriplePayoutPanel", "triple", 400, 300);
        _slots.triplePanelText = PanelText(triple, "", -30);
        _slots.triplePanelText.Rect = new Rect(-170, -70, 340, 110);
        _slots.TripleXButton = PanelButton(triple, "Activate", -90, () => _slots.TriplexButton());
        PanelButton(triple, "Close", 90, () => _slots.TriplePayoutQuit());
        _slots.TriplePayoutPanel = triple;
        BuildSettingsPanel(root);
        BuildHistoryPanel(root);
        BuildAutoplayPanel(root);
    }

    /// <summary>A hidden panel: a dimming cover over the whole screen with the panel's picture in the middle.</summary>
    private SceneObject Panel(Transform root, string name, string art, int width, int height)
    {
        var cover = _world.CreateObject(name, root);
        var dim = cover.AddComponent<UiImage>();
        dim.Color = Dim;
        // Centred on the screen and wide enough to dim any window's shape.
        dim.Anchor = new Vector2(0.5f, 0.5f);
        dim.Rect = new Rect(-1600, -1200, 3200, 2400);
        var picture = _world.CreateObject(name + " Picture", cover.Transform).AddComponent<UiImage>();
        picture.Sprite = Art("slotpanel/" + art, width, height);
        picture.Anchor = new Vector2(0.5f, 0.5f);
        picture.Rect = new Rect(-width / 2f, -height / 2f, width, height);
        cover.SetActive(false);
        return cover;
    }

    /// <summary>A button near the bottom of a panel, <paramref name="dx"/> reference pixels from its middle and
    /// <paramref name="rise"/> above the bottom row.</summary>
    private UiButton PanelButton(SceneObject panel, string label, float dx, Action click, float rise = 0)
    {
        var picture = panel.Transform.GetChild(0);
        var button = _world.CreateObject(label + " Button", picture).AddComponent<UiButton>();
        button.Sprite = Art("slotuibutton/" + label, PanelButtonWidth, PanelButtonHeight);
        button.Anchor = new Vector2(0.5f, 1f);
        button.Rect = new Rect(dx - PanelButtonWidth / 2f, -PanelButtonHeight - 24 - rise, PanelButtonWidth, PanelButtonHeight);
        button.OnClick = click;
        return button;
    }

    /// <summary>A boost's button at the left of its row, what it does beside it.</summary>
    private void BoostRow(SceneObject panel, string label, string what, Action click, float rise)
    {
        PanelButton(panel, label, -115, click, rise);
        var text = PanelText(panel, what);
        text.FontSize = 15;
        text.Alignment = TextAnchor.MiddleLeft;
        text.Anchor = new Vector2(0.5f, 1f);
        text.Rect = new Rect(-25, -PanelButtonHeight - 24 - rise, 220, PanelButtonHeight);
    }

    private UiText PanelText(SceneObject panel, string text, float dy = 0)
    {
        var label = _world.CreateObject("Message", panel.Transform.GetChild(0)).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = 20;
        label.Color = Moonlight;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Anchor = new Vector2(0.5f, 0.5f);
        label.Rect = new Rect(-170, -10 + dy, 340, 50);
        return label;
    }

    /// <summary>
    /// The triple-payout button at the left under the boost badges, drawn beneath the panels: a glow that pulses while
    /// it can be started, its face (x3, or a clock while it counts down) with the count of activations in the seat at
    /// its lower right, and the countdown beneath it. A press opens the triple panel.
    /// </summary>
    private void BuildTripleControls(Transform root)
    {
        var glow = _world.CreateObject("Triple Glow", root).AddComponent<UiImage>();
        glow.Sprite = Art("slothud/triple-glow", 144, 144);
        glow.RaycastTarget = false;
        glow.Rect = new Rect(6, 116, 76, 76);
        var pulse = glow.SceneObject.AddComponent<Animation>();
        pulse.AddClip(new AnimationClip("TripleX", 1.6f, AnimationWrap.Loop).AnimateAlpha((0, 0.2f), (0.8f, 0.9f), (1.6f, 0.2f)));

        // The button is the press area; its face is the image on it.
        var button = _world.CreateObject("TripleX", root).AddComponent<UiButton>();
        button.Rect = new Rect(16, 126, 56, 56);
        button.NormalColor = button.PressedColor = button.DisabledColor = Color.Clear;
        button.OnClick = () => _slots.TriplePayoutOn();
        var face = _world.CreateObject("TripleButtonImage", button.Transform).AddComponent<UiImage>();
        face.Rect = new Rect(0, 0, 56, 56);
        Sprite idle = Art("slothud/triple", 112, 112), running = Art("slothud/triple-running", 112, 112);
        face.Sprite = idle;
        var count = _world.CreateObject("TripleBrText", button.Transform).AddComponent<UiText>();
        count.Rect = new Rect(37, 37, 18, 18);
        count.FontSize = 12;
        count.Color = Gold;
        count.Alignment = TextAnchor.MiddleCenter;

        var timer = _world.CreateObject("TripleTimerText", root).AddComponent<UiText>();
        timer.Rect = new Rect(6, 184, 76, 18);
        timer.FontSize = 13;
        timer.Color = Gold;
        timer.Alignment = TextAnchor.MiddleCenter;
        timer.SceneObject.SetActive(false);

        _slots.TripleX = button;
        _slots.TripleButtonImage = face;
        _slots.TriplexTimer = [idle, running];
        _slots.TripleBrText = count;
        _slots.TripleTimerText = timer;
        _slots.animatorTripleX = pulse;
    }

    /// <summary>The sound switch at the top right, under the settings button: the indicator is its face and a press
    /// on it turns all sound off or on again.</summary>
    private void BuildSoundIndicator(Transform root)
    {
        var press = _world.CreateObject("Sound Button", root).AddComponent<UiButton>();
        press.Anchor = new Vector2(1, 0);
        press.Rect = new Rect(-86, 58, 78, 28);
        press.NormalColor = press.PressedColor = press.DisabledColor = Color.Clear;
        press.OnClick = () => _slots.Mute();
        var on = Art("slothud/sound-on", 48, 48);
        var icon = _world.CreateObject("ONOFF", root).AddComponent<UiImage>();
        icon.Sprite = on;
        icon.RaycastTarget = false;
        icon.Anchor = new Vector2(1, 0);
        icon.Rect = new Rect(-40, 58, 28, 28);
        var text = _world.CreateObject("OnOffText", root).AddComponent<UiText>();
        text.Text = "ON";
        text.FontSize = 12;
        text.Color = Moonlight;
        text.Alignment = TextAnchor.MiddleRight;
        text.Anchor = new Vector2(1, 0);
        text.Rect = new Rect(-86, 58, 42, 28);
        _slots.ONOFF = icon;
        _slots.OnOffText = text;
        _slots.OnOff = [on, Art("slothud/sound-off", 48, 48)];
    }
}
