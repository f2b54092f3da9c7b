namespace Drovana.Game.Handoff;

/// <summary>
/// The scenes the slot scene leaves for that are not bonus games: the double-up and the leaderboard. The bonus games'
/// trips are in their lineup.
/// </summary>
public static class Trips
{
    private static readonly TripFlag DoubleWinScene = new(u => u.isDoubleWinScene, (u, on) => u.isDoubleWinScene = on);

    public static readonly Trip Double = new("Blackjack", DoubleWinScene, () => BetScore.coins, Reset: null);

    /// <summary>The online leaderboard: no flag is set and nothing is paid on return.</summary>
    public const string LeaderBoardScene = "LeaderBoardSampleScene";
}
