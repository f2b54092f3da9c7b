/*
 * Checks that PrizeShuffle.Arrange, which works in place, leaves no prize at its old index and
 * loses none.
 */
using Drovana.Engine;
using Drovana.Game.Rules;

namespace Drovana.Game.Tests.Rules;

public class PrizeShuffleTests
{
    [Fact]
    public void The_rearrangement_moves_every_prize_away_from_its_object_and_keeps_the_prizes()
    {
        var random = new Xoshiro256(4);
        // The values are distinct, so an unchanged value at an index means an unmoved prize.
        float[] prizes = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12];
        for (int game = 0; game < 1000; game++)
        {
            var before = (float[])prizes.Clone();
            PrizeShuffle.Arrange(ref random, prizes);
            for (int i = 0; i < prizes.Length; i++)
                Assert.NotEqual(before[i], prizes[i]);
            Assert.Equal(before.Order(), prizes.Order());
        }
    }

    [Fact]
    public void A_single_prize_stays_where_it_is()
    {
        // One prize has nowhere else to go, so the rule that each prize moves cannot apply.
        var random = new Xoshiro256(4);
        float[] prizes = [7];
        PrizeShuffle.Arrange(ref random, prizes);
        Assert.Equal([7f], prizes);
    }
}
