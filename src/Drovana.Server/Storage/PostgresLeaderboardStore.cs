using System.Data.Common;
using Npgsql;

namespace Drovana.Server.Storage;

/// <summary>
/// The shared store for several server instances: PostgreSQL through a pooled data source. A submission holds its
/// player's row until it commits, so one player's submissions take turns wherever they arrive; migrations of
/// instances that start together wait on one advisory lock. Commits are durable as the server's own
/// synchronous_commit makes them (on by default).
/// </summary>
public sealed class PostgresLeaderboardStore(string connectionString) : SqlLeaderboardStore
{
    private const long MigrationLockKey = 0x44726f76616e61; // "Drovana"

    private readonly NpgsqlDataSource _source = NpgsqlDataSource.Create(connectionString);

    protected override string LockPlayer => " FOR UPDATE";

    protected override string MigrationLock => $"SELECT pg_advisory_xact_lock({MigrationLockKey})";

    protected override async Task<DbConnection> Open(CancellationToken token) => await _source.OpenConnectionAsync(token);

    public override void Dispose() => _source.Dispose();
}
