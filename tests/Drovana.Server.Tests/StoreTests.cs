/*
 * Calls the store directly, without HTTP, to check its rules for migration, best scores, refusals,
 * ranks and concurrent submissions. Fresh opens a store of the given kind, migrates it and
 * registers the players, and each test then submits with times it chooses itself. Because the time
 * and the minimum interval are arguments, no test has to wait for a clock.
 */
using Drovana.Protocol;
using Drovana.Server.Storage;

namespace Drovana.Server.Tests;

/// <summary>The store's rules, the same on SQLite and PostgreSQL.</summary>
public class StoreTests
{
    /// <summary>
    /// Times and intervals are given to the store in milliseconds.
    /// </summary>
    private const long Second = 1000;

    /// <summary>
    /// Migrates before registering, because the tables must exist first. The caller owns the store
    /// and disposes of it.
    /// </summary>
    private static async Task<ILeaderboardStore> Fresh(string kind, params string[] players)
    {
        var store = TestStores.Open(kind);
        await store.Migrate();
        foreach (var p in players) await store.Register(p, "secret-" + p, 0);
        return store;
    }

    /// <summary>
    /// Pads to 32 lower-case hex digits, the form of a player id: 10 becomes thirty zeros and then
    /// "0a".
    /// </summary>
    private static string Id(int n) => n.ToString("x32");

    [PostgresFact]
    public async Task The_store_tests_run_against_PostgreSQL_too()
    {
        // The theories run once for each entry in Kinds, so without this check they could all pass
        // on SQLite alone while PostgreSQL was left out.
        Assert.Contains(TestStores.Kinds, (object[] row) => Equals(row[0], TestStores.Postgres));
        using var store = await Fresh(TestStores.Postgres);
        Assert.Equal(Migrations.Latest, await store.SchemaVersion());
    }

    [Theory]
    [MemberData(nameof(TestStores.Kinds), MemberType = typeof(TestStores))]
    public async Task Migrations_run_once_and_record_the_schema_version(string kind)
    {
        using var store = await Fresh(kind, Id(1));
        await store.Migrate(); // a second start changes nothing and loses nothing
        Assert.Equal(Migrations.Latest, await store.SchemaVersion());
        Assert.Equal(1, await store.Players());
        Assert.Equal("secret-" + Id(1), await store.Secret(Id(1)));
        // An id that was never registered gives null, not an exception.
        Assert.Null(await store.Secret(Id(2)));
    }

    [Theory]
    [MemberData(nameof(TestStores.Kinds), MemberType = typeof(TestStores))]
    public async Task A_player_keeps_the_best_score_and_the_latest_name(string kind)
    {
        using var store = await Fresh(kind, Id(1));
        Assert.Equal(SubmitOutcome.Stored, await store.Submit(Id(1), "nonce-a", "Mira", 500, 10 * Second, Second));
        Assert.Equal(SubmitOutcome.Stored, await store.Submit(Id(1), "nonce-b", "Mira Moon", 300, 12 * Second, Second));
        var board = await store.Board(Id(1), 50, 2);
        // The row joins two submissions: the score of the first, as 500 beats 300, and the name of
        // the second.
        Assert.Equal([new RankedScore(1, "Mira Moon", 500, true)], board.Top);
        // A submission that does not improve the best is still kept as a row.
        Assert.Equal(2, await store.Submissions());
    }

    [Theory]
    [MemberData(nameof(TestStores.Kinds), MemberType = typeof(TestStores))]
    public async Task A_replayed_nonce_an_early_submission_and_an_unknown_player_store_nothing(string kind)
    {
        using var store = await Fresh(kind, Id(1));
        await store.Submit(Id(1), "nonce-a", "Mira", 500, 10 * Second, Second);

        // Ten seconds after the stored one, so the interval is met and only the used nonce can be
        // the cause.
        Assert.Equal(SubmitOutcome.Replayed, await store.Submit(Id(1), "nonce-a", "Eve", 9000, 20 * Second, Second));
        // A new nonce 999 ms after the stored submission, so only the interval can refuse it.
        Assert.Equal(SubmitOutcome.TooSoon, await store.Submit(Id(1), "nonce-b", "Eve", 9000, 10 * Second + 999, Second));
        Assert.Equal(SubmitOutcome.UnknownPlayer, await store.Submit(Id(2), "nonce-c", "Eve", 9000, 20 * Second, Second));

        // Eve's 9000 would lead the board if any of the three had been stored, and the name would
        // have changed too.
        Assert.Equal([new RankedScore(1, "Mira", 500, false)], (await store.Board(null, 50, 2)).Top);
        Assert.Equal(1, await store.Submissions());
        // The refused nonce was not used up: its first accepted use comes later.
        Assert.Equal(SubmitOutcome.Stored, await store.Submit(Id(1), "nonce-b", "Mira", 600, 11 * Second, Second));
    }

