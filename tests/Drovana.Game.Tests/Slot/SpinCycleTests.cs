/*
 * Plays spins on a headless slot scene and checks what they do to the balance, the reels, the
 * panels and the music, including the cases where a spin is refused. Requests come either from
 * calling Spin directly or from tapping the button, and the two differ while the reels turn,
 * because a press also slams them. Reels and sound advance only as the host runs frames, so a
 * check placed right after a direct Spin sees the state at the start of the spin. StopWithWin
 * takes a shorter path: it writes a chosen win into the machine and stops the last reel by hand.
 */
using Drovana.Engine;
using Drovana.Game.Profile;
using Drovana.Game.Slot;

namespace Drovana.Game.Tests.Slot;

public class SpinCycleTests
{
    [Fact]
    public void Reels_stop_left_to_right_and_the_win_is_paid_only_when_the_last_one_stops()
    {
        using var scene = new SlotScene(seed: 11);
        var slots = scene.Slots;
        scene.Profile.SetBalance(5000);
        float bet = slots.GetTotalBet();
        slots.Spin(bet);
        // The line wins are already decided when Spin returns, so their sum can be read here and
        // compared with the payment made after the last stop.
        float won = slots.linesInfo.lineInfo.Sum(l => l.winningValue);
        Assert.True(slots.spinning);
        Assert.Equal(5000 - bet, scene.Profile.coins);
        var order = new List<int>();
        while (slots.spinning)
        {
            scene.Host.Step();
            // A reel is noted in the first frame that finds it stopped. Reels that stop within the
            // same frame are noted from the left, so the order fails only if a reel stops in an
            // earlier frame than one to its left.
            for (int r = 0; r < 5; r++)
                if (!slots.reelInfo[r].spinning && !order.Contains(r)) order.Add(r);
            // The step that stops the last reel also pays the win, so the unpaid balance may be
            // checked only while the machine still spins.
            if (slots.spinning) Assert.Equal(5000 - bet, scene.Profile.coins);
        }
        Assert.Equal([0, 1, 2, 3, 4], order);
        Assert.Equal(5000 - bet + won, scene.Profile.coins);
        scene.Host.StepSeconds(3);
        foreach (var reel in slots.reelInfo) Assert.Equal(reel.targetPosition, reel.reel!.Transform.Position.Y, 2);
    }

    [Theory]
    [InlineData(150f, 2, false, false, 150f)] // total bet 200 (40 x 5): refused, no panel above 100 coins
    [InlineData(80f, 0, true, true, 40f)] // total bet 40: the panel shows and the spin still runs
    public void A_short_balance_refuses_the_spin_and_low_coins_show_the_out_of_money_panel(
        float coins, int betIndex, bool panel, bool spins, float after)
    {
        using var scene = new SlotScene();
        var profile = scene.Profile;
        profile.SetBalance(coins);
        // The bet index must be set before GetTotalBet is called below, because the total bet
        // follows from it.
        profile.progress.currentBet = betIndex;
        int counter = profile.progress.counterBonus;
        scene.Slots.Spin(scene.Slots.GetTotalBet());
        Assert.Equal(panel, scene.Slots.isOutofMoney!.ActiveSelf);
        Assert.Equal(spins, scene.Slots.spinning);
        Assert.Equal(after, profile.coins);
        // The request is counted whether or not it is accepted: the counter rises by one in the
        // refused row as well.
        Assert.Equal(counter + 1, profile.progress.counterBonus);
    }

    [Fact]
    public void A_press_while_the_reels_turn_does_not_open_the_out_of_money_panel()
    {
        using var scene = new SlotScene();
        var profile = scene.Profile;
        // One bet of 40 takes 120 down to 80, which is low enough for the panel. A second request
        // that got as far as the coin check would therefore show it.
        profile.SetBalance(120);
        scene.Tap(ButtonInfo.FunctionType.Spin);
        Assert.Equal(80, profile.coins);
        var reels = scene.Slots.reelInfo;
        // The press reaches the spin, which the turning reels refuse; it also slams them to a stop.
        scene.Host.Press(scene.PointOf(ButtonInfo.FunctionType.Spin));
        Assert.Same(reels, scene.Slots.reelInfo);
        Assert.False(scene.Slots.isOutofMoney!.ActiveSelf);
        scene.Host.Release(scene.PointOf(ButtonInfo.FunctionType.Spin));

        scene.StepUntilStopped();
        scene.Tap(ButtonInfo.FunctionType.Spin);
        // The first spin may have won, so the expected value is worked out from the balance.
        // Without a win, 80 coins stand before this press and the panel shows.
        Assert.Equal(profile.coins < 100, scene.Slots.isOutofMoney.ActiveSelf);
    }

