/*
 * Keeps players and their submissions in two tables and derives the ranked board from them with
 * queries. Each call opens its own connection and disposes it at the end, so calls share nothing
 * here but the database. Changes go through Write, whose callback returns a result and whether to
 * commit it; the board is read inside one BeginRead transaction, and the single-value reads run
 * without one. Migrate must have run first, because the other queries rely on the tables it
 * creates.
 */
using System.Data.Common;
using Drovana.Protocol;

namespace Drovana.Server.Storage;

/// <summary>
/// The store's logic in SQL that SQLite and PostgreSQL both run; the two subclasses open connections, take the
/// locks their database needs and make commits durable. Ranks: best score first, then who reached it first, then
/// the player id, so no two players share a rank.
/// </summary>
public abstract class SqlLeaderboardStore : ILeaderboardStore
{
    private const string Ranked = "best_score IS NOT NULL";
    /// <summary>
    /// Better and Worse spell out the same order as the board's ORDER BY and must change along with
    /// it. For a player "b" with 500 reached at 20, a 500 reached at 10 is better, and so is a 500
    /// reached at 20 by "a". The comparisons are strict, so the player itself matches neither.
    /// </summary>
    private const string Better = "(best_score > @score OR (best_score = @score AND (best_at < @at OR (best_at = @at AND id < @id))))";
    private const string Worse = "(best_score < @score OR (best_score = @score AND (best_at > @at OR (best_at = @at AND id > @id))))";

    protected abstract Task<DbConnection> Open(CancellationToken token);

    /// <summary>Appended to the SELECT that reads the player inside a submission, to hold the row until the commit.</summary>
    protected abstract string LockPlayer { get; }

    /// <summary>The statement that makes concurrent migrations wait for each other inside the transaction; null
    /// where the transaction itself does.</summary>
    protected abstract string? MigrationLock { get; }

    /// <summary>A transaction for reads only, that sees one snapshot and does not stand in the writers' way.</summary>
    protected virtual async Task<DbTransaction> BeginRead(DbConnection connection, CancellationToken token) =>
        await connection.BeginTransactionAsync(System.Data.IsolationLevel.RepeatableRead, token);

    /// <summary>Runs <paramref name="work"/> in a write transaction, committed when it returns true.</summary>
    protected virtual async Task<T> Write<T>(Func<DbConnection, DbTransaction, Task<(T Result, bool Commit)>> work, CancellationToken token)
    {
        await using var connection = await Open(token);
        await using var transaction = await connection.BeginTransactionAsync(token);
        // If the work throws, neither commit nor rollback is reached, and disposing the open
        // transaction undoes its writes.
        var (result, commit) = await work(connection, transaction);
        if (commit) await transaction.CommitAsync(token);
        else await transaction.RollbackAsync(token);
        return result;
    }

    public virtual async Task Migrate(CancellationToken token = default)
    {
        await Write<int>(async (c, t) =>
        {
            // The lock comes before the version is read; otherwise two starting instances could
            // both read the old version and run the same step.
            if (MigrationLock is { } lockSql) await Execute(c, t, lockSql, token);
            await Execute(c, t, Migrations.VersionTable, token);
            int version = await CurrentVersion(c, t, token);
            // An empty version table reads as 0, so the loop starts at step 1, which is Steps[0];
            // at the latest version it does nothing. All pending steps share one transaction, so a
            // failing one leaves none of them recorded.
            for (int step = version + 1; step <= Migrations.Latest; step++)
            {
                foreach (var sql in Migrations.Steps[step - 1]) await Execute(c, t, sql, token);
                await Execute(c, t, "INSERT INTO schema_version (version) VALUES (@v)", token, ("v", step));
            }
            return (0, true);
        }, token);
    }

    public async Task<int> SchemaVersion(CancellationToken token = default)
    {
        await using var connection = await Open(token);
        return await CurrentVersion(connection, null, token);
    }

