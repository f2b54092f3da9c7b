using System.Net;
using System.Net.Http.Json;
using System.Text;
using Drovana.Protocol;
using Drovana.Server.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;

namespace Drovana.Server.Tests;

/// <summary>
/// The server on Kestrel at a free loopback port with a fresh store of the given kind, a clock the test moves, the
/// rate limits out of the way unless the settings say otherwise, and a client that speaks to it over real HTTP.
/// </summary>
public sealed class RunningServer : IAsyncDisposable
{
    private readonly WebApplication _app;

    private RunningServer(WebApplication app, ManualTime clock)
    {
        _app = app;
        Clock = clock;
        Url = app.Urls.First();
        Http = new HttpClient { BaseAddress = new Uri(Url) };
    }

    public string Url { get; }
    public HttpClient Http { get; }
    public ManualTime Clock { get; }
    public ILeaderboardStore Store => _app.Services.GetRequiredService<ILeaderboardStore>();

    /// <summary>A loopback port free just now, for a server that must come back at the same address.</summary>
    public static int FreePort()
    {
        using var listener = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>Starts the server with extra settings as command-line options ("--Key=value"), which win.</summary>
    public static async Task<RunningServer> Start(string kind = TestStores.Sqlite, params string[] settings)
    {
        var clock = new ManualTime(DateTimeOffset.UtcNow);
        string[] args =
        [
            .. TestStores.Settings(kind), "--Urls=http://127.0.0.1:0", "--Logging:LogLevel:Default=Warning",
            "--Leaderboard:RequestsPerMinute=1000000", "--Leaderboard:RegistrationsPerHour=1000000", .. settings,
        ];
        var app = ServerApp.Create(args, builder => builder.Services.AddSingleton<TimeProvider>(clock));
        await app.StartAsync();
        return new RunningServer(app, clock);
    }

    public async Task<Registration> Register()
    {
        using var reply = await Http.PostAsync(LeaderboardApi.Players, null);
        Assert.Equal(HttpStatusCode.Created, reply.StatusCode);
        return (await reply.Content.ReadFromJsonAsync<Registration>())!;
    }

    /// <summary>A score submission of <paramref name="body"/>, signed as the player would sign it; the nonce and
    /// timestamp may be given.</summary>
    public HttpRequestMessage Signed(Registration player, byte[] body, string? nonce = null, long? timestamp = null)
    {
        return RequestSignature.Post("", LeaderboardApi.Scores, player, body, timestamp ?? Clock.GetUtcNow().ToUnixTimeSeconds(),
            nonce ?? RequestSignature.NewNonce());
    }

    public static byte[] Score(string name, long score) => Encoding.UTF8.GetBytes($$"""{"name":{{System.Text.Json.JsonSerializer.Serialize(name)}},"score":{{score}}}""");

    public async Task<HttpStatusCode> Submit(Registration player, string name, long score)
    {
        using var request = Signed(player, Score(name, score));
        using var reply = await Http.SendAsync(request);
        return reply.StatusCode;
    }

    public async Task<BoardReply> Board(Registration? player = null) =>
        (await Http.GetFromJsonAsync<BoardReply>(LeaderboardApi.Board + (player is null ? "" : "?player=" + player.PlayerId)))!;

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}
