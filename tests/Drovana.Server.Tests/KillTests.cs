/*
 * Floods a separate server process with signed submissions from many players at once, kills it
 * mid-load and compares what the clients were told with what the database holds. The load tasks
 * share a bag of acknowledged submissions and a counter of requests sent; the final comparison
 * waits until these tasks have ended, so neither can still change. The rows are read straight from
 * the database before a second process starts on the same settings, so that server cannot have
 * altered the evidence. The second process then shows that the surviving store can be served.
 */
using System.Collections.Concurrent;
using System.Data.Common;
using System.Net;
using Drovana.Protocol;
using Microsoft.Data.Sqlite;
using Npgsql;
using System.Net.Http.Json;
using Xunit.Abstractions;

namespace Drovana.Server.Tests;

/// <summary>A server process killed with SIGKILL in the middle of a load of submissions loses none it acknowledged.</summary>
public class KillTests(ITestOutputHelper output)
{
    private const int Players = 64;

    [Theory]
    [MemberData(nameof(TestStores.Kinds), MemberType = typeof(TestStores))]
    [Trait("Category", "Slow")]
    public async Task A_kill_during_a_load_of_submissions_loses_no_acknowledged_score(string kind)
    {
        var storeSettings = TestStores.Settings(kind);
        // The raised limits and the zero interval let each player submit without pause. The same
        // array starts the second server, which therefore opens the same store.
        string[] settings = [.. storeSettings, "--Leaderboard:RequestsPerMinute=100000000", "--Leaderboard:RegistrationsPerHour=100000000",
            "--Leaderboard:MinSubmitIntervalMs=0"];
        int port = RunningServer.FreePort();
        var acknowledged = new ConcurrentBag<(string Player, string Nonce, long Score)>();
        int sent = 0;
        using (var server = await ServerProcess.Start(port, settings))
        {
            using var http = new HttpClient { BaseAddress = new Uri(server.Url), Timeout = TimeSpan.FromSeconds(10) };
            var players = await Task.WhenAll(Enumerable.Range(0, Players).Select(async _ =>
                (await (await http.PostAsync(LeaderboardApi.Players, null)).Content.ReadFromJsonAsync<Registration>())!));
            using var stop = new CancellationTokenSource();
            var load = players.Select(player => Task.Run(async () =>
            {
                for (long score = 1; !stop.IsCancellationRequested; score++)
                {
                    var body = System.Text.Encoding.UTF8.GetBytes($"{{\"name\":\"P{player.PlayerId[..6]}\",\"score\":{score}}}");
                    var nonce = RequestSignature.NewNonce();
                    using var request = RequestSignature.Post("", LeaderboardApi.Scores, player, body, DateTimeOffset.UtcNow.ToUnixTimeSeconds(), nonce);
                    // Counted before the send, because a request can be stored even though its
                    // reply never arrives; this keeps the counter an upper bound for the stored
                    // rows.
                    Interlocked.Increment(ref sent);
                    try
                    {
                        using var reply = await http.SendAsync(request);
                        // Both the status and the whole body must match before a submission counts
                        // as acknowledged, so a reply cut off by the kill is left out.
                        if (reply.StatusCode == HttpStatusCode.OK && await reply.Content.ReadAsStringAsync() == "stored")
                            acknowledged.Add((player.PlayerId, nonce, score));
                    }
                    catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
                    {
                        return; // the server is gone
                    }
                }
            })).ToArray();
            while (acknowledged.Count < 2000 && !load.All(t => t.IsCompleted)) await Task.Delay(5);
            // The wait above also ends when all the load tasks have returned early, and a kill
            // after that would interrupt nothing.
            Assert.True(acknowledged.Count >= 2000, "the load ended before the kill");
            // The kill comes before the cancellation so that it meets a running load. The token is
            // tested only between requests, so cancelling first would let the requests in flight
            // finish normally.
            server.Kill();
            stop.Cancel();
            await Task.WhenAll(load);
        }

        var stored = await StoredSubmissions(kind, storeSettings[0]);
        var lost = acknowledged.Where(a => !stored.Contains((a.Player, a.Nonce))).ToList();
        output.WriteLine($"{kind}: {sent} sent, {acknowledged.Count} acknowledged, {stored.Count} stored, {lost.Count} acknowledged and lost");
        Assert.Empty(lost);
        // More rows than acknowledgements is allowed, since a commit may precede a reply the kill
        // cut off: with 2100 sent and 2010 acknowledged, 2030 stored passes.
        Assert.InRange(stored.Count, acknowledged.Count, sent);

        // The server starts again on what the kill left, and every player's best is the highest acknowledged or later.
        using var again = await ServerProcess.Start(RunningServer.FreePort(), settings);
        using var client = new HttpClient { BaseAddress = new Uri(again.Url) };
        var board = (await client.GetFromJsonAsync<BoardReply>(LeaderboardApi.Board))!;
        var best = acknowledged.GroupBy(a => a.Player).ToDictionary(g => g.Key, g => g.Max(a => a.Score));
        // The name on the board carries only the first six characters of the player id, so the
        // match goes through that prefix. The default of 0 covers a player on the board with no
        // acknowledged submission.
        Assert.All(board.Top, r => Assert.True(r.Score >= best.Where(b => "P" + b.Key[..6] == r.Name).Select(b => b.Value).DefaultIfEmpty(0).Max()));
    }

    /// <summary>Every (player, nonce) in the store the settings name, read straight from the database.</summary>
    private static async Task<HashSet<(string, string)>> StoredSubmissions(string kind, string setting)
    {
        // Cuts at the first equals sign only, because a connection string has more of them:
        // "--Key=Host=h;Port=1" yields "Host=h;Port=1".
        string value = setting[(setting.IndexOf('=') + 1)..];
        await using DbConnection connection = kind == TestStores.Postgres ? new NpgsqlConnection(value) : new SqliteConnection($"Data Source={value}");
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        command.CommandText = "SELECT player_id, nonce FROM submissions";
        await using var rows = await command.ExecuteReaderAsync();
        var stored = new HashSet<(string, string)>();
        while (await rows.ReadAsync()) stored.Add((rows.GetString(0), rows.GetString(1)));
        return stored;
    }
}
