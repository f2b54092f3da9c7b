using System.Net.Sockets;
using System.Text;

namespace Drovana.Engine;

/// <summary>
/// HTTP GET on a background task. Connecting and the whole reply, body included, may take as long as its
/// <see cref="HttpTimeouts"/> allow; the body may be at most 64 KB. Redirects are followed to http and https
/// addresses only, at most 5, never from https to http.
/// Every failure ends the request with an error text; nothing is thrown into the game.
/// </summary>
public sealed class DesktopHttpClient : IHttpClient
{
    public const int MaxReplyBytes = 64 * 1024;
    public const int MaxRedirects = 5;

    private readonly HttpTimeouts _timeouts;
    private readonly Task<HttpClient> _client;

    public DesktopHttpClient(HttpTimeouts timeouts)
    {
        _timeouts = timeouts;
        // The reply deadline is our own token, so the client's own time-out is off. Making the client takes a while
        // at start, so it is made on a worker thread; requests, which run on worker threads too, wait for it.
        _client = Task.Run(() =>
            new HttpClient(new SocketsHttpHandler { ConnectTimeout = timeouts.Connect, AllowAutoRedirect = false })
            {
                Timeout = Timeout.InfiniteTimeSpan,
            });
    }

    public HttpRequest Get(string url)
    {
        var request = new HttpRequest();
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            request.Fail("not an absolute http or https address");
            return request;
        }
        _ = Task.Run(() => Run(uri, request));
        return request;
    }

    private async Task Run(Uri uri, HttpRequest request)
    {
        using var deadline = new CancellationTokenSource(_timeouts.Reply);
        try
        {
            request.Succeed(await Fetch(uri, deadline.Token));
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            request.Fail($"no complete reply within {Seconds(_timeouts.Reply)} s");
        }
        catch (Exception e)
        {
            request.Fail(Describe(e));
        }
    }

    private async Task<string> Fetch(Uri uri, CancellationToken token)
    {
        var client = await _client;
        var reply = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token);
        for (int followed = 0; IsRedirect(reply.StatusCode) && reply.Headers.Location is { } location; followed++)
        {
            reply.Dispose();
            uri = FollowRedirect(uri, location, followed);
            reply = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token);
        }
        using (reply) return await ReadBody(reply, token);
    }

    /// <summary>Where a redirect from <paramref name="from"/> leads, after <paramref name="followed"/> others;
    /// throws <see cref="HttpRequestException"/> when it must not be followed.</summary>
    internal static Uri FollowRedirect(Uri from, Uri location, int followed)
    {
        if (followed >= MaxRedirects) throw new HttpRequestException($"more than {MaxRedirects} redirects");
        var to = location.IsAbsoluteUri ? location : new Uri(from, location);
        if (to.Scheme != Uri.UriSchemeHttp && to.Scheme != Uri.UriSchemeHttps)
            throw new HttpRequestException($"redirect to a {to.Scheme}: address refused");
        if (from.Scheme == Uri.UriSchemeHttps && to.Scheme == Uri.UriSchemeHttp)
            throw new HttpRequestException("redirect from https to http refused");
        return to;
    }

    private static bool IsRedirect(System.Net.HttpStatusCode status) => (int)status is 301 or 302 or 303 or 307 or 308;

    private static async Task<string> ReadBody(HttpResponseMessage reply, CancellationToken token)
    {
        if (!reply.IsSuccessStatusCode) throw new HttpRequestException($"HTTP {(int)reply.StatusCode} {reply.ReasonPhrase}");
        return await ReadBounded(reply.Content, token);
    }

    /// <summary>The content as text, at most <see cref="MaxReplyBytes"/> of it; throws <see cref="HttpRequestException"/>
    /// for more.</summary>
    internal static async Task<string> ReadBounded(HttpContent content, CancellationToken token)
    {
        if (content.Headers.ContentLength > MaxReplyBytes) throw TooLarge();

        await using var body = await content.ReadAsStreamAsync(token);
        var buffer = new byte[MaxReplyBytes + 1];
        int length = 0;
        while (length < buffer.Length)
        {
            int n = await body.ReadAsync(buffer.AsMemory(length), token);
            if (n == 0) return Decode(buffer.AsSpan(0, length));
            length += n;
        }
        throw TooLarge();
    }

    /// <summary>UTF-8 text; a leading byte-order mark (which some server scripts emit) is not part of it.</summary>
    private static string Decode(ReadOnlySpan<byte> body) =>
        Encoding.UTF8.GetString(body.StartsWith("\uFEFF"u8) ? body[3..] : body);

    private static HttpRequestException TooLarge() => new($"reply larger than {MaxReplyBytes} bytes");

    private static string Seconds(TimeSpan t) => t.TotalSeconds.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);

    private string Describe(Exception e)
    {
        // The innermost socket error says most (refused, unreachable, name unknown, connect time-out).
        for (var inner = e; inner is not null; inner = inner.InnerException)
            if (inner is SocketException s) return $"network error: {s.SocketErrorCode}: {s.Message}";
        return e switch
        {
            OperationCanceledException => $"could not connect within {Seconds(_timeouts.Connect)} s",
            HttpRequestException or IOException => e.InnerException is { } inner ? $"{e.Message} ({inner.Message})" : e.Message,
            _ => $"request failed: {e.Message}",
        };
    }
}
