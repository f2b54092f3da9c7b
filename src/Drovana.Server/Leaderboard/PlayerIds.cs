using System.Security.Cryptography;

namespace Drovana.Server.Leaderboard;

/// <summary>Player ids (32 lower-case hex digits) and their secrets (32 random bytes in base64url), both made here.</summary>
public static class PlayerIds
{
    public static bool IsValid(string? id) => id is { Length: 32 } && id.All(char.IsAsciiHexDigitLower);

    public static string NewId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    public static string NewSecret() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
