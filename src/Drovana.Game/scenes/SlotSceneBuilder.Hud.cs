/*
 * Lays out the fixed HUD of the slot scene in world space and hands each piece to the controller
 * in `_slots`. `BuildButtons` fills `buttonInfo`, `BuildCounters` fills `displayInfo`, and
 * `BuildIndicators` makes the info line, boost badges and timers. They share the row constants and
 * the depth `HudZ`, where a smaller z lies nearer the viewer. `BuildPaytable` appends its own
 * buttons to `buttonInfo`, so `BuildButtons` must run first: it assigns the whole table and reads
 * Turbo as the last entry.
 */
using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Slot;
using static Drovana.Game.Slot.ButtonInfo.FunctionType;

namespace Drovana.Game.Scenes;

public sealed partial class SlotSceneBuilder
{
    // Rows of the HUD, world y.
    private const float TopRowY = 7.85f;
    /// <summary>
    /// The double payout countdown hangs 0.5 under this row, at 5.75, so the gap down to
    /// `CollectRowY` has to leave room for it.
    /// </summary>
    private const float IndicatorRowY = 6.25f;
    private const float CollectRowY = 5.3f;
    private const float InfoRowY = 4.3f;
    /// <summary>
    /// The line and bet buttons share this row with their counters, and the hidden Double button
    /// lies between the two groups.
    /// </summary>
    private const float FirstCounterRowY = -4.05f;
    private const float SecondCounterRowY = -5.3f;
    private const float SpinRowY = -6.9f;

    /// <summary>Counter groups sit this far left and right of the centre line.</summary>
    private const float CounterColumnX = 3f;
    /// <summary>
    /// The rows are 1.25 apart, so the second row's captions stand at -5.3 + 0.45 = -4.85, still
    /// below the first row's centres at -4.05.
    /// </summary>
    private const float CaptionLift = 0.45f;

    /// <summary>
    /// The button table. The Double and Collect Bonus buttons sit at the positions the controller addresses directly;
    /// both start hidden and appear when a double-up or the free bonus is offered.
    /// </summary>
    private void BuildButtons()
    {
        var menu = Place("ButtonsMenu", At(0, 0, HudZ));
        var t = menu.Transform;
        _slots.ButtonsMenu = menu;
        // Order matters here: code below takes Spin as entry 0 and Turbo as the last, while Double
        // (index 8) and Collect Bonus (index 9) must match the `VantorSlots` constants. The step
        // buttons stand 1.2 either side of their counter, so those for lines are at x -4.2 and
        // -1.8.
        _slots.buttonInfo =
        [
            Button(t, "Spin", "spin", 200, 120, new Vector2(0, SpinRowY), 1.25f, Spin),
            Button(t, "Max Bet", "maxbet", 150, 90, new Vector2(-3.3f, SpinRowY), 1f, MaxBet),
            Button(t, "Lines Down", "lines-down", 70, 70, new Vector2(-CounterColumnX - 1.2f, FirstCounterRowY), 1f, DecreaseLines),
            Button(t, "Lines Up", "lines-up", 70, 70, new Vector2(-CounterColumnX + 1.2f, FirstCounterRowY), 1f, IncreaseLines),
            Button(t, "Bet Down", "bet-down", 70, 70, new Vector2(CounterColumnX - 1.2f, FirstCounterRowY), 1f, DecreaseBet),
            Button(t, "Bet Up", "bet-up", 70, 70, new Vector2(CounterColumnX + 1.2f, FirstCounterRowY), 1f, IncreaseBet),
            Button(t, "Pay Table", "paytable", 110, 60, new Vector2(0, SecondCounterRowY), 1f, PayTable),
            Button(t, "Boost", "boost", 110, 60, new Vector2(3.3f, SpinRowY), 1.2f, Boost),
            Button(t, "Double", "double", 150, 90, new Vector2(0, FirstCounterRowY), 1f, ButtonInfo.FunctionType.Double),
            Button(t, "Collect Bonus", "collect", 150, 90, new Vector2(0, CollectRowY), 1f, CollectBonus),
            Button(t, "Settings", "settings", 60, 60, new Vector2(4.7f, TopRowY), 1f, Settings),
            Button(t, "Lobby", "lobby", 60, 60, new Vector2(-4.7f, TopRowY), 1f, Lobby),
            Button(t, "LeaderBoard", "leaderboard", 60, 60, new Vector2(3.95f, TopRowY), 1f, LeaderBoard),
            Button(t, "Menu", "menu", 60, 60, new Vector2(3.2f, TopRowY), 1f, MenuOn),
            Button(t, "Autoplay", "autoplay", 80, 80, new Vector2(1.97f, SpinRowY), 1f, Autoplay),
            Button(t, "Turbo", "turbo", 80, 80, new Vector2(-1.97f, SpinRowY), 1f, Turbo),
        ];
        _slots.turboButtonUp = _slots.buttonInfo[^1].buttonUp;
        // Drawn at the same 80 by 80 as Turbo's table entry, so exchanging the faces keeps the
        // button's size. The stop, double and collect faces below match their buttons in the same
        // way.
        _slots.turboButtonUpLight = Art("slotbutton/turbo/lit", 80, 80);
        // As a child of the Turbo button the label follows that button's visibility, and it also
        // has its own switch, off at the start.
        var turboLabel = Label("Turbo On", "TURBO", At(-1.97f, SpinRowY - 0.72f, HudZ - 0.1f), 0.22f, Gold, _slots.buttonInfo[^1].sprite!.Transform);
        turboLabel.SceneObject.SetActive(false);
        _slots.turboLabel = turboLabel;
        _slots.stopButtonUp = Art("slotbutton/stop/up", 200, 120);
        AutoplayCounter(_slots.buttonInfo[0].sprite!);
        // Only the scene object is hidden; the entry stays in the table, so the indexes of the
        // others do not shift.
        _slots.buttonInfo[VantorSlots.DoubleButton].sprite!.SetActive(false);
        _slots.buttonInfo[VantorSlots.CollectBonusButton].sprite!.SetActive(false);
        _slots.winBetButtonUpLight = Art("slotbutton/double/lit", 150, 90);
        _slots.collectBonusButtonUpLight = Art("slotbutton/collect/lit", 150, 90);
    }

