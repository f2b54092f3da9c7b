/*
 * Covers what a turn costs and pays and when a free one is offered, by pressing the wheel scene's
 * buttons and keys in a headless host. Three values are kept apart throughout: the wheel's own
 * coins in UIManager, the hand-off in the static WheelScore.coins that the slot is paid from, and
 * the stored time that the free-turn countdown runs from. Stored values are put in place through
 * beforeLoad, because the scene reads them as it opens. Time for the countdown moves only when a
 * test advances the manual clock, while spins move with the host's frames.
 */
using System.Globalization;
using Drovana.Engine;
using Drovana.Game.Handoff;
using Drovana.Game.Minigames.Wheel;

namespace Drovana.Game.Tests.Wheel;

/// <summary>The turn kinds, their price, the wheel's own coins and the free-turn countdown.</summary>
[Collection(nameof(Flow.HandOffHolders))]
public class WheelTurnTests
{
    [Fact]
    public void A_paid_turn_takes_its_price_from_the_wheel_coins_only_and_collecting_waits_for_the_rest()
    {
        using var visit = new WheelVisit();
        var ui = visit.Ui;
        var wheel = visit.Wheel;
        // The hand-off is static and may hold another test's prize, so it is cleared before the
        // checks that expect zero.
        WheelScore.coins = 0;
        Assert.Equal(("3000", "-300"), (ui.coinsText!.Text, ui.paidTurnCostText!.Text));
        // With no stored time the free turn is half an hour away, so the paid button is the one on
        // offer.
        Assert.False(ui.spinBtnFree!.SceneObject.ActiveSelf);
        Assert.False(wheel.buttoncollect!.SceneObject.ActiveSelf);

        visit.Tap(ui.spinBtnPaid!);
        Assert.True(wheel.spinning);
        // The price is the wheel's own: it never reaches the hand-off nor the prize text.
        Assert.Equal((2700, "2700", 0f, " -300", ""), (ui.Coins, ui.coinsText.Text, WheelScore.coins, ui.animTextCost!.Text, ui.collectText!.Text));
        Assert.False(ui.spinBtnPaid!.Interactable);
        // Each way to start a second turn or leave is tried in mid-spin: button, Space, collect
        // and a direct StartSpin. The coins staying at 2700 show that none was charged, and the
        // scene shows that none left.
        visit.Host.Step(10);
        visit.Tap(ui.spinBtnPaid);
        visit.Host.PressKey(Key.Space);
        visit.Tap(wheel.buttoncollect);
        wheel.StartSpin();
        Assert.Equal(2700, ui.Coins);
        Assert.Equal("demo", visit.World.ActiveScene);

        visit.StepUntilRest();
        int prize = wheel.setup.rewarItem[wheel.SelectedReward].rewardQuantity;
        // The prize goes to both purses: added to the wheel coins after the price, and set as the
        // hand-off without it.
        Assert.Equal(2700 + prize, ui.Coins);
        Assert.Equal(prize, WheelScore.coins);
        Assert.Equal(("+ " + prize, " " + prize + " COINS"), (ui.animTextCost.Text, ui.collectText!.Text));
        Assert.True(WheelVisit.Offered(ui.spinBtnPaid) && WheelVisit.Offered(wheel.buttoncollect));

        // Space takes the next paid turn: the way back and the prize go until the wheel rests, and the keys that
        // collect do nothing meanwhile; the first prize stays in the hand-off until the second replaces it.
        visit.Host.PressKey(Key.Space);
        Assert.True(wheel.spinning);
        // 3000 less two prices of 300, plus the first prize: the second price is taken when the
        // turn starts.
        Assert.Equal(2400 + prize, ui.Coins);
        Assert.False(wheel.buttoncollect.SceneObject.ActiveSelf || wheel.scoretext!.ActiveSelf || wheel.scoreimage!.ActiveSelf);
        foreach (var key in new[] { Key.Enter, Key.C, Key.Escape })
        {
            // A scene change takes effect in a later step, so each key gets a frame in which a
            // wrong exit would show.
            visit.Host.PressKey(key);
            visit.Host.Step();
        }
        Assert.Equal("demo", visit.World.ActiveScene);
        Assert.Equal(prize, WheelScore.coins);
        visit.StepUntilRest();
        Assert.Equal(wheel.setup.rewarItem[wheel.SelectedReward].rewardQuantity, WheelScore.coins);
        Assert.True(WheelVisit.Offered(wheel.buttoncollect));
    }

