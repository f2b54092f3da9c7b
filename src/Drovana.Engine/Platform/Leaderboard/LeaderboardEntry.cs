/*
 * Holds one ranked name and score; a better score replaces the whole entry.
 */
namespace Drovana.Engine;

public sealed record LeaderboardEntry(string Name, int Score);
