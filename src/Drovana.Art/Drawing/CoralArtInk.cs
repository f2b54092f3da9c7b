/*
 * Supplies the geometry and small details that the reef drawings share. Band is the core: it
 * samples a cubic curve and its tangent, steps sideways by half the wanted width and joins the two
 * edges into a path, and Taper is Band with a straight-line width. RoundStar builds its outline
 * from angles and radii through At. These three return new paths that the caller must dispose,
 * while Bubble and Eye paint straight onto the canvas and return nothing.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>Shapes the reef's creatures are made of: strokes that swell and taper along a curve (tentacles, tails,
/// bodies), round-tipped stars, and bubbles.</summary>
public static class CoralArtInk
{
    /// <summary>
    /// Number of segments along a band. Both ends are sampled, so the edge arrays hold 41 points.
    /// </summary>
    private const int Steps = 40;

    /// <summary>A filled band along the cubic curve p0..p3 whose width at t (0 to 1) is <paramref name="width"/>(t),
    /// with round ends.</summary>
    public static SKPath Band(SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3, Func<float, float> width)
    {
        // The width function is called for every sample and again for the two ends, so it must
        // give the same answer for the same t.
        var left = new SKPoint[Steps + 1];
        var right = new SKPoint[Steps + 1];
        for (int i = 0; i <= Steps; i++)
        {
            float t = i / (float)Steps;
            var p = Cubic(p0, p1, p2, p3, t);
            var d = Tangent(p0, p1, p2, p3, t);
            // The tangent is zero where control points coincide, for example at t = 0 when p0
            // equals p1. The floor avoids dividing by zero there; the normal then becomes zero and
            // the band shrinks to its centre line at that sample.
            float length = MathF.Max(1e-4f, MathF.Sqrt(d.X * d.X + d.Y * d.Y));
            // The tangent turned by a quarter. For a curve running right, (1, 0) becomes (0, 1),
            // so on a canvas with y downwards the left edge lies below the curve.
            var n = new SKPoint(-d.Y / length, d.X / length);
            float half = width(t) / 2;
            left[i] = new SKPoint(p.X + n.X * half, p.Y + n.Y * half);
            right[i] = new SKPoint(p.X - n.X * half, p.Y - n.Y * half);
        }
        using var b = new SKPathBuilder();
        b.MoveTo(left[0]);
        for (int i = 1; i <= Steps; i++) b.LineTo(left[i]);
        // Going back along the other edge in reverse keeps the outline from crossing itself
        // between the two ends.
        for (int i = Steps; i >= 0; i--) b.LineTo(right[i]);
        b.Close();
        AddEnd(b, Cubic(p0, p1, p2, p3, 0), width(0));
        AddEnd(b, Cubic(p0, p1, p2, p3, 1), width(1));
        using var raw = b.Detach();
        // Simplify returns null when it fails. The fallback has to be a copy, because raw is
        // disposed when this method returns.
        return raw.Simplify() ?? new SKPath(raw);
    }

    /// <summary>A band narrowing linearly from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static SKPath Taper(SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3, float from, float to) =>
        Band(p0, p1, p2, p3, t => from + (to - from) * t);

    /// <summary>A star with round tips: <paramref name="points"/> arms of length <paramref name="outer"/>.</summary>
    public static SKPath RoundStar(SKPoint center, float outer, float inner, int points, float tip, float turn = 0)
    {
        // Points and outer must be above zero and tip no larger than outer. A tip of 0 puts both
        // shoulders on the tip point and leaves it sharp.
        using var b = new SKPathBuilder();
        for (int i = 0; i < points; i++)
        {
            // With no turn the first arm points straight up, as -90 degrees is up when y grows
            // downwards.
            float a = -MathF.PI / 2 + turn + i * MathF.Tau / points;
            float before = a - MathF.PI / points, after = a + MathF.PI / points;
            var valley = At(center, before, inner);
            var tipPoint = At(center, a, outer);
            var nextValley = At(center, after, inner);
            // Only the first arm moves the pen, since the next valley of one arm is the starting
            // valley of the following one.
            if (i == 0) b.MoveTo(valley);
            // Shoulders a little short of the tip; the tip rounds off between them.
            var s1 = Lerp(valley, tipPoint, 1 - tip / outer);
            var s2 = Lerp(nextValley, tipPoint, 1 - tip / outer);
            // The control point lies at 0.9 of the mean radius, which draws the flank inwards: for
            // radii 56 and 72 that is 57.6 instead of 64.
            b.QuadTo(At(center, a - MathF.PI / points * 0.45f, (inner + outer) * 0.45f), s1);
            b.QuadTo(At(center, a, outer + tip * 0.35f), s2);
            b.QuadTo(At(center, a + MathF.PI / points * 0.45f, (inner + outer) * 0.45f), nextValley);
        }
        b.Close();
        return b.Detach();
    }

    /// <summary>A small clear bubble: a thin bright ring with a glint.</summary>
    public static void Bubble(SKCanvas canvas, SKPoint center, float radius, float alpha = 1f)
    {
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(center.X - radius * 0.3f, center.Y - radius * 0.3f), radius * 1.3f,
                new[] { SKColors.White.Alpha(0.05f * alpha), SKColors.White.Alpha(0.3f * alpha) }, SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(center, radius, fill);
        // The ring is at least 0.8 wide so that small bubbles keep an outline: radius 3 would give
        // only 0.48.
        using var ring = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(0.8f, radius * 0.16f),
            Color = SKColors.White.Alpha(0.75f * alpha),
        };
        canvas.DrawCircle(center, radius, ring);
        using var glint = new SKPaint { IsAntialias = true, Color = SKColors.White.Alpha(0.9f * alpha) };
        canvas.DrawCircle(center.X - radius * 0.38f, center.Y - radius * 0.38f, radius * 0.22f, glint);
    }

    /// <summary>A round eye: white, dark pupil looking towards (<paramref name="lookX"/>, <paramref name="lookY"/>), glint.</summary>
    public static void Eye(SKCanvas canvas, SKPoint center, float radius, float lookX = 0, float lookY = 0)
    {
        using var white = SlotArtInk.Oval(center.X, center.Y, radius, radius);
        SlotArtInk.Jewel(canvas, white, SKColors.White, MathF.Max(1.5f, radius * 0.16f), 0, 0);
        // A look of 1 moves the pupil by 0.3 of the radius. With the pupil's own 0.58 that reaches
        // 0.88, still within the white.
        var pupil = new SKPoint(center.X + lookX * radius * 0.3f, center.Y + lookY * radius * 0.3f);
        using var dark = SlotArtInk.Oval(pupil.X, pupil.Y, radius * 0.58f, radius * 0.58f);
        SlotArtInk.Solid(canvas, dark, Palette.Ink);
        Highlights.Spot(canvas, new SKPoint(pupil.X - radius * 0.22f, pupil.Y - radius * 0.24f), radius * 0.2f, radius * 0.2f, 1f);
    }

    /// <summary>
    /// Angles are in radians and grow clockwise on screen, because y points down.
    /// </summary>
    public static SKPoint At(SKPoint center, float angle, float radius) =>
        new(center.X + radius * MathF.Cos(angle), center.Y + radius * MathF.Sin(angle));

    private static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    private static void AddEnd(SKPathBuilder b, SKPoint p, float width)
    {
        // Ends of width 0.5 or less get no circle, such as the pointed tips of palm fronds.
        if (width > 0.5f) b.AddCircle(p.X, p.Y, width / 2, SKPathDirection.Clockwise);
    }

    /// <summary>
    /// The four weights add up to 1, so t = 0 gives p0 and t = 1 gives p3. At 0.5 they are 0.125,
    /// 0.375, 0.375 and 0.125.
    /// </summary>
    private static SKPoint Cubic(SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3, float t)
    {
        float u = 1 - t;
        float a = u * u * u, b = 3 * u * u * t, c = 3 * u * t * t, d = t * t * t;
        return new SKPoint(a * p0.X + b * p1.X + c * p2.X + d * p3.X, a * p0.Y + b * p1.Y + c * p2.Y + d * p3.Y);
    }

    /// <summary>
    /// The derivative of Cubic at t. Its length varies with the spacing of the control points, so
    /// Band divides by it.
    /// </summary>
    private static SKPoint Tangent(SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3, float t)
    {
        float u = 1 - t;
        float a = 3 * u * u, b = 6 * u * t, c = 3 * t * t;
        return new SKPoint(a * (p1.X - p0.X) + b * (p2.X - p1.X) + c * (p3.X - p2.X),
            a * (p1.Y - p0.Y) + b * (p2.Y - p1.Y) + c * (p3.Y - p2.Y));
    }
}
