namespace Drovana.Game.Handoff;

/// <summary>The balance handed to the leaderboard as the player's score; lives for the run and is never stored.</summary>
public sealed class Score
{
    public static float coins;

    /// <summary>The score as a whole number (truncated).</summary>
    public int getCoins() => (int)coins;
}
