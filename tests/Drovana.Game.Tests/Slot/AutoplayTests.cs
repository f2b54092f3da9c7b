using Drovana.Engine;
using Drovana.Game.Slot;
using Drovana.Game.Tests.Flow;

namespace Drovana.Game.Tests.Slot;

public class AutoplayTests
{
    /// <summary>A slot where nothing interrupts a run by itself: no bonus offer and no double-payout offer fall due.</summary>
    private static SlotScene QuietScene(ulong seed = 7)
    {
        var scene = new SlotScene(seed);
        scene.Profile.progress.nextBonus = int.MaxValue;
        scene.Profile.doubleWinEnabled = false;
        return scene;
    }

    /// <summary>Steps a run to its end; returns the paid spins it started.</summary>
    private static int RunToEnd(SlotScene scene, float maxSeconds = 3600)
    {
        int paid = 0, frames = (int)(maxSeconds * 60);
        bool was = scene.Slots.spinning;
        while (scene.Slots.autoplay.Running && frames-- > 0)
        {
            scene.Host.Step();
            if (scene.Slots.spinning && !was && !scene.Profile.progress.scatterSpinning) paid++;
            was = scene.Slots.spinning;
        }
        return paid;
    }

    [Fact]
    public void A_run_chosen_on_the_panel_spins_exactly_that_many_times_and_counts_down_on_the_spin_button()
    {
        using var scene = QuietScene();
        var slots = scene.Slots;
        slots.autoplay.StopOnFeature = false;
        float coins = scene.Profile.coins;
        scene.Tap(ButtonInfo.FunctionType.Autoplay);
        Assert.True(slots.AutoplayPanel!.ActiveSelf);
        scene.Tap(scene.PanelButton(slots.AutoplayPanel, "25 Spins"));
        Assert.False(slots.AutoplayPanel.ActiveSelf);
        scene.Host.Step();
        Assert.True(slots.spinning);
        Assert.True(slots.autoplayBadge!.ActiveInHierarchy);
        Assert.Equal("24", slots.autoplayCounter!.Text);

        int paid = 1 + RunToEnd(scene);

        Assert.Equal(25, paid);
        Assert.False(slots.autoplayBadge.ActiveSelf);
        scene.Host.StepSeconds(5);
        Assert.False(slots.spinning);
        Assert.Equal(scene.Profile.progress.counterBonus, paid);
        Assert.True(scene.Profile.coins != coins);
    }

