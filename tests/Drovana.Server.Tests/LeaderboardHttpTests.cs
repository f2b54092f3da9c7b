/*
 * Drives a running server through real HTTP requests and checks the status, the reply and what
 * reached the store. Each test starts its own server, registers players through it and sends
 * submissions that the helper signs with the player's secret. Time comes from a clock the test
 * moves, so the interval between submissions can be checked to the millisecond without waiting.
 * Refusals are checked twice, by the status and by the counts in the store, since a right status
 * alone would not show that nothing was written.
 */
using System.Net;
using System.Text;
using Drovana.Protocol;

namespace Drovana.Server.Tests;

/// <summary>The leaderboard over HTTP on loopback: registration, signed submissions, the board, and what is refused.</summary>
public class LeaderboardHttpTests
{
    [Theory]
    [MemberData(nameof(TestStores.Kinds), MemberType = typeof(TestStores))]
    public async Task Players_register_submit_signed_scores_and_read_the_top_and_their_own_rank(string kind)
    {
        await using var server = await RunningServer.Start(kind);
        var players = new List<Registration>();
        for (int i = 0; i < 60; i++)
        {
            var p = await server.Register();
            players.Add(p);
            // The clock stands still through the loop, yet no submission is too soon, because the
            // interval is kept per player and each one submits once.
            Assert.Equal(HttpStatusCode.OK, await server.Submit(p, $"Owl {i}", 1000 * (i + 1)));
        }
        Assert.Equal(60, players.Select(p => p.PlayerId).Distinct().Count());
        Assert.Equal(60, players.Select(p => p.Secret).Distinct().Count());

        var board = await server.Board(players[3]);
        Assert.Equal(LeaderboardApi.TopCount, board.Top.Count);
        // The flag is false although this row leads the board, because it marks the player who
        // asked, here "Owl 3".
        Assert.Equal(new RankedScore(1, "Owl 59", 60_000, false), board.Top[0]);
        // Scores rise with the index, so "Owl 3" with 4000 has the 56 players from "Owl 4" to "Owl
        // 59" above it and gets rank 57.
        Assert.Equal(new RankedScore(57, "Owl 3", 4000, true), board.Own);
        // Two neighbours on either side of the asking player, best first: ranks 55 to 59.
        Assert.Equal(["Owl 5", "Owl 4", "Owl 3", "Owl 2", "Owl 1"], board.Around.Select(r => r.Name));
        // A board read without a player has no own row.
        Assert.Null((await server.Board()).Own);

        // A new name and a better score a second later; a worse one keeps the best.
        server.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(HttpStatusCode.OK, await server.Submit(players[3], "  Barn Owl ", 100_000));
        // Without this step the next submission would fall inside the one-second interval and be
        // refused.
        server.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(HttpStatusCode.OK, await server.Submit(players[3], "Barn Owl", 5));
        Assert.Equal(new RankedScore(1, "Barn Owl", 100_000, true), (await server.Board(players[3])).Top[0]);
    }

    /// <summary>Every way a submission can be wrong, with the status it gets (and for a 401 the reason it gives).</summary>
    public static TheoryData<string, int, string?> BadSubmissions => new()
    {
        { "unsigned", 401, "not_signed" },
        { "signature of another body", 401, "bad_signature" },
        { "signature with another secret", 401, "bad_signature" },
        { "unknown player", 401, "unknown_player" },
        { "player id not hex", 401, "not_signed" },
        { "timestamp ten minutes old", 401, "stale_timestamp" },
        { "timestamp not a number", 401, "not_signed" },
        { "nonce too short", 401, "not_signed" },
        { "body of 1 MB", 413, null },
        { "not JSON", 400, null },
        { "not UTF-8", 400, null },
        { "JSON array", 400, null },
        { "score missing", 400, null },
        { "score as text", 400, null },
        { "name missing", 400, null },
        { "name of spaces", 400, null },
        { "name of 21 characters", 400, null },
        { "name with a control character", 400, null },
        { "name with a zero-width space", 400, null },
        { "name with a direction override", 400, null },
        { "name with a lone surrogate", 400, null },
        { "name with the game's markup", 400, null },
        { "negative score", 422, null },
        { "score above what the game holds", 422, null },
        { "score of 20 digits", 422, null },
        { "score of 1e400", 422, null },
        { "fractional score", 422, null },
    };

