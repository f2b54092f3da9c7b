/*
 * Checks that money and progress survive a kill at any of several moments: during a spin, a
 * free-spin series, a double-up, a level-up or a pick game. A test either writes an interrupted
 * state through beforeLoad, or plays up to a point and calls AfterKill to start again on what was
 * saved. OnDisk reads the settings file afresh, so assertions see what was really written and not
 * what the running scene holds in memory. The recurring rule is that an open item is paid once at
 * the next start and its key is then removed, so a later start finds nothing to pay.
 */
using System.Globalization;
using Drovana.Engine;
using Drovana.Game.History;
using Drovana.Game.Profile;
using Drovana.Game.Slot;

namespace Drovana.Game.Tests.Slot;

/// <summary>A spin is on the disk from its press; a start after a kill settles what the killed run left open.</summary>
public class CommittedSpinTests
{
    /// <summary>The settings file as a new run reads it: what a kill left there.</summary>
    private static SettingsStore OnDisk(SlotScene scene) =>
        new(Path.Combine(scene.Game.DataDir, DataDirectory.SettingsFileName), new Log());

    [Fact]
    public void The_press_writes_the_debit_and_the_drawn_outcome_before_the_reels_move_and_the_stop_clears_it()
    {
        using var scene = new SlotScene();
        var slots = scene.Slots;
        // No frame is stepped between this call and the read of the disk, so all that is found
        // there was written within the press itself.
        slots.Spin(slots.GetTotalBet());

        var disk = OnDisk(scene);
        Assert.True(slots.spinning);
        Assert.Equal(1000 - slots.GetTotalBet(), ProfileKeys.Coins.Read(disk));
        // A new profile has no experience, and a spin earns as much as it bets.
        Assert.Equal(slots.GetTotalBet(), ProfileKeys.Experience.Read(disk));
        Assert.True(CommittedSpin.TryDecode(ProfileKeys.CommittedSpin.Read(disk), out var spin));
        // A line's winningValue can be negative, so such lines count as zero in the sum.
        Assert.Equal(slots.linesInfo.lineInfo.Sum(l => Math.Max(0, l.winningValue)), spin.Win, 3);
        Assert.Equal((false, slots.BetPerLine, slots.lineCount), (spin.Free, spin.BetPerLine, spin.Lines));

        scene.StepUntilStopped();
        // The file is read again, because the stop has changed it since the press.
        disk = OnDisk(scene);
        Assert.False(ProfileKeys.CommittedSpin.In(disk));
        Assert.Equal(scene.Profile.coins, ProfileKeys.Coins.Read(disk));
    }

    /// <summary>Each case: the spin left open, the series on disk (spins left, won so far), then what the start must
    /// leave: the balance, the spins left, the series' total and what the info line says was paid.</summary>
    public static TheoryData<CommittedSpin, int, float, float, int, float, string> Unsettled => new()
    {
        // a paid spin with its win
        { new CommittedSpin(false, 1, 40, 125, 0, 0, SpinTrigger.None), 0, 0, 1125, 0, 0, "125" },
        // a paid spin that won free spins: the series starts
        { new CommittedSpin(false, 1, 40, 8, 3, 0, SpinTrigger.FreeSpins), 0, 0, 1008, 3, 0, "8" },
        // a free spin in the middle of a series: its win joins the series' total
        { new CommittedSpin(true, 1, 40, 30, 0, 0, SpinTrigger.None), 2, 50, 1000, 2, 80, "0" },
        // the last free spin of a series: the series is paid
        { new CommittedSpin(true, 1, 40, 30, 0, 0, SpinTrigger.None), 0, 50, 1080, 0, 0, "80" },
    };

