/*
 * Paints a dialog panel from back to front: framed body, scattered stars, violet halo, title, then
 * a divider with a gem at its middle. One method lays everything out from the bounds and passes
 * the star scatter to a helper. The title's length also seeds the stars, so titles of equal length
 * share a pattern on boards of equal size.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// The slot's dialog board: a rounded, bevelled night-blue panel in a gold rim, a faint starfield inside and a title
/// in gold on the upper part above an ornamented divider.
/// </summary>
public static class SlotArtBoard
{
    private static readonly PanelStyle Style = new(Palette.DeepBlue, Palette.Night, Metal.Gold, Radius: 0.09f, RimWidth: 0.03f, Gloss: false);

    /// <summary>Draws the board with <paramref name="title"/> over its top <paramref name="titleBand"/> fraction.</summary>
    public static void Draw(SKCanvas canvas, SKRect bounds, string title, ArtFonts fonts, float titleBand = 0.22f)
    {
        Panels.Draw(canvas, bounds, Style);
        float unit = MathF.Min(bounds.Width, bounds.Height);
        var inner = Panels.Inset(bounds, unit * 0.08f);
        Starfield(canvas, inner, title.Length);

        // The cap of 70 stops tall boards from enlarging the title; with the default 0.22 it takes
        // over above a height of about 318. A 400 by 300 board gets 66, which puts the title at
        // top + 51 and the divider at top + 84.
        float bandHeight = MathF.Min(bounds.Height * titleBand, 70f);
        float titleY = bounds.Top + unit * 0.06f + bandHeight * 0.5f;
        Glow.Halo(canvas, new SKPoint(bounds.MidX, titleY), bounds.Width * 0.4f, Palette.Violet.Alpha(0.5f));
        TextArt.Draw(canvas, title, new SKPoint(bounds.MidX, titleY), bandHeight * 0.52f, inner.Width * 0.92f, TextStyle.Gold, fonts);

        float dividerY = titleY + bandHeight * 0.5f;
        using var line = new SKPaint
        {
            IsAntialias = true,
            StrokeWidth = 2f,
            Shader = SKShader.CreateLinearGradient(new SKPoint(inner.Left, 0), new SKPoint(inner.Right, 0),
                new[] { Palette.Gold.WithAlpha(0), Palette.Gold, Palette.Gold.WithAlpha(0) }, SKShaderTileMode.Clamp),
        };
        canvas.DrawLine(inner.Left, dividerY, inner.Right, dividerY, line);
        Gems.Draw(canvas, new SKPoint(bounds.MidX, dividerY), MathF.Max(4f, unit * 0.025f), Palette.Amethyst, 4);
    }

    private static void Starfield(SKCanvas canvas, SKRect area, int seed)
    {
        // The fixed seed repeats the same stars on each redraw. Opacity, x, y and radius are drawn
        // in that order, so an extra call here would shift the stars after it.
        var random = new Random(seed * 7919 + 17);
        using var star = new SKPaint { IsAntialias = true };
        // One star per 1800 square units, rounded down: 360 by 200 gives 40, and an area under
        // 1800 gives none.
        int count = (int)(area.Width * area.Height / 1800);
        for (int i = 0; i < count; i++)
        {
            star.Color = Palette.Moonlight.Alpha(0.08f + (float)random.NextDouble() * 0.25f);
            canvas.DrawCircle(area.Left + (float)random.NextDouble() * area.Width, area.Top + (float)random.NextDouble() * area.Height,
                0.6f + (float)random.NextDouble() * 1.1f, star);
        }
    }
}
