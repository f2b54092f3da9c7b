/*
 * Layers a star from back to front: glow, metal fill, a smaller pale star as a facet, dark edge
 * and glint. Only the exact argument "silver" selects silver; everything else gives gold.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>"star/gold" or "star/silver": a glowing five-pointed star with a metal sheen.</summary>
public sealed class StarPainter : IPainter
{
    public string Prefix => "star";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        var metal = job.Argument == "silver" ? Metal.Silver : Metal.Gold;
        // A five-pointed star standing on two points reaches its full radius upwards but about
        // 0.81 of it downwards, so the centre sits slightly low to balance the margins.
        var center = new SKPoint(job.Width / 2f, job.Height * 0.53f);
        float outer = job.Unit * 0.42f;
        using var star = Shapes.Star(center, outer, outer * 0.45f);
        Glow.Path(canvas, star, metal.Mid.Alpha(0.7f), outer * 0.25f);
        using (var fill = new SKPaint { IsAntialias = true, Shader = metal.Shader(center.Y - outer, center.Y + outer) })
            canvas.DrawPath(star, fill);
        using (var inner = Shapes.Star(center, outer * 0.55f, outer * 0.25f))
        using (var facet = new SKPaint { IsAntialias = true, Color = metal.Light.Alpha(0.55f) })
            canvas.DrawPath(inner, facet);
        using (var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = MathF.Max(1, outer * 0.06f), Color = metal.Dark.Shade(-0.4f) })
            canvas.DrawPath(star, edge);
        Highlights.Glint(canvas, new SKPoint(center.X - outer * 0.25f, center.Y - outer * 0.3f), outer * 0.22f);
    }
}