    [Theory]
    [MemberData(nameof(TestStores.Kinds), MemberType = typeof(TestStores))]
    public async Task Ranks_go_by_score_then_by_who_reached_it_first_and_a_player_sees_its_neighbours(string kind)
    {
        var ids = Enumerable.Range(1, 8).Select(Id).ToArray();
        using var store = await Fresh(kind, ids);
        // In order: P1 and P3 with 800, P5 700, P7 600, P4 500, P2 300, P6 200, P0 100.
        long[] scores = [100, 800, 300, 800, 500, 700, 200, 600];
        // Each submission comes a second after the one before, which settles the tie at 800: P1 at
        // 11 s ranks above P3 at 13 s.
        for (int i = 0; i < ids.Length; i++) await store.Submit(ids[i], "n" + i, "P" + i, scores[i], (10 + i) * Second, Second);
        await store.Register(Id(9), "s", 0); // registered, never submitted: not on the board

        // Asks as P4 for the top three and two neighbours on either side. P4 is outside the top,
        // so its own row has to be found separately.
        var board = await store.Board(ids[4], 3, 2);
        Assert.Equal(["P1", "P3", "P5"], board.Top.Select(r => r.Name));
        Assert.Equal([1L, 2, 3], board.Top.Select(r => r.Rank));
        Assert.Equal(new RankedScore(5, "P4", 500, true), board.Own);
        Assert.Equal([(3L, "P5"), (4, "P7"), (5, "P4"), (6, "P2"), (7, "P6")], board.Around.Select(r => (r.Rank, r.Name)));

        // P0 is last, so there is nobody below it; the list is shorter and is not filled up with
        // more rows from above.
        var last = await store.Board(ids[0], 3, 2);
        Assert.Equal([(6L, "P2"), (7, "P6"), (8, "P0")], last.Around.Select(r => (r.Rank, r.Name)));
        // A registered player without a score and an id nobody registered give the same answer.
        Assert.Null((await store.Board(Id(9), 3, 2)).Own);
        Assert.Null((await store.Board(Id(99), 3, 2)).Own);
    }

    [Theory]
    [MemberData(nameof(TestStores.Kinds), MemberType = typeof(TestStores))]
    public async Task Concurrent_submissions_are_all_stored_and_one_players_take_turns(string kind)
    {
        var ids = Enumerable.Range(1, 32).Select(Id).ToArray();
        using var store = await Fresh(kind, ids);
        // 32 players submit 5 times each at once; the same player's five arrive within one second, so one is taken.
        var outcomes = await Task.WhenAll(ids.SelectMany((id, p) => Enumerable.Range(0, 5).Select(k =>
            Task.Run(() => store.Submit(id, $"nonce-{p}-{k}", "P" + p, 10 * p + k, 5 * Second, Second)))));
        Assert.Equal(32, outcomes.Count(o => o == SubmitOutcome.Stored));
        // Every nonce is different, so none of the other four is refused as a replay. Without
        // turns per player, two of the five could both find no earlier submission and both be
        // stored.
        Assert.Equal(32 * 4, outcomes.Count(o => o == SubmitOutcome.TooSoon));
        Assert.Equal(32, await store.Submissions());
        // All 32 fit in the 50 rows asked for. The scores are not checked, because which of a
        // player's five is taken depends on timing.
        Assert.Equal(32, (await store.Board(null, 50, 2)).Top.Count);
    }
}
