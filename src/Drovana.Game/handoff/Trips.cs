using System.Collections.Immutable;

namespace Drovana.Game.Handoff;

/// <summary>
/// Every scene the slot scene leaves for, in one table that the departures and the return read. The dice roll shares
/// the memory match's flag and holder.
/// </summary>
public static class Trips
{
    private static readonly TripFlag DoubleWinScene = new(u => u.isDoubleWinScene, (u, on) => u.isDoubleWinScene = on);
    private static readonly TripFlag WheelScene = new(u => u.isWheelScene, (u, on) => u.isWheelScene = on);
    private static readonly TripFlag MemoryScene = new(u => u.isMemoryScene, (u, on) => u.isMemoryScene = on);
    private static readonly TripFlag HorceRaceFlag = new(u => u.isHorceRace, (u, on) => u.isHorceRace = on);

    public static readonly Trip Double = new("Blackjack", DoubleWinScene, () => BetScore.coins, Reset: null);
    public static readonly Trip Wheel = new("demo", WheelScene, () => WheelScore.coins, () => WheelScore.coins = 0);
    public static readonly Trip Memory = new("memorygame_main", MemoryScene, () => MemoryScore.coins, () => MemoryScore.coins = 0);
    public static readonly Trip Dice = new("demoDice", MemoryScene, () => MemoryScore.coins, () => MemoryScore.coins = 0);
    public static readonly Trip HorceRace = new("HorseRaceGame", HorceRaceFlag, () => BetScore.coins, () =>
    {
        BetScore.coins = 0;
        BetScore.isBetGame = false; // the race then plays for its own fixed stake
    });

    /// <summary>The online leaderboard: no flag is set and nothing is paid on return.</summary>
    public const string LeaderBoardScene = "LeaderBoardSampleScene";

    /// <summary>The bonus games played in scenes of their own, in the order the return pays them.</summary>
    public static readonly ImmutableArray<Trip> BonusGames = [Wheel, Memory, Dice, HorceRace];
}
