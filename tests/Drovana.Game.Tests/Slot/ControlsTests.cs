/*
 * Drives the slot screen and checks what a player would see of it: lines, bet, button faces,
 * panels, counters and the info line. Each test builds its own SlotScene and disposes it, so
 * nothing carries over from one test to the next. State is changed either by calling the methods
 * of scene.Slots directly or by sending taps and keys through the scene and its host, which also
 * covers the input handling. Balances are set before the action that spends them. ScreenPoint
 * finds where to press, and the Seen record snapshots the screen so that one tap can be compared
 * as a whole.
 */
using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Profile;
using Drovana.Game.Slot;

namespace Drovana.Game.Tests.Slot;

public class ControlsTests
{
    /// <summary>
    /// A fresh scene plays all 40 lines at bet 0, so one step up must wrap to 1 line and one step
    /// back to 40. currentBet is an index into betAmounts and not an amount of coins: a step down
    /// from 0 lands on maxBet, and a step up from there returns to 0.
    /// </summary>
    [Fact]
    public void Lines_and_bet_wrap_around_at_both_ends()
    {
        using var scene = new SlotScene();
        var slots = scene.Slots;
        int n = slots.linesInfo.lineInfo.Length;
        Assert.Equal(40, n);
        slots.IncreaseLines();
        Assert.Equal(1, slots.lineCount);
        slots.DecreaseLines();
        Assert.Equal(40, slots.lineCount);
        Assert.Equal(0, scene.Profile.progress.currentBet);
        slots.DecreaseBet();
        Assert.Equal(slots.maxBet, scene.Profile.progress.currentBet);
        slots.IncreaseBet();
        Assert.Equal(0, scene.Profile.progress.currentBet);
    }

    [Fact]
    public void Bet_and_line_controls_do_nothing_while_the_reels_spin()
    {
        using var scene = new SlotScene();
        var slots = scene.Slots;
        // The spin has to be running before the controls are called, since it is what locks them.
        slots.Spin(slots.GetTotalBet());
        slots.IncreaseLines();
        slots.IncreaseBet();
        slots.MaxBet();
        // These are the values of a fresh scene. A MaxBet that got through would also select 40
        // lines, so it is the bet index, still 0, that shows it was ignored.
        Assert.Equal((40, 0f), (slots.lineCount, scene.Profile.progress.currentBet));
    }

    [Fact]
    public void Max_bet_spins_all_lines_at_the_highest_bet_and_leaves_them_selected()
    {
        using var scene = new SlotScene();
        var slots = scene.Slots;
        scene.Profile.SetBalance(1_000_000);
        // 35 steps down from 40 leave 5 lines, so MaxBet has to raise the line count itself and
        // not merely keep it.
        for (int i = 0; i < 35; i++) slots.DecreaseLines();
        Assert.Equal(5, slots.lineCount);
        slots.MaxBet();
        Assert.True(slots.spinning);
        // The price is taken when the spin starts: 40 lines at the top amount of 500 cost 20,000,
        // which leaves 980,000.
        Assert.Equal(1_000_000 - 40 * slots.betAmounts[slots.maxBet], scene.Profile.coins);
        Assert.Equal((40, (float)slots.maxBet), (slots.lineCount, scene.Profile.progress.currentBet));
    }

