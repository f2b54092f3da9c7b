using Drovana.Game.Rules;
using Drovana.Game.Scenes;
using Drovana.Game.Slot;
using Drovana.Game.Slot.Machines;
using Drovana.Game.Tests.Slot;
using Drovana.Simulation;

namespace Drovana.Game.Tests.Rules;

/// <summary>
/// A machine with other rule values than the shipped one: the headless game and the simulator's player both follow
/// them, because both read them from the machine and call the same rules.
/// </summary>
public class MachineRulesTests
{
    /// <summary>The offer after 10 requests with 4 picks, big wins above 50 bets per line, and a new profile just
    /// before the pick game, so the first bonus of a run is played in the slot scene.</summary>
    private static readonly MachineRules Other = Machines.MoonGrove.Rules with
    {
        BonusOfferSpins = 10,
        GrantedPicks = 4,
        BigWinFactor = 50,
        FirstBonusGame = BonusGames.Lineup.Count,
    };

    [Fact]
    public void The_game_offers_the_bonus_from_the_tenth_request_with_four_picks_and_calls_wins_above_50_bets_big()
    {
        using var scene = new SlotScene(seed: 5, machine: Machines.MoonGrove with { Rules = Other });
        var slots = scene.Slots;
        var profile = scene.Profile;
        var offer = slots.BonusSpinPanel!;
        Assert.Equal(10, profile.progress.nextBonus);
        int requests = 0, bigBelowShipped = 0, smallWins = 0;
        bool lastReelSpinning = false;

        while (!offer.ActiveSelf)
        {
            Assert.True(requests < 200, "the offer never came");
            if (!slots.spinning && profile.progress.scattersLeft == 0 && !profile.inBonusGame)
            {
                scene.Tap(ButtonInfo.FunctionType.Spin);
                requests++;
            }
            else scene.Host.Step();

            bool spinning = slots.reelInfo[4].spinning;
            if (lastReelSpinning && !spinning)
            {
                // The last reel has just stopped: the rules decide the banner and the offer.
                float times = slots.linesInfo.lineInfo.Sum(l => l.winningValue) / slots.BetPerLine;
                Assert.Equal(times > 50, slots.displayWinningEffects);
                Assert.Equal(times == 0 && requests >= 10, offer.ActiveSelf);
                if (times > 50 && times <= 200) bigBelowShipped++;
                if (times > 0 && times <= 50) smallWins++;
            }
            lastReelSpinning = spinning;
        }
        Assert.True(bigBelowShipped > 0 && smallWins > 0, $"{bigBelowShipped} big wins under 200, {smallWins} small wins");
        Assert.False(profile.inBonusGame);

        scene.Tap(scene.PanelButton(offer, "Play"));
        scene.Host.StepSeconds(3.7f);
        Assert.Equal(4, slots.picks);
        Assert.Equal("4", slots.bonusInfo.bonusAmountText!.Text);
        float before = profile.coins, prizes = 0;
        for (int chest = 0; chest < 4; chest++)
        {
            scene.Host.Tap(scene.PointOfChest(chest));
            prizes += slots.bonusInfo.bonusItemInfo[chest].@object!.GetComponent<BonusObjectValue>()!.Value;
        }
        Assert.Equal(0, slots.picks);
        scene.Host.StepSeconds(4);
        Assert.False(profile.inBonusGame);
        Assert.Equal(before + prizes, profile.coins);
    }

    [Fact]
    public void The_simulators_player_offers_from_the_tenth_request_with_four_picks_and_counts_wins_above_50_bets_big()
    {
        var model = MachineModel.Of(Machines.MoonGrove with { Rules = Other });
        var tally = new Tally(model.Types.Length);
        var player = new SlotPlayer(model, model.LineCount, betIndex: 0, seed: 11, tally, faithful: false);
        float betPerLine = model.BetAmounts[0];
        int requests = 0;
        long offers = 0, bigBelowShipped = 0, waitedForBanner = 0;
        var offeredPickGames = new List<double>();

        for (int spin = 0; spin < 50_000; spin++)
        {
            var before = Snapshot.Of(tally);
            (int level, bool bannerDue) = (player.Level, player.LevelBannerDue);
            player.Play(1);
            var d = Snapshot.Of(tally) - before;
            requests++;
            if (d.FreeSpins == 0)
            {
                // A paid spin without a series: its line win and its own line bonus decide the offer, unless the
                // level-up banner (of a level reached now or waiting) shows instead; the line win alone the big win.
                double times = d.LineWin / betPerLine;
                bool banner = (bannerDue || player.Level > level) && !player.LevelBannerDue;
                bool due = times == 0 && d.LineBonuses == 0 && requests >= 10;
                Assert.Equal(due && !banner, d.Offers == 1);
                if (due && banner) waitedForBanner++;
                Assert.Equal(times > 50, d.BigWins == 1);
                if (times > 50 && times <= 200) bigBelowShipped++;
            }
            if (d.Offers == 1 && d.PickGames == 1) offeredPickGames.Add(d.PickWin / betPerLine);
            if (d.Offers == 1) requests = 0;
            offers += d.Offers;
        }

        Assert.True(offers > 1000 && bigBelowShipped > 1000 && waitedForBanner > 10,
            $"{offers} offers, {bigBelowShipped} big wins under 200, {waitedForBanner} offers waited for the level-up banner");
        // The player opens chests blind, so an offered pick game pays four times the mean prize on average.
        double fourPicks = 4 * Machines.MoonGrove.PickPrizes.Average();
        Assert.InRange(offeredPickGames.Average(), fourPicks * 0.95, fourPicks * 1.05);
    }

    /// <summary>The tally's counts that one paid spin changes.</summary>
    private readonly record struct Snapshot(long FreeSpins, double LineWin, long Offers, long LineBonuses, long BigWins,
        long PickGames, double PickWin)
    {
        public static Snapshot Of(Tally t) => new(t.FreeSpins, t.BaseLineWin, t.OfferBonusTriggers, t.LineBonusTriggers,
            t.BigWins, t.BonusGames[BonusGames.Lineup.PositionOf(BonusGames.Pick) - 1], t.PickWin);

        public static Snapshot operator -(Snapshot a, Snapshot b) => new(a.FreeSpins - b.FreeSpins, a.LineWin - b.LineWin,
            a.Offers - b.Offers, a.LineBonuses - b.LineBonuses, a.BigWins - b.BigWins, a.PickGames - b.PickGames,
            a.PickWin - b.PickWin);
    }
}
