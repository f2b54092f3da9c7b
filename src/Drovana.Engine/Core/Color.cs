/*
 * Holds a colour as an immutable value that is tinted by multiplication, built from bytes or
 * parsed from text. Parsing tries the names first, then hex digits, which it packs into one
 * integer and passes on as bytes. Nothing here clamps a channel, so values outside 0 to 1 pass
 * through.
 */
namespace Drovana.Engine;

/// <summary>A colour of four floats from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Black = new(0, 0, 0, 1);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0, 1);
    public static readonly Color Green = new(0, 1, 0, 1);
    public static readonly Color Blue = new(0, 0, 1, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f, 1);

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// Multiplies alpha too, so two half-transparent colours give 0.25; White leaves the other
    /// colour unchanged.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Builds a colour from 0-255 channels.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses a colour name or a #RRGGBB / #RRGGBBAA text as used by text tags; false when unknown.</summary>
    public static bool TryParse(string text, out Color color)
    {
        // Set first, so a failed parse still hands back white.
        color = White;
        var t = text.Trim().Trim('"').ToLowerInvariant();
        switch (t)
        {
            case "white": color = White; return true;
            case "black": color = Black; return true;
            case "red": color = Red; return true;
            case "green": color = Green; return true;
            case "lime": color = Green; return true;
            case "blue": color = Blue; return true;
            // Full green and no blue, which differs from the static Yellow.
            case "yellow": color = new Color(1, 1, 0); return true;
            case "orange": color = new Color(1, 0.65f, 0); return true;
            case "grey" or "gray": color = Grey; return true;
            case "cyan": color = new Color(0, 1, 1); return true;
            case "magenta": color = new Color(1, 0, 1); return true;
        }
        // The lengths 7 and 9 count the leading #.
        if (t.Length is 7 or 9 && t[0] == '#' && uint.TryParse(t.AsSpan(1), System.Globalization.NumberStyles.HexNumber, null, out var v))
        {
            // Six digits carry no alpha, so they move up a byte and get an opaque one: #ff8000
            // becomes 0xFF8000FF, read below as 255, 128, 0, 255.
            if (t.Length == 7) v = (v << 8) | 0xFF;
            color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            return true;
        }
        return false;
    }
}
