using System.Collections.Immutable;
using Drovana.Engine;

namespace Drovana.Game.Minigames.Dice;

/// <summary>What the physics dice come to, as measured from seeded throws of the roller the scene uses.</summary>
public static class DiceOdds
{
    /// <summary>What throws 1 to 10,000 came to, by total from 0 to 12 (the simulator's dice survey reproduces it).</summary>
    public static readonly ImmutableArray<int> MeasuredTotals = [0, 0, 262, 578, 836, 1116, 1420, 1657, 1354, 1132, 810, 532, 303];

    /// <summary>The dice roll's mean prize over <see cref="MeasuredTotals"/>, in coins.</summary>
    public static double MeasuredPrize =>
        (double)MeasuredTotals.Select((count, total) => (long)count * total).Sum() * IDiceRoller.ValueMultiplier / MeasuredTotals.Sum();
}