    /// <summary>A button object showing its up face, with a collider the size of the face.</summary>
    private ButtonInfo Button(Transform parent, string name, string art, int width, int height, Vector2 at, float scale,
        ButtonInfo.FunctionType function)
    {
        // The art name is a folder with two faces: "spin" gives "slotbutton/spin/up" and
        // "slotbutton/spin/down", both at the same size.
        var up = Art("slotbutton/" + art + "/up", width, height);
        var renderer = Picture(name, up, At(at.X, at.Y, HudZ), parent);
        renderer.Transform.LocalScale = new Vector3(scale, scale, 1);
        // The size comes from the face before scaling; the scale is set on the transform above.
        renderer.SceneObject.AddComponent<BoxCollider>().Size = new Vector3(up.Size.X, up.Size.Y, 0.2f);
        // `sprite` holds the button's scene object, while the images themselves are in `buttonUp`
        // and `buttonDown`.
        return new ButtonInfo
        {
            sprite = renderer.SceneObject,
            buttonUp = up,
            buttonDown = Art("slotbutton/" + art + "/down", width, height),
            functionType = function,
        };
    }

    private void BuildCounters()
    {
        _slots.displayInfo =
        [
            Counter("Line Count", "LINES", new Vector2(-CounterColumnX, FirstCounterRowY), DisplayInfo.FunctionType.LineCount),
            Counter("Bet Amount", "BET", new Vector2(CounterColumnX, FirstCounterRowY), DisplayInfo.FunctionType.BetAmount),
            Counter("Total Bet", "TOTAL BET", new Vector2(-CounterColumnX, SecondCounterRowY), DisplayInfo.FunctionType.TotalBet),
            Counter("Total Win", "WIN", new Vector2(CounterColumnX, SecondCounterRowY), DisplayInfo.FunctionType.TotalWin),
        ];
    }

    /// <summary>A counter plate with its caption above and its number on it.</summary>
    private DisplayInfo Counter(string name, string caption, Vector2 at, DisplayInfo.FunctionType function)
    {
        // The plate lies 0.05 behind the caption and number, which are its children, so the three
        // move and hide together.
        var plate = Picture(name + " Plate", Art("slothud/counter", 150, 60), At(at.X, at.Y, HudZ + 0.05f));
        Label(name + " Caption", caption, At(at.X, at.Y + CaptionLift, HudZ), 0.22f, Moonlight, plate.Transform);
        var value = Label(name, "", At(at.X, at.Y, HudZ), 0.34f, Gold, plate.Transform);
        // Only the number's label is handed over, empty at first; the caption never changes
        // through this entry.
        return new DisplayInfo { textObject = value, functionType = function };
    }

    /// <summary>The info line, the boost badges and the boost timers.</summary>
    private void BuildIndicators()
    {
        // Sized for the longest note ("Not enough coins for 20,000 — lower the lines"), clear of the wide HUD's timers.
        var info = Label("InfoWord", "", At(0, InfoRowY, HudZ), 0.2f, Moonlight);
        // Here the plate is the child of the text, so switching `infoWord` on or off takes its
        // background along.
        Picture("Info Plate", Art("slothud/info", 480, 44), At(0, InfoRowY, HudZ + 0.05f), info.Transform);
        _slots.infoWord = info.SceneObject;

        _slots.doubleWinIdicator = Badge("Double Payout Badge", "slothud/boost-double", -4.45f);
        // Parented to the badge, so the countdown is hidden until the badge is shown.
        _slots.doubleWinTimerText = Label("Double Payout Timer", "", At(-4.45f, IndicatorRowY - 0.5f, HudZ), 0.22f, Gold,
            _slots.doubleWinIdicator.Transform);
        _slots.tripleWinIdicator = Badge("Triple Payout Badge", "slothud/boost-triple", -3.55f);
        _slots.bonusTimerObject = Timer("More Bonus Timer", 2.95f);
        _slots.scatterTimerObject = Timer("More Scatter Timer", 4.3f);
    }

    private SceneObject Badge(string name, string art, float x)
    {
        var badge = Picture(name, Art(art, 80, 40), At(x, IndicatorRowY, HudZ)).SceneObject;
        badge.SetActive(false);
        return badge;
    }

    /// <summary>A timer plate with its countdown text as a child.</summary>
    private SceneObject Timer(string name, float x)
    {
        // The countdown is a child of this plate and is not stored separately, so the returned
        // object is the way to reach it and to show or hide both.
        var plate = Picture(name, Art("slothud/timer", 120, 40), At(x, IndicatorRowY, HudZ + 0.05f)).SceneObject;
        Label(name + " Text", "", At(x + 0.12f, IndicatorRowY, HudZ), 0.22f, Gold, plate.Transform);
        plate.SetActive(false);
        return plate;
    }
}