    /// <summary>
    /// Builds the request for one row of BadSubmissions. The text of the row selects the arm, so
    /// the two lists must agree word for word; a row without an arm ends in the ArgumentException
    /// and fails its test.
    /// </summary>
    private static HttpRequestMessage Bad(RunningServer server, Registration player, string kind)
    {
        // For bodies that RunningServer.Score cannot produce: it takes the score as a long and
        // serializes the name, so a missing field, a score of 1e400 or broken UTF-8 has to be
        // written by hand.
        byte[] Json(string text) => Encoding.UTF8.GetBytes(text);
        var good = RunningServer.Score("Mira", 100);
        // The rows about the body are signed over the very bytes they send, so the signature holds
        // and the refusal has to come from the body itself. The 401 rows do the reverse: they
        // carry the good body and spoil the signature, the player, the timestamp or the nonce.
        return kind switch
        {
            "unsigned" => new HttpRequestMessage(HttpMethod.Post, LeaderboardApi.Scores) { Content = new ByteArrayContent(good) },
            "signature of another body" => Swap(server.Signed(player, RunningServer.Score("Mira", 5)), good),
            "signature with another secret" => server.Signed(player with { Secret = player.Secret[..^2] + "xx" }, good),
            "unknown player" => server.Signed(player with { PlayerId = new string('a', 32) }, good),
            "player id not hex" => server.Signed(player with { PlayerId = "' OR 1=1 --" }, good),
            "timestamp ten minutes old" => server.Signed(player, good, timestamp: server.Clock.GetUtcNow().AddMinutes(-10).ToUnixTimeSeconds()),
            "timestamp not a number" => WithHeader(server.Signed(player, good), LeaderboardApi.TimestampHeader, "12abc"),
            "nonce too short" => server.Signed(player, good, nonce: "abc"),
            "body of 1 MB" => server.Signed(player, new byte[1 << 20]),
            "not JSON" => server.Signed(player, Json("name=Mira&score=100")),
            "not UTF-8" => server.Signed(player, [.. Json("{\"name\":\"Mi"), 0xff, 0xfe, .. Json("ra\",\"score\":100}")]),
            "JSON array" => server.Signed(player, Json("[\"Mira\",100]")),
            "score missing" => server.Signed(player, Json("{\"name\":\"Mira\"}")),
            "score as text" => server.Signed(player, Json("{\"name\":\"Mira\",\"score\":\"100\"}")),
            "name missing" => server.Signed(player, Json("{\"score\":100}")),
            "name of spaces" => server.Signed(player, RunningServer.Score("    ", 100)),
            "name of 21 characters" => server.Signed(player, RunningServer.Score(new string('m', 21), 100)),
            "name with a control character" => server.Signed(player, RunningServer.Score("Mi\u0007ra", 100)),
            "name with a zero-width space" => server.Signed(player, RunningServer.Score("Mi\u200Bra", 100)),
            "name with a direction override" => server.Signed(player, RunningServer.Score("\u202Earim", 100)),
            "name with the game's markup" => server.Signed(player, RunningServer.Score("<size=90>Big</size>", 100)),
            "name with a lone surrogate" => server.Signed(player, Json("{\"name\":\"Mi\\ud800ra\",\"score\":100}")),
            "negative score" => server.Signed(player, RunningServer.Score("Mira", -1)),
            "score above what the game holds" => server.Signed(player, RunningServer.Score("Mira", LeaderboardApi.MaxScore + 1)),
            "score of 20 digits" => server.Signed(player, Json("{\"name\":\"Mira\",\"score\":99999999999999999999}")),
            "score of 1e400" => server.Signed(player, Json("{\"name\":\"Mira\",\"score\":1e400}")),
            "fractional score" => server.Signed(player, Json("{\"name\":\"Mira\",\"score\":100.5}")),
            _ => throw new ArgumentException(kind),
        };
    }

    /// <summary>
    /// Replaces the body after signing, so the headers still carry the signature of the old one:
    /// the request was signed for a score of 5 and sends 100.
    /// </summary>
    private static HttpRequestMessage Swap(HttpRequestMessage request, byte[] body)
    {
        request.Content = new ByteArrayContent(body);
        return request;
    }

    /// <summary>
    /// Removes the header before adding it, because Add on its own would append a second value
    /// beside the valid one.
    /// </summary>
    private static HttpRequestMessage WithHeader(HttpRequestMessage request, string header, string value)
    {
        request.Headers.Remove(header);
        request.Headers.Add(header, value);
        return request;
    }

