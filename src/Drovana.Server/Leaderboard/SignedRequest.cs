using System.Globalization;
using Drovana.Protocol;
using Drovana.Server.Storage;

namespace Drovana.Server.Leaderboard;

/// <summary>
/// A signed request's body and player, once its signature checks out: the headers are there and well formed, the
/// timestamp within <see cref="LeaderboardApi.ClockSkew"/> of the server's clock, the player known and the HMAC of
/// method, path, timestamp, nonce and body made with its secret. The nonce's single use is the store's to hold.
/// </summary>
public sealed record SignedRequest(string PlayerId, string Nonce, byte[] Body)
{
    public const int MaxBodyBytes = 4096;

    /// <summary>The request, or the reply it gets instead.</summary>
    public static async Task<(SignedRequest? Request, IResult? Refusal)> Read(HttpContext context, ILeaderboardStore store, TimeProvider clock)
    {
        var request = context.Request;
        var body = await ReadBody(request, context.RequestAborted);
        if (body is null) return (null, Refuse(StatusCodes.Status413PayloadTooLarge, $"the body is larger than {MaxBodyBytes} bytes"));

        string? player = request.Headers[LeaderboardApi.PlayerHeader];
        string? timestamp = request.Headers[LeaderboardApi.TimestampHeader];
        string? nonce = request.Headers[LeaderboardApi.NonceHeader];
        string? signature = request.Headers[LeaderboardApi.SignatureHeader];
        if (!PlayerIds.IsValid(player) || !RequestSignature.IsNonce(nonce) || string.IsNullOrEmpty(signature)
            || !long.TryParse(timestamp, NumberStyles.None, CultureInfo.InvariantCulture, out long seconds))
            return (null, Unauthorized(context, clock, LeaderboardApi.NotSigned, "not signed: player, timestamp, nonce and signature headers are needed"));
        var skew = TimeSpan.FromSeconds(Math.Abs((double)seconds - clock.GetUtcNow().ToUnixTimeSeconds()));
        if (skew > LeaderboardApi.ClockSkew)
            return (null, Unauthorized(context, clock, LeaderboardApi.StaleTimestamp, "the timestamp is too far from the server's clock"));
        var secret = await store.Secret(player!, context.RequestAborted);
        if (secret is null) return (null, Unauthorized(context, clock, LeaderboardApi.UnknownPlayer, "unknown player"));
        if (!RequestSignature.Verify(signature, secret, request.Method, request.Path.Value ?? "", seconds, nonce!, body))
            return (null, Unauthorized(context, clock, LeaderboardApi.BadSignature, "bad signature"));
        return (new SignedRequest(player!, nonce!, body), null);
    }

    /// <summary>A 401 that says why and what time the server has.</summary>
    public static IResult Unauthorized(HttpContext context, TimeProvider clock, string error, string why)
    {
        context.Response.Headers.WWWAuthenticate = $"{LeaderboardApi.AuthScheme} error=\"{error}\"";
        context.Response.Headers[LeaderboardApi.ServerTimeHeader] = clock.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        return Refuse(StatusCodes.Status401Unauthorized, why);
    }

    public static IResult Refuse(int status, string why) => Results.Text(why, "text/plain; charset=utf-8", statusCode: status);

    /// <summary>The body, or null when it is longer than <see cref="MaxBodyBytes"/>.</summary>
    private static async Task<byte[]?> ReadBody(HttpRequest request, CancellationToken token)
    {
        if (request.ContentLength > MaxBodyBytes) return null;
        var buffer = new byte[MaxBodyBytes + 1];
        int length = 0;
        while (length < buffer.Length)
        {
            int n = await request.Body.ReadAsync(buffer.AsMemory(length), token);
            if (n == 0) return buffer[..length];
            length += n;
        }
        return null;
    }
}
