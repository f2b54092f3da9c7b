/*
 * Runs DesktopHttpClient against loopback servers that send hand-written replies, good and bad.
 * GetFrom starts a server, sends one request and hands it to Finish, which polls until the request
 * is done; the tests then read Text and Error. A successful request has a Text and no Error, while
 * a failed one has an Error and a null Text, so failures never surface as exceptions from Get.
 * Redirect rules are checked both over real connections and by calling FollowRedirect directly.
 */
using System.Net.Sockets;
using Drovana.Engine;
using static Drovana.Engine.Tests.Platform.LoopbackServer;

namespace Drovana.Engine.Tests.Platform;

public class DesktopHttpClientTests
{
    /// <summary>Time-outs for the cases that wait one out: a second, not the game's five.</summary>
    private static readonly HttpTimeouts Short = new(TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));

    // Generous: only a hang, not slowness, should ever reach it.
    private static readonly TimeSpan HangBound = HttpTimeouts.Default.Reply + TimeSpan.FromSeconds(10);

    private static DesktopHttpClient Client(HttpTimeouts? timeouts = null) => new(timeouts ?? HttpTimeouts.Default);

    /// <summary>
    /// The request completes in the background, so this polls every 10 ms and fails the test at the
    /// deadline instead of blocking the run for good.
    /// </summary>
    private static HttpRequest Finish(HttpRequest request)
    {
        var deadline = DateTime.UtcNow + HangBound;
        while (!request.IsDone && DateTime.UtcNow < deadline) Thread.Sleep(10);
        Assert.True(request.IsDone, "the request never finished");
        return request;
    }

    private static HttpRequest GetFrom(Func<NetworkStream, CancellationToken, Task> reply, HttpTimeouts? timeouts = null)
    {
        using var server = new LoopbackServer(reply);
        // The return value is computed before the using disposes the server, so the server stays
        // up until the request has finished.
        return Finish(Client(timeouts).Get(server.Url("/slots/sourceads.php?bundle=x")));
    }

    /// <summary>
    /// Content-Length counts bytes, not characters: the moon sign alone takes three bytes in UTF-8,
    /// so the string's length would cut the body short.
    /// </summary>
    private static string Ok(string body) =>
        $"HTTP/1.1 200 OK\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {System.Text.Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}";

    [Theory]
    [InlineData("ad|2|2|3|2|net|1|moon ☾")]
    [InlineData("\uFEFFad|2|2|3|2|net|1|moon ☾")] // a byte-order mark in front is not part of the text
    [InlineData("")]
    public void A_normal_reply_gives_its_text(string body)
    {
        var request = GetFrom((s, t) => Send(s, Ok(body), t));
        Assert.Null(request.Error);
        // An empty body gives an empty Text, not null, which keeps it apart from a failure.
        Assert.Equal(body.TrimStart('\uFEFF'), request.Text);
    }

    [Fact]
    public void A_body_of_exactly_the_bound_is_accepted()
    {
        var body = new string('x', DesktopHttpClient.MaxReplyBytes);
        // No length is declared, so the end of the body is marked by closing the connection and
        // the client has to count the bytes itself. The letter x is one byte, so characters and
        // bytes agree.
        var request = GetFrom((s, t) => Send(s, $"HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n{body}", t));
        Assert.Null(request.Error);
        Assert.Equal(body.Length, request.Text!.Length);
    }

    public enum Fault
    {
        SilentServer,
        StalledBody,
        EndlessBody,
        DeclaredTooLarge,
        UndeclaredTooLarge,
        Malformed,
        NotFound,
        ClosedWithoutReply,
    }

    /// <summary>
    /// An empty expected part matches any text, so for those two faults only the presence of a
    /// non-blank error is checked.
    /// </summary>
    [Theory]
    [InlineData(Fault.SilentServer, "no complete reply within 1 s")]
    [InlineData(Fault.StalledBody, "no complete reply within 1 s")]
    [InlineData(Fault.EndlessBody, "larger than 65536")]
    [InlineData(Fault.DeclaredTooLarge, "larger than 65536")]
    [InlineData(Fault.UndeclaredTooLarge, "larger than 65536")]
    [InlineData(Fault.Malformed, "")]
    [InlineData(Fault.NotFound, "404")]
    [InlineData(Fault.ClosedWithoutReply, "")]
    public void A_bad_reply_ends_as_an_error_text(Fault fault, string errorPart)
    {
        var request = GetFrom(fault switch
        {
            Fault.SilentServer => static (_, t) => Task.Delay(Timeout.Infinite, t),
            Fault.StalledBody => static async (s, t) =>
            {
                // Promises 100 bytes and sends 10, then keeps the connection open, so only the
                // time-out can end the request.
                await Send(s, "HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\nonly ten b", t);
                await Task.Delay(Timeout.Infinite, t);
            },
            Fault.EndlessBody => static async (s, t) =>
            {
                await Send(s, "HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n", t);
                var chunk = new byte[4096];
                // Up to 409,600,000 bytes, far over the bound, so the client has to give up while
                // the body is still arriving. The token ends the loop when the server is disposed.
                for (int i = 0; i < 100_000; i++) await s.WriteAsync(chunk, t);
            },
            Fault.DeclaredTooLarge => static (s, t) => Send(s, Ok(new string('x', 70_000)), t),
            Fault.UndeclaredTooLarge => static (s, t) => Send(s, "HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n" + new string('x', 70_000), t),
            Fault.Malformed => static (s, t) => Send(s, "this is not http at all\r\n\r\n", t),
            Fault.NotFound => static (s, t) => Send(s, "HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\n\r\n", t),
            _ => static (_, _) => Task.CompletedTask,
        }, fault is Fault.SilentServer or Fault.StalledBody ? Short : null);
        // Even where part of a body arrived, as with the stalled and oversized ones, it is not
        // handed out as Text.
        Assert.Null(request.Text);
        Assert.False(string.IsNullOrWhiteSpace(request.Error));
        Assert.Contains(errorPart, request.Error);
    }

    [Fact]
    public void A_refused_connection_ends_as_an_error_text()
    {
        var request = Finish(Client().Get($"http://127.0.0.1:{ClosedPort()}/"));
        Assert.Null(request.Text);
        Assert.Contains("ConnectionRefused", request.Error);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a url")]
    [InlineData("/slots/sourceads.php")]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("file:///etc/passwd")]
    public void An_address_that_is_not_absolute_http_fails_at_once(string url)
    {
        var request = Client().Get(url);
        // Checked straight after Get, without Finish: the address is rejected before any waiting.
        Assert.True(request.IsDone);
        Assert.Null(request.Text);
        Assert.NotNull(request.Error);
    }

    /// <summary>
    /// The nine-byte body lets a test notice if a redirect's own content were taken for the reply.
    /// </summary>
    private static string Redirect(string location) =>
        $"HTTP/1.1 302 Found\r\nLocation: {location}\r\nContent-Length: 9\r\nConnection: close\r\n\r\nredirect!";

    [Theory]
    [InlineData(0, "done", null)]
    [InlineData(5, "done", null)]
    [InlineData(6, null, "more than 5 redirects")]
    public void Redirects_are_followed_five_times_at_most(int redirects, string? text, string? errorPart)
    {
        // A chain of servers, each on its own port, each sending the client on to the next; the last one answers.
        var servers = new List<LoopbackServer>();
        try
        {
            string next = "";
            // Built from the end backwards, because each redirect needs the address of a server
            // that already exists. For 5 redirects this makes six servers, and next ends up
            // pointing at the one the client has to ask first.
            for (int i = 0; i <= redirects; i++)
            {
                var reply = i == 0 ? Ok("done") : Redirect(next);
                servers.Add(new LoopbackServer((s, t) => Send(s, reply, t)));
                next = servers[^1].Url("/hop");
            }
            var request = Finish(Client().Get(next));
            Assert.Equal(text, request.Text);
            // With 6 redirects the final answer exists but is never reached, since the sixth hop
            // is one over the limit.
            if (errorPart is not null) Assert.Contains(errorPart, request.Error);
        }
        finally
        {
            // In a finally block so that the servers are released even when an assertion fails.
            servers.ForEach(s => s.Dispose());
        }
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("gopher://127.0.0.1:70/")]
    [InlineData("drovana-made-up:anything")]
    [InlineData("file:///etc/passwd")]
    public void A_redirect_to_another_scheme_is_an_error_and_its_body_is_not_the_reply(string location)
    {
        var request = GetFrom((s, t) => Send(s, Redirect(location), t));
        Assert.Null(request.Text);
        Assert.Contains("refused", request.Error);
    }

    /// <summary>
    /// Only a step down from https is refused; changing host or port is allowed. A location without
    /// a scheme takes that of the page it came from, so the last row stays on https.
    /// </summary>
    [Theory]
    [InlineData("http://a.example/x", "/y", "http://a.example/y")]
    [InlineData("http://a.example/x", "https://b.example:8443/", "https://b.example:8443/")]
    [InlineData("https://a.example/x", "https://a.example:444/z", "https://a.example:444/z")]
    [InlineData("https://a.example/x", "http://a.example/x", null)]
    [InlineData("https://a.example/x", "//a.example/y", "https://a.example/y")]
    public void A_redirect_never_leads_from_https_to_http(string from, string location, string? expected)
    {
        // A local function delays the call, so that Assert.Throws can run it and catch the
        // exception.
        Uri Follow() => DesktopHttpClient.FollowRedirect(new Uri(from), new Uri(location, UriKind.RelativeOrAbsolute), 0);
        if (expected is null) Assert.Contains("https to http", Assert.Throws<HttpRequestException>(Follow).Message);
        else Assert.Equal(new Uri(expected), Follow());
    }
}
