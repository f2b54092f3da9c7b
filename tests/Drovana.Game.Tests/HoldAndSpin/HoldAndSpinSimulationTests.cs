/*
 * Compares averages over many simulated rounds with the figures HoldAndSpinMath computes. Play
 * picks a start count, scatters that many coins, runs the round to its end and sums the results,
 * which Check then tests one by one. The seeds are fixed, so a run repeats the same rounds.
 */
using Drovana.Engine;
using Drovana.Game.Slot.HoldAndSpin;

namespace Drovana.Game.Tests.HoldAndSpin;

/// <summary>Seeded rounds played by the round itself against the exact figures: each mean within 4.5 standard errors.</summary>
public class HoldAndSpinSimulationTests
{
    private static void Check(string what, double sum, double squares, int n, double exact)
    {
        // The variance is the mean of the squares less the square of the mean. With 10 full grids
        // in 100 rounds the mean is 0.1 and the error sqrt(0.09 / 100) = 0.03, so the exact figure
        // may lie up to 0.135 away.
        double mean = sum / n, error = Math.Sqrt((squares / n - mean * mean) / n);
        Assert.True(Math.Abs(mean - exact) <= 4.5 * error, $"{what}: simulated {mean} ± {error}, exact {exact}");
    }

    private static void Play(HoldAndSpinFeature feature, double[] window, int rounds, ulong seed)
    {
        HoldAndSpinFigures figures = HoldAndSpinMath.Figures(feature, window);
        var random = new Xoshiro256(seed);
        var cells = new Coin?[feature.CellCount];
        var landed = new Landing[feature.CellCount];
        double pay = 0, paySquares = 0, full = 0, coins = 0, coinSquares = 0;
        for (int round = 0; round < rounds; round++)
        {
            // A start count from the window's law given a trigger, its coins in random cells.
            double u = random.Value() * figures.TriggerChance;
            // The lambda lowers u by each start's chance until it drops below zero. With chances
            // 0.5 for six coins and 0.25 for seven, u = 0.6 becomes 0.1, then -0.15, and picks
            // seven. If rounding leaves u at or above zero to the end, the last start is taken.
            StartFigures start = figures.ByStart.FirstOrDefault(s => (u -= window[s.StartCoins]) < 0) ?? figures.ByStart[^1];
            Array.Clear(cells);
            for (int placed = 0; placed < start.StartCoins;)
            {
                int cell = random.Range(0, cells.Length);
                // An occupied cell is drawn again without counting, so the coins end up in
                // distinct cells.
                if (cells[cell].HasValue)
                    continue;
                cells[cell] = feature.DrawCoin(ref random);
                placed++;
            }
            var play = HoldAndSpinRound.Start(feature, cells);
            while (!play.IsOver)
                play.Respin(ref random, landed);
            pay += play.Pays;
            paySquares += play.Pays * play.Pays;
            full += play.IsFull ? 1 : 0;
            coins += play.Coins;
            coinSquares += play.Coins * play.Coins;
        }
        Check("pay per round", pay, paySquares, rounds, figures.PayPerRound);
        // A full grid counts as 1 and any other as 0, so the sum of squares equals the sum.
        Check("full grids", full, full, rounds, figures.FullChancePerRound);
        double meanCoins = figures.ByStart.Sum(s => window[s.StartCoins] * s.MeanFinalCoins) / figures.TriggerChance;
        Check("final coins", coins, coinSquares, rounds, meanCoins);
        double meanSquare = figures.MeanSquarePayPerSpin / figures.TriggerChance;
        // No fourth powers are summed, so there is no standard error for the mean square, and a
        // flat 5% tolerance applies instead.
        Assert.True(Math.Abs(paySquares / rounds - meanSquare) < 0.05 * meanSquare, $"pay's mean square: simulated {paySquares / rounds}, exact {meanSquare}");
    }

    /// <summary>A trigger mix that reaches every start count.</summary>
    private static double[] Mix(int cells) =>
        Enumerable.Range(0, cells + 1).Select(n => n >= 6 ? Math.Pow(0.5, n - 5) : 0.0).ToArray();

    [Fact]
    public void Seeded_rounds_agree_with_the_chain()
    {
        Play(Sample.Feature, Mix(15), 200_000, 2027);
        Play(Sample.Feature with { LandChance = 0.25 }, Mix(15), 100_000, 2028);
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void Many_seeded_rounds_agree_with_the_chain()
    {
        Play(Sample.Feature, Mix(15), 20_000_000, 7);
        Play(Sample.Feature with { LandChance = 0.12, Respins = 2 }, Mix(15), 5_000_000, 8);
    }
}