    /// <summary>
    /// The full price is 40 × 500 = 20,000 in each row. With 2109 coins the highest bet that can be
    /// paid is 50 per line, 2,000 in all; with 150 it is 2 per line, 80 in all. With 39 no bet on
    /// 40 lines can be paid, so the top bet stays selected and the note asks for fewer lines
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(2109f, "Not enough for 20,000 — bet lowered to 2,000", "40", "50", "2000")]
    [InlineData(150f, "Not enough for 20,000 — bet lowered to 80", "40", "2", "80")]
    [InlineData(39f, "Not enough coins for 20,000 — lower the lines", "40", "500", "20000")]
    public void Max_bet_refused_for_want_of_coins_says_so_and_offers_the_highest_bet_the_balance_pays(
        float coins, string note, string lines, string perLine, string total)
    {
        using var scene = new SlotScene();
        var slots = scene.Slots;
        // Reads the label anew at each call. Single also fails the test if two counters, or none,
        // have the same function type.
        string Counter(DisplayInfo.FunctionType type) => slots.displayInfo.Single(d => d.functionType == type).textObject!.Text;
        scene.Profile.SetBalance(coins);
        scene.Tap(ButtonInfo.FunctionType.MaxBet);
        Assert.False(slots.spinning);
        // A refused press must cost nothing, even though it has changed the selected bet.
        Assert.Equal(coins, scene.Profile.coins);
        Assert.Equal((lines, perLine, total), (Counter(DisplayInfo.FunctionType.LineCount),
            Counter(DisplayInfo.FunctionType.BetAmount), Counter(DisplayInfo.FunctionType.TotalBet)));
        Assert.Equal(note, slots.infoWord!.GetComponent<BitmapText>()!.Text);

        // The offered bet spins at the next press, and the note goes with the spin.
        scene.Tap(ButtonInfo.FunctionType.Spin);
        // The limit of 100 only tells the rows apart: 2109 and 150 coins now pay the lowered bet,
        // so the reels turn and InfoNote becomes null, while 39 coins are refused again and a note
        // stays.
        Assert.Equal(coins >= 100, slots.spinning);
        Assert.Equal(coins >= 100, slots.InfoNote is null);
    }

    [Fact]
    public void A_spin_press_the_balance_refuses_says_why_until_the_bet_changes_while_Spin_itself_stays_silent()
    {
        using var scene = new SlotScene();
        var slots = scene.Slots;
        var info = slots.infoWord!.GetComponent<BitmapText>()!;
        // Three steps reach 10 coins per line, so 40 lines cost 400 against the balance of 150 set
        // next.
        for (int i = 0; i < 3; i++) slots.IncreaseBet();
        scene.Profile.SetBalance(150);
        // Called directly, Spin refuses without setting InfoNote, so the info line keeps its usual
        // text. The note appears only below, when the same refusal comes from a press on the
        // button.
        slots.Spin(slots.GetTotalBet());
        Assert.Equal((false, null, "Playing 40 lines.Good Luck!"), (slots.spinning, slots.InfoNote, info.Text));

        scene.Tap(ButtonInfo.FunctionType.Spin);
        Assert.False(slots.spinning);
        Assert.Equal("Not enough coins for 400 — lower the bet", info.Text);
        // A plain redraw must not wipe the note; it lasts until the bet is changed.
        slots.UpdateText();
        Assert.Equal("Not enough coins for 400 — lower the bet", info.Text);
        slots.DecreaseBet();
        Assert.Equal("Playing 40 lines.Good Luck!", info.Text);
    }

    /// <summary>
    /// The value has to be formatted as a float: 0.1f widened to double would print as
    /// 0.10000000149011612. There is no grouping either, so 1234567 has no commas, unlike the
    /// amounts in the notes.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "0.5")]
    [InlineData(10f, "10")]
    [InlineData(12.5f, "12.5")]
    [InlineData(1234567f, "1234567")]
    [InlineData(0.1f, "0.1")]
    public void Amounts_use_the_short_single_precision_form(float value, string text) =>
        Assert.Equal(text, VantorSlots.Amount(value));

    [Fact]
    public void The_counters_and_the_info_line_follow_the_bet_lines_and_win()
    {
        using var scene = new SlotScene();
        var slots = scene.Slots;
        string Counter(DisplayInfo.FunctionType type) => slots.displayInfo.Single(d => d.functionType == type).textObject!.Text;
        var info = slots.infoWord!.GetComponent<BitmapText>()!;
        for (int i = 0; i < 35; i++) slots.DecreaseLines();
        slots.IncreaseBet();
        // Five lines at bet index 1, which is 2 coins per line, make a total of 10. The win
        // counter is empty, not "0", while there is no win.
        Assert.Equal(("5", "2", "10", ""), (Counter(DisplayInfo.FunctionType.LineCount), Counter(DisplayInfo.FunctionType.BetAmount),
            Counter(DisplayInfo.FunctionType.TotalBet), Counter(DisplayInfo.FunctionType.TotalWin)));
        Assert.Equal("Playing 40 lines.Good Luck!", info.Text);
        // The win is put in by hand, without a spin, so UpdateText has to be called to bring it to
        // both the counter and the info line.
        slots.totalPayout = 12.5f;
        slots.UpdateText();
        Assert.Equal("12.5", Counter(DisplayInfo.FunctionType.TotalWin));
        Assert.Equal("Spin Pays: 12.5", info.Text);
    }

    [Fact]
    public void Greying_keeps_the_paytable_settings_and_lobby_buttons_lit()
    {
        using var scene = new SlotScene();
        var slots = scene.Slots;
        slots.DarkenButtons();
        // The colour is read from each button's own material. The loop goes over the whole of
        // buttonInfo, so a further button that should stay lit has to be added to the exceptions
        // here as well.
        foreach (var button in slots.buttonInfo)
        {
            var color = button.sprite!.GetComponent<SpriteRenderer>()!.Material.Color;
            bool keeps = button.functionType is ButtonInfo.FunctionType.PayTable or ButtonInfo.FunctionType.Settings
                or ButtonInfo.FunctionType.Lobby;
            Assert.Equal(keeps ? Color.White : Color.Grey, color);
        }
        slots.LightenButtons();
        Assert.All(slots.buttonInfo, b => Assert.Equal(Color.White, b.sprite!.GetComponent<SpriteRenderer>()!.Material.Color));
    }

    /// <summary>
    /// Gives the place on the screen where the host must press to hit a button: its world position
    /// seen through the camera that sits on the slots object, with the depth dropped. If several
    /// buttons share the type, the first in buttonInfo is taken.
    /// </summary>
    private static Vector2 ScreenPoint(SlotScene scene, ButtonInfo.FunctionType type)
    {
        var button = scene.Slots.buttonInfo.First(b => b.functionType == type);
        var p = scene.Slots.GetComponent<Camera>()!.WorldToScreenPoint(button.sprite!.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void A_tap_on_a_button_shows_its_pressed_face_and_runs_its_operation_after_the_input_handling()
    {
        using var scene = new SlotScene();
        var slots = scene.Slots;
        var bet = slots.buttonInfo.First(b => b.functionType == ButtonInfo.FunctionType.IncreaseBet);
        // Press and release are sent apart so that the state between them can be checked. The bet
        // has already moved to index 1 while the button is held, so the operation belongs to the
        // press; the release only brings back the upper face.
        scene.Host.Press(ScreenPoint(scene, ButtonInfo.FunctionType.IncreaseBet));
        Assert.Same(bet.buttonDown, bet.sprite!.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Equal(1, scene.Profile.progress.currentBet);
        scene.Host.Release(ScreenPoint(scene, ButtonInfo.FunctionType.IncreaseBet));
        Assert.Same(bet.buttonUp, bet.sprite.GetComponent<SpriteRenderer>()!.Sprite);

        scene.Host.Tap(ScreenPoint(scene, ButtonInfo.FunctionType.Spin));
        Assert.True(slots.spinning);
    }

    /// <summary>What a player sees change when a button is tapped: which lines and bet, whether the reels turn, which
    /// panel or page is up, turbo, the waiting free bonus and double-up offer, and the scene.</summary>
    private sealed record Seen(int Lines, float Bet, bool Spinning, bool Paytable, int Page, bool Settings, bool Boost,
        bool Autoplay, bool Menu, bool Turbo, bool FreeBonus, bool DoubleOffer, string Scene)
    {
        /// <summary>
        /// The arguments follow the order of the record's parameters. Many neighbours are bools, so
        /// two of them swapped would still compile and make the comparison check the wrong thing.
        /// </summary>
        public static Seen Of(VantorSlots s) => new(s.lineCount, s.userData!.progress.currentBet, s.spinning, s.showPayTable,
            s.paytable!.page, s.SettingsPanel!.ActiveSelf, s.boostPanel!.ActiveSelf, s.AutoplayPanel!.ActiveSelf,
            s.MenuPanel!.ActiveSelf, s.turbo, s.userData.freeBonusActive, s.userData.winDoubleBet, s.World.ActiveScene);
    }

    /// <summary>
    /// Built from the enum itself, so a newly added kind becomes a test case at once and fails in
    /// the switch below until its effect is written there.
    /// </summary>
    public static TheoryData<ButtonInfo.FunctionType> EveryKind => new(Enum.GetValues<ButtonInfo.FunctionType>());

    /// <summary>Each button, tapped as a player taps it, does what its kind says and nothing another kind does.</summary>
    [Theory]
    [MemberData(nameof(EveryKind))]
    public void A_tap_on_each_kind_of_button_runs_that_kinds_operation(ButtonInfo.FunctionType kind)
    {
        // A balance that pays Max Bet.
        using var scene = new SlotScene(beforeLoad: store => ProfileKeys.Coins.Write(store, 1_000_000));
        var slots = scene.Slots;
        // The highest bet index, where both DecreaseBet (wrapping down from 0) and MaxBet must
        // end.
        int top = slots.maxBet;
        // The buttons that show only when they are offered, and those on the paytable's board, made pressable.
        if (kind is ButtonInfo.FunctionType.HidePayTable or ButtonInfo.FunctionType.NextPayTablePage) slots.PayTable();
        // The offer is set up without a winning spin: the flag and a win of 20 for the double-up,
        // and the sprite switched on so that there is something to tap.
        if (kind == ButtonInfo.FunctionType.Double)
        {
            (slots.userData!.winDoubleBet, slots.totalPayout) = (true, 20);
            slots.buttonInfo[VantorSlots.DoubleButton].sprite!.SetActive(true);
        }
        // As with the double-up, both the waiting bonus and its button's sprite have to be
        // switched on before the tap.
        if (kind == ButtonInfo.FunctionType.CollectBonus)
        {
            slots.userData!.freeBonusActive = true;
            slots.buttonInfo[VantorSlots.CollectBonusButton].sprite!.SetActive(true);
        }
        // Taken after the preparations, so that only the tap can make a difference. For
        // HidePayTable, for instance, Paytable is already true here.
        var before = Seen.Of(slots);

        scene.Tap(kind);

        // Each arm names only the fields its kind may change and copies the rest from before, so
        // an unwanted side effect on another field fails the test as well. The fixed numbers
        // follow from the start at 40 lines and bet 0: one line more wraps to 1, one bet more is
        // index 1.
        Seen expected = kind switch
        {
            ButtonInfo.FunctionType.Spin => before with { Spinning = true },
            ButtonInfo.FunctionType.DecreaseLines => before with { Lines = before.Lines - 1 },
            ButtonInfo.FunctionType.IncreaseLines => before with { Lines = 1 },
            ButtonInfo.FunctionType.DecreaseBet => before with { Bet = top },
            ButtonInfo.FunctionType.IncreaseBet => before with { Bet = 1 },
            ButtonInfo.FunctionType.PayTable => before with { Paytable = true },
            ButtonInfo.FunctionType.MaxBet => before with { Bet = top, Spinning = true },
            ButtonInfo.FunctionType.Settings => before with { Settings = true },
            ButtonInfo.FunctionType.LeaderBoard => before with { Scene = "LeaderBoardSampleScene" },
            ButtonInfo.FunctionType.Boost => before with { Boost = true },
            ButtonInfo.FunctionType.Double => before with { DoubleOffer = false, Scene = "Blackjack" },
            ButtonInfo.FunctionType.Lobby => before with { Scene = "Lobby" },
            ButtonInfo.FunctionType.CollectBonus => before with { FreeBonus = false },
            ButtonInfo.FunctionType.HidePayTable => before with { Paytable = false },
            ButtonInfo.FunctionType.Autoplay => before with { Autoplay = true },
            ButtonInfo.FunctionType.Turbo => before with { Turbo = !before.Turbo },
            ButtonInfo.FunctionType.MenuOn => before with { Menu = true },
            ButtonInfo.FunctionType.NextPayTablePage => before with { Page = before.Page + 1 },
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "a kind of button this test does not know"),
        };
        Assert.Equal(expected, Seen.Of(slots));
        Assert.Equal(0, scene.World.FaultCount);
    }

    [Fact]
    public void Space_presses_the_spin_button_like_a_click()
    {
        using var scene = new SlotScene();
        // Read before the key press, because the spin takes its price at the start and not at the
        // stop.
        float coins = scene.Profile.coins;
        scene.Host.PressKey(Key.Space);
        Assert.True(scene.Slots.spinning);
        Assert.Equal(coins - scene.Slots.GetTotalBet(), scene.Profile.coins);
    }

    [Fact]
    public void Presses_do_not_reach_the_buttons_while_a_blocking_panel_is_up()
    {
        using var scene = new SlotScene();
        scene.Slots.QuitPanel!.SetActive(true);
        // The same tap starts a spin in the test of the pressed face, so the open quit panel is
        // the only thing that holds it back here.
        scene.Host.Tap(ScreenPoint(scene, ButtonInfo.FunctionType.Spin));
        Assert.False(scene.Slots.spinning);
    }

    [Fact]
    public void The_back_key_closes_the_topmost_panel_first_and_otherwise_toggles_the_quit_panel()
    {
        using var scene = new SlotScene();
        var slots = scene.Slots;
        // Two panels are open at once, and each key press may close only one: first the double-win
        // panel, then the boost panel. With nothing left to close, the key opens the quit panel,
        // and the next press closes it again.
        slots.boostPanel!.SetActive(true);
        slots.DoubleWinPanel!.SetActive(true);
        scene.Host.PressKey(Key.Escape);
        Assert.Equal((false, true), (slots.DoubleWinPanel.ActiveSelf, slots.boostPanel.ActiveSelf));
        scene.Host.PressKey(Key.Escape);
        Assert.False(slots.boostPanel.ActiveSelf);
        scene.Host.PressKey(Key.Escape);
        Assert.True(slots.QuitPanel!.ActiveSelf);
        scene.Host.PressKey(Key.Escape);
        Assert.False(slots.QuitPanel.ActiveSelf);
    }

    [Fact]
    public void The_gui_pass_draws_a_numbered_box_for_every_line_whatever_the_line_count()
    {
        using var scene = new SlotScene();
        var slots = scene.Slots;
        for (int i = 0; i < 35; i++) slots.DecreaseLines();
        // The drawing commands are read after a frame has run with the new line count, as the
        // boxes depend on it.
        scene.Host.Step();
        // Only textures with the line-block sprite count as boxes. The checks below rely on the
        // boxes being drawn in line order, box i for lineInfo[i].
        var boxes = scene.World.Gui.Commands.Where(c => c.Kind == GuiCommandKind.Texture && c.Sprite == slots.linesInfo.lineBlock).ToList();
        Assert.Equal(40, boxes.Count);
        // The five lines in play are lit in their colours; the other boxes are dimmed.
        for (int i = 0; i < 40; i++)
            Assert.Equal(i < 5, boxes[i].Color == slots.linesInfo.lineInfo[i].thisColor);
        Assert.All(boxes.Skip(5), b => Assert.True(b.Color.A < 0.5f));
        // The numbers 1 and 40 stand for both ends: with five lines in play, the last line still
        // has its label.
        var labels = scene.World.Gui.Commands.Where(c => c.Kind == GuiCommandKind.Label).Select(c => c.Text).ToList();
        Assert.Contains("1", labels);
        Assert.Contains("40", labels);
    }

    [Fact]
    public void A_change_of_lines_takes_the_last_spins_win_frames_away()
    {
        using var scene = new SlotScene();
        var slots = scene.Slots;
        // Wins are left to chance, so the scene spins until a frame shows. After thirty spins
        // without one the assertion stops the loop, so the test cannot run on for ever.
        for (int spin = 0; !slots.square.Any(q => q.@object.ActiveSelf); spin++)
        {
            Assert.True(spin < 30, "no win framed in thirty spins");
            scene.Tap(ButtonInfo.FunctionType.Spin);
            scene.StepUntilStopped();
            scene.Host.StepSeconds(0.2f);
        }
        scene.Host.StepSeconds(2);
        slots.DecreaseLines();
        Assert.DoesNotContain(slots.square, q => q.@object.ActiveSelf);
    }

    [Fact]
    public void During_autoplay_the_spin_button_reads_STOP_with_the_count_and_turbo_on_shows_its_word()
    {
        using var scene = new SlotScene();
        var slots = scene.Slots;
        // The spin button is found by its position, first in buttonInfo. Its own face is kept so
        // that the end of autoplay can be checked to restore that very sprite.
        var spin = slots.buttonInfo[0].sprite!.GetComponent<SpriteRenderer>()!;
        var own = spin.Sprite;
        // The full count of 10 must show at once, before any frame has been stepped.
        slots.StartAutoplay(10);
        Assert.Same(slots.stopButtonUp, spin.Sprite);
        Assert.Equal("10", slots.autoplayCounter!.Text);
        slots.StopAutoplay();
        Assert.Same(own, spin.Sprite);

        Assert.False(slots.turboLabel!.SceneObject.ActiveSelf);
        // Turbo is a toggle, so the second call has to hide the word again.
        slots.Turbo();
        Assert.True(slots.turboLabel.SceneObject.ActiveSelf);
        slots.Turbo();
        Assert.False(slots.turboLabel.SceneObject.ActiveSelf);
    }
}