    /// <summary>
    /// Each case starts from 1000 coins. In the last one the series had won 50 and the open spin
    /// adds 30, so 80 is paid, the balance becomes 1080 and the running total returns to 0. While
    /// spins remain, as in the third case, the win only joins the total and the balance stays put.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unsettled))]
    public void A_start_settles_a_spin_the_last_run_left_open_and_says_what_it_paid(CommittedSpin spin, int left, float won,
        float coins, int leftAfter, float wonAfter, string paid)
    {
        using var scene = new SlotScene(beforeLoad: store =>
        {
            ProfileKeys.Coins.Write(store, 1000);
            ProfileKeys.CommittedSpin.Write(store, spin.Encode());
            // A free spin exists only within a series, so the flag follows the spin's kind.
            ProfileKeys.ScatterSpinning.Write(store, spin.Free);
            ProfileKeys.ScattersLeft.Write(store, left);
            ProfileKeys.TotalFreeCoins.Write(store, won);
        });
        var profile = scene.Profile;
        Assert.Equal((coins, leftAfter, wonAfter), (profile.coins, profile.progress.scattersLeft, profile.progress.totalFreeCoins));
        // The series goes on exactly when spins are left, including one that the settled spin has
        // just won.
        Assert.Equal(leftAfter > 0, profile.progress.scatterSpinning);
        Assert.Equal(VantorSlots.LastSpinPaidText + " " + paid, scene.Slots.infoWord!.GetComponent<BitmapText>()!.Text);
        var history = scene.Slots.history!;
        // Only the paid spin gets an entry of its own, but the win of either kind counts in the
        // profile's total.
        Assert.Equal(spin.Free ? 0 : 1, history.Entries.Count);
        Assert.Equal(spin.Win, history.Profile.CoinsWon);

        var disk = OnDisk(scene);
        // The settled state is already saved with the open spin removed, so another kill now would
        // not pay it twice.
        Assert.False(ProfileKeys.CommittedSpin.In(disk));
        Assert.Equal((coins, leftAfter), (ProfileKeys.Coins.Read(disk), ProfileKeys.ScattersLeft.Read(disk)));
    }

    [Fact]
    public void A_spin_left_open_that_brought_a_bonus_starts_it_at_the_next_start()
    {
        using var scene = new SlotScene(beforeLoad: store =>
        {
            ProfileKeys.Coins.Write(store, 1000);
            ProfileKeys.BonusGame.Write(store, 5); // the pick game comes next
            // The spin won no coins but brought three picks, so the bonus is the only thing left
            // to settle.
            ProfileKeys.CommittedSpin.Write(store, new CommittedSpin(false, 1, 40, 0, 0, 3, SpinTrigger.BonusGame).Encode());
        });
        // A single frame after loading is enough for the bonus to begin, with no tap from the
        // player.
        scene.Host.Step();
        Assert.True(scene.Profile.inBonusGame);
        Assert.Equal(3, scene.Slots.picks);
        Assert.Equal(1, scene.Slots.history!.Profile.BonusGames);
    }

    [Fact]
    public void A_free_spin_series_resumes_where_it_stood_and_each_free_spin_is_on_disk_with_the_series()
    {
        using var scene = new SlotScene(beforeLoad: store =>
        {
            ProfileKeys.ScatterSpinning.Write(store, true);
            ProfileKeys.ScattersLeft.Write(store, 2);
            ProfileKeys.TotalFreeCoins.Write(store, 70);
        });
        var profile = scene.Profile;
        Assert.True(profile.progress.scatterSpinning);
        // The series resumes by itself; the limit of 600 frames makes a series that stays still
        // fail at the next assertion.
        for (int frame = 0; frame < 600 && !scene.Slots.spinning; frame++) scene.Host.Step();
        Assert.True(scene.Slots.spinning);

        var disk = OnDisk(scene);
        // The count drops from 2 to 1 as the spin starts. If it dropped only at the stop, a kill
        // in between would grant the spin again.
        Assert.Equal(1, ProfileKeys.ScattersLeft.Read(disk));
        Assert.True(CommittedSpin.TryDecode(ProfileKeys.CommittedSpin.Read(disk), out var spin));
        Assert.True(spin.Free);
        Assert.Equal(1000, ProfileKeys.Coins.Read(disk)); // a free spin costs nothing
    }

