/*
 * Turns tagged text into runs that each carry one colour and size, null where no tag sets it.
 * Parse works in three passes: Tokenize cuts the string into text and well-formed tags, MatchTags
 * marks the tags that pair up, and a final walk keeps a stack of colours and one of sizes, whose
 * tops style the text. Tokens hold positions in the source string, so an unpaired tag can be
 * copied back verbatim. Strip joins the runs of the same parse, so both agree on what counts as a
 * tag.
 */
using System.Globalization;
using System.Text;

namespace Drovana.Engine;

/// <summary>
/// Splits text with <c>&lt;color=...&gt;</c> and <c>&lt;size=N&gt;</c> tags into styled runs. Tags nest and must be
/// closed in order (<c>&lt;/color&gt;</c>, <c>&lt;/size&gt;</c>); a tag that is malformed, unknown, unclosed or closes
/// the wrong tag is kept as literal text. Colours are names or #RRGGBB / #RRGGBBAA.
/// </summary>
public static class RichText
{
    private enum Kind
    {
        Text,
        OpenColor,
        OpenSize,
        CloseColor,
        CloseSize,
    }

    private record struct Token(Kind Kind, int Start, int Length, Color Color, int Size)
    {
        /// <summary>
        /// Set by MatchTags on both tags of a pair; an unmatched tag is output as text.
        /// </summary>
        public bool Matched;
    }

    public static TextRun[] Parse(string text)
    {
        var tokens = Tokenize(text);
        MatchTags(tokens);

        var runs = new List<TextRun>();
        var colors = new Stack<Color>();
        var sizes = new Stack<int>();
        var pending = new StringBuilder();
        Color? runColor = null;
        int? runSize = null;

        foreach (var token in tokens)
        {
            if (token.Kind == Kind.Text || !token.Matched)
            {
                Color? color = colors.Count > 0 ? colors.Peek() : null;
                int? size = sizes.Count > 0 ? sizes.Peek() : null;
                // Flushes only when the style changes, so literal tags and neighbouring text of
                // one style share a run.
                if (pending.Length > 0 && (color != runColor || size != runSize)) Flush();
                runColor = color;
                runSize = size;
                pending.Append(text, token.Start, token.Length);
                continue;
            }
            switch (token.Kind)
            {
                case Kind.OpenColor: colors.Push(token.Color); break;
                case Kind.OpenSize: sizes.Push(token.Size); break;
                // Cannot pop an empty stack: only properly nested pairs are marked, so the
                // matching push came earlier.
                case Kind.CloseColor: colors.Pop(); break;
                case Kind.CloseSize: sizes.Pop(); break;
            }
        }
        if (pending.Length > 0) Flush();
        return runs.ToArray();

        void Flush()
        {
            runs.Add(new TextRun(pending.ToString(), runColor, runSize));
            pending.Clear();
        }
    }

    /// <summary>The text with the recognised tags removed.</summary>
    public static string Strip(string text)
    {
        var sb = new StringBuilder(text.Length);
        foreach (var run in Parse(text)) sb.Append(run.Text);
        return sb.ToString();
    }

    private static List<Token> Tokenize(string text)
    {
        var tokens = new List<Token>();
        int textStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            int close;
            if (text[i] != '<' || (close = text.IndexOf('>', i + 1)) < 0)
            {
                i++;
                continue;
            }
            // The body excludes the brackets but the token's length includes them: "<size=20>" has
            // a body of 7 characters and a length of 9.
            var tag = ReadTag(text.AsSpan(i + 1, close - i - 1), i, close - i + 1);
            if (tag is { } t)
            {
                if (i > textStart) tokens.Add(new Token(Kind.Text, textStart, i - textStart, default, 0));
                tokens.Add(t);
                textStart = close + 1;
                i = close + 1;
            }
            else
            {
                // Moves one character, not past the '>', because a real tag may start inside: in
                // "a < b <size=5>" the first '<' also reaches the last '>'.
                i++;
            }
        }
        if (textStart < text.Length) tokens.Add(new Token(Kind.Text, textStart, text.Length - textStart, default, 0));
        return tokens;
    }

    private static Token? ReadTag(ReadOnlySpan<char> body, int start, int length)
    {
        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase)) return new Token(Kind.CloseColor, start, length, default, 0);
        if (body.Equals("/size", StringComparison.OrdinalIgnoreCase)) return new Token(Kind.CloseSize, start, length, default, 0);
        if (body.StartsWith("color=", StringComparison.OrdinalIgnoreCase) &&
            Color.TryParse(body[6..].ToString(), out var color))
            return new Token(Kind.OpenColor, start, length, color, 0);
        // NumberStyles.None takes digits only, so a sign, a decimal point or an overflowing number
        // leaves the tag literal; surrounding quotes are dropped.
        if (body.StartsWith("size=", StringComparison.OrdinalIgnoreCase) &&
            int.TryParse(body[5..].Trim().Trim('"'), NumberStyles.None, CultureInfo.InvariantCulture, out var size) && size > 0)
            return new Token(Kind.OpenSize, start, length, default, size);
        return null;
    }

    /// <summary>Pairs each closing tag with the innermost open tag when that is of its kind; the rest stay literal.</summary>
    private static void MatchTags(List<Token> tokens)
    {
        var open = new Stack<int>();
        for (int i = 0; i < tokens.Count; i++)
        {
            var kind = tokens[i].Kind;
            if (kind is Kind.OpenColor or Kind.OpenSize)
            {
                open.Push(i);
                continue;
            }
            var opener = kind == Kind.CloseColor ? Kind.OpenColor : kind == Kind.CloseSize ? Kind.OpenSize : Kind.Text;
            // A closer of the wrong kind leaves the stack alone: in
            // "<color=#FF0000><size=9>a</color></size>" only the size pair matches, and
            // "a</color>" is its text.
            if (opener == Kind.Text || open.Count == 0 || tokens[open.Peek()].Kind != opener) continue;
            int o = open.Pop();
            tokens[o] = tokens[o] with { Matched = true };
            tokens[i] = tokens[i] with { Matched = true };
        }
    }
}
