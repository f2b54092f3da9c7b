using Drovana.Server.Storage;
using Npgsql;

namespace Drovana.Server.Tests;

/// <summary>
/// Fresh stores for a test: SQLite in a new temporary folder, always; PostgreSQL in a new database of the server
/// that <see cref="PostgresVariable"/> names (a connection string; `.ci/run` starts one), when it is set.
/// </summary>
public static class TestStores
{
    public const string PostgresVariable = "DROVANA_TEST_POSTGRES";
    public const string Sqlite = "sqlite";
    public const string Postgres = "postgres";

    public static string? PostgresServer => Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } s ? s : null;

    /// <summary>The kinds to run a store test against.</summary>
    public static TheoryData<string> Kinds
    {
        get
        {
            var kinds = new TheoryData<string> { Sqlite };
            if (PostgresServer is not null) kinds.Add(Postgres);
            return kinds;
        }
    }

    /// <summary>The server settings that select a fresh store of the kind, as command-line options.</summary>
    public static string[] Settings(string kind) => kind == Postgres
        ? [$"--ConnectionStrings:Postgres={NewPostgresDatabase()}"]
        : [$"--Storage:SqliteFile={Path.Combine(Directory.CreateTempSubdirectory("drovana-server-").FullName, "board.db")}"];

    public static ILeaderboardStore Open(string kind) => kind == Postgres
        ? new PostgresLeaderboardStore(NewPostgresDatabase())
        : new SqliteLeaderboardStore(Path.Combine(Directory.CreateTempSubdirectory("drovana-server-").FullName, "board.db"));

    /// <summary>A connection string to a new, empty database.</summary>
    public static string NewPostgresDatabase()
    {
        var server = PostgresServer ?? throw new InvalidOperationException($"{PostgresVariable} is not set");
        string name = "drovana_test_" + Guid.NewGuid().ToString("N");
        using (var connection = new NpgsqlConnection(server))
        {
            connection.Open();
            using var create = new NpgsqlCommand($"CREATE DATABASE {name}", connection);
            create.ExecuteNonQuery();
        }
        return new NpgsqlConnectionStringBuilder(server) { Database = name }.ToString();
    }
}

/// <summary>Stands in for the PostgreSQL half of the store tests where no server is configured, and says so.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (TestStores.PostgresServer is null)
            Skip = $"no PostgreSQL server: set {TestStores.PostgresVariable} to a connection string (.ci/run starts one) to run the store tests against it";
    }
}
