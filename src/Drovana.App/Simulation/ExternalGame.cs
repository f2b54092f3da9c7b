using System.Globalization;
using Drovana.Game.Minigames.Memory;

namespace Drovana.App.Simulation;

/// <summary>A bonus game played in its own scene, counted at its expected prize in coins (independent of the bet).</summary>
public sealed record ExternalGame(string Name, double ExpectedPrize, string Assumption)
{
    /// <summary>The external games by rotation position 2 to 5.</summary>
    public static readonly IReadOnlyList<ExternalGame> Rotation =
    [
        new("fortune wheel", 1000,
            "one free turn; the wheel's 16 slices are equally likely and its prize table (scene data, not yet " +
            "shipped) is assumed to average 1000 coins; paid turns are not taken"),
        Memory(MemoryOdds.For(MemoryKind.Shipped.Length)),
        new("dice roll", 7000, "two fair dice pay 1000 per pip: 1000 × 7 on average"),
        new("horse race", 1000 * (10 + 5 + 2 + 1 + 1 + 1) / 6.0,
            "stake 1000, the player's horse finishes in each of the six places with equal chance: 10, 5, 2, 1, 1, 1 " +
            "times the stake"),
    ];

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
