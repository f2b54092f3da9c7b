/*
 * Starts the leaderboard server in this process and drives it over HTTP to print a Markdown table
 * of throughput and latency. Run reads the arguments and calls Measure for SQLite, then for
 * PostgreSQL if a connection string is known. Measure registers new players for each client count
 * and passes Load a submit and then a read request; Load times them and sums them up as Figures. A
 * refused request throws, which ends the whole run after the server has been stopped.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Http.Json;
using System.Text;
using Drovana.Protocol;
using Drovana.Server;
using Npgsql;

namespace Drovana.ServerLoad;

/// <summary>
/// The server's load figures: signed score submissions and board reads per second, and their p50 and p99
/// latencies, at 1, 16 and 256 concurrent clients (each its own player) over HTTP on loopback, with the server in
/// this process on a fresh SQLite file and, given a PostgreSQL connection string, a fresh database there. The
/// one-second rule per player and the address rate limit are off, so the figures are what the store and the
/// service can carry. "--sqlite FILE" keeps the SQLite board where a server can be started on it afterwards.
/// </summary>
public static class LoadCommand
{
    private const string Usage = "usage: drovana-server-load [--seconds N] [--sqlite FILE] [--postgres CONNECTION-STRING]";
    private static readonly int[] Clients = [1, 16, 256];

    public static int Run(string[] args)
    {
        double seconds = 5;
        // The environment gives the default and --postgres replaces it; null skips that store.
        string? postgres = Environment.GetEnvironmentVariable("DROVANA_TEST_POSTGRES");
        string? sqlite = null;
        for (int i = 0; i < args.Length; i++)
        {
            // The value must parse and be above zero: "--seconds 0" ends at the usage line with
            // exit code 2.
            if (args[i] == "--seconds" && i + 1 < args.Length && double.TryParse(args[++i], CultureInfo.InvariantCulture, out seconds) && seconds > 0) continue;
            if (args[i] == "--postgres" && i + 1 < args.Length) { postgres = args[++i]; continue; }
            if (args[i] == "--sqlite" && i + 1 < args.Length) { sqlite = args[++i]; continue; }
            Console.Error.WriteLine(Usage);
            return 2;
        }
        Console.WriteLine($"{Environment.ProcessorCount} cores, {seconds:0.#} s a run");
        Console.WriteLine("| store | clients | submissions/s | p50 ms | p99 ms | board reads/s | p50 ms | p99 ms |");
        Console.WriteLine("| --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
        // With no file given, a new temporary directory makes the board start empty.
        sqlite ??= Path.Combine(Directory.CreateTempSubdirectory("drovana-load-").FullName, "board.db");
        // Blocks until this store is done, so the two stores don't compete for the machine, and
        // rethrows a failure unwrapped.
        Measure("SQLite", $"--Storage:SqliteFile={sqlite}", seconds).GetAwaiter().GetResult();
        if (postgres is not null) Measure("PostgreSQL", $"--ConnectionStrings:Postgres={NewDatabase(postgres)}", seconds).GetAwaiter().GetResult();
        else Console.WriteLine("PostgreSQL: not measured (give --postgres or set DROVANA_TEST_POSTGRES)");
        return 0;
    }

    private static async Task Measure(string store, string storeSetting, double seconds)
    {
        // Port 0 lets the system pick a free port, so the address can be read from app.Urls only
        // after StartAsync.
        var app = ServerApp.Create([storeSetting, "--Urls=http://127.0.0.1:0", "--Logging:LogLevel:Default=Warning",
            "--Leaderboard:MinSubmitIntervalMs=0", "--Leaderboard:RequestsPerMinute=2000000000", "--Leaderboard:RegistrationsPerHour=2000000000"]);
        await app.StartAsync();
        // The limit of 1024 connections lies above the 256 clients with one request each, so
        // waiting for a connection doesn't enter the latencies.
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 1024 }) { BaseAddress = new Uri(app.Urls.First()) };
        try
        {
            // The rounds share one store, so the board grows: the last round runs with 1 + 16 +
            // 256 = 273 registered players.
            foreach (int clients in Clients)
            {
                // Registration finishes before the timed runs and is not part of their figures.
                var players = await Task.WhenAll(Enumerable.Range(0, clients).Select(async _ =>
                    (await (await http.PostAsync(LeaderboardApi.Players, null)).Content.ReadFromJsonAsync<Registration>())!));
                // Submissions go first so that the reads meet a board with these players' scores;
                // n counts from 1, so a player's score rises with each request.
                var submit = await Load(players, seconds, (player, n) => Submit(http, player, n));
                var read = await Load(players, seconds, async (player, _) =>
                {
                    using var reply = await http.GetAsync(LeaderboardApi.Board + "?player=" + player.PlayerId);
                    await reply.Content.ReadAsByteArrayAsync();
                    return reply.StatusCode == HttpStatusCode.OK;
                });
                Console.WriteLine($"| {store} | {clients} | {submit.PerSecond:0} | {submit.P50:0.00} | {submit.P99:0.00} | {read.PerSecond:0} | {read.P50:0.00} | {read.P99:0.00} |");
            }
        }
        finally
        {
            await app.StopAsync();
            await app.DisposeAsync();
        }
    }

    /// <summary>
    /// Sends one score and reports whether the reply was 200. The same byte array is given to
    /// RequestSignature.Post as the body, and the player's id must have at least six characters for
    /// the name.
    /// </summary>
    private static async Task<bool> Submit(HttpClient http, Registration player, long score)
    {
        var body = Encoding.UTF8.GetBytes($"{{\"name\":\"Load {player.PlayerId[..6]}\",\"score\":{score}}}");
        using var request = RequestSignature.Post("", LeaderboardApi.Scores, player, body);
        using var reply = await http.SendAsync(request);
        return reply.StatusCode == HttpStatusCode.OK;
    }

    private sealed record Figures(double PerSecond, double P50, double P99);

    /// <summary>Each player runs one request after another for the time given; a failed request is a fault.</summary>
    private static async Task<Figures> Load(Registration[] players, double seconds, Func<Registration, long, Task<bool>> request)
    {
        // One list per player lets the tasks add latencies without a lock.
        var latencies = new List<double>[players.Length];
        var watch = Stopwatch.StartNew();
        var deadline = TimeSpan.FromSeconds(seconds);
        await Task.WhenAll(players.Select((player, i) => Task.Run(async () =>
        {
            var mine = latencies[i] = new List<double>(4096);
            // The deadline is checked before a request, not during it, so the last one runs to its
            // end and counts.
            for (long n = 1; watch.Elapsed < deadline; n++)
            {
                long start = Stopwatch.GetTimestamp();
                if (!await request(player, n)) throw new InvalidOperationException("a request of the load was refused");
                mine.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        })));
        // Taken after the last reply, so the rate covers the overrun: 1040 requests in 5.2 s give
        // 200 per second, not 208.
        double elapsed = watch.Elapsed.TotalSeconds;
        var all = latencies.SelectMany(l => l).Order().ToArray();
        return new Figures(all.Length / elapsed, Percentile(all, 0.50), Percentile(all, 0.99));
    }

    /// <summary>
    /// Nearest rank on an ascending array: of five values, p = 0.50 gives Ceiling(2.5) - 1 = index
    /// 2 and p = 0.99 gives index 4. An empty array gives 0.
    /// </summary>
    private static double Percentile(double[] sorted, double p) => sorted.Length == 0 ? 0 : sorted[(int)Math.Min(sorted.Length - 1, Math.Ceiling(p * sorted.Length) - 1)];

    /// <summary>
    /// Creates an empty database and returns the connection string for it; the login given must be
    /// allowed to create databases.
    /// </summary>
    private static string NewDatabase(string server)
    {
        // A database name can't be an SQL parameter, so it is built from letters, digits and
        // underscores that need no quoting.
        string name = "drovana_load_" + Guid.NewGuid().ToString("N");
        using (var connection = new NpgsqlConnection(server))
        {
            connection.Open();
            using var create = new NpgsqlCommand($"CREATE DATABASE {name}", connection);
            create.ExecuteNonQuery();
        }
        // The pool of 300 leaves room for 256 clients at once.
        return new NpgsqlConnectionStringBuilder(server) { Database = name, MaxPoolSize = 300 }.ToString();
    }
}
