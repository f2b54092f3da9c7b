/*
 * Checks the respin chain and the figures built on it against independent calculations. On tiny
 * grids a recursive enumeration gives the chance of each final coin count, to compare with
 * RespinChain for each start count. On the sample feature the means are worked out again by hand
 * from one row of the chain.
 */
using Drovana.Game.Slot.HoldAndSpin;

namespace Drovana.Game.Tests.HoldAndSpin;

public class RespinChainTests
{
    /// <summary>The final-count law by enumerating every subset of the empty cells that can land on each respin.</summary>
    private static void Enumerate(int cells, int filled, int left, int respins, double p, double mass, double[] law)
    {
        int full = (1 << cells) - 1;
        if (filled == full || left == 0)
        {
            law[int.PopCount(filled)] += mass;
            return;
        }
        int empty = full & ~filled;
        // Subtracting one and masking steps down through the subsets of the empty cells: 101 is
        // followed by 100, 001 and 000. The empty subset, a respin without a landing, is handled
        // before the break, since one more step would wrap round to the full set.
        for (int landed = empty; ; landed = (landed - 1) & empty)
        {
            int count = int.PopCount(landed);
            double chance = Math.Pow(p, count) * Math.Pow(1 - p, int.PopCount(empty) - count);
            Enumerate(cells, filled | landed, count > 0 ? respins : left - 1, respins, p, mass * chance, law);
            if (landed == 0)
                break;
        }
    }

    [Theory]
    [InlineData(4, 2, 0.3)]
    [InlineData(5, 3, 0.15)]
    [InlineData(3, 1, 0.5)]
    [InlineData(4, 3, 0.0)]
    [InlineData(4, 3, 1.0)]
    public void The_chain_matches_every_landing_enumerated_on_a_tiny_grid(int cells, int respins, double p)
    {
        double[][] chain = RespinChain.FinalCounts(cells, respins, p);
        for (int start = 0; start <= cells; start++)
        {
            var law = new double[cells + 1];
            // The lowest bits mark the filled cells; which ones are filled does not matter,
            // because the law depends on their number alone.
            Enumerate(cells, (1 << start) - 1, respins, respins, p, 1, law);
            for (int k = 0; k <= cells; k++)
                Assert.True(Math.Abs(law[k] - chain[start][k]) < 1e-12, $"start {start}, final {k}: {chain[start][k]} vs {law[k]}");
        }
    }

    [Fact]
    public void Figures_weigh_each_start_by_its_window_chance()
    {
        var window = new double[16];
        window[0] = 0.9;
        window[6] = 0.07;
        window[15] = 0.03;
        HoldAndSpinFigures figures = HoldAndSpinMath.Figures(Sample.Feature, window);
        StartFigures six = figures.ByStart[0], full = figures.ByStart[^1];
        double[] law = RespinChain.FinalCounts(15, 3, 0.06)[6];
        Assert.Equal((6, 15), (six.StartCoins, full.StartCoins));
        Assert.Equal(Enumerable.Range(0, 16).Sum(k => k * law[k]), six.MeanFinalCoins, 12);
        // Final coins are worth 2.15 on average, and the chance of ending with all fifteen adds
        // the Grand's 1000.
        Assert.Equal(six.MeanFinalCoins * 2.15 + law[15] * 1000, six.MeanPay, 10);
        Assert.Equal((1.0, 15 * 2.15 + 1000), (full.FullChance, full.MeanPay));
        Assert.Equal(0.1, figures.TriggerChance, 14);
        Assert.Equal(0.07 * six.MeanPay + 0.03 * full.MeanPay, figures.PayPerSpin, 12);
        // The chances of starting with 6 and 15 coins sum to 0.1, and dividing by it turns a
        // per-spin chance into one per round.
        Assert.Equal((0.07 * six.FullChance + 0.03) / 0.1, figures.FullChancePerRound, 12);
    }
}
