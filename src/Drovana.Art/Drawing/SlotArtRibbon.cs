/*
 * Layers a ribbon from back to front: glow, two darker tails, the bright band, then the text.
 * Every measure scales with the band's height or width.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>A glowing gold ribbon with folded tails and a word across it, as the wild's "WILD" banner.</summary>
public static class SlotArtRibbon
{
    public static void Draw(SKCanvas canvas, SKRect band, string text, ArtFonts fonts)
    {
        float h = band.Height;
        float tail = h * 0.7f;
        // Tails hang behind the band's ends, notched like a banner.
        float l = band.Left, t = band.Top, r = band.Right, b = band.Bottom, mid = band.MidX;
        // For h = 100 the tail runs from 42 inside the band's end, hidden once the band is drawn,
        // to 70 outside, with the notch at 38.5.
        using var left = SlotArtInk.Path($"M{l + tail * 0.6f} {t + h * 0.3f} L{l - tail} {t + h * 0.3f} L{l - tail * 0.55f} {t + h * 0.8f} L{l - tail} {b + h * 0.3f} L{l + tail * 0.6f} {b + h * 0.3f} Z");
        using var right = SlotArtInk.Mirror(left, mid);
        using var shape = SlotArtInk.Path($"M{l} {t} Q{mid} {t - h * 0.22f} {r} {t} L{r} {b} Q{mid} {b - h * 0.22f} {l} {b} Z");
        Glow.Path(canvas, shape, Palette.Gold.Alpha(0.85f), h * 0.45f, h * 0.2f);
        var dark = new Metal(Palette.Gold, Palette.GoldDark, Palette.GoldDark.Shade(-0.4f));
        SlotArtInk.Metal(canvas, left, dark, h * 0.06f);
        SlotArtInk.Metal(canvas, right, dark, h * 0.06f);
        SlotArtInk.Metal(canvas, shape, Metal.Gold, h * 0.06f);
        var style = new TextStyle(SKColors.White, Palette.GoldLight, Palette.Ruby.Shade(-0.55f), 0.12f,
            GlowColor: Palette.Ruby.Alpha(0.45f));
        // The band's curve lifts its middle by 0.11h, so the text is raised 0.08h to sit within
        // it.
        TextArt.Draw(canvas, text, new SKPoint(band.MidX, band.MidY - h * 0.08f), h * 0.66f, band.Width * 0.86f, style, fonts);
    }
}
