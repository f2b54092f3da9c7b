using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// "coralframe/reels": the frame round the CoralCove reel window, turquoise enamel between gold rims with a string of
/// pearls round the opening, scallop shells at the corners and a starfish at the top; the opening (the middle 90%) is
/// clear deep water so the symbols show through. "coralframe/respin-cell": an empty cell of the hold-and-spin grid,
/// deep water with bubbles in a thin gold rim, the same 192-unit square as a symbol.
/// </summary>
public sealed class CoralCoveFramePainter : IPainter
{
    public string Prefix => "coralframe";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        switch (job.Argument)
        {
            case "reels": Reels(canvas, job.Width, job.Height); break;
            case "respin-cell": RespinCell(canvas, job); break;
            default: throw new ArgumentException($"unknown CoralCove frame {job.Argument}");
        }
    }

    private static void Reels(SKCanvas canvas, float w, float h)
    {
        using var shape = new ReelFrameShape(w, h);
        var (outer, opening, band, outerRadius) = (shape.Outer, shape.Opening, shape.Band, shape.OuterRadius);

        shape.FillOpening(canvas, new[] { CoralPalette.Turquoise.Alpha(0.6f), CoralPalette.Teal.Alpha(0.55f), CoralPalette.Deep.Alpha(0.7f) });
        shape.FillRing(canvas, new[] { CoralPalette.Lagoon.Shade(0.3f), CoralPalette.Turquoise, CoralPalette.Teal, CoralPalette.Turquoise.Shade(-0.1f) },
            new[] { 0f, 0.3f, 0.8f, 1f });
        Waves(canvas, shape.Ring, w, h, band);

        shape.OuterRim(canvas, 5f);
        shape.Trim(canvas, Metal.Gold, 5f, 8f, CoralPalette.Foam.Alpha(0.7f));
        // The pearls run along the middle of the band, which is wider at the sides than at the top and bottom.
        var strand = new SKRect(opening.Left / 2, opening.Top / 2, w - opening.Left / 2, h - opening.Top / 2);
        Pearls(canvas, strand, outerRadius - band * 0.5f, band * 0.15f);
        Panels.Outline(canvas, outer, outerRadius, Palette.Ink, 1.5f);

        float shell = band * 1.35f;
        foreach (var (corner, turn) in new[] { (new SKPoint(band, band), -45f), (new SKPoint(w - band, band), 45f), (new SKPoint(band, h - band), -135f), (new SKPoint(w - band, h - band), 135f) })
            Ornament(canvas, corner, shell, turn, CoralArtShells.Clam);
        Ornament(canvas, new SKPoint(w / 2, band * 0.55f), band * 1.5f, 0, CoralArtShells.Starfish);
        Ornament(canvas, new SKPoint(w / 2, h - band * 0.5f), band * 1.1f, 180, CoralArtShells.Clam);
    }

    /// <summary>A reef symbol's drawing scaled to <paramref name="size"/> on a point of the frame, turned.</summary>
    private static void Ornament(SKCanvas canvas, SKPoint center, float size, float turn, Action<SKCanvas> draw)
    {
        canvas.Save();
        canvas.Translate(center.X, center.Y);
        canvas.RotateDegrees(turn);
        canvas.Scale(size * 1.6f / SlotArtTile.Size);
        canvas.Translate(-SlotArtTile.Size / 2, -SlotArtTile.Size / 2);
        draw(canvas);
        canvas.Restore();
    }

    /// <summary>Soft light bands running round the enamel, like ripples.</summary>
    private static void Waves(SKCanvas canvas, SKPath frame, float w, float h, float band)
    {
        canvas.Save();
        canvas.ClipPath(frame, SKClipOperation.Intersect, true);
        using var light = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f, Color = SKColors.White.Alpha(0.25f) };
        for (float y = band * 0.3f; y < h; y += band * 0.42f)
        {
            using var wave = SlotArtInk.Path($"M0 {y} C{w * 0.2f} {y - 5} {w * 0.3f} {y + 5} {w * 0.5f} {y} S{w * 0.8f} {y - 5} {w} {y}");
            canvas.DrawPath(wave, light);
        }
        canvas.Restore();
    }

    /// <summary>Pearls strung along a rounded rectangle.</summary>
    private static void Pearls(SKCanvas canvas, SKRect rect, float radius, float size)
    {
        using var path = Shapes.RoundRect(rect, radius);
        using var measure = new SKPathMeasure(path, true);
        float step = size * 3.2f;
        int count = (int)(measure.Length / step);
        for (int i = 0; i < count; i++)
        {
            if (!measure.GetPosition(i * measure.Length / count, out var p)) continue;
            using var pearl = Shapes.Circle(p, size);
            SlotArtInk.Jewel(canvas, pearl, CoralPalette.Pearl, MathF.Max(0.6f, size * 0.2f), 0, 0.9f);
        }
    }

    private static void RespinCell(SKCanvas canvas, PaintJob job)
    {
        canvas.Scale(job.Width / SlotArtTile.Size, job.Height / SlotArtTile.Size);
        var rect = SlotArtTile.Square;
        using var shape = Shapes.RoundRect(rect, 26);
        using (var water = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(rect.MidX, rect.Top + rect.Height * 0.3f), rect.Height,
                new[] { CoralPalette.Teal.Shade(0.1f), CoralPalette.Deep, CoralPalette.Deep.Shade(-0.45f) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp),
        })
            canvas.DrawPath(shape, water);
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        foreach (var (x, y, r) in new[] { (52f, 140f, 9f), (70f, 110f, 5f), (62f, 82f, 3.5f), (138f, 150f, 6f), (128f, 122f, 4f), (146f, 64f, 3f) })
            CoralArtInk.Bubble(canvas, new SKPoint(x, y), r, 0.55f);
        canvas.Restore();
        SlotArtInk.Stroke(canvas, shape, Palette.Ink, 5f);
        using (var gold = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Shader = Metal.Gold.Shader(rect.Top, rect.Bottom) })
            canvas.DrawPath(shape, gold);
        using var inner = Shapes.RoundRect(Panels.Inset(rect, 4f), 22);
        SlotArtInk.Stroke(canvas, inner, CoralPalette.Lagoon.Alpha(0.35f), 2f);
    }
}
