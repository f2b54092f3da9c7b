using System.Globalization;
using Drovana.Engine;
using Drovana.Game.Minigames.Memory;
using Drovana.Game.Minigames.Wheel;

namespace Drovana.App.Simulation;

/// <summary>A bonus game played in its own scene, counted at its expected prize in coins (independent of the bet).</summary>
public sealed record ExternalGame(string Name, double ExpectedPrize, string Assumption)
{
    /// <summary>The external games by rotation position 2 to 5.</summary>
    public static readonly IReadOnlyList<ExternalGame> Rotation =
    [
        new("fortune wheel", ShippedWheel.ExpectedCoinPrize(),
            "one turn of the shipped FortuneWheelSetup: the slice is uniform over the whole-number spin, so the prize " +
            "is the mean of its 16 coin prizes; a paid turn's price is wheel coins, and its prize replaces it in the " +
            "hand-off"),
        Memory(MemoryOdds.For(MemoryKind.Shipped.Length)),
        new("dice roll", DiceSurvey.MeasuredPrize,
            "1000 per pip on the two dice, whose totals are measured from 10,000 seeded throws of the physics roller " +
            "(2 to 12: " + string.Join(", ", DiceSurvey.MeasuredTotals.Skip(2)) + "); fair dice would average 7000"),
        new("horse race", 1000 * (10 + 5 + 2 + 1 + 1 + 1) / 6.0,
            "stake 1000, the player's horse finishes in each of the six places with equal chance: 10, 5, 2, 1, 1, 1 " +
            "times the stake"),
    ];

    /// <summary>The wheel's setup as the game ships it.</summary>
    private static SpinWheelSetup ShippedWheel => SpinWheelSetup.Load(ResourceFolder.Shipped, new Log());

    /// <summary>The memory match as shipped, its cards turned blind: each kind completes its triple first with the
    /// exact chance the odds give, so the prize expected is that chance times the sum of the kinds' values.</summary>
    private static ExternalGame Memory(MemoryOdds odds)
    {
        var values = MemoryKind.Shipped.Select(k => k.Value).ToArray();
        return new("memory match", odds.ExpectedPrize(values), string.Create(CultureInfo.InvariantCulture,
            $"cards turned blind; each of the {odds.Kinds} kinds ({string.Join(", ", values)} coins) completes its triple " +
            $"first with chance {odds.FirstToComplete:0.######} (exact), the game ending on turn {odds.ExpectedTurns:0.##} on average"));
    }
}