    public static TheoryData<string, string> Conditions() => new()
    {
        // condition, what the info line says after "Autoplay stopped: "
        { "feature", "a feature started" },
        { "big win", "a win over 10x bet" },
        { "balance limit", "balance under " },
        { "out of money", "a panel opened" },
        { "double payout offer", "a panel opened" },
        { "departure", "a bonus game started" },
        { "focus loss", "the window lost focus" },
        { "space", "you pressed STOP" },
        { "spin click", "you pressed STOP" },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void A_run_stops_on_each_condition_says_why_and_answers_no_prompt(string condition, string why)
    {
        using var scene = QuietScene();
        var slots = scene.Slots;
        var profile = scene.Profile;
        var run = slots.autoplay;
        run.StopOnFeature = condition == "feature";
        switch (condition)
        {
            case "feature":
                slots.SetScatterFrequency();
                break;
            case "big win":
                run.StopOnWinOver = 10;
                break;
            case "balance limit":
                run.StopBelowBalance = profile.coins - 5 * slots.GetTotalBet();
                break;
            case "out of money":
                profile.SetBalance(90);
                slots.lineCount = 1;
                break;
            case "double payout offer":
                profile.doubleWinEnabled = true;
                profile.counterDoubleWin = 0;
                profile.nextDoubleWinPopup = 3;
                break;
        }
        slots.StartAutoplay(500);
        switch (condition)
        {
            case "departure":
                foreach (var game in new[] { "demo", "memorygame_main", "demoDice", "HorseRaceGame" })
                    MiniGameStub.Register(scene.World, game, _ => { });
                scene.Host.StepSeconds(3);
                scene.StepUntilStopped();
                profile.progress.bonusGame = 1;
                slots.tempBonusState = 3;
                slots.CallBonus();
                break;
            case "focus loss":
                scene.Host.StepSeconds(3);
                scene.World.Pause(true);
                break;
            case "space":
                scene.Host.StepSeconds(3);
                scene.Host.PressKey(Key.Space);
                break;
            case "spin click":
                scene.Host.StepSeconds(3);
                scene.Tap(ButtonInfo.FunctionType.Spin);
                break;
        }
        RunToEnd(scene);

        Assert.False(run.Running);
        Assert.False(slots.autoplayBadge!.ActiveSelf);
        Assert.Equal("MoonGrove", scene.World.ActiveScene);
        Assert.StartsWith("Autoplay stopped: " + why, slots.InfoNote);
        if (condition != "feature" && condition != "departure")
            Assert.Equal(slots.InfoNote, slots.infoWord!.GetComponent<BitmapText>()!.Text);
        switch (condition)
        {
            case "feature":
                Assert.True(profile.progress.scattersLeft > 0 || profile.inBonusGame || slots.tempBonusState > 0);
                break;
            case "big win":
                Assert.True(slots.totalPayout > 10 * slots.GetTotalBet());
                break;
            case "balance limit":
                Assert.True(profile.coins < run.StopBelowBalance);
                Assert.True(profile.coins >= 0);
                break;
            case "out of money":
                Assert.True(slots.isOutofMoney!.ActiveSelf);
                break;
            case "double payout offer":
                Assert.True(slots.DoubleWinPanel!.ActiveSelf);
                Assert.False(profile.doubleWinPayout);
                break;
            case "departure":
                Assert.True(profile.inExternalBonusGame);
                break;
        }
        // Left alone, nothing spins again by itself.
        float coins = profile.coins;
        scene.Host.StepSeconds(10);
        if (!profile.progress.scatterSpinning && profile.progress.scattersLeft == 0 && !profile.inBonusGame) Assert.Equal(coins, profile.coins);
    }

    [Fact]
    public void A_run_stopped_by_free_spins_keeps_its_reason_on_the_info_line_until_the_series_plate_covers_it()
    {
        using var scene = QuietScene();
        var slots = scene.Slots;
        var progress = scene.Profile.progress;
        slots.autoplay.StopOnFeature = true;
        slots.SetScatterFrequency();
        slots.StartAutoplay(500);
        RunToEnd(scene);
        Assert.True(progress.scattersLeft > 0, "the run stopped on free spins");
        var info = slots.infoWord!.GetComponent<BitmapText>()!;

        // Up to the first free spin the line shows why the run stopped; from then on the plate takes its place.
        while (!slots.spinning)
        {
            Assert.True(slots.infoWord.ActiveInHierarchy);
            Assert.Equal("Autoplay stopped: a feature started", info.Text);
            scene.Host.Step();
        }
        Assert.True(progress.scatterSpinning);
        Assert.True(slots.scatterObject!.ActiveSelf);
        Assert.False(slots.infoWord.ActiveSelf);

        // The series ends with the line back and the note gone.
        scene.Host.StepSeconds(600);
        Assert.Equal(0, progress.scattersLeft);
        Assert.True(slots.infoWord.ActiveSelf);
        Assert.Null(slots.InfoNote);
        Assert.False(slots.autoplay.Running);
    }

    [Fact]
    public void A_full_screen_ad_holds_a_run_which_goes_on_when_it_closes()
    {
        using var scene = QuietScene();
        var slots = scene.Slots;
        slots.autoplay.StopOnFeature = false;
        slots.StartAutoplay(50);
        scene.Host.StepSeconds(3);
        int left = slots.autoplay.Remaining;

        scene.World.Pause(true, forAd: true);
        Assert.True(scene.World.PausedForAd);
        scene.World.Pause(false);

        Assert.Equal(left, slots.autoplay.Remaining);
        Assert.Null(slots.InfoNote);
        scene.Host.StepSeconds(10);
        Assert.True(slots.autoplay.Remaining < left, "the run went on after the ad");
    }

    [Fact]
    public void A_run_never_spends_past_the_balance_and_stops_when_the_next_bet_cannot_be_paid()
    {
        using var scene = QuietScene();
        var slots = scene.Slots;
        scene.Profile.SetBalance(slots.GetTotalBet() - 1);
        int counter = scene.Profile.progress.counterBonus;
        slots.StartAutoplay(10);
        scene.Host.Step();
        Assert.False(slots.autoplay.Running);
        Assert.False(slots.spinning);
        Assert.Equal(slots.GetTotalBet() - 1, scene.Profile.coins);
        Assert.Equal(counter, scene.Profile.progress.counterBonus);
        Assert.Equal("Autoplay stopped: not enough coins for " + VantorSlots.Grouped(slots.GetTotalBet()), slots.InfoNote);
    }

    [Fact]
    public void The_autoplay_panel_does_not_open_while_the_reels_spin_and_its_choices_step_round()
    {
        using var scene = QuietScene();
        var slots = scene.Slots;
        // Space sets the reels going, so the first press of A is refused and the same key works
        // once they stop.
        scene.Host.PressKey(Key.Space);
        scene.Host.PressKey(Key.A);
        Assert.False(slots.AutoplayPanel!.ActiveSelf);
        scene.StepUntilStopped();
        scene.Host.PressKey(Key.A);
        Assert.True(slots.AutoplayPanel.ActiveSelf);
        var win = scene.PanelButton(slots.AutoplayPanel, "Big win");
        // The first tap lands on the second multiple, and the tap after the last one comes round
        // to 0, shown as OFF.
        foreach (float expected in AutoplayRun.WinMultiples.Skip(1).Append(0))
        {
            scene.Tap(win);
            Assert.Equal(expected, slots.autoplay.StopOnWinOver);
        }
        Assert.Equal("OFF", slots.autoplayWinText!.Text);
        scene.Tap(scene.PanelButton(slots.AutoplayPanel, "Close"));
        Assert.False(slots.AutoplayPanel.ActiveSelf);
        Assert.False(slots.autoplay.Running);
    }
}
