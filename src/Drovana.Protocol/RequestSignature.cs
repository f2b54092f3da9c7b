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
}
