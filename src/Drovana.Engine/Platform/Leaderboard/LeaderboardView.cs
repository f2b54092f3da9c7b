using Drovana.Protocol;

namespace Drovana.Engine;

/// <summary>Where a board shown comes from: this machine's own, the server's just now, the last one fetched while
/// the server does not answer, or that one while the first answer is awaited.</summary>
public enum LeaderboardSource
{
    Local,
    Online,
    Offline,
    Connecting,
}

/// <summary>A board as a screen shows it: the best in rank order and the player's own line (null without one).</summary>
public sealed record LeaderboardView(IReadOnlyList<RankedScore> Top, RankedScore? Own, LeaderboardSource Source)
{
    /// <summary>The view of a ranked list kept on this machine, the player's line found by name.</summary>
    public static LeaderboardView Of(IReadOnlyList<LeaderboardEntry> entries, string playerName, LeaderboardSource source)
    {
        var top = new RankedScore[entries.Count];
        RankedScore? own = null;
        for (int i = 0; i < entries.Count; i++)
        {
            bool mine = own is null && playerName.Length > 0 && entries[i].Name == playerName;
            top[i] = new RankedScore(i + 1, entries[i].Name, entries[i].Score, mine);
            if (mine) own = top[i];
        }
        return new LeaderboardView(top, own, source);
    }
}