    [Fact]
    public void A_double_up_guess_is_on_disk_when_made_and_a_restart_pays_the_stake_as_it_stood()
    {
        using var scene = new SlotScene();
        {
            var slots = scene.Slots;
            scene.Profile.jokerBr = 2;
            scene.Profile.winDoubleBet = true;
            slots.totalPayout = 50;
            // The stake leaves the balance for the table: 1000 - 50 = 950, with the 50 stored
            // under its own key so that it is not lost in a kill.
            slots.Double();
            scene.Host.Step();
            var disk = OnDisk(scene);
            Assert.Equal((950f, 50f), (ProfileKeys.Coins.Read(disk), ProfileKeys.DoubleUpStake.Read(disk)));

            var cards = scene.World.FindComponent<Drovana.Game.Minigames.Cards.CardGame>()!;
            // The joker doubles the stake from 50 to 100 and uses up one of the two held. Both
            // must reach the disk together, or a restart could return the joker and keep its gain.
            cards.Joker();
            disk = OnDisk(scene);
            Assert.Equal((100f, 1), (ProfileKeys.DoubleUpStake.Read(disk), ProfileKeys.JokerBr.Read(disk)));
        }
        // Killed at the table: the next start pays the stake as the joker left it, and the history counts it.
        using var next = scene.AfterKill();
        // 950 left after the stake, plus the 100 on the table.
        Assert.Equal(1050, next.Profile.coins);
        Assert.Equal(1, next.Profile.jokerBr);
        Assert.False(ProfileKeys.DoubleUpStake.In(next.World.Store));
        Assert.Equal(50, next.Slots.history!.Profile.DoubleUpNet); // 50 out to the table, 100 back
    }

    [Fact]
    public void After_a_start_that_paid_a_stake_left_at_the_card_table_the_player_can_spin()
    {
        using var scene = new SlotScene(beforeLoad: store =>
        {
            ProfileKeys.Coins.Write(store, 1000);
            ProfileKeys.DoubleUpStake.Write(store, 15);
        });
        // The stake of 15 is paid as the scene loads, before any frame is stepped.
        Assert.Equal(1015, scene.Profile.coins);
        scene.Host.Step(30);
        // A stake found at the start must not leave the controls locked as if the card table were
        // still open.
        scene.Host.PressKey(Key.Space);
        Assert.True(scene.Slots.spinning);
    }

    [Fact]
    public void A_records_file_one_write_behind_the_balance_takes_the_write_from_the_settings_file()
    {
        using var scene = new SlotScene();
        var records = Path.Combine(scene.Game.DataDir, DataDirectory.RecordsFileName);
        scene.Slots.Spin(scene.Slots.GetTotalBet());
        scene.StepUntilStopped();
        // The kill came between the two writes of the stop: the records file never got it.
        File.Delete(records);
        using var next = scene.AfterKill();
        var history = next.Slots.history!;
        // With the records file gone, this spin can only have come from the copy kept in the
        // settings file.
        Assert.Equal(1, history.Profile.Spins);
        Assert.Single(history.Entries);
        // The start also writes the recovered totals back, so the records file is level with the
        // balance again.
        Assert.True(SpinTotals.TryDecode(new SettingsStore(records, new Log()).GetString(SpinHistory.TotalsKey), out var totals));
        Assert.Equal(1, totals.Spins);
    }