    [Fact]
    public void A_spin_is_refused_while_spinning_or_in_a_bonus_game()
    {
        // A returning player whose rotation stands before the pick game, with the free bonus due.
        using var scene = new SlotScene(beforeLoad: store =>
        {
            ProfileKeys.Coins.Write(store, 1000);
            ProfileKeys.BonusGame.Write(store, 5);
        });
        var slots = scene.Slots;
        float start = scene.Profile.coins;
        slots.Spin(40);
        // The second request comes with no frame in between, and only one bet of 40 may be missing
        // afterwards.
        slots.Spin(40);
        Assert.Equal(start - 40, scene.Profile.coins);
        scene.StepUntilStopped();
        scene.Host.StepSeconds(2);
        scene.Game.Clock.Advance(TimeSpan.FromHours(4));
        scene.Host.StepSeconds(6);
        scene.Tap(ButtonInfo.FunctionType.CollectBonus);
        Assert.True(scene.Profile.inBonusGame);
        float before = scene.Profile.coins;
        // The reels came to rest long before this request, so it is the bonus game that refuses it
        // and not a spin under way.
        slots.Spin(40);
        Assert.False(slots.spinning);
        Assert.Equal(before, scene.Profile.coins);
    }

    [Fact]
    public void The_hundredth_counted_request_of_a_run_opens_the_double_payout_panel_instead_of_spinning()
    {
        // Short frames, so that every request but the first lands while the first spin's reels still turn: each is a
        // counted request that the turning reels refuse. (A press of the button would slam the reels; these come by name.)
        using var scene = new SlotScene(frameTime: 0.002f);
        var slots = scene.Slots;
        var profile = scene.Profile;
        var panel = slots.DoubleWinPanel!;
        // The counter starts at 200 and the panel is due at 300. The tap and the 98 calls in the
        // loop bring it to 299, and the tap after the stop is the hundredth request.
        Assert.Equal((300, 200), (profile.nextDoubleWinPopup, profile.counterDoubleWin));
        scene.Tap(ButtonInfo.FunctionType.Spin);
        // The loop runs 98 frames of 0.002 seconds, about 0.2 seconds of play, which is too short
        // for the reels to stop.
        for (int request = 2; request < 100; request++)
        {
            slots.Spin(slots.GetTotalBet());
            scene.Host.Step();
        }
        Assert.True(slots.spinning);
        Assert.False(panel.ActiveSelf);
        scene.StepUntilStopped();
        scene.Host.StepSeconds(0.5f);
        // This guards a precondition: the rest of the test needs a first spin that leaves no other
        // panel open, which depends on the scene's default seed.
        Assert.False(slots.BonusSpinPanel!.ActiveSelf, "a losing first spin brought the bonus offer");
        float coins = profile.coins;

        scene.Tap(ButtonInfo.FunctionType.Spin);
        Assert.True(panel.ActiveSelf);
        Assert.False(slots.spinning);
        Assert.Equal(coins, profile.coins);
        // The counter restarts from zero, which is why the tap after "Not now" spins and does not
        // open the panel again.
        Assert.Equal(0, profile.counterDoubleWin);

        scene.Tap(scene.PanelButton(panel, "Not now"));
        scene.Tap(ButtonInfo.FunctionType.Spin);
        Assert.False(panel.ActiveSelf);
        Assert.True(slots.spinning);
    }

