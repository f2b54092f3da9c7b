/*
 * Holds the shared colours and the operations that derive other tones from them. Shade moves the
 * colour channels through Mix and keeps the opacity, while Alpha changes only the opacity, so the
 * two can be chained in either order. PanelStyle and Metal read these fields while building their
 * own static values, so the fields must not depend on those types.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>The moonlit grove: deep blues and purples, jewel tones, silver moonlight and gold accents.</summary>
public static class Palette
{
    public static readonly SKColor Night = new(0x0B, 0x10, 0x2E);
    public static readonly SKColor DeepBlue = new(0x16, 0x22, 0x5C);
    public static readonly SKColor Dusk = new(0x3A, 0x23, 0x6E);
    public static readonly SKColor Violet = new(0x6B, 0x3F, 0xA8);
    public static readonly SKColor Mist = new(0x9F, 0xB4, 0xE6);

    public static readonly SKColor Moonlight = new(0xE8, 0xEE, 0xFF);
    public static readonly SKColor Silver = new(0xC4, 0xCC, 0xDE);
    public static readonly SKColor SilverDark = new(0x6E, 0x78, 0x94);

    public static readonly SKColor Gold = new(0xF2, 0xC1, 0x4E);
    public static readonly SKColor GoldLight = new(0xFF, 0xE9, 0xA6);
    public static readonly SKColor GoldDark = new(0x9A, 0x63, 0x14);

    public static readonly SKColor Ruby = new(0xE0, 0x1F, 0x4A);
    public static readonly SKColor Sapphire = new(0x2A, 0x6B, 0xF0);
    public static readonly SKColor Emerald = new(0x1F, 0xC2, 0x7A);
    public static readonly SKColor Amethyst = new(0xA8, 0x4C, 0xE8);
    public static readonly SKColor Topaz = new(0xFF, 0x9F, 0x2E);
    public static readonly SKColor Aquamarine = new(0x3F, 0xE0, 0xD8);

    public static readonly SKColor Ink = new(0x05, 0x06, 0x12);

    /// <summary>A jewel colour by name (ruby, sapphire, emerald, amethyst, topaz, aquamarine, gold, silver).</summary>
    public static bool TryJewel(string name, out SKColor color)
    {
        // Case is folded independently of culture, but spaces are not trimmed and a null name
        // throws.
        color = name.ToLowerInvariant() switch
        {
            "ruby" or "red" => Ruby,
            "sapphire" or "blue" => Sapphire,
            "emerald" or "green" => Emerald,
            "amethyst" or "purple" => Amethyst,
            "topaz" or "orange" => Topaz,
            "aquamarine" or "cyan" => Aquamarine,
            "gold" => Gold,
            "silver" => Silver,
            _ => SKColor.Empty,
        };
        // Each named colour is opaque and Empty is fully transparent, so equality means no word
        // matched.
        return color != SKColor.Empty;
    }

    /// <summary>Mixes towards white (amount &gt; 0) or black (amount &lt; 0), keeping alpha.</summary>
    public static SKColor Shade(this SKColor c, float amount)
    {
        float t = Math.Clamp(MathF.Abs(amount), 0, 1);
        byte target = amount > 0 ? (byte)255 : (byte)0;
        // For Violet, red is 107, so Shade(0.25f) gives 107 + 148 * 0.25 = 144.
        return new SKColor(Mix(c.Red, target, t), Mix(c.Green, target, t), Mix(c.Blue, target, t), c.Alpha);
    }

    /// <summary>
    /// Replaces the opacity rather than multiplying it; the cast drops the fraction, so 0.5 gives
    /// 127.
    /// </summary>
    public static SKColor Alpha(this SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f, 0, 255));

    /// <summary>
    /// Subtraction happens in int, so b - a may be negative; t within 0 to 1 keeps the result in
    /// byte range.
    /// </summary>
    private static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
}
