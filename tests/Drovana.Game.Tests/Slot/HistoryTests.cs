/*
 * Tests the record of past spins: what is stored when the reels stop, how the list is capped,
 * saved and reloaded, and how the totals are encoded. Some tests play a full SlotScene, while
 * others attach SpinHistory alone to a GameWorld and feed it directly. Time comes from a clock the
 * tests advance by hand, so the stored times can be compared exactly.
 */
using Drovana.Engine;
using Drovana.Game.History;
using Drovana.Game.Slot;

namespace Drovana.Game.Tests.Slot;

public class HistoryTests
{
    /// <summary>
    /// Attaches the component, which loads what the records store holds at that moment. Entries a
    /// test wants to be found must be written before this call.
    /// </summary>
    private static SpinHistory History(GameWorld game) => game.World.CreateObject("Profile").AddComponent<SpinHistory>();

    [Fact]
    public void Each_paid_spin_is_kept_at_its_stop_with_the_clock_the_bet_the_lines_and_the_win_and_shown_from_the_menu()
    {
        using var scene = new SlotScene();
        var slots = scene.Slots;
        slots.DecreaseLines();
        slots.IncreaseBet();
        // Twelve spins, so that the view, with ten entries to a page, needs a second page.
        for (int i = 0; i < 12; i++)
        {
            scene.Game.Clock.Advance(TimeSpan.FromMinutes(1));
            // A pick game or a series of free spins, should one come, plays out before the next paid spin.
            while (scene.Profile.inBonusGame || scene.Profile.progress.scatterSpinning || slots.spinning)
                if (scene.Profile.inBonusGame && slots.picks > 0) slots.ClickBonus(scene.PointOfChest(0));
                else scene.Host.Step();
            slots.BonusSpinPanel!.SetActive(false);
            // Read only after any bonus has played out, since its wins would change the balance
            // too.
            float coins = scene.Profile.coins;
            slots.Spin(slots.GetTotalBet());
            Assert.Equal(coins - 39 * slots.BetPerLine, scene.Profile.coins, 3);
            scene.StepUntilStopped();

            var last = slots.history!.Entries[^1];
            Assert.Equal(i + 1, slots.history.Entries.Count);
            Assert.Equal((scene.Game.Clock.Now, slots.BetPerLine, 39), (last.Time, last.BetPerLine, last.Lines));
            if (!scene.Profile.progress.scatterSpinning) Assert.Equal(slots.totalPayout, last.Win);
        }
        var session = slots.history!.Session;
        Assert.Equal((12, 12 * 39 * slots.BetPerLine), (session.Spins, session.CoinsBet));
        // Free spins count in the session but get no entry of their own, so the entries need add
        // up to CoinsWon only when none was played.
        if (session.FreeSpins == 0) Assert.Equal(slots.history.Entries.Sum(e => e.Win), session.CoinsWon, 3);

        scene.Tap(ButtonInfo.FunctionType.MenuOn);
        scene.Host.Step();
        scene.Tap(scene.PanelButton(slots.MenuPanel!, "History"));
        scene.Host.Step();
        Assert.True(slots.HistoryPanel!.ActiveSelf);
        Assert.False(slots.MenuPanel!.ActiveSelf);
        var view = slots.HistoryPanel.GetComponent<HistoryView>()!;
        Assert.Equal("1-10 of 12", view.pageText!.Text);
        Assert.Equal("12", view.totals[0].Session.Text);
        // Entries run from oldest to newest while the view starts with the newest, so its first
        // row shows the last entry.
        Assert.Equal(slots.history.Entries[^1].Time.ToString("dd MMM HH:mm", System.Globalization.CultureInfo.InvariantCulture),
            view.rows[0][0].Text);
        scene.Tap(scene.PanelButton(slots.HistoryPanel, "Older"));
        scene.Host.Step();
        Assert.Equal("11-12 of 12", view.pageText.Text);
        // Entries 11 and 12 fill two rows; the third must be blank and not keep its text from the
        // page before.
        Assert.Equal("", view.rows[2][0].Text);
        scene.Host.PressKey(Key.Escape);
        Assert.False(slots.HistoryPanel.ActiveSelf);
    }