    [Fact]
    public void A_free_spin_deducts_nothing_but_still_earns_the_total_bet_in_experience()
    {
        using var scene = new SlotScene();
        float coins = scene.Profile.coins, experience = scene.Profile.experience;
        // A bet of zero makes the spin free, while the experience is taken from GetTotalBet and
        // not from the bet passed in.
        scene.Slots.Spin(0);
        Assert.Equal(coins, scene.Profile.coins);
        Assert.Equal(experience + scene.Slots.GetTotalBet(), scene.Profile.experience);
    }

    /// <summary>Stops a spin at once and makes line 0 pay <paramref name="factor"/> bets per line over three cells.</summary>
    private static void StopWithWin(SlotScene scene, float factor, PayoutOrder order = PayoutOrder.fromLeft)
    {
        var slots = scene.Slots;
        slots.payoutOrder = order;
        foreach (var line in slots.linesInfo.lineInfo)
        {
            line.winningValue = 0;
            line.winner = false;
        }
        slots.tempBonusState = 0;
        var paying = slots.linesInfo.lineInfo[0];
        paying.winningValue = factor * slots.BetPerLine;
        slots.spin = new SpinOutcome(new PayoutResult(ScatterCount: 0, BonusPicks: 0, FiveOfKind: false, LineWin: paying.winningValue), FreeSpins: 0);
        paying.winner = true;
        // A run from the right starts at reel 4, so its three cells lie on reels 4, 3 and 2.
        // LineNumbers gives the line's row on each of them.
        int[] reels = order == PayoutOrder.fromLeft ? [0, 1, 2] : [4, 3, 2];
        paying.winningIconIDs = reels.Select(r => (int)paying.LineNumbers[r]).ToArray();
        // The reels are marked as stopped but the machine as still spinning, so stopping reel 4
        // counts as the last stop and settles the win at once, without a frame.
        foreach (var reel in slots.reelInfo) reel.spinning = false;
        slots.spinning = true;
        slots.StopReel(4);
    }

    [Theory]
    [InlineData(201f, true)]
    [InlineData(200f, false)]
    public void More_than_200_bets_per_line_is_a_big_win(float factor, bool big)
    {
        using var scene = new SlotScene();
        StopWithWin(scene, factor);
        // The limit is exclusive: exactly 200 bets per line is an ordinary win. The factor is
        // multiplied by BetPerLine, so the result does not hang on the size of the bet.
        Assert.Equal(big, scene.Slots.displayWinningEffects);
        Assert.Equal(big, scene.Slots.bigWin!.ActiveSelf);
        Assert.True(scene.Profile.winDoubleBet);
    }

    [Fact]
    public void A_run_read_from_the_right_marks_the_cells_of_reels_four_three_and_two()
    {
        using var scene = new SlotScene();
        StopWithWin(scene, 5, PayoutOrder.fromRight);
        var slots = scene.Slots;
        var line = slots.linesInfo.lineInfo[0];
        for (int r = 0; r < 5; r++)
        {
            var strip = slots.reelInfo[r].slotOrder;
            var marked = strip.Where(c => c.canAnimate).ToArray();
            if (r < 2)
            {
                Assert.Empty(marked);
                continue;
            }
            // Rows count back from the end of the strip: row 0 is the last cell and row 2 the
            // third from last. Assert.Single also proves that no other cell of the reel is marked.
            Assert.Same(strip[strip.Length - 1 - (int)line.LineNumbers[r]], Assert.Single(marked));
        }
    }

    [Fact]
    public void The_spin_music_holds_for_five_seconds_then_fades_out_in_three_and_three_quarters()
    {
        using var scene = new SlotScene(frameTime: 0.05f);
        var music = scene.Slots.backgroundSpinAudio!;
        scene.Slots.Spin(40);
        Assert.Equal(0.3f, music.Volume, 4);
        scene.Host.StepSeconds(4.9f);
        Assert.Equal(0.3f, music.Volume, 4);
        // This lands halfway through the fade: 1.875 of 3.75 seconds, where 0.3 has dropped to
        // about 0.15. The next 1.95 seconds run just past the end at 8.75.
        scene.Host.StepSeconds(0.1f + 1.875f);
        Assert.InRange(music.Volume, 0.14f, 0.16f);
        scene.Host.StepSeconds(1.95f);
        Assert.Equal(0f, music.Volume);
        Assert.False(music.IsPlaying);
    }
}
