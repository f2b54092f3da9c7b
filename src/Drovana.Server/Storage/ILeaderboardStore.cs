using Drovana.Protocol;

namespace Drovana.Server.Storage;

/// <summary>
/// Where the leaderboard lives: players with their secret, name and best score, and every accepted submission (its
/// nonce is the replay guard). Every write is durable once its task completes. Thread-safe.
/// </summary>
public interface ILeaderboardStore : IDisposable
{
    /// <summary>Brings the schema up to date; safe to run at every start, and by several instances at once.</summary>
    Task Migrate(CancellationToken token = default);

    /// <summary>The schema's version after <see cref="Migrate"/>.</summary>
    Task<int> SchemaVersion(CancellationToken token = default);

    Task Register(string playerId, string secret, long nowMs, CancellationToken token = default);

    /// <summary>The player's secret, or null for an unknown player.</summary>
    Task<string?> Secret(string playerId, CancellationToken token = default);

    /// <summary>Records the score and the name, unless the player is unknown, the nonce was used before, or the last
    /// accepted submission is less than <paramref name="minIntervalMs"/> old; nothing is written then.</summary>
    Task<SubmitOutcome> Submit(string playerId, string nonce, string name, long score, long nowMs, long minIntervalMs,
        CancellationToken token = default);

    /// <summary>The best <paramref name="top"/> and, for a known player with a score, its rank and
    /// <paramref name="around"/> neighbours on either side.</summary>
    Task<BoardReply> Board(string? playerId, int top, int around, CancellationToken token = default);

    /// <summary>How many submissions are stored, all players together.</summary>
    Task<long> Submissions(CancellationToken token = default);

    /// <summary>How many players are registered.</summary>
    Task<long> Players(CancellationToken token = default);
}

public enum SubmitOutcome
{
    Stored,
    UnknownPlayer,
    Replayed,
    TooSoon,
}