    [Theory]
    [MemberData(nameof(BadSubmissions))]
    public async Task A_bad_submission_gets_its_status_and_stores_nothing(string kind, int status, string? reason)
    {
        await using var server = await RunningServer.Start();
        var player = await server.Register();
        using var request = Bad(server, player, kind);
        using var reply = await server.Http.SendAsync(request);

        Assert.Equal(status, (int)reply.StatusCode);
        if (reason is not null)
        {
            // The reason is part of the challenge header, and the whole header value is compared,
            // so a changed scheme name fails here too.
            Assert.Equal($"Drovana error=\"{reason}\"", reply.Headers.WwwAuthenticate.ToString());
            // Exact equality to the second works because the server reads the same test clock,
            // which does not move between the request and this line.
            Assert.Equal(server.Clock.GetUtcNow().ToUnixTimeSeconds().ToString(), reply.Headers.GetValues(LeaderboardApi.ServerTimeHeader).Single());
        }
        Assert.NotEmpty(await reply.Content.ReadAsStringAsync());
        // Looks at the store as well as the board, since a row could be written without showing in
        // the ranking. The good submission at the end is sent without moving the clock, so it also
        // shows that a refused one does not start the player's interval.
        Assert.Equal(0, await server.Store.Submissions());
        Assert.Empty((await server.Board()).Top);
        // The player is not harmed: a good submission goes through at once.
        Assert.Equal(HttpStatusCode.OK, await server.Submit(player, "Mira", 100));
    }

    [Fact]
    public async Task A_replayed_signature_is_refused_and_so_is_a_second_submission_within_a_second()
    {
        await using var server = await RunningServer.Start();
        var player = await server.Register();
        var body = RunningServer.Score("Mira", 100);
        // Made here rather than left to Signed, which would pick a new nonce for the second
        // request and make it no replay.
        var nonce = RequestSignature.NewNonce();
        using (var first = server.Signed(player, body, nonce)) Assert.Equal(HttpStatusCode.OK, (await server.Http.SendAsync(first)).StatusCode);
        // Moves well past the one-second interval, so that the refusal below can only come from
        // the nonce.
        server.Clock.Advance(TimeSpan.FromSeconds(5));
        // Taking the five seconds off again gives the timestamp of the first request. With the
        // same body, nonce and secret the signature is identical, and five seconds of age is not
        // yet stale, so the answer is 409 and not 401.
        using (var replay = server.Signed(player, body, nonce, server.Clock.GetUtcNow().AddSeconds(-5).ToUnixTimeSeconds()))
            Assert.Equal(HttpStatusCode.Conflict, (await server.Http.SendAsync(replay)).StatusCode);

        Assert.Equal(HttpStatusCode.OK, await server.Submit(player, "Mira", 200));
        // One millisecond short of the interval, counted from the accepted 200.
        server.Clock.Advance(TimeSpan.FromMilliseconds(999));
        Assert.Equal(HttpStatusCode.TooManyRequests, await server.Submit(player, "Mira", 900));
        server.Clock.Advance(TimeSpan.FromMilliseconds(1));
        // Exactly 1000 ms after the accepted 200, which is enough. The refused 900 did not restart
        // the interval, or this would be refused as well.
        Assert.Equal(HttpStatusCode.OK, await server.Submit(player, "Mira", 300));
        Assert.Equal(3, await server.Store.Submissions());
        // The best is 300, not 900: the refused score left no trace, and the three stored rows are
        // 100, 200 and 300.
        Assert.Equal(300, (await server.Board(player)).Own!.Score);
    }

    [Fact]
    public async Task A_name_that_looks_like_SQL_is_kept_as_text_and_harms_nothing()
    {
        await using var server = await RunningServer.Start();
        var player = await server.Register();
        // Exactly 20 characters, the longest that can pass, as 21 are refused; the name therefore
        // reaches the store and is not stopped by the length rule.
        const string name = "x'); DROP TABLE s;--";
        Assert.Equal(HttpStatusCode.OK, await server.Submit(player, name, 100));
        Assert.Equal(name, (await server.Board(player)).Own!.Name);
        Assert.Equal(1, await server.Store.Submissions());
    }

    [Fact]
    public async Task A_registration_with_a_body_registers_no_one()
    {
        await using var server = await RunningServer.Start();
        // The same 1 MB that gets 413 as a submission gets 400 here, since this endpoint takes no
        // body.
        using var reply = await server.Http.PostAsync(LeaderboardApi.Players, new ByteArrayContent(new byte[1 << 20]));
        Assert.Equal(HttpStatusCode.BadRequest, reply.StatusCode);
        Assert.Equal(0, await server.Store.Players());
    }

