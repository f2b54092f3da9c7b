using System.Globalization;
using Drovana.Engine;
using Drovana.Game.Handoff;
using Drovana.Game.Minigames.Dice;
using Drovana.Game.Minigames.HorseRace;
using Drovana.Game.Minigames.Memory;
using Drovana.Game.Minigames.Wheel;

namespace Drovana.Game.Scenes;

/// <summary>
/// The bonus games, each registered once, in the order of the rotation. A new bonus game is its folder under
/// minigames/, its scene's builder and one entry here. The memory match and the dice roll share a flag and a holder.
/// </summary>
public static class BonusGames
{
    private static readonly TripFlag WheelScene = new(u => u.isWheelScene, (u, on) => u.isWheelScene = on);
    private static readonly TripFlag MemoryScene = new(u => u.isMemoryScene, (u, on) => u.isMemoryScene = on);
    private static readonly TripFlag HorceRaceFlag = new(u => u.isHorceRace, (u, on) => u.isHorceRace = on);

    public static readonly BonusGame Pick = new("pick game", Trip: null, Build: null,
        "Three free picks are waiting: open the chests for coins.", "pick", Prize: null);

    public static readonly BonusGame Wheel = new("fortune wheel",
        new(FortuneWheelScene.Name, WheelScene, () => WheelScore.coins, () => WheelScore.coins = 0), FortuneWheelScene.Build,
        "The fortune wheel is waiting: spin it for coins.", "wheel", new(WheelPrize));

    public static readonly BonusGame Memory = new("memory match",
        new(MemoryGameScene.Name, MemoryScene, () => MemoryScore.coins, () => MemoryScore.coins = 0), MemoryGameScene.Build,
        "The memory match is waiting: find three alike for coins.", "memory", new(MemoryPrize));

    public static readonly BonusGame Dice = new("dice roll",
        new(DiceScene.Name, MemoryScene, () => MemoryScore.coins, () => MemoryScore.coins = 0), DiceScene.Build,
        "The dice roll is waiting: 1000 coins for every pip.", "dice", new(DicePrize));

    public static readonly BonusGame HorceRace = new("horse race",
        new(HorseRaceScene.Name, HorceRaceFlag, () => BetScore.coins, () =>
        {
            BetScore.coins = 0;
            BetScore.isBetGame = false; // the race then plays for its own fixed stake
        }), HorseRaceScene.Build,
        "The horse race is waiting: pick a horse, win up to 10,000.", "horse", new(HorseRacePrize));

    /// <summary>The rotation: 1 the pick game, 2 the wheel, 3 the memory match, 4 the dice roll, 5 the horse race.</summary>
    public static readonly BonusLineup Lineup = new([Pick, Wheel, Memory, Dice, HorceRace]);

    /// <summary>Races of the race's own code played for the horse race's figure (about 0.1 s).</summary>
    private const int HorseRaces = 1500;
    private const ulong HorseRaceSeed = 2026;

    /// <summary>One turn of the shipped wheel setup.</summary>
    private static BonusPrize WheelPrize() => new(SpinWheelSetup.Load(ResourceFolder.Shipped, new Log()).ExpectedCoinPrize(),
        "one turn of the shipped FortuneWheelSetup: the slice is uniform over the whole-number spin, so the prize " +
        "is the mean of its 16 coin prizes; a paid turn's price is wheel coins, and its prize replaces it in the " +
        "hand-off");

    /// <summary>The memory match as shipped, its cards turned blind: each kind completes its triple first with the
    /// exact chance the odds give, so the prize expected is that chance times the sum of the kinds' values.</summary>
    private static BonusPrize MemoryPrize()
    {
        var odds = MemoryOdds.For(MemoryKind.Shipped.Length);
        var values = MemoryKind.Shipped.Select(k => k.Value).ToArray();
        return new(odds.ExpectedPrize(values), string.Create(CultureInfo.InvariantCulture,
            $"cards turned blind; each of the {odds.Kinds} kinds ({string.Join(", ", values)} coins) completes its triple " +
            $"first with chance {odds.FirstToComplete:0.######} (exact), the game ending on turn {odds.ExpectedTurns:0.##} on average"));
    }

    private static BonusPrize DicePrize() => new(DiceOdds.MeasuredPrize,
        "1000 per pip on the two dice, whose totals are measured from 10,000 seeded throws of the physics roller " +
        "(2 to 12: " + string.Join(", ", DiceOdds.MeasuredTotals.Skip(2)) + "); fair dice would average 7000");

    /// <summary>The horse race at a blind pick's places, measured in seeded races of the race's own code.</summary>
    private static BonusPrize HorseRacePrize()
    {
        var odds = RaceOdds.Measure(RaceCourse.Meadow, HorseRaces, HorseRaceSeed);
        var shares = Enumerable.Range(1, odds.Runners).Select(p => (odds.PlayerShare(p) * 100).ToString("0.0", CultureInfo.InvariantCulture) + "%");
        var fixedPicks = Enumerable.Range(0, odds.Runners).Select(odds.PrizeOf).ToArray();
        return new(odds.ExpectedPrize, string.Create(CultureInfo.InvariantCulture,
            $"stake 1000 × 10, 5, 2, 1, 1, 1 by place; in {odds.Races} seeded races of the race's own code every race " +
            $"placed all six horses, so a blind pick finished 1st to 6th in {string.Join(", ", shares)} of them " +
            $"(a player who always picks the same horse: {fixedPicks.Min():0} to {fixedPicks.Max():0})"));
    }
}