    [Theory]
    [InlineData(150, "+ 150", " 150 COINS", 150f)]
    [InlineData(-300, " -300", " -300 COINS", 0f)]
    public void A_prize_shows_its_amount_and_replaces_the_hand_off_never_below_nothing(int change, string popUp, string prizeText, float handOff)
    {
        using var visit = new WheelVisit();
        // Starting from 999 tells replacing from adding: a change of 150 must leave 150, not 1149.
        // A change of -300 leaves 0 in the hand-off but still takes the wheel coins down to 2700.
        WheelScore.coins = 999;
        visit.Ui.ManipulateCoins(change);
        Assert.Equal((popUp, prizeText, handOff, 3000 + change), (visit.Ui.animTextCost!.Text, visit.Ui.collectText!.Text, WheelScore.coins, visit.Ui.Coins));
        Assert.True(visit.Ui._animCost!.ActiveSelf);
        // The pop-up holds, fades and is gone a moment later.
        visit.Host.StepSeconds(1.6f);
        Assert.False(visit.Ui._animCost.ActiveSelf);
    }

    [Fact]
    public void The_wheel_coins_stop_at_the_largest_count_instead_of_wrapping()
    {
        // Only 100 below the largest int, so adding 1000 without a limit would wrap to a negative
        // balance.
        using var visit = new WheelVisit(beforeLoad: s => s.SetInt(UIManager.CoinsKey, int.MaxValue - 100));
        visit.Ui.ManipulateCoins(1000);
        Assert.Equal((int.MaxValue, "2147483647"), (visit.Ui.Coins, visit.Ui.coinsText!.Text));
    }

