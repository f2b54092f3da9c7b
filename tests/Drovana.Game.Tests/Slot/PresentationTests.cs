/*
 * Checks what the player sees after a spin: winning lines shown in turn, the dimmed window, the
 * win banners, the counting amount and the blinking double button. Each test builds its own
 * headless SlotScene, brings the slot into a state (by hand, by MakeWinners or by real spins),
 * then runs a presentation step and reads the scene's objects. The timed tests sample just before
 * and just after an expected change, so frame time and step lengths belong together. Winners have
 * to be marked before ChangeWiningLine or AnimateLineIcons runs.
 */
using Drovana.Engine;
using Drovana.Game.Slot;

namespace Drovana.Game.Tests.Slot;

public class PresentationTests
{
    /// <summary>
    /// Clears the winner flag on all lines first, so only the listed ones can be shown. An unlisted
    /// line keeps its old winningValue.
    /// </summary>
    private static void MakeWinners(VantorSlots slots, params int[] lines)
    {
        foreach (var line in slots.linesInfo.lineInfo) line.winner = false;
        foreach (int l in lines)
        {
            var line = slots.linesInfo.lineInfo[l];
            line.winner = true;
            line.winningValue = 5;
            // The rows of the line on its first three reels. Three entries make a three-reel win,
            // so the dimming test expects frames 0 to 2 lit and frame 3 off.
            line.winningIconIDs = [(int)line.LineNumbers[0], (int)line.LineNumbers[1], (int)line.LineNumbers[2]];
        }
    }

    [Fact]
    public void Winning_lines_are_shown_in_ascending_order_one_per_second_and_wrap_around()
    {
        using var scene = new SlotScene(frameTime: 0.05f);
        var slots = scene.Slots;
        MakeWinners(slots, 2, 16, 30);
        slots.displayWinningLine = true;
        slots.StartRoutine(slots.ChangeWiningLine());
        // Read before any step: starting the routine must already have chosen the first line.
        var shown = new List<int> { slots.winningLineCount };
        // Three steps after the first sample give 2, 16, 30 and then 2 again; without the fourth
        // sample the wrap-around would go untested.
        for (int i = 0; i < 3; i++)
        {
            scene.Host.StepSeconds(1f);
            shown.Add(slots.winningLineCount);
        }
        Assert.Equal([2, 16, 30, 2], shown);
    }

    [Fact]
    public void A_winning_line_is_lit_with_its_frames_for_three_quarters_of_its_second()
    {
        using var scene = new SlotScene(frameTime: 0.05f);
        var slots = scene.Slots;
        MakeWinners(slots, 5);
        // Rows count back from the end of slotOrder: row 0 is ^1 and row 2 is ^3. Only the first
        // reel's cell is marked, so only frame 0 is checked below.
        slots.reelInfo[0].slotOrder[^(1 + (int)slots.linesInfo.lineInfo[5].LineNumbers[0])].canAnimate = true;
        slots.displayWinningLine = true;
        slots.StartRoutine(slots.ChangeWiningLine());
        var lineObject = slots.linesInfo.lineInfo[5].lineParent!;
        // The samples fall at 0.5 s (lit), 0.85 s (past the 0.75 s limit, dark) and 1.25 s (lit
        // again). With a single winner the same line follows itself.
        scene.Host.StepSeconds(0.5f);
        Assert.True(lineObject.ActiveSelf);
        Assert.True(slots.square[0].@object.ActiveSelf);
        scene.Host.StepSeconds(0.35f);
        Assert.False(lineObject.ActiveSelf);
        Assert.False(slots.square[0].@object.ActiveSelf);
        scene.Host.StepSeconds(0.4f);
        Assert.True(lineObject.ActiveSelf);
    }

    [Fact]
    public void Framed_cells_stay_lit_while_the_rest_of_the_window_dims()
    {
        using var scene = new SlotScene();
        var slots = scene.Slots;
        MakeWinners(slots, 0);
        var line = slots.linesInfo.lineInfo[0];
        var winning = new List<SlotInfo>();
        for (int r = 0; r < 3; r++)
        {
            var cell = slots.reelInfo[r].slotOrder[^(1 + (int)line.LineNumbers[r])];
            cell.canAnimate = true;
            winning.Add(cell);
        }
        // No routine runs here to choose the line, so its index is set by hand before the direct
        // call.
        slots.winningLineCount = 0;
        slots.AnimateLineIcons();
        // The window is the last four entries of each reel's slotOrder. The three marked cells
        // must keep alpha 1 and the others must drop to 0.2.
        foreach (var reel in slots.reelInfo)
            for (int k = 1; k <= 4; k++)
            {
                var cell = reel.slotOrder[^k];
                float alpha = cell.sprite!.GetComponent<SpriteRenderer>()!.Material.Color.A;
                Assert.Equal(winning.Contains(cell) ? 1f : 0.2f, alpha);
            }
        for (int r = 0; r < 3; r++) Assert.True(slots.square[r].@object.ActiveSelf);
        Assert.False(slots.square[3].@object.ActiveSelf);
    }

    [Fact]
    public void The_big_win_banner_counts_from_zero_and_stays_for_payout_over_500_plus_1_9_seconds()
    {
        using var scene = new SlotScene(frameTime: 0.05f);
        var slots = scene.Slots;
        slots.StartRoutine(slots.ShowBigWin(1000));
        Assert.True(slots.bigWin!.ActiveSelf);
        Assert.Equal("0", slots.bigWinText!.Text);
        // 1000 / 500 + 1.9 gives 3.9 s. The banner is sampled at 3.85 s and 3.95 s, one 0.05 s
        // frame to either side.
        scene.Host.StepSeconds(3.85f);
        Assert.True(slots.bigWin.ActiveSelf);
        scene.Host.StepSeconds(0.1f);
        Assert.False(slots.bigWin.ActiveSelf);
    }

