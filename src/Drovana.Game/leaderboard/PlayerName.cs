using System.Text;
using Drovana.Protocol;

namespace Drovana.Game.Leaderboard;

/// <summary>The name the player is listed under: stored once, asked for the first time the leaderboard opens.</summary>
public static class PlayerName
{
    public const string StoreKey = "PlayerName";

    /// <summary>The longest name, in characters (a character outside the basic plane counts as two).</summary>
    public const int MaxLength = LeaderboardName.MaxLength;

    /// <summary>Control and invisible characters are refused, as the server refuses them.</summary>
    public static bool Accepts(Rune c) => LeaderboardName.Accepts(c);

    /// <summary>The name as it is kept: refused characters left out, surrounding spaces trimmed, cut to
    /// <see cref="MaxLength"/> without splitting a character. "" when nothing is left.</summary>
    public static string Clean(string name)
    {
        var kept = new StringBuilder(name.Length);
        foreach (var c in name.EnumerateRunes())
            if (Accepts(c)) kept.Append(c.ToString());
        var trimmed = kept.ToString().Trim();
        var cut = new StringBuilder(MaxLength);
        foreach (var c in trimmed.EnumerateRunes())
        {
            if (cut.Length + c.Utf16SequenceLength > MaxLength) break;
            cut.Append(c.ToString());
        }
        return cut.ToString().TrimEnd();
    }
}