    /// <summary>
    /// The third row has the right length and only hex digits, but in capitals, so the id is
    /// accepted in lower case only. The last gives the parameter twice, which is refused rather
    /// than settled by picking one.
    /// </summary>
    [Theory]
    [InlineData("?player=../../etc/passwd")]
    [InlineData("?player=%27%20OR%201%3D1%20--")]
    [InlineData("?player=ABCDEF0123456789ABCDEF0123456789")]
    [InlineData("?player=a&player=b")]
    public async Task A_board_read_for_a_malformed_player_gets_400(string query)
    {
        await using var server = await RunningServer.Start();
        using var reply = await server.Http.GetAsync(LeaderboardApi.Board + query);
        Assert.Equal(HttpStatusCode.BadRequest, reply.StatusCode);
    }

    [Theory]
    [InlineData("GET", LeaderboardApi.Scores)]
    [InlineData("PUT", LeaderboardApi.Scores)]
    [InlineData("GET", LeaderboardApi.Players)]
    [InlineData("DELETE", LeaderboardApi.Players)]
    [InlineData("POST", LeaderboardApi.Board)]
    public async Task Wrong_methods_get_405_and_register_no_one(string method, string path)
    {
        await using var server = await RunningServer.Start();
        using var reply = await server.Http.SendAsync(new HttpRequestMessage(new HttpMethod(method), path));
        Assert.Equal(HttpStatusCode.MethodNotAllowed, reply.StatusCode);
        // A GET or DELETE on the players path must not reach the code that registers, so the count
        // is checked beside the status.
        Assert.Equal(0, await server.Store.Players());
    }

    [Fact]
    public async Task One_address_is_rate_limited_with_429()
    {
        // These values replace the very high limits the helper sets, because its extra settings
        // come last.
        await using var server = await RunningServer.Start(settings: ["--Leaderboard:RequestsPerMinute=5", "--Leaderboard:RegistrationsPerHour=2"]);
        var player = await server.Register();
        await server.Register();
        // Only the third request so far, below the five a minute, so this 429 comes from the limit
        // of two registrations.
        using (var third = await server.Http.PostAsync(LeaderboardApi.Players, null))
            Assert.Equal(HttpStatusCode.TooManyRequests, third.StatusCode);
        Assert.Equal(2, await server.Store.Players());
        // Five requests a minute in all: once past them, every request of the address gets 429.
        var statuses = new List<HttpStatusCode>();
        for (int i = 0; i < 5; i++) statuses.Add((await server.Http.GetAsync(LeaderboardApi.Board)).StatusCode);
        // How many reads succeed is left open; only the first must pass and the last must fail.
        Assert.Equal(HttpStatusCode.OK, statuses[0]);
        Assert.Equal(HttpStatusCode.TooManyRequests, statuses[^1]);
        // Skips the leading successes and requires 429 for the rest, so a success after the first
        // refusal would fail the test.
        Assert.True(statuses.SkipWhile(s => s == HttpStatusCode.OK).All(s => s == HttpStatusCode.TooManyRequests), string.Join(",", statuses));
        // A correctly signed submission is refused too, which shows that the limit covers the
        // address across endpoints and not the board alone.
        Assert.Equal(HttpStatusCode.TooManyRequests, await server.Submit(player, "Mira", 1));
        Assert.Equal(0, await server.Store.Submissions());
    }

    [PostgresFact]
    public async Task Two_instances_on_one_PostgreSQL_database_share_the_board_and_the_one_second_rule()
    {
        // Fetched once and handed to both servers, so that they open the same database.
        var store = TestStores.Settings(TestStores.Postgres);
        // The SQLite settings named by the kind come first on the command line and are overridden
        // by the PostgreSQL ones in the extra settings.
        await using var first = await RunningServer.Start(TestStores.Sqlite, store);
        await using var second = await RunningServer.Start(TestStores.Sqlite, store);
        // Each server's clock starts at the moment it was created, so the second is ahead and the
        // difference is negative: started two seconds later, it is moved back by two.
        second.Clock.Advance(first.Clock.GetUtcNow() - second.Clock.GetUtcNow()); // one time on both

        var player = await first.Register();
        // The same player at both instances at once: one submission is taken, the other is too soon.
        var statuses = await Task.WhenAll(first.Submit(player, "Mira", 100), second.Submit(player, "Mira", 200));
        // Which instance wins is not fixed, so the statuses are sorted first; 200 comes before
        // 429.
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.TooManyRequests], statuses.Order());
        Assert.Equal(1, await first.Store.Submissions());

        var other = await second.Register();
        // Registered at the second instance and accepted by the first, so the player and the
        // secret are read from the shared database.
        Assert.Equal(HttpStatusCode.OK, await first.Submit(other, "Owl", 900));
        // Owl's 900 leads whether Mira's accepted score was 100 or 200.
        Assert.Equal(["Owl", "Mira"], (await second.Board()).Top.Select(r => r.Name));
    }
}