    [Fact]
    public void The_history_keeps_the_newest_hundred_spins_in_order_never_more_on_disk_and_after_a_restart()
    {
        using var game = new GameWorld();
        var history = History(game);
        for (int i = 0; i < 130; i++)
        {
            game.Clock.Advance(TimeSpan.FromSeconds(5));
            history.SpinStopped(1 + i % 3, 40, i % 4 == 0 ? i : 0, free: false, i % 10 == 0 ? SpinTrigger.FreeSpins : SpinTrigger.None);
        }
        // A free spin and a bonus game only raise the totals. The list below still ends with the
        // last paid spin.
        history.SpinStopped(0, 40, 25, free: true, SpinTrigger.None);
        history.BonusGameStarted();

        Assert.Equal(SpinHistory.Capacity, history.Entries.Count);
        // Of spins 0 to 129 the newest hundred are 30 to 129. The clock had moved 31 times by spin
        // 30, so the first entry lies 155 seconds after the start.
        Assert.Equal(ManualClock.Start.AddSeconds(5 * 31), history.Entries[0].Time);
        Assert.Equal(Enumerable.Range(30, 100).Select(i => i % 4 == 0 ? (float)i : 0), history.Entries.Select(e => e.Win));
        // A second store opened on the same file shows what was really written. The keys go from 0
        // to 99 and do not grow with the number of spins.
        var onDisk = new SettingsStore(Path.Combine(game.DataDir, DataDirectory.RecordsFileName), new Log());
        Assert.True(onDisk.HasKey(SpinHistory.EntryKey(99)));
        Assert.False(onDisk.HasKey(SpinHistory.EntryKey(100)));

        using var next = game.Restart();
        var again = History(next);
        Assert.Equal(history.Entries, again.Entries);
        Assert.Equal(history.Profile.Encode(), again.Profile.Encode());
        // 130 paid spins, with the free spin counted apart. The lasting totals survive the
        // restart, whereas the session starts again from zero.
        Assert.Equal((131 - 1, 1, 1), (again.Profile.Spins, again.Profile.FreeSpins, again.Profile.BonusGames));
        Assert.Equal(0, again.Session.Spins);
    }

    /// <summary>
    /// The second text has a header and an entry line, yet it must be put aside whole like the
    /// first, without its entry being taken over.
    /// </summary>
    [Theory]
    [InlineData("not a records file at all\n")]
    [InlineData("drovana-settings 2\ns\tHistory.0\t1;1;40;0;0\nend\t1\t00000000\n")]
    public void A_damaged_history_file_is_put_aside_and_the_game_starts_with_an_empty_history(string damaged)
    {
        var dir = Directory.CreateTempSubdirectory("drovana-test-").FullName;
        var file = Path.Combine(dir, DataDirectory.RecordsFileName);
        File.WriteAllText(file, damaged);
        // The damaged file has to be in the directory before the scene opens it.
        using var scene = new SlotScene(dataDir: dir);

        Assert.Equal(damaged, File.ReadAllText(file + ".bad"));
        Assert.Empty(scene.Slots.history!.Entries);
        scene.Slots.Spin(scene.Slots.GetTotalBet());
        scene.StepUntilStopped();
        Assert.Single(scene.Slots.history.Entries);
        Assert.True(new SettingsStore(file, new Log()).HasKey(SpinHistory.EntryKey(0)));
    }

    [Fact]
    public void An_entry_that_does_not_read_back_is_dropped_with_a_warning_and_the_rest_close_up()
    {
        using var game = new GameWorld();
        var good = new SpinRecord(ManualClock.Start, 2, 40, 10, SpinTrigger.BigWin).Encode();
        game.Records.SetString(SpinHistory.EntryKey(0), good);
        game.Records.SetString(SpinHistory.EntryKey(1), "1;NaN;40;0;0");
        game.Records.SetString(SpinHistory.EntryKey(2), good);

        var history = History(game);

        Assert.Equal(2, history.Entries.Count);
        Assert.Contains("warning: history: entry 1 does not read; dropped", game.Log.Lines);
        // The two good entries now sit at keys 0 and 1, so the third key must be gone from the
        // store, or it would come back as a duplicate at the next load.
        Assert.False(game.Records.HasKey(SpinHistory.EntryKey(2)));
    }

    [Fact]
    public void Totals_with_counts_past_the_32_bit_range_load_and_count_on_and_totals_of_the_older_six_fields_still_load()
    {
        // Only six fields: the missing DoubleUpNet reads as 0. The spin count is the largest
        // 32-bit int, so the paid spin added next takes it to 2147483648, which an int could not
        // hold.
        Assert.True(SpinTotals.TryDecode("2147483647;40;5;5;4294967296;3", out var totals));
        totals.AddPaidSpin(40, 0);
        Assert.Equal((2147483648L, 4294967296L, 0.0), (totals.Spins, totals.FreeSpins, totals.DoubleUpNet));
        Assert.True(SpinTotals.TryDecode(totals.Encode(), out var again));
        Assert.Equal(totals.Encode(), again.Encode());
        Assert.False(SpinTotals.TryDecode("1;40;5;5;0;0;NaN", out _));
    }
}