    private static async Task<int> CurrentVersion(DbConnection connection, DbTransaction? transaction, CancellationToken token) =>
        Convert.ToInt32(await Scalar(connection, transaction, "SELECT COALESCE(MAX(version), 0) FROM schema_version", token));

    public Task Register(string playerId, string secret, long nowMs, CancellationToken token = default) =>
        Write<int>(async (c, t) =>
        {
            // The name, best score and last submission time stay NULL, which keeps a new player
            // off the board and lets the first submission through without a wait. An id already in
            // use violates the primary key and throws.
            await Execute(c, t, "INSERT INTO players (id, secret, created_at) VALUES (@id, @secret, @now)", token,
                ("id", playerId), ("secret", secret), ("now", nowMs));
            return (0, true);
        }, token);

    public async Task<string?> Secret(string playerId, CancellationToken token = default)
    {
        await using var connection = await Open(token);
        return await Scalar(connection, null, "SELECT secret FROM players WHERE id = @id", token, ("id", playerId)) as string;
    }

    public Task<SubmitOutcome> Submit(string playerId, string nonce, string name, long score, long nowMs, long minIntervalMs,
        CancellationToken token = default) =>
        Write(async (c, t) =>
        {
            long? last;
            // Reading the player first, with its row held where LockPlayer asks for that, keeps
            // last_submit_at from changing before the update below. The inner usings close the
            // reader before the next command uses the connection.
            await using (var read = Command(c, t, "SELECT last_submit_at FROM players WHERE id = @id" + LockPlayer, ("id", playerId)))
            await using (var row = await read.ExecuteReaderAsync(token))
            {
                if (!await row.ReadAsync(token)) return (SubmitOutcome.UnknownPlayer, false);
                last = row.IsDBNull(0) ? null : row.GetInt64(0);
            }
            // A nonce this player has used conflicts with the primary key and yields 0 rows rather
            // than an exception. The same nonce from another player is no conflict.
            int inserted = await Execute(c, t,
                "INSERT INTO submissions (player_id, nonce, score, submitted_at) VALUES (@id, @nonce, @score, @now) ON CONFLICT DO NOTHING",
                token, ("id", playerId), ("nonce", nonce), ("score", score), ("now", nowMs));
            if (inserted == 0) return (SubmitOutcome.Replayed, false);
            // Checked after the insert, so a repeated nonce is reported as replayed even within
            // the interval. The rollback also removes the nonce just inserted, so a refused
            // request does not use it up. With a last time of 10000 and an interval of 1000, 10999
            // is too soon and 11000 is accepted.
            if (last is { } at && nowMs - at < minIntervalMs) return (SubmitOutcome.TooSoon, false);
            // Both CASE expressions see the row as it was before the update, so best_at and
            // best_score change together. An equal score keeps the earlier best_at and thus its
            // rank, while the name and last_submit_at change with every accepted submission.
            await Execute(c, t, """
                UPDATE players SET name = @name, last_submit_at = @now,
                    best_at = CASE WHEN best_score IS NULL OR @score > best_score THEN @now ELSE best_at END,
                    best_score = CASE WHEN best_score IS NULL OR @score > best_score THEN @score ELSE best_score END
                WHERE id = @id
                """, token, ("id", playerId), ("name", name), ("score", score), ("now", nowMs));
            return (SubmitOutcome.Stored, true);
        }, token);

