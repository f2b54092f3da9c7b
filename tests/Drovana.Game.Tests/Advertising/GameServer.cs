using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text;
using Drovana.Engine.Tests.Platform;

namespace Drovana.Game.Tests.Advertising;

/// <summary>
/// The game's server on loopback: "/slots/sourceads.php" and "/slots/country-code.php" each answer as the test
/// scripts them (a well-formed reply by default, or a misbehaviour), and every request is counted by path.
/// </summary>
internal sealed class GameServer : IDisposable
{
    public const string Configuration = "/slots/sourceads.php";
    public const string Country = "/slots/country-code.php";

    private readonly LoopbackServer _server;
    private readonly ConcurrentDictionary<string, Behaviour> _routes = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> _requests = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> _targets = new();

    public delegate Task Behaviour(NetworkStream stream, CancellationToken token);

    public GameServer()
    {
        _server = new LoopbackServer(async (target, stream, token) =>
        {
            _targets.Enqueue(target);
            string path = target.Split('?')[0];
            _requests.AddOrUpdate(path, 1, (_, n) => n + 1);
            await (_routes.TryGetValue(path, out var behaviour) ? behaviour : Status(404))(stream, token);
        });
    }

    /// <summary>The server's address: scheme, host and port.</summary>
    public string Host => _server.Url("").TrimEnd('/');

    public IEnumerable<string> Targets => _targets;

    public int Requests(string path) => _requests.TryGetValue(path, out int n) ? n : 0;

    public GameServer On(string path, Behaviour behaviour)
    {
        _routes[path] = behaviour;
        return this;
    }

    public GameServer On(string path, string reply) => On(path, Reply(reply));

    public static Behaviour Reply(string body) => Bytes(Encoding.UTF8.GetBytes(body));

    public static Behaviour Bytes(byte[] body) => async (stream, token) =>
    {
        await LoopbackServer.Send(stream, $"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n", token);
        await stream.WriteAsync(body, token);
    };

    public static Behaviour Status(int code) => (stream, token) =>
        LoopbackServer.Send(stream, $"HTTP/1.1 {code} Oops\r\nContent-Length: 0\r\nConnection: close\r\n\r\n", token);

    /// <summary>Takes the request and never answers.</summary>
    public static Task Silence(NetworkStream stream, CancellationToken token) => Task.Delay(Timeout.Infinite, token);

    /// <summary>Answers a byte every 200 ms, for ever.</summary>
    public static async Task Drip(NetworkStream stream, CancellationToken token)
    {
        await LoopbackServer.Send(stream, "HTTP/1.1 200 OK\r\nConnection: close\r\n\r\nad", token);
        while (true)
        {
            await Task.Delay(200, token);
            await LoopbackServer.Send(stream, "|", token);
        }
    }

    /// <summary>10 MB of a reply that would be well-formed if it ended.</summary>
    public static async Task Huge(NetworkStream stream, CancellationToken token)
    {
        await LoopbackServer.Send(stream, "HTTP/1.1 200 OK\r\nConnection: close\r\n\r\nad|1|1|2|2|", token);
        var chunk = Encoding.ASCII.GetBytes(new string('x', 64 * 1024));
        for (int i = 0; i < 160; i++) await stream.WriteAsync(chunk, token);
    }

    /// <summary>Resets the connection instead of answering.</summary>
    public static Task Reset(NetworkStream stream, CancellationToken token)
    {
        stream.Socket.LingerState = new System.Net.Sockets.LingerOption(true, 0);
        stream.Socket.Close();
        return Task.CompletedTask;
    }

    /// <summary>Sends the client elsewhere.</summary>
    public static Behaviour RedirectTo(string location) => (stream, token) =>
        LoopbackServer.Send(stream, $"HTTP/1.1 302 Found\r\nLocation: {location}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n", token);

    public void Dispose() => _server.Dispose();
}