    [Fact]
    public void A_wheel_opened_on_its_own_says_that_collecting_pays_nothing_in_the_slot()
    {
        using var visit = new WheelVisit();
        Assert.Equal(SpinWheel.PracticeExitText, visit.Wheel.ExitText!.GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void Without_enough_wheel_coins_the_paid_button_does_nothing_and_the_way_back_shows_at_once()
    {
        // 200 coins cannot pay the price of 300. As no turn can be taken, the way back must be
        // open without one, or the player would be stuck here.
        using var visit = new WheelVisit(beforeLoad: s => s.SetInt(UIManager.CoinsKey, 200));
        visit.Tap(visit.Ui.spinBtnPaid!);
        Assert.False(visit.Wheel.spinning);
        Assert.Equal(200, visit.Ui.Coins);
        Assert.True(visit.Wheel.buttoncollect!.SceneObject.ActiveSelf);
        visit.Host.PressKey(Key.Escape);
        // The key only asks for the slot scene; the step carries the change out.
        visit.Host.Step();
        Assert.Equal("MoonGrove", visit.World.ActiveScene);
    }

    /// <summary>
    /// Every slice holds 50 of the given kind, so the result does not depend on the draw. Only the
    /// price can move the wheel coins: 3000 stay after a free turn, 2700 after a paid one.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Diamond, true, false, 3000)]
    [InlineData(RewardType.Diamond, false, true, 2700)]
    [InlineData(RewardType.Shield, false, true, 2700)]
    public void A_prize_of_another_kind_pays_nothing_whatever_the_turn_cost(RewardType kind, bool free, bool paid, int wheelCoins)
    {
        using var visit = new WheelVisit(WheelVisit.SetupText(Enumerable.Repeat(50, 16), kind.ToString(), free, paid));
        WheelScore.coins = 0;
        visit.Tap(free ? visit.Ui.spinBtnFree! : visit.Ui.spinBtnPaid!);
        visit.StepUntilRest();
        Assert.Equal(0f, WheelScore.coins);
        Assert.Equal(wheelCoins, visit.Ui.Coins);
        // Diamond has an icon of its own, while Shield is shown with the general prize icon.
        Assert.Equal("wheel/icon-" + (kind == RewardType.Diamond ? "diamond" : "prize"), visit.Wheel.chunkSlices[0].iconSpRend!.Sprite!.Key);
    }

    [Fact]
    public void A_free_turn_only_wheel_offers_its_free_button_again_after_each_spin()
    {
        // With paid turns off there is no countdown: the free turn is the only kind and must come
        // back after each rest, or the wheel would be dead after one spin.
        using var visit = new WheelVisit(WheelVisit.SetupText(Enumerable.Repeat(50, 16), paid: false));
        var ui = visit.Ui;
        Assert.Equal(TurnType.FreeOnly, ui.spinTurnType);
        Assert.False(ui.spinBtnPaid!.SceneObject.ActiveSelf || ui.spinTimer!.SceneObject.ActiveSelf);
        visit.Host.PressKey(Key.Space);
        Assert.True(visit.Wheel.spinning);
        Assert.False(ui.spinBtnFree!.SceneObject.ActiveSelf);
        visit.StepUntilRest();
        Assert.Equal(50f, WheelScore.coins);
        Assert.True(ui.spinBtnFree.Interactable);
    }

    [Fact]
    public void A_clock_turned_back_two_days_shows_the_days_in_the_hours_of_the_countdown()
    {
        using var visit = new WheelVisit();
        // The stored start now lies two days ahead, so the wait is 48 hours plus the usual 30
        // minutes. The hours must show the total, since a clock-style hour would drop the days and
        // read 0:30:00.
        visit.Game.Clock.Advance(TimeSpan.FromDays(-2));
        visit.Host.Step();
        Assert.Equal("Next Free Spin: 48:30:00", visit.Ui.spinTimer!.timerText!.Text);
    }

    /// <summary>
    /// An unreadable time counts as due, while a missing one or one far in the future starts a
    /// fresh half hour. Without the last rule a stored year 9999 would lock the free turn for good.
    /// </summary>
    [Theory]
    [InlineData("31 minutes ago", true, null)]
    [InlineData("not a date", true, null)]
    [InlineData("10 minutes ago", false, "Next Free Spin: 0:20:00")]
    [InlineData("absent", false, "Next Free Spin: 0:30:00")]
    [InlineData("in the year 9999", false, "Next Free Spin: 0:30:00")]
    public void The_free_turn_comes_thirty_minutes_after_the_stored_time(string stored, bool dueAtOnce, string? countdown)
    {
        // A second clock gives the time to store before the visit exists. It works because a new
        // ManualClock starts at the same moment as the one in the visit's game.
        var clock = new ManualClock();
        DateTime now = clock.Now;
        using var visit = new WheelVisit(beforeLoad: s =>
        {
            string? text = stored switch
            {
                "31 minutes ago" => now.AddMinutes(-31).ToString("o", CultureInfo.InvariantCulture),
                "10 minutes ago" => now.AddMinutes(-10).ToString("o", CultureInfo.InvariantCulture),
                "not a date" => "yesterday-ish",
                "in the year 9999" => new DateTime(9999, 1, 1).ToString("o", CultureInfo.InvariantCulture),
                _ => null,
            };
            // For "absent" nothing is written, which is a different case from a text that cannot
            // be read.
            if (text is not null) s.SetString(SpinTurnTimer.TimerKey, text);
        });
        var ui = visit.Ui;
        Assert.Equal(dueAtOnce, WheelVisit.Offered(ui.spinBtnFree));
        Assert.Equal(!dueAtOnce, ui.spinBtnPaid!.SceneObject.ActiveSelf);
        Assert.Equal(!dueAtOnce, ui.spinTimer!.SceneObject.ActiveSelf);
        if (countdown is not null)
        {
            Assert.Equal(countdown, ui.spinTimer.timerText!.Text);
            // The clock moves by exactly what the countdown showed, so the turn must be due at
            // zero and not a second later.
            visit.Game.Clock.Advance(TimeSpan.FromMinutes(stored == "10 minutes ago" ? 20 : 30));
            visit.Host.Step();
            Assert.True(WheelVisit.Offered(ui.spinBtnFree));
            Assert.False(ui.spinTimer.SceneObject.ActiveSelf);
        }

        // The free turn is taken; the countdown comes back, 30 minutes from when the turn came due, and stays.
        visit.Host.Step(4);
        visit.Tap(ui.spinBtnFree!);
        // The free turn costs nothing, so the starting coins are unchanged until the prize.
        Assert.Equal(3000, ui.Coins);
        visit.StepUntilRest();
        visit.Game.Clock.Advance(TimeSpan.FromSeconds(5));
        visit.Host.Step();
        Assert.True(ui.spinTimer.SceneObject.ActiveSelf);
        Assert.False(ui.spinBtnFree!.SceneObject.ActiveSelf);
        // Thirty minutes less the five seconds advanced: the spin's own frames do not move the
        // clock. The "31 minutes ago" case reads the same, so its new wait does not run from the
        // old stored time.
        Assert.Equal("Next Free Spin: 0:29:55", ui.spinTimer.timerText!.Text);
        Assert.True(WheelVisit.Offered(ui.spinBtnPaid));
    }

    [Fact]
    public void A_pause_stores_the_wheel_coins_and_the_free_turn_time_and_the_next_visit_reads_them()
    {
        var at = new ManualClock().Now.AddMinutes(-5);
        using var visit = new WheelVisit(beforeLoad: s => s.SetString(SpinTurnTimer.TimerKey, at.ToString("o", CultureInfo.InvariantCulture)));
        visit.Tap(visit.Ui.spinBtnPaid!);
        visit.StepUntilRest();
        int coins = visit.Ui.Coins;
        // Pausing is what writes the values, so it has to come before the restart, which opens a
        // new game on the same store.
        visit.World.Pause(true);

        using var next = visit.Game.Restart();
        next.Host.LoadScene("demo");
        next.Host.Step();
        var ui = next.World.FindComponent<UIManager>()!;
        Assert.Equal(coins, ui.Coins);
        // Despite its name, nextFreeTurn holds the time the wait is counted from: stored five
        // minutes ago, it leaves 25 minutes. The "o" format keeps every tick, so exact equality
        // holds.
        Assert.Equal(at, ui.spinTimer!.nextFreeTurn);
        Assert.Equal("Next Free Spin: 0:25:00", ui.spinTimer.timerText!.Text);
    }
}
