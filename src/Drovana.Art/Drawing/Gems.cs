/*
 * Builds a jewel from two concentric rings of corners: facets span the gap between them and a
 * gradient fills the inner one. Each facet takes its brightness from how squarely its outward
 * direction meets a fixed light. Painting runs from back to front, so glow and dark backing come
 * first, then facets, table, outline and glint. The methods keep no state between calls.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>Faceted jewels: a polygonal crown around a flat table, facets lit from the upper left.</summary>
public static class Gems
{
    private static readonly SKPoint Light = Normalize(new SKPoint(-0.6f, -0.8f));

    /// <param name="corners">6 for a hexagonal cut, 8 for a round brilliant, 4 for a square cut.</param>
    public static void Draw(SKCanvas canvas, SKPoint center, float radius, SKColor color, int corners = 8)
    {
        var outer = Corners(center, radius, corners);
        var table = Corners(center, radius * 0.52f, corners);

        using (var outline = Shapes.Poly(outer))
        {
            Glow.Path(canvas, outline, color.Alpha(0.55f), radius * 0.35f);
            using var back = new SKPaint { IsAntialias = true, Color = color.Shade(-0.55f) };
            canvas.DrawPath(outline, back);
        }

        using var facet = new SKPaint { IsAntialias = true };
        // Equal indices in both rings lie at the same angle, so each quad is a straight-sided
        // wedge, and the modulo closes the ring. The direction from centre to edge midpoint serves
        // as the facet's normal. With 8 corners the top facet points to (0, -1), giving 0.8 and a
        // shade of 0.44; the bottom one gets -0.44.
        for (int i = 0; i < corners; i++)
        {
            int j = (i + 1) % corners;
            var mid = new SKPoint((outer[i].X + outer[j].X) / 2 - center.X, (outer[i].Y + outer[j].Y) / 2 - center.Y);
            float lit = Dot(Normalize(mid), Light);
            facet.Color = color.Shade(lit * 0.55f);
            using var quad = Shapes.Poly(new[] { outer[i], outer[j], table[j], table[i] });
            canvas.DrawPath(quad, facet);
        }

        using (var top = Shapes.Poly(table))
        {
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(
                    new SKPoint(center.X - radius * 0.5f, center.Y - radius * 0.5f),
                    new SKPoint(center.X + radius * 0.5f, center.Y + radius * 0.5f),
                    new[] { color.Shade(0.55f), color, color.Shade(-0.2f) }, SKShaderTileMode.Clamp),
            };
            canvas.DrawPath(top, paint);
        }

        using (var edges = Shapes.Poly(outer))
        using (var stroke = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeWidth = MathF.Max(1, radius * 0.06f),
            Color = color.Shade(-0.7f),
        })
            canvas.DrawPath(edges, stroke);

        Highlights.Glint(canvas, new SKPoint(center.X - radius * 0.3f, center.Y - radius * 0.32f), radius * 0.28f);
    }

    /// <summary>
    /// Starting half a step past the top puts a flat edge uppermost: 8 corners begin at -67.5
    /// degrees, 6 at -60.
    /// </summary>
    private static SKPoint[] Corners(SKPoint c, float r, int n)
    {
        var pts = new SKPoint[n];
        float start = n == 4 ? -45f : -90f + 180f / n;
        for (int i = 0; i < n; i++)
        {
            float a = (start + i * 360f / n) * MathF.PI / 180f;
            pts[i] = new SKPoint(c.X + r * MathF.Cos(a), c.Y + r * MathF.Sin(a));
        }
        return pts;
    }

    private static SKPoint Normalize(SKPoint p)
    {
        // A zero radius yields a zero vector, returned unchanged so that no NaN reaches the
        // shading.
        float len = MathF.Sqrt(p.X * p.X + p.Y * p.Y);
        return len == 0 ? p : new SKPoint(p.X / len, p.Y / len);
    }

    private static float Dot(SKPoint a, SKPoint b) => a.X * b.X + a.Y * b.Y;
}
