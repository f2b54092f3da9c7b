namespace Drovana.Engine;

/// <summary>The online leaderboard: players submit a name and a whole-number score and see the best.</summary>
public interface ILeaderboard
{
    /// <summary>Records the score under the name; a name keeps its best score. A name that is empty once control
    /// characters and surrounding spaces are gone is refused (false).</summary>
    bool Submit(string name, int score);

    /// <summary>The best <paramref name="count"/> entries, highest score first; equal scores in the order reached.</summary>
    IReadOnlyList<LeaderboardEntry> Top(int count);

    /// <summary>The board to show the player named: the best, the player's own line and where the board comes from.</summary>
    LeaderboardView View(string playerName);

    /// <summary>Asks for the newest board where there is a server; the view changes when it comes.</summary>
    void Refresh();

    /// <summary>Counts up whenever <see cref="View"/> may show something new, so a screen redraws only then.</summary>
    int Version { get; }
}
