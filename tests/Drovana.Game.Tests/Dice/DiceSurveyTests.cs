using Drovana.Game.Minigames.Dice;
using Drovana.Game.Scenes;
using Drovana.Simulation;

namespace Drovana.Game.Tests.Dice;

/// <summary>Tests that keep every core busy run on their own, so that the timed loopback tests beside them do not
/// starve.</summary>
[CollectionDefinition(nameof(AllCores), DisableParallelization = true)]
public sealed class AllCores;

/// <summary>The physics roller's throws as the simulator counts them.</summary>
[Collection(nameof(AllCores))]
[Trait("Category", "Slow")]
public class DiceSurveyTests
{
    /// <summary>Chi-square of 6 equally likely faces beyond which fairness is rejected at the 1 % level (5 degrees
    /// of freedom).</summary>
    private const double ChiSquareLimit = 15.09;

    private static double ChiSquare(IEnumerable<int> faces)
    {
        var counts = new int[7];
        int n = 0;
        foreach (int face in faces)
        {
            counts[face]++;
            n++;
        }
        double expected = n / 6.0;
        return counts.Skip(1).Sum(c => (c - expected) * (c - expected) / expected);
    }

    [Fact]
    public void Ten_thousand_seeded_throws_come_to_the_totals_the_simulator_counts_and_each_die_is_fair()
    {
        var throws = DiceSurvey.PlayMany(10_000);

        Assert.Equal(DiceOdds.MeasuredTotals, DiceSurvey.CountTotals(throws));
        Assert.InRange(ChiSquare(throws.Select(t => t.First)), 0, ChiSquareLimit);
        Assert.InRange(ChiSquare(throws.Select(t => t.Second)), 0, ChiSquareLimit);
        double mean = throws.Average(t => t.Total) * 1000;
        Assert.Equal(mean, DiceOdds.MeasuredPrize, 6);
        Assert.Equal(mean, BonusGames.Dice.Prize!.Value.ExpectedCoins, 6);
    }

    [Fact]
    public void A_thousand_seeded_throws_all_come_to_rest_flat_within_ten_seconds_nudged_ones_too()
    {
        var throws = DiceSurvey.PlayMany(1000);

        Assert.All(throws, t =>
        {
            Assert.True(t.Rested && t.Frames <= 10 * 60, $"a throw took {t.Frames} frames");
            Assert.InRange(t.First, 1, 6);
            Assert.InRange(t.Second, 1, 6);
            // Within 10° of flat, as the roller requires before it calls a die at rest.
            Assert.True(t.Flatness > 0.985f, $"a die rests cocked ({t.Flatness})");
        });
        // Some throws leave a die cocked against the other or a wall; the nudge settles them too.
        Assert.Contains(throws, t => t.Nudges > 0);
    }
}
