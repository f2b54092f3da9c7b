using System.Globalization;
using Drovana.Engine;
using Drovana.Game.Minigames.HorseRace;
using Drovana.Game.Minigames.Memory;
using Drovana.Game.Minigames.Wheel;

namespace Drovana.Simulation;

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
        HorseRace(RaceOdds.Measure(RaceCourse.Meadow, HorseRaces, HorseRaceSeed)),
    ];

    /// <summary>Races of the race's own code played for the horse race's figure (about 0.1 s).</summary>
    private const int HorseRaces = 1500;
    private const ulong HorseRaceSeed = 2026;

    /// <summary>The horse race at a blind pick's places, measured in seeded races of the race's own code.</summary>
    private static ExternalGame HorseRace(RaceOdds odds)
    {
        var shares = Enumerable.Range(1, odds.Runners).Select(p => (odds.PlayerShare(p) * 100).ToString("0.0", CultureInfo.InvariantCulture) + "%");
        var fixedPicks = Enumerable.Range(0, odds.Runners).Select(odds.PrizeOf).ToArray();
        return new("horse race", odds.ExpectedPrize, string.Create(CultureInfo.InvariantCulture,
            $"stake 1000 × 10, 5, 2, 1, 1, 1 by place; in {odds.Races} seeded races of the race's own code every race " +
            $"placed all six horses, so a blind pick finished 1st to 6th in {string.Join(", ", shares)} of them " +
            $"(a player who always picks the same horse: {fixedPicks.Min():0} to {fixedPicks.Max():0})"));
    }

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
