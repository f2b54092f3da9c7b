using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Drovana.Server.Storage;

/// <summary>
/// The embedded store: one SQLite file in write-ahead-log mode with full synchronisation, so a commit is on disk
/// before the reply goes out. Writes take turns inside the process (SQLite has one writer at a time); reads run
/// beside them.
/// </summary>
public sealed class SqliteLeaderboardStore : SqlLeaderboardStore
{
    private readonly string _connectionString;
    private readonly SemaphoreSlim _writer = new(1, 1);

    public SqliteLeaderboardStore(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
    }

    protected override string LockPlayer => "";

    protected override string? MigrationLock => null;

    protected override async Task<DbConnection> Open(CancellationToken token)
    {
        var connection = new SqliteConnection(_connectionString);
        await connection.OpenAsync(token);
        await Execute(connection, null, "PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON", token);
        return connection;
    }

    // A deferred transaction takes no lock until it reads, and in WAL mode a reader never waits for the writer.
    protected override Task<DbTransaction> BeginRead(DbConnection connection, CancellationToken token) =>
        Task.FromResult<DbTransaction>(((SqliteConnection)connection).BeginTransaction(deferred: true));

    protected override async Task<T> Write<T>(Func<DbConnection, DbTransaction, Task<(T Result, bool Commit)>> work, CancellationToken token)
    {
        await _writer.WaitAsync(token);
        try
        {
            return await base.Write(work, token);
        }
        finally
        {
            _writer.Release();
        }
    }

    public override async Task Migrate(CancellationToken token = default)
    {
        await using (var connection = await Open(token))
            await Execute(connection, null, "PRAGMA journal_mode = WAL", token);
        await base.Migrate(token);
    }

    public override void Dispose()
    {
        _writer.Dispose();
        SqliteConnection.ClearAllPools();
    }
}