    [Fact]
    public void A_big_win_shows_one_amount_on_the_banner_and_the_win_counter_as_the_balance_counts_it_up()
    {
        using var scene = new SlotScene(frameTime: 1f / 60);
        var slots = scene.Slots;
        var profile = scene.Profile;
        var win = slots.displayInfo.Single(d => d.functionType == DisplayInfo.FunctionType.TotalWin).textObject!;
        // The coins are credited before the banner starts, so fluxCoins has a gap of 2400 to close
        // while both texts follow it.
        slots.AddCoins(2400, true);
        slots.StartRoutine(slots.ShowBigWin(2400));
        var seen = new List<string>();
        // Ends when the shown balance catches up with the real one, or after 240 frames, which is
        // four seconds at this frame time.
        for (int frame = 0; frame < 240 && profile.fluxCoins < profile.coins; frame++)
        {
            scene.Host.Step();
            Assert.Equal(slots.bigWinText!.Text, win.Text);
            Assert.Equal("Spin Pays: " + win.Text, slots.infoWord!.GetComponent<BitmapText>()!.Text);
            seen.Add(win.Text);
        }
        // One more frame is sampled after the loop so that the last text is the full amount.
        scene.Host.Step();
        seen.Add(win.Text);
        // The texts carry group separators, as in 2,400, so the parse allows them and fixes the
        // culture; otherwise the machine's locale could break it.
        var amounts = seen.Select(t => int.Parse(t, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.True(amounts.Distinct().Count() > 5, "the amount did not count up");
        // Equality with the sorted list allows repeated amounts but no step backwards.
        Assert.Equal(amounts.Order(), amounts);
        Assert.Equal(2400, amounts[^1]);
    }

    [Fact]
    public void The_double_button_blinks_every_0_3_seconds_and_goes_within_0_3_seconds_of_the_next_spin()
    {
        using var scene = new SlotScene(frameTime: 0.05f);
        var slots = scene.Slots;
        var button = slots.buttonInfo[8];
        var renderer = button.sprite!.GetComponent<SpriteRenderer>()!;
        var normal = button.buttonUp;
        // Plays real spins until one wins and opens the double-up offer. The limit of twenty turns
        // a seed without a win into a clear failure instead of an endless loop.
        for (int spin = 0; !scene.Profile.winDoubleBet; spin++)
        {
            Assert.True(spin < 20, "twenty spins without a win");
            scene.Tap(ButtonInfo.FunctionType.Spin);
            scene.StepUntilStopped();
        }
        Assert.True(button.sprite.ActiveSelf);
        var faces = new List<Sprite?> { renderer.Sprite };
        for (int i = 0; i < 3; i++)
        {
            scene.Host.StepSeconds(0.3f);
            faces.Add(renderer.Sprite);
        }
        // Samples at 0, 0.3, 0.6 and 0.9 s: the lit face comes first, then the two alternate.
        Assert.Equal([slots.winBetButtonUpLight, normal, slots.winBetButtonUpLight, normal], faces);
        // The offer is withdrawn at once by the spin, while the button itself may stay until its
        // next 0.3 s blink.
        slots.Spin(slots.GetTotalBet());
        Assert.False(scene.Profile.winDoubleBet);
        scene.Host.StepSeconds(0.3f);
        Assert.False(button.sprite.ActiveSelf);
    }

    [Fact]
    public void Five_of_a_kind_shows_its_own_banner_for_1_9_seconds_instead_of_the_big_win()
    {
        using var scene = new SlotScene(frameTime: 0.05f);
        var slots = scene.Slots;
        foreach (var l in slots.linesInfo.lineInfo) l.winningValue = 0;
        var line = slots.linesInfo.lineInfo[0];
        line.winner = true;
        line.winningValue = 1000 * slots.BetPerLine;
        line.winningIconIDs = Enumerable.Range(0, 5).Select(r => (int)line.LineNumbers[r]).ToArray();
        // A hand-made outcome with no scatters, bonus picks or free spins, so no other feature
        // competes with the five-of-a-kind banner.
        slots.spin = new SpinOutcome(new PayoutResult(ScatterCount: 0, BonusPicks: 0, FiveOfKind: true, LineWin: line.winningValue), FreeSpins: 0);
        slots.spinning = true;
        // Reel 4 is the last of the five; stopping it while spinning is set ends the spin and
        // brings up the win effects.
        slots.StopReel(4);
        Assert.True(slots.displayWinningEffects);
        Assert.True(slots.fiveOfKind!.ActiveSelf);
        Assert.False(slots.bigWin!.ActiveSelf);
        // With its amount, and above the reels, so that the line stays in view.
        Assert.Equal(VantorSlots.Grouped(1000 * slots.BetPerLine), slots.fiveOfKindText!.Text);
        var banner = slots.fiveOfKind.GetComponent<SpriteRenderer>()!;
        // Position is the sprite's centre, so half its height down is the lower edge.
        float bannerBottom = slots.fiveOfKind.Transform.Position.Y - banner.Sprite!.Size.Y / 2;
        float topRow = slots.linePositions.Max(p => p.Y);
        Assert.True(bannerBottom > topRow, $"the banner reaches down to {bannerBottom}, over the top row at {topRow}");
        // Sampled at 1.85 s and 1.95 s around a fixed 1.9 s; unlike the big win's, this time does
        // not grow with the amount.
        scene.Host.StepSeconds(1.85f);
        Assert.True(slots.fiveOfKind.ActiveSelf);
        scene.Host.StepSeconds(0.1f);
        Assert.False(slots.fiveOfKind.ActiveSelf);
    }
}
