/*
 * Checks the figures ExactRtp computes against independent results. The slow tests run a long
 * seeded simulation and require its averages and rates to lie within four standard errors of the
 * exact values, through AssertWithin for money and AssertRate for chances. The quick ones
 * enumerate all windows of a small machine with the payout kernel, or compare exact figures under
 * different boosts.
 */
using Drovana.Game.Slot;
using Drovana.Game.Slot.Machines;
using Drovana.Simulation;

namespace Drovana.Game.Tests.Simulation;

public class ExactRtpTests
{
    /// <summary>
    /// Paid spins in one run; the hold-and-spin test uses four times as many.
    /// </summary>
    private const long Spins = 1_000_000;
    // Four standard errors: a seeded run far outside this means the model or the game is wrong, not bad luck.
    private const double Z = 4;

    /// <summary>
    /// Works from running sums, so no single spin has to be kept; n must be at least 2. Sums are in
    /// coins and exact is in units of the stake. With sum 10, squares 50 and n 5 the mean is 2, the
    /// variance (50 - 20) / 4 = 7.5 and the tolerance 4 * sqrt(1.5) = 4.9; a unit of 2 turns these
    /// into 1 and 2.45.
    /// </summary>
    private static void AssertWithin(double exact, double sum, double sumSquared, double n, double unit, string what)
    {
        double mean = sum / n;
        double variance = (sumSquared - n * mean * mean) / (n - 1);
        double error = Z * Math.Sqrt(variance / n);
        Assert.True(Math.Abs(mean / unit - exact) <= error / unit,
            $"{what}: simulated {mean / unit:0.00000} vs exact {exact:0.00000}, tolerance {error / unit:0.00000}");
    }

    [Theory]
    [InlineData(Boost.None, 40, false)]
    [InlineData(Boost.None, 40, true)]
    [InlineData(Boost.Double, 10, false)]
    [InlineData(Boost.MoreScatter, 10, false)]
    [InlineData(Boost.MoreBonus, 25, false)]
    [Trait("Category", "Slow")]
    public void Exact_figures_lie_inside_a_long_seeded_run(Boost boost, int lines, bool faithful)
    {
        MachineModel model = MachineModel.Of(Machines.MoonGrove, boost);
        var options = new SimulationOptions
        {
            Spins = Spins, Lines = lines, Threads = 4, Seed = 20261223, Boost = boost, Faithful = faithful,
        };
        Tally t = SimulationRun.RunToEnd(model, options);
        ExactFigures exact = ExactRtp.Compute(model, lines);
        // The stake is the first bet amount on each line. The options name no bet, so this has to
        // be the bet the simulation plays with.
        double totalBet = lines * model.BetAmounts[0];

        AssertWithin(exact.LineRtp, t.BaseLineWin, t.SumLineSquared, t.PaidSpins, totalBet, "line RTP");
        AssertWithin(exact.GameRtp, t.SumGameReturn, t.SumGameReturnSquared, t.PaidSpins, totalBet, "game RTP");
        double p = exact.TriggerProbability;
        // Standard error of a proportion: for p = 0.01 over 1,000,000 spins it is about 0.0001,
        // which allows 0.0004 either way.
        double triggerError = Z * Math.Sqrt(p * (1 - p) / t.PaidSpins);
        Assert.InRange(t.SeriesStarted / (double)t.PaidSpins, p - triggerError, p + triggerError);
    }

    /// <summary>CoralCove (5 × 3) with its hold-and-spin round, its windows sampled or its strips rebuilt as the game
    /// does: every component, the hit frequency, the feature's chance and its full grids against the exact
    /// figures.</summary>
    [Theory]
    [InlineData(Boost.None, 25, false)]
    [InlineData(Boost.None, 25, true)]
    [InlineData(Boost.Double, 10, false)]
    [Trait("Category", "Slow")]
    public void The_hold_and_spin_machine_s_exact_figures_lie_inside_a_long_seeded_run(Boost boost, int lines, bool faithful)
    {
        MachineModel model = MachineModel.Of(Machines.CoralCove, boost);
        var options = new SimulationOptions
        {
            Spins = 4 * Spins, Lines = lines, Threads = 4, Seed = 20270105, Boost = boost, Faithful = faithful,
        };
        Tally t = SimulationRun.RunToEnd(model, options);
        ExactFigures exact = ExactRtp.Compute(model, lines);
        var feature = exact.HoldAndSpin!;
        double totalBet = lines * model.BetAmounts[0];

        AssertWithin(exact.LineRtp, t.BaseLineWin, t.SumLineSquared, t.PaidSpins, totalBet, "line RTP");
        AssertWithin(exact.FreeSpinRtp, t.FreeSpinWin, t.SumFreeSquared, t.PaidSpins, totalBet, "free-spin RTP");
        AssertWithin(exact.HoldAndSpinRtp, t.HoldAndSpinWin, t.SumHoldAndSpinSquared, t.PaidSpins, totalBet, "hold-and-spin RTP");
        AssertWithin(exact.GameRtp, t.SumGameReturn, t.SumGameReturnSquared, t.PaidSpins, totalBet, "game RTP");
        AssertRate(exact.TriggerProbability, t.SeriesStarted, t.PaidSpins, "free spins triggered");
        AssertRate(exact.LineHitFrequency!.Value, t.LineHits, t.PaidSpins, "line hit frequency");
        AssertRate(feature.TriggerChance, t.HoldAndSpinRounds, t.PaidSpins, "hold and spin started");
        // The trials are the rounds played, not the paid spins, because this chance is given per
        // round.
        AssertRate(feature.FullChancePerRound, t.HoldAndSpinFull, t.HoldAndSpinRounds, "full grid per round");
        // Rates alone could pass with no event at all: at p = 0.00001 over 100,000 trials the
        // tolerance is about 0.00004, wider than p itself.
        Assert.True(t.HoldAndSpinFull > 0 && t.Jackpots.All(j => j > 0), "every jackpot came up");
    }

