using Drovana.Simulation;
using Drovana.Engine;

namespace Drovana.Game.Tests.Simulation;

public class PickBonusTests
{
    [Theory]
    [InlineData(1, new[] { 5f, 10f, 20f })]
    [InlineData(2, new[] { 15f, 25f, 30f })]
    [InlineData(3, new[] { 35f })]
    public void Blind_picks_open_distinct_objects_worth_the_mean_prize_each(int picks, float[] possibleSums)
    {
        // Two picks can only give 5 + 10, 5 + 20 or 10 + 20; a sum of 10 or 40 would mean one
        // object was opened twice.
        float[] prizes = [5, 10, 20];
        int[] objects = [0, 1, 2];
        var random = new Xoshiro256(8);
        const int Games = 200_000;
        double sum = 0, sumSquared = 0;
        for (int g = 0; g < Games; g++)
        {
            float won = PickBonus.Play(ref random, prizes, objects, picks);
            Assert.Contains(won, possibleSums);
            sum += won;
            sumSquared += (double)won * won;
        }
        double expected = PickBonus.ExpectedValue(prizes, picks);
        Assert.Equal(picks * 35.0 / 3, expected, 9);
        double mean = sum / Games;
        // Three picks win 35 each time, so the variance is zero. Max keeps rounding from putting a
        // negative number under the root, and 1e-9 leaves room for the last digits.
        double error = 4 * Math.Sqrt(Math.Max(0, sumSquared / Games - mean * mean) / Games);
        Assert.InRange(mean, expected - error - 1e-9, expected + error + 1e-9);
    }

    [Fact]
    public void More_picks_than_objects_are_refused()
    {
        var random = new Xoshiro256(1);
        Assert.Throws<ArgumentOutOfRangeException>(() => PickBonus.Play(ref random, new float[3], new int[3], 4));
    }
}