    [Fact]
    public void A_level_reached_by_a_spin_killed_before_its_banner_is_rewarded_at_the_next_start()
    {
        using var scene = new SlotScene(beforeLoad: store =>
        {
            ProfileKeys.Coins.Write(store, 1000);
            ProfileKeys.Level.Write(store, 1);
            // The bet of 40 lifts this to 1030, past the 1000 needed, so the level is reached with
            // the press itself.
            ProfileKeys.Experience.Write(store, 990);
            ProfileKeys.ExperienceToLevel.Write(store, 1000);
        });
        scene.Slots.Spin(scene.Slots.GetTotalBet());
        // The outcome is random, so its win is read from the disk to work out the balance expected
        // later.
        Assert.True(CommittedSpin.TryDecode(ProfileKeys.CommittedSpin.Read(OnDisk(scene)), out var spin));

        using var next = scene.AfterKill();
        next.Host.StepSeconds(2);
        Assert.Equal(2, next.Profile.level);
        // The bet of 40 was taken at the press; the start adds the spin's win and the reward for
        // level 2, which is 100 * 2.
        Assert.Equal(1000 - 40 + spin.Win + 200, next.Profile.coins, 3);
        Assert.Equal(spin.Win + 200, next.Slots.history!.Profile.CoinsWon);
        // Once the reward is paid its marker must go, or the next start would pay it again.
        Assert.False(ProfileKeys.LevelRewardDue.In(next.World.Store));
    }

    /// <summary>Each case: the chests opened before the kill (of three picks), and what the info line then adds.</summary>
    [Theory]
    [InlineData(0, ", 3 picks lost")]
    [InlineData(1, ", 2 picks lost")]
    [InlineData(3, "")]
    public void A_pick_game_cut_short_by_a_kill_pays_the_chests_opened_once_at_the_next_start(int opened, string lost)
    {
        using var scene = new SlotScene(beforeLoad: store => ProfileKeys.Coins.Write(store, 1000));
        scene.StartPickGame(3);
        for (int i = 0; i < opened; i++) scene.Host.Tap(scene.PointOfChest(i));
        float won = scene.Slots.bonusWinnings;
        Assert.Equal(opened > 0, won > 0);
        // Opened chests do not touch the balance while the game runs, so their value is still owed
        // when the kill comes.
        Assert.Equal(1000, scene.Profile.coins);

        using var next = scene.AfterKill();
        // The value of the opened chests is paid at the start and the game is not resumed. Picks
        // not yet used are lost: 3 - 1 = 2 in the second case, and with all three used the line
        // says nothing of them.
        Assert.Equal(1000 + won, next.Profile.coins);
        Assert.Equal(won, next.Slots.history!.Profile.CoinsWon);
        Assert.False(next.Profile.inBonusGame);
        Assert.Equal(VantorSlots.LastPickGamePaidText + " " + won.ToString("G7", CultureInfo.InvariantCulture) + lost,
            next.Slots.infoWord!.GetComponent<BitmapText>()!.Text);
        Assert.Equal(1000 + won, ProfileKeys.Coins.Read(OnDisk(next)));

        // A second restart shows that the payment was made once: the balance stays where the first
        // one left it.
        using var third = next.AfterKill();
        Assert.Equal(1000 + won, third.Profile.coins);
    }

    [Fact]
    public void A_pick_game_played_to_its_end_leaves_nothing_for_the_next_start_to_pay()
    {
        using var scene = new SlotScene(beforeLoad: store => ProfileKeys.Coins.Write(store, 1000));
        scene.StartPickGame(1);
        scene.Host.Tap(scene.PointOfChest(0));
        float won = scene.Slots.bonusWinnings;
        // The loop leaves the game time to finish and pay by itself, and stops after 600 frames at
        // the latest.
        for (int frame = 0; frame < 600 && scene.Profile.inBonusGame; frame++) scene.Host.Step();
        Assert.False(scene.Profile.inBonusGame);
        Assert.Equal(1000 + won, ProfileKeys.Coins.Read(OnDisk(scene)));

        using var next = scene.AfterKill();
        // The winnings were already in the saved balance, so the start must add nothing to the
        // coins or to the history.
        Assert.Equal(1000 + won, next.Profile.coins);
        Assert.Equal(won, next.Slots.history!.Profile.CoinsWon);
    }
}
