/*
 * Builds the reel frame in layers, each painted over the one before: opening, wooden ring, grain,
 * groove, rims and trim, then the jewelled medallions. ReelFrameShape supplies the geometry and
 * the fills, and its band width scales the groove's inset and the medallions, while stroke widths
 * are fixed. Grain and Medallion are helpers that Paint calls with that same geometry.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// "slotframe/reels": the carved wooden frame around the reel window, with a silver inner trim, gold rims and
/// jewelled corners. The opening (the middle 90%) is dark and translucent so the symbols show through.
/// </summary>
public sealed class SlotFramePainter : IPainter
{
    private static readonly SKColor Wood = new(0x5E, 0x36, 0x24);

    public string Prefix => "slotframe";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        if (job.Argument != "reels") throw new ArgumentException($"unknown slot frame {job.Argument}");
        float w = job.Width, h = job.Height;
        using var shape = new ReelFrameShape(w, h);
        var (outer, band, outerRadius) = (shape.Outer, shape.Band, shape.OuterRadius);

        shape.FillOpening(canvas, new[] { Palette.Night.Alpha(0.7f), Palette.DeepBlue.Alpha(0.5f), Palette.Night.Alpha(0.72f) });
        shape.FillRing(canvas, new[] { Wood.Shade(0.25f), Wood, Wood.Shade(-0.35f), Wood.Shade(-0.1f) }, new[] { 0f, 0.3f, 0.8f, 1f });
        Grain(canvas, shape.Ring, w, h);

        // A carved groove running round the middle of the band.
        var grooveRect = Panels.Inset(outer, band * 0.45f);
        // Taking the inset off the radius as well keeps the groove's corners parallel to the outer
        // edge.
        float grooveRadius = outerRadius - band * 0.45f;
        using (var groove = Shapes.RoundRect(grooveRect, grooveRadius))
        {
            SlotArtInk.Stroke(canvas, groove, Palette.Ink.Alpha(0.55f), 3f);
            // Moves the path itself, so the dark stroke has to come first; the lighter one then
            // shows just below it as the groove's lit lower lip.
            groove.Offset(0, 1.5f);
            SlotArtInk.Stroke(canvas, groove, Wood.Shade(0.45f).Alpha(0.5f), 1.2f);
        }

        shape.OuterRim(canvas, 4f);
        shape.Trim(canvas, Metal.Silver, 6f, 9f, Palette.Mist.Alpha(0.6f));
        Panels.Outline(canvas, outer, outerRadius, Palette.Ink, 1.5f);

        foreach (var corner in new[] { new SKPoint(band, band), new SKPoint(w - band, band), new SKPoint(band, h - band), new SKPoint(w - band, h - band) })
            Medallion(canvas, corner, band * 0.62f, Palette.Amethyst);
        // Centred half a band from the edge with a radius of 0.45 band, the disc spans 0.05 to
        // 0.95 of the band and stays out of the opening. The corner discs are larger and do reach
        // into it.
        Medallion(canvas, new SKPoint(w / 2, band * 0.5f), band * 0.45f, Palette.Sapphire);
        Medallion(canvas, new SKPoint(w / 2, h - band * 0.5f), band * 0.45f, Palette.Emerald);
    }

    /// <summary>A gold boss with a jewel set in it.</summary>
    private static void Medallion(SKCanvas canvas, SKPoint center, float radius, SKColor jewel)
    {
        using var disc = Shapes.Circle(center, radius);
        Glow.Path(canvas, disc, Palette.Gold.Alpha(0.6f), radius * 0.5f);
        SlotArtInk.Metal(canvas, disc, Metal.Gold, 1.5f);
        Gems.Draw(canvas, center, radius * 0.62f, jewel, 6);
    }

    private static void Grain(SKCanvas canvas, SKPath frame, float w, float h)
    {
        canvas.Save();
        // Keeps the full-width grain lines on the wood and out of the opening, which is already
        // painted.
        canvas.ClipPath(frame, SKClipOperation.Intersect, true);
        // The fixed seed gives the same grain each time a given size is painted. Adding or
        // reordering the random calls in the loop changes the whole pattern.
        var random = new Random(880);
        using var grain = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1f };
        for (float y = 0; y < h; y += 3.5f)
        {
            grain.Color = (random.Next(2) == 0 ? Palette.Ink : Wood.Shade(0.4f)).Alpha(0.12f + (float)random.NextDouble() * 0.12f);
            float wave = (float)random.NextDouble() * 4;
            canvas.DrawLine(0, y, w, y + wave, grain);
        }
        canvas.Restore();
    }
}
