using Drovana.Engine;
using Drovana.Game.Slot;

namespace Drovana.Game.Tests.Slot;

public class TurboTests
{
    /// <summary>What a run of paid spins came to: the balance, the experience (the bets) and every spin's win.</summary>
    private sealed record Ledger(float Coins, float Experience, int Paid, string Wins);

    /// <summary>
    /// Plays <paramref name="spins"/> paid spins by autoplay, with features not stopping the run; the player picks the
    /// pick game's chests in order. The scatter is made common so that free-spin series come often. With <paramref name="slam"/> every spin is slammed by Space, which also ends the
    /// run, and the player starts a new run for the spins still to go.
    /// </summary>
    private static Ledger Play(int spins, bool turbo, bool slam)
    {
        // The slot alone: the external bonus games' visits are no part of what turbo changes.
        using var scene = new SlotScene(23, frameTime: 1f / 30f).WithoutBonusScenes();
        var slots = scene.Slots;
        var profile = scene.Profile;
        profile.SetBalance(1_000_000);
        profile.progress.nextBonus = int.MaxValue;
        profile.doubleWinEnabled = false;
        slots.autoplay.StopOnFeature = false;
        // Common scatters, so that free-spin series (slammed too) come often.
        slots.SetScatterFrequency();
        if (turbo) slots.Turbo();
        var wins = new System.Text.StringBuilder();
        int paid = 0;
        bool was = false;
        for (int frame = 0; frame < 2_000_000; frame++)
        {
            bool idle = !slots.spinning && profile is { progress: { scattersLeft: 0, scatterSpinning: false }, inBonusGame: false } &&
                        slots.tempBonusState == 0;
            if (paid == spins && idle && !slots.autoplay.Running) break;
            if (!slots.autoplay.Running && idle && paid < spins) slots.StartAutoplay(spins - paid);
            if (profile.inBonusGame && slots.picks > 0 && frame % 10 == 0) PickNext(scene);
            if (slam && slots.spinning && was)
            {
                scene.World.Input.PressKey(Key.Space);
                scene.Host.Step();
                scene.World.Input.ReleaseKey(Key.Space);
            }
            else scene.Host.Step();
            if (slots.spinning && !was && !profile.progress.scatterSpinning) paid++;
            if (!slots.spinning && was) wins.Append(slots.totalPayout).Append(' ');
            was = slots.spinning;
        }
        Assert.Equal(spins, paid);
        return new Ledger(profile.coins, profile.experience, paid, wins.ToString());
    }

    private static void PickNext(SlotScene scene)
    {
        var items = scene.Slots.bonusInfo.bonusItemInfo;
        for (int i = 0; i < items.Length; i++)
        {
            if (items[i].@object?.GetComponent<BonusObjectValue>() is not { displayValue: false }) continue;
            scene.Host.Tap(scene.PointOfChest(i));
            return;
        }
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void A_thousand_autoplay_spins_in_turbo_with_slam_stops_come_to_the_same_ledger_as_without()
    {
        var plain = Play(1000, turbo: false, slam: false);
        var quick = Play(1000, turbo: true, slam: true);
        Assert.Equal(plain, quick);
        Assert.NotEqual(1_000_000, plain.Coins);
    }

    [Fact]
    public void Space_while_the_reels_turn_stops_them_all_at_once_on_the_outcome_chosen_at_the_start()
    {
        using var scene = new SlotScene();
        var slots = scene.Slots;
        scene.Host.PressKey(Key.Space);
        float coins = scene.Profile.coins;
        int counter = scene.Profile.progress.counterBonus;
        var window = slots.faceIcons.ToArray();
        float decided = slots.linesInfo.lineInfo.Sum(l => l.winningValue);
        scene.Host.StepSeconds(0.1f);
        Assert.Contains(slots.reelInfo, r => r.spinning);

        scene.Host.PressKey(Key.Space);

        Assert.False(slots.spinning);
        Assert.All(slots.reelInfo, r => Assert.False(r.spinning));
        Assert.Equal(window, slots.faceIcons);
        Assert.Equal(counter + 1, scene.Profile.progress.counterBonus);
        Assert.Equal(coins + decided, scene.Profile.coins);
        // The reels ease back onto their targets.
        scene.Host.StepSeconds(2);
        Assert.All(slots.reelInfo, r => Assert.Equal(r.targetPosition, r.reel!.Transform.Position.Y, 3));
    }

    [Fact]
    public void Turbo_reaches_the_last_stop_in_under_half_the_normal_time()
    {
        static int Frames(bool turbo)
        {
            using var scene = new SlotScene();
            if (turbo) scene.Host.PressKey(Key.T);
            scene.Host.PressKey(Key.Space);
            return scene.StepUntilStopped();
        }
        int normal = Frames(false), quick = Frames(true);
        Assert.InRange(quick, 1, normal / 2 - 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Turbo_shows_the_winning_lines_for_one_pass_only(bool turbo)
    {
        using var scene = new SlotScene();
        var slots = scene.Slots;
        if (turbo) slots.Turbo();
        for (int i = 0; i < 200 && slots.totalPayout == 0; i++)
        {
            scene.Host.PressKey(Key.Space);
            scene.StepUntilStopped();
        }
        Assert.True(slots.displayWinningLine);
        int winners = slots.linesInfo.lineInfo.Count(l => l.winner);
        scene.Host.StepSeconds(winners + 0.1f);
        Assert.Equal(!turbo, slots.displayWinningLine);
        if (turbo) Assert.All(slots.linesInfo.lineInfo, l => Assert.False(l.lineParent!.ActiveSelf));
    }

    [Fact]
    public void A_click_during_the_big_win_banner_finishes_the_banner_and_the_count_up()
    {
        using var scene = new SlotScene();
        var slots = scene.Slots;
        var profile = scene.Profile;
        profile.AddCoins(5000, true, 1);
        slots.StartRoutine(slots.ShowBigWin(5000));
        scene.Host.StepSeconds(0.2f);
        Assert.True(slots.bigWin!.ActiveSelf);
        Assert.True(profile.fluxCoins < profile.coins);

        // A press on the reels, away from every button.
        var reels = slots.GetComponent<Camera>()!.WorldToScreenPoint(slots.reelInfo[2].reel!.Transform.Position with { Y = 1.5f });
        scene.Host.Tap(new System.Numerics.Vector2(reels.X, reels.Y));

        Assert.False(slots.bigWin.ActiveSelf);
        Assert.Equal(profile.coins, profile.fluxCoins);
        Assert.False(slots.spinning);
    }
}
