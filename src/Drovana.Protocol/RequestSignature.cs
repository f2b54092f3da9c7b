using System.Globalization;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;

namespace Drovana.Protocol;

/// <summary>
/// HMAC-SHA256 with the player's secret over the method, the path, the timestamp (Unix seconds), the nonce and the
/// body: "METHOD\nPATH\nTIMESTAMP\nNONCE\n" followed by the body's bytes. Sent in lower-case hex.
/// </summary>
public static class RequestSignature
{
    /// <summary>A nonce is 16 to 64 characters of letters, digits, '-' and '_'.</summary>
    public static bool IsNonce(string? nonce) =>
        nonce is { Length: >= 16 and <= 64 } && nonce.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    public static string NewNonce() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    public static string Compute(string secret, string method, string path, long timestamp, string nonce, ReadOnlySpan<byte> body)
    {
        using var hmac = IncrementalHash.CreateHMAC(HashAlgorithmName.SHA256, Encoding.UTF8.GetBytes(secret));
        hmac.AppendData(Encoding.UTF8.GetBytes($"{method}\n{path}\n{timestamp}\n{nonce}\n"));
        hmac.AppendData(body);
        return Convert.ToHexStringLower(hmac.GetHashAndReset());
    }

    /// <summary>Whether <paramref name="signature"/> is the one <see cref="Compute"/> gives, compared in fixed time.</summary>
    public static bool Verify(string signature, string secret, string method, string path, long timestamp, string nonce, ReadOnlySpan<byte> body)
    {
        var expected = Encoding.ASCII.GetBytes(Compute(secret, method, path, timestamp, nonce, body));
        var given = Encoding.UTF8.GetBytes(signature);
        return CryptographicOperations.FixedTimeEquals(expected, given);
    }

    /// <summary>A POST of <paramref name="body"/> (JSON) to <paramref name="path"/> on <paramref name="host"/> ("" for the
    /// client's base address), signed for the player with the given timestamp and nonce.</summary>
    public static HttpRequestMessage Post(string host, string path, Registration player, byte[] body, long timestamp, string nonce)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, host + path) { Content = new ByteArrayContent(body) };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        request.Headers.Add(LeaderboardApi.PlayerHeader, player.PlayerId);
        request.Headers.Add(LeaderboardApi.TimestampHeader, timestamp.ToString(CultureInfo.InvariantCulture));
        request.Headers.Add(LeaderboardApi.NonceHeader, nonce);
        request.Headers.Add(LeaderboardApi.SignatureHeader, Compute(player.Secret, "POST", path, timestamp, nonce, body));
        return request;
    }

    /// <summary>The same, signed now with a fresh nonce.</summary>
    public static HttpRequestMessage Post(string host, string path, Registration player, byte[] body) =>
        Post(host, path, player, body, DateTimeOffset.UtcNow.ToUnixTimeSeconds(), NewNonce());
}
