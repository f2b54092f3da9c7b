namespace Drovana.Engine;

/// <summary>
/// The leaderboard's ranking in memory, and the headless leaderboard: the best score per name, highest first and
/// equal scores in the order they were reached; of more than <see cref="Capacity"/> names the lowest falls off. Names
/// are cleaned of control characters and surrounding spaces and cut to <see cref="MaxNameLength"/> characters.
/// </summary>
public sealed class LeaderboardTable : ILeaderboard
{
    public const int Capacity = 100;
    public const int MaxNameLength = 24;

    private readonly List<LeaderboardEntry> _entries = new();

    public IReadOnlyList<LeaderboardEntry> Entries => _entries;

    public int Version { get; private set; }

    public void Refresh() { }

    public LeaderboardView View(string playerName) => LeaderboardView.Of(_entries, playerName, LeaderboardSource.Local);

    /// <summary>The board becomes <paramref name="entries"/>, as far as they are valid entries.</summary>
    public void Replace(IEnumerable<LeaderboardEntry> entries)
    {
        _entries.Clear();
        foreach (var e in entries) Submit(e.Name, e.Score);
        Version++;
    }

    public bool Submit(string name, int score)
    {
        name = Clean(name);
        if (name.Length == 0) return false;
        Version++;
        int old = _entries.FindIndex(e => e.Name == name);
        if (old >= 0)
        {
            if (_entries[old].Score >= score) return true;
            _entries.RemoveAt(old);
        }
        // After every equal score: an earlier entry keeps its place.
        int at = _entries.FindIndex(e => e.Score < score);
        _entries.Insert(at < 0 ? _entries.Count : at, new LeaderboardEntry(name, score));
        if (_entries.Count > Capacity) _entries.RemoveAt(Capacity);
        return true;
    }

    public IReadOnlyList<LeaderboardEntry> Top(int count) => _entries.Take(Math.Max(0, count)).ToArray();

    /// <summary>The name as the table keeps it; "" when nothing printable is left.</summary>
    public static string Clean(string name)
    {
        var kept = new string(name.Where(c => !char.IsControl(c)).ToArray()).Trim();
        if (kept.Length <= MaxNameLength) return kept;
        // Never cut between the two halves of a character outside the basic plane.
        int length = char.IsHighSurrogate(kept[MaxNameLength - 1]) ? MaxNameLength - 1 : MaxNameLength;
        return kept[..length].TrimEnd();
    }
}