    /// <summary>
    /// The tolerance shrinks to zero when p is 0 or 1, so such a rate must be met exactly. There
    /// must be at least one trial.
    /// </summary>
    private static void AssertRate(double p, long events, long trials, string what)
    {
        double error = Z * Math.Sqrt(p * (1 - p) / trials);
        Assert.True(Math.Abs(events / (double)trials - p) <= error, $"{what}: {events} in {trials} vs exact {p:0.000000}");
    }

    /// <summary>A small machine with a one-cell wild, 3 reels of 2 rows, its 4^6 windows enumerated and each
    /// evaluated by the kernel: the chance that a line pays is the exact hit frequency, from left and from right.</summary>
    [Theory]
    [InlineData(PayoutOrder.fromLeft)]
    [InlineData(PayoutOrder.fromRight)]
    public void The_exact_hit_frequency_is_the_share_of_paying_windows_enumerated(PayoutOrder order)
    {
        SymbolDefinition[] coral = [.. Machines.CoralCove.Symbols];
        // The with expression makes a changed copy, so the shared CoralCove definition stays as it
        // is for other tests.
        SlotMachine small = Machines.CoralCove with
        {
            Grid = new GridLayout(3, 2),
            IconsPerReel = 4,
            IconsPerReelDifference = 1,
            Symbols = [coral[0], coral[7], coral[10], coral[12] with { XTwo = 0 }],
            StackedWild = new WildGroup(3, 1),
            Order = order,
            Lines = [new(0, 0, 0), new(1, 1, 1), new(0, 1, 0), new(1, 0, 0)],
            FreeSpins = [0, 0, 0, 5, 5, 5, 5],
            HoldAndSpin = null,
        };
        MachineModel model = MachineModel.Of(small);
        // Weights, not yet probabilities: they add up to 2, so symbol 0 has a chance of 1/2 per
        // cell and the others 1/6 each.
        double[] q = [1, 1 / 3.0, 1 / 3.0, 1 / 3.0];
        double total = q.Sum(), hits = 0;
        var window = new int[6];
        var lines = new PayLines(small.Grid, model.LineCells);
        for (int w = 0; w < 4096; w++)
        {
            double p = 1;
            for (int c = 0; c < 6; c++)
            {
                // Each cell takes two bits of w. For w = 27, binary 01 10 11, cells 0, 1 and 2
                // hold symbols 3, 2 and 1 and the rest hold 0, with probability 1/6³ * 1/2³ =
                // 1/1728.
                window[c] = w >> (2 * c) & 3;
                p *= q[window[c]] / total;
            }
            // New result buffers for each window, one slot per line, keep one window's wins out of
            // the next.
            var result = PayoutKernel.EvaluateScalar(window, lines, 4, new PaySymbols(model.Types, model.Pays), order, 1f, 1f,
                new LineResults(new float[4], new bool[4], new int[4]));
            // A window adds its probability once, however many of its lines pay, because the
            // figure is the chance of any win.
            hits += result.LineWin > 0 ? p : 0;
        }
        Assert.Equal(hits, ExactRtp.Compute(model, 4).LineHitFrequency!.Value, 12);
        // Keeps the comparison from succeeding trivially with both sides at 0 or 1.
        Assert.InRange(hits, 0.05, 0.95);
        // Where a stacked wild ties the cells together it is not worked out.
        Assert.Null(ExactRtp.Compute(MachineModel.Of(Machines.MoonGrove), 40).LineHitFrequency);
    }

    [Fact]
    public void A_payout_boost_scales_the_exact_line_rtp_and_nothing_else()
    {
        ExactFigures plain = ExactRtp.Compute(MachineModel.Of(Machines.MoonGrove), 10);
        ExactFigures both = ExactRtp.Compute(MachineModel.Of(Machines.MoonGrove, Boost.Both), 10);
        Assert.Equal(6 * plain.LineRtp, both.LineRtp, 9);
        Assert.Equal(plain.AwardPerSpin, both.AwardPerSpin, 12);
        // Shows that the award does respond to a scatter boost, which gives the equality above its
        // meaning.
        Assert.True(ExactRtp.Compute(MachineModel.Of(Machines.MoonGrove, Boost.MoreScatter), 10).AwardPerSpin > plain.AwardPerSpin);
    }
}
