/*
 * Checks that feeding BonusRotation.Next its own result walks positions 1 to 5 in a circle.
 */
using Drovana.Game.Rules;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Tests.Rules;

public class BonusRotationTests
{
    [Fact]
    public void A_new_profile_meets_the_horse_race_first_then_the_pick_game_and_every_fifth_bonus_repeats()
    {
        var seen = new List<int>();
        int position = Machines.MoonGrove.Rules.FirstBonusGame;
        for (int i = 0; i < 7; i++) seen.Add(position = BonusRotation.Next(position));
        // The start position, 4, is not itself played: the first call gives 5, and the next wraps
        // to 1.
        Assert.Equal([5, 1, 2, 3, 4, 5, 1], seen);
    }
}
