namespace Drovana.Server.Storage;

/// <summary>
/// The schema, step by step. Each step runs once, in order, and its number is recorded in "schema_version"; a new
/// step goes at the end, a released one is never changed. The SQL is the common ground of SQLite and PostgreSQL.
/// </summary>
public static class Migrations
{
    public const string VersionTable = "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)";

    public static readonly IReadOnlyList<string[]> Steps =
    [
        // 1: players and their submissions; a submission's nonce is unique per player.
        [
            """
            CREATE TABLE players (
                id TEXT PRIMARY KEY,
                secret TEXT NOT NULL,
                name TEXT,
                best_score BIGINT,
                best_at BIGINT,
                last_submit_at BIGINT,
                created_at BIGINT NOT NULL)
            """,
            """
            CREATE TABLE submissions (
                player_id TEXT NOT NULL REFERENCES players (id),
                nonce TEXT NOT NULL,
                score BIGINT NOT NULL,
                submitted_at BIGINT NOT NULL,
                PRIMARY KEY (player_id, nonce))
            """,
            "CREATE INDEX players_rank ON players (best_score DESC, best_at, id)",
        ],
    ];

    public static int Latest => Steps.Count;
}
