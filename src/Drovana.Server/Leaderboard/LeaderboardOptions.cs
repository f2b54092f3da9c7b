namespace Drovana.Server.Leaderboard;

/// <summary>The leaderboard's limits ("Leaderboard" section).</summary>
public sealed class LeaderboardOptions
{
    /// <summary>The shortest time between two accepted submissions of one player.</summary>
    public int MinSubmitIntervalMs { get; set; } = 1000;

    /// <summary>Requests per minute from one address, all endpoints together.</summary>
    public int RequestsPerMinute { get; set; } = 300;

    /// <summary>Registrations per hour from one address.</summary>
    public int RegistrationsPerHour { get; set; } = 30;
}
