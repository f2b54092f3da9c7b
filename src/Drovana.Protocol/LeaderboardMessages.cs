namespace Drovana.Protocol;

// The JSON bodies of the leaderboard service (camelCase names on the wire).

public sealed record Registration(string PlayerId, string Secret);

public sealed record ScoreSubmission(string Name, long Score);

public sealed record RankedScore(long Rank, string Name, long Score, bool Own);

/// <summary>The best <see cref="LeaderboardApi.TopCount"/>, and with a known player its own line and its neighbours
/// (own included, in rank order).</summary>
public sealed record BoardReply(IReadOnlyList<RankedScore> Top, RankedScore? Own, IReadOnlyList<RankedScore> Around);
