using System.Globalization;
using System.Text;

namespace Drovana.Game.Advertising;

/// <summary>How the two endpoints' replies are read: '|'-separated tokens, compared after trimming white space (a
/// server script's trailing newline is not part of its last token), numbers in plain decimal.</summary>
public static class ReplyText
{
    private const int MaxLogged = 120;

    /// <summary>The reply's tokens, empty ones kept.</summary>
    public static string[] Tokens(string reply)
    {
        var tokens = reply.Split('|');
        for (int i = 0; i < tokens.Length; i++) tokens[i] = tokens[i].Trim();
        return tokens;
    }

    /// <summary>A decimal integer with an optional sign, nothing else.</summary>
    public static bool TryDecimal(string token, out int value) =>
        int.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>Outside text as one bounded log line: control characters shown as '?', the rest cut off.</summary>
    public static string Printable(string text)
    {
        var sb = new StringBuilder(Math.Min(text.Length, MaxLogged) + 1);
        foreach (char c in text.AsSpan(0, Math.Min(text.Length, MaxLogged)))
            sb.Append(char.IsControl(c) || char.IsSurrogate(c) ? '?' : c);
        if (text.Length > MaxLogged) sb.Append('…');
        return sb.ToString();
    }
}
