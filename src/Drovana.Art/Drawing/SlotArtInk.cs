using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// The slot's inking: shapes from SVG path data, filled as jewel-toned pieces with a dark outline, an inner
/// gradient, a glossy highlight and a soft glow.
/// </summary>
public static class SlotArtInk
{
    public static SKPath Svg(string data) =>
        SKPath.ParseSvgPathData(data) ?? throw new ArgumentException($"bad path data: {data}");

    /// <summary>Path data with computed numbers, written culture-independently.</summary>
    public static SKPath Path(FormattableString data) => Svg(FormattableString.Invariant(data));

    /// <summary>A jewel-toned piece: glow behind, dark outline of <paramref name="outline"/> pixels, lit from the upper left.</summary>
    public static void Jewel(SKCanvas canvas, SKPath path, SKColor color, float outline = 4f, float glow = 8f, float gloss = 0.45f)
    {
        var b = path.TightBounds;
        if (glow > 0) Glow.Path(canvas, path, color.Alpha(0.55f), glow, outline * 2);
        Stroke(canvas, path, Palette.Ink, outline * 2);
        using (var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(b.Left + b.Width * 0.35f, b.Top + b.Height * 0.3f),
                MathF.Max(b.Width, b.Height) * 0.9f,
                new[] { color.Shade(0.5f), color, color.Shade(-0.55f) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp),
        })
            canvas.DrawPath(path, fill);
        if (gloss > 0) Gloss(canvas, path, gloss);
    }

    /// <summary>A soft white sheen over the upper left of the shape, clipped to it.</summary>
    public static void Gloss(SKCanvas canvas, SKPath path, float strength = 0.45f)
    {
        var b = path.TightBounds;
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        Highlights.Spot(canvas, new SKPoint(b.Left + b.Width * 0.34f, b.Top + b.Height * 0.24f), b.Width * 0.24f, b.Height * 0.14f, strength);
        canvas.Restore();
    }

    /// <summary>A metal piece (gold or silver) with a dark outline.</summary>
    public static void Metal(SKCanvas canvas, SKPath path, Metal metal, float outline = 3f)
    {
        var b = path.TightBounds;
        Stroke(canvas, path, Palette.Ink, outline * 2);
        using (var fill = new SKPaint { IsAntialias = true, Shader = metal.Shader(b.Top, b.Bottom) })
            canvas.DrawPath(path, fill);
        Gloss(canvas, path, 0.35f);
    }

    public static void Solid(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(path, paint);
    }

    public static void Stroke(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            Color = color,
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>An inked line: a dark line with a coloured core, as for antlers, stems and veins.</summary>
    public static void Line(SKCanvas canvas, SKPath path, SKColor color, float width, float outline = 3f)
    {
        Stroke(canvas, path, Palette.Ink, width + outline * 2);
        Stroke(canvas, path, color, width);
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        using var b = new SKPathBuilder();
        b.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), SKPathDirection.Clockwise);
        return b.Detach();
    }

    /// <summary>The path mirrored about the vertical line x = <paramref name="axis"/>.</summary>
    public static SKPath Mirror(SKPath path, float axis)
    {
        var copy = new SKPath(path);
        var m = SKMatrix.CreateScale(-1, 1, axis, 0);
        copy.Transform(in m);
        return copy;
    }
}
