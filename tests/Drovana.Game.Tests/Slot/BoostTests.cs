/*
 * Checks the timed boosts of the slot: more scatter, double payout and triple payout, with their
 * countdown texts, badges and panel. The tests grant a boost through the profile, the slot's
 * methods or its buttons, step game time to either side of its expected end, and compare flags and
 * display. Large frame times keep minutes of game time cheap, so the checks stand a little away
 * from the exact moment a boost ends. Triple payout suspends double payout while it runs, which
 * ties those two timers together.
 */
using Drovana.Game.Profile;
using Drovana.Game.Slot;

namespace Drovana.Game.Tests.Slot;

public class BoostTests
{
    /// <summary>
    /// Fractions are cut off, not rounded, so 59.9 stays at 00:59, and a timer that has run just
    /// below zero shows 00:00. 125.5 s gives 2 whole minutes and 5 s.
    /// </summary>
    [Theory]
    [InlineData(300f, "05:00")]
    [InlineData(59.9f, "00:59")]
    [InlineData(-0.01f, "00:00")]
    [InlineData(125.5f, "02:05")]
    public void Countdowns_show_minutes_and_seconds_with_two_digits(float seconds, string text) =>
        Assert.Equal(text, VantorSlots.Countdown(seconds));

    [Fact]
    public void Two_grants_of_more_scatter_keep_the_symbols_own_class_and_the_end_restores_it()
    {
        using var scene = new SlotScene(frameTime: 0.5f);
        var slots = scene.Slots;
        // Read before the first grant, since the grant overwrites it with Common.
        var own = slots.iconInfo[7].frequency;
        slots.SetMoreScatter();
        scene.Host.StepSeconds(60);
        // The second grant comes while the symbol is already Common. Saving the class again here
        // would store Common as its own and make the end restore the wrong one.
        slots.SetMoreScatter();
        Assert.Equal(IconInfo.Frequency.Common, slots.iconInfo[7].frequency);
        Assert.Equal((int)own, scene.Profile.progress.tempScatterFrequency);
        Assert.True(slots.scatterTimerObject!.ActiveSelf);
        // The boost lasts 120 s from the latest grant: it still runs after 119 s and is over at
        // 120.5 s. Had the first grant's clock counted on, it would have ended 60 s after the
        // second.
        scene.Host.StepSeconds(119);
        Assert.True(scene.Profile.progress.isMoreScatter);
        scene.Host.StepSeconds(1.5f);
        Assert.False(scene.Profile.progress.isMoreScatter);
        Assert.Equal(own, slots.iconInfo[7].frequency);
        Assert.False(slots.scatterTimerObject.ActiveSelf);
    }

    [Fact]
    public void Triple_payout_pauses_double_payout_which_resumes_with_its_time_left()
    {
        using var scene = new SlotScene(frameTime: 0.5f);
        var profile = scene.Profile;
        profile.SetDoubleWinPayout();
        scene.Host.StepSeconds(100);
        profile.TripleXBr = 1;
        scene.Slots.TriplexButton();
        // One second lets the triple payout take over before the remaining time is noted; from
        // then on the value must not change at all.
        scene.Host.StepSeconds(1);
        Assert.False(profile.doubleWinPayout);
        float left = profile.doubleWinPayoutTimer;
        scene.Host.StepSeconds(58);
        Assert.Equal(left, profile.doubleWinPayoutTimer);
        // 61 s in all since the activation, just past the triple payout's minute.
        scene.Host.StepSeconds(2);
        Assert.False(profile.tripleWinPayout);
        Assert.True(profile.doubleWinPayout);
        Assert.True(scene.Slots.doubleWinIdicator!.ActiveSelf);
    }

    [Fact]
    public void The_triple_button_opens_its_panel_whose_button_spends_an_activation_and_counts_a_minute_down()
    {
        // Two activations are stored before the scene loads, so the badge has to show them from
        // the start and one is left after use.
        using var scene = new SlotScene(frameTime: 0.5f, beforeLoad: store => ProfileKeys.TripleXBr.Write(store, 2));
        var slots = scene.Slots;
        var profile = scene.Profile;
        var triple = slots.TripleX!;
        Assert.Equal("2", slots.TripleBrText!.Text);
        Assert.False(slots.TripleTimerText!.SceneObject.ActiveSelf);
        Assert.True(slots.animatorTripleX!.IsPlaying("TripleX"));

        scene.Tap(triple);
        Assert.True(slots.TriplePayoutPanel!.ActiveSelf);
        scene.Tap(slots.TripleXButton!);
        Assert.True(profile.tripleWinPayout);
        Assert.False(slots.TriplePayoutPanel.ActiveSelf);
        Assert.Equal("1", slots.TripleBrText.Text);
        Assert.Same(slots.TriplexTimer[1], slots.TripleButtonImage!.Sprite);
        Assert.False(slots.animatorTripleX.IsPlaying());

        scene.Host.StepSeconds(1);
        Assert.Equal("00:59", slots.TripleTimerText.Text);
        Assert.True(slots.TripleTimerText.SceneObject.ActiveSelf);
        // While the boost runs a tap on the button does not open the panel, so no second
        // activation can be spent from it.
        scene.Tap(triple);
        Assert.False(slots.TriplePayoutPanel.ActiveSelf);

        scene.Host.StepSeconds(60);
        Assert.False(profile.tripleWinPayout);
        Assert.False(slots.TripleTimerText.SceneObject.ActiveSelf);
        Assert.Same(slots.TriplexTimer[0], slots.TripleButtonImage.Sprite);
        scene.Tap(triple);
        Assert.True(slots.TriplePayoutPanel.ActiveSelf);
    }

    [Fact]
    public void The_triple_button_pulses_only_with_an_activation_to_spend_which_every_new_level_brings_and_its_panel_says_so()
    {
        using var scene = new SlotScene(frameTime: 0.05f);
        var slots = scene.Slots;
        var profile = scene.Profile;
        Assert.Equal(0, profile.TripleXBr);
        Assert.False(slots.animatorTripleX!.SceneObject.ActiveSelf || slots.animatorTripleX.IsPlaying());
        // Opened by a direct call, because the panel must explain itself even with nothing to
        // spend.
        slots.TriplePayoutOn();
        Assert.Contains("You hold 0 activations; every new level brings one more", slots.triplePanelText!.Text);
        slots.TriplePayoutQuit();

        profile.SetExperience(profile.experienceToLevel - 1);
        scene.Tap(ButtonInfo.FunctionType.Spin);
        // The outcome is left as drawn, since the activation comes with the level whether the spin
        // wins or loses.
        scene.StepUntilStopped();
        scene.Host.StepSeconds(1.5f);
        Assert.Equal(1, profile.TripleXBr);
        Assert.True(slots.animatorTripleX.SceneObject.ActiveSelf && slots.animatorTripleX.IsPlaying("TripleX"));
        Assert.Equal("1", slots.TripleBrText!.Text);
    }

    [Fact]
    public void A_running_double_payout_shows_its_time_left_under_its_badge()
    {
        using var scene = new SlotScene(frameTime: 0.5f);
        scene.Profile.SetDoubleWinPayout();
        scene.Host.StepSeconds(10);
        Assert.True(scene.Slots.doubleWinIdicator!.ActiveSelf);
        // Double payout starts at 300 s, so 290 s are left after ten.
        Assert.Equal("04:50", scene.Slots.doubleWinTimerText!.Text);
    }
}
