/*
 * Gives HTTP client tests a local server whose replies are scripted down to the byte. The
 * constructor starts listening and leaves an accept loop running in the background; each accepted
 * connection goes to Serve, which reads the request head, passes its target to the reply delegate
 * and closes the client. One cancellation token, cancelled by Dispose, ends the loop and is handed
 * to the running replies.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Drovana.Engine.Tests.Platform;

/// <summary>A TCP server on 127.0.0.1 that answers every connection with one scripted behaviour, byte for byte,
/// chosen by the request's target (path and query) or the same for all.</summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so Url can name the real one only after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();

    public LoopbackServer(Func<NetworkStream, CancellationToken, Task> reply) : this((_, stream, token) => reply(stream, token))
    {
    }

    public LoopbackServer(Func<string, NetworkStream, CancellationToken, Task> reply)
    {
        _listener.Start();
        _ = Task.Run(async () =>
        {
            while (!_stop.IsCancellationRequested)
            {
                TcpClient client;
                try
                {
                    client = await _listener.AcceptTcpClientAsync(_stop.Token);
                }
                catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
                {
                    return;
                }
                // Not awaited, so a reply that stalls on purpose does not hold up the next
                // connection.
                _ = Task.Run(() => Serve(client, reply));
            }
        });
    }

    public string Url(string path = "/") => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}{path}";

    /// <summary>A port on which nothing listens.</summary>
    public static int ClosedPort()
    {
        // Binding finds a free port and stopping releases it, so a connection to it is refused.
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    /// <summary>Reads the request's head; returns its target ("/path?query"), or "" when the client went away.</summary>
    public static async Task<string> ReadRequest(NetworkStream stream, CancellationToken token)
    {
        var seen = new StringBuilder();
        var buffer = new byte[1024];
        // The head may arrive in pieces and the blank line may straddle two reads, so the whole
        // text so far is searched.
        while (!seen.ToString().Contains("\r\n\r\n"))
        {
            int n = await stream.ReadAsync(buffer, token);
            if (n == 0) return "";
            seen.Append(Encoding.ASCII.GetString(buffer, 0, n));
        }
        // "GET /a?b=1 HTTP/1.1" splits into three parts, and the second is the target.
        var requestLine = seen.ToString().Split("\r\n")[0].Split(' ');
        return requestLine.Length > 1 ? requestLine[1] : "";
    }

    public static Task Send(NetworkStream stream, string text, CancellationToken token) =>
        stream.WriteAsync(Encoding.UTF8.GetBytes(text), token).AsTask();

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task Serve(TcpClient client, Func<string, NetworkStream, CancellationToken, Task> reply)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var target = await ReadRequest(stream, _stop.Token);
                await reply(target, stream, _stop.Token);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
            {
                // The client gave up or the test ended.
            }
        }
    }
}