    public async Task<BoardReply> Board(string? playerId, int top, int around, CancellationToken token = default)
    {
        await using var c = await Open(token);
        // The queries below must agree with each other: a score stored between them could
        // otherwise shift the rank against its neighbours. Nothing is written, so the transaction
        // is simply disposed without a commit.
        await using var t = await BeginRead(c, token);
        var best = await Rows(c, t, $"SELECT id, name, best_score FROM players WHERE {Ranked} ORDER BY best_score DESC, best_at, id LIMIT @n",
            playerId, 1, +1, token, ("n", top));
        if (playerId is null) return new BoardReply(best, null, []);

        long score, at;
        await using (var read = Command(c, t, $"SELECT best_score, best_at FROM players WHERE id = @id AND {Ranked}", ("id", playerId)))
        await using (var row = await read.ExecuteReaderAsync(token))
        {
            // An unknown player and one without a score both get just the top list.
            if (!await row.ReadAsync(token)) return new BoardReply(best, null, []);
            (score, at) = (row.GetInt64(0), row.GetInt64(1));
        }
        (string, object)[] own = [("id", playerId), ("score", score), ("at", at)];
        // With three better players the count is 3 and the rank 4.
        long rank = 1 + Convert.ToInt64(await Scalar(c, t, $"SELECT COUNT(*) FROM players WHERE {Ranked} AND {Better}", token, own));
        // The order is the board's reversed, so that LIMIT keeps the nearest better players rather
        // than the best ones. Ranks therefore count down: for rank 4 and two neighbours the rows
        // come as 3, 2.
        var above = await Rows(c, t,
            $"SELECT id, name, best_score FROM players WHERE {Ranked} AND {Better} ORDER BY best_score, best_at DESC, id DESC LIMIT @n",
            playerId, rank - 1, -1, token, [.. own, ("n", around)]);
        var self = await Rows(c, t, "SELECT id, name, best_score FROM players WHERE id = @id", playerId, rank, 1, token, ("id", playerId));
        var below = await Rows(c, t,
            $"SELECT id, name, best_score FROM players WHERE {Ranked} AND {Worse} ORDER BY best_score DESC, best_at, id LIMIT @n",
            playerId, rank + 1, +1, token, [.. own, ("n", around)]);
        // Turns 3, 2 back into 2, 3, so the joined list runs in rank order through the player and
        // those below.
        above.Reverse();
        return new BoardReply(best, self[0], [.. above, self[0], .. below]);
    }

    public Task<long> Submissions(CancellationToken token = default) => Count("submissions", token);

    public Task<long> Players(CancellationToken token = default) => Count("players", token);

    private async Task<long> Count(string table, CancellationToken token)
    {
        await using var connection = await Open(token);
        // A table name cannot be bound as a parameter, so it is concatenated; the callers pass
        // only literals.
        return Convert.ToInt64(await Scalar(connection, null, "SELECT COUNT(*) FROM " + table, token));
    }

    /// <summary>The rows as ranked scores, ranks counted from <paramref name="firstRank"/> by <paramref name="step"/>.</summary>
    private static async Task<List<RankedScore>> Rows(DbConnection c, DbTransaction t, string sql, string? playerId, long firstRank,
        int step, CancellationToken token, params (string, object)[] parameters)
    {
        var list = new List<RankedScore>();
        await using var command = Command(c, t, sql, parameters);
        await using var row = await command.ExecuteReaderAsync(token);
        for (long rank = firstRank; await row.ReadAsync(token); rank += step)
        {
            string id = row.GetString(0);
            // The score is read without a NULL check, so each query passed in must return only
            // players that have one. A null playerId marks no row as the player's own.
            list.Add(new RankedScore(rank, row.IsDBNull(1) ? "" : row.GetString(1), row.GetInt64(2), id == playerId));
        }
        return list;
    }

    /// <summary>
    /// The caller disposes the command. Values are bound under names without the "@" that the SQL
    /// text puts before them.
    /// </summary>
    protected static DbCommand Command(DbConnection connection, DbTransaction? transaction, string sql, params (string Name, object Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            var p = command.CreateParameter();
            p.ParameterName = name;
            p.Value = value;
            command.Parameters.Add(p);
        }
        return command;
    }

    protected static async Task<int> Execute(DbConnection c, DbTransaction? t, string sql, CancellationToken token, params (string, object)[] parameters)
    {
        await using var command = Command(c, t, sql, parameters);
        return await command.ExecuteNonQueryAsync(token);
    }

    private static async Task<object?> Scalar(DbConnection c, DbTransaction? t, string sql, CancellationToken token, params (string, object)[] parameters)
    {
        await using var command = Command(c, t, sql, parameters);
        return await command.ExecuteScalarAsync(token);
    }

    public abstract void Dispose();
}
