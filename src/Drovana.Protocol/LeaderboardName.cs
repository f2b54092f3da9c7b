using System.Buffers;
using System.Globalization;
using System.Text;

namespace Drovana.Protocol;

/// <summary>
/// The names the leaderboard lists: trimmed, 1 to <see cref="MaxLength"/> characters (a character outside the basic
/// plane counts as two, as the game's field counts it), no control or invisible characters. The game keeps to it
/// as the player types; the server refuses what breaks it.
/// </summary>
public static class LeaderboardName
{
    public const int MaxLength = 20;

    /// <summary>Whether the character may stand in a name: not a control, format (zero-width, direction marks),
    /// private-use, unassigned or line/paragraph separator, of the spaces only the plain one, and not '&lt;' or '&gt;',
    /// which would open the game's colour and size tags on every board that lists the name.</summary>
    public static bool Accepts(Rune c) => c.Value is not ('<' or '>') && Rune.GetUnicodeCategory(c) switch
    {
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned
            or UnicodeCategory.Surrogate or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => false,
        UnicodeCategory.SpaceSeparator => c.Value == ' ',
        // Fillers that render as nothing although they are letters.
        _ => c.Value is not (0x115F or 0x1160 or 0x3164 or 0xFFA0),
    };

    /// <summary>The name trimmed, or null when it is empty, too long or holds a refused character (or a lone
    /// surrogate).</summary>
    public static string? Valid(string? name)
    {
        if (name is null) return null;
        var trimmed = name.Trim(' ');
        if (trimmed.Length is 0 or > MaxLength) return null;
        for (int i = 0; i < trimmed.Length;)
        {
            if (Rune.DecodeFromUtf16(trimmed.AsSpan(i), out var rune, out int used) != OperationStatus.Done || !Accepts(rune)) return null;
            i += used;
        }
        return trimmed;
    }
}
