/*
 * Builds a panel by painting filled layers from back to front: shadow, metal, body gradient, bevel
 * and gloss. Draw turns the style's fractions into lengths, and each later layer relies on the
 * rectangle and radius left by the one before. Bevel, Outline and Inset also work alone on a
 * caller's rectangle, taking absolute lengths.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>Rounded panels with a gradient body, metal rim, bevel, gloss and drop shadow.</summary>
public static class Panels
{
    public static void Draw(SKCanvas canvas, SKRect rect, PanelStyle style)
    {
        // Measured before the shadow padding, so turning the shadow off leaves radius and rim
        // unchanged.
        float unit = MathF.Min(rect.Width, rect.Height);
        float radius = style.Radius * unit;
        float rim = MathF.Max(1f, style.RimWidth * unit);
        var body = rect;
        if (style.Shadow)
        {
            // Leave room for the shadow inside the sprite.
            float pad = unit * 0.04f;
            // On a 100 by 100 panel pad is 4, so the body spans 4 to 96 across and 2 to 94 down,
            // with most room below.
            body = new SKRect(rect.Left + pad, rect.Top + pad * 0.5f, rect.Right - pad, rect.Bottom - pad * 1.5f);
            using var shadowPath = Shapes.RoundRect(body, radius);
            shadowPath.Offset(0, pad * 0.6f);
            Glow.Path(canvas, shadowPath, Palette.Ink.Alpha(0.6f), pad * 1.6f);
        }

        // The metal fills the whole body and the next fill leaves only a ring of it showing, so a
        // translucent style such as Glass lets some metal through.
        using (var rimPaint = new SKPaint { IsAntialias = true, Shader = style.Rim.Shader(body.Top, body.Bottom) })
            canvas.DrawRoundRect(body, radius, radius, rimPaint);

        var inner = Inset(body, rim);
        // Subtracting the rim keeps the inner corners concentric with the outer ones.
        float innerRadius = MathF.Max(0, radius - rim);
        using (var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, inner.Top), new SKPoint(0, inner.Bottom),
                new[] { style.Top, style.Bottom }, SKShaderTileMode.Clamp),
        })
            canvas.DrawRoundRect(inner, innerRadius, innerRadius, fill);

        Bevel(canvas, inner, innerRadius, rim * 0.9f);
        if (style.Gloss) Highlights.Gloss(canvas, inner, innerRadius);
    }

    /// <summary>Light along the top inner edge and shade along the bottom one.</summary>
    public static void Bevel(SKCanvas canvas, SKRect rect, float radius, float width)
    {
        // A stroke straddles its path, so moving in by half the width keeps it inside rect.
        var edge = Inset(rect, width / 2);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
                new[] { SKColors.White.Alpha(0.45f), SKColors.White.Alpha(0), Palette.Ink.Alpha(0), Palette.Ink.Alpha(0.45f) },
                new[] { 0f, 0.35f, 0.65f, 1f }, SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(edge, MathF.Max(0, radius - width / 2), MathF.Max(0, radius - width / 2), paint);
    }

    /// <summary>A plain outline of the rounded rectangle.</summary>
    public static void Outline(SKCanvas canvas, SKRect rect, float radius, SKColor color, float width)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = color };
        // Here radius belongs to the stroke's centre line, not its outer edge.
        var edge = Inset(rect, width / 2);
        canvas.DrawRoundRect(edge, radius, radius, paint);
    }

    /// <summary>
    /// Keep by below half the shorter side, or the edges cross; a negative value grows the
    /// rectangle.
    /// </summary>
    public static SKRect Inset(SKRect r, float by) => new(r.Left + by, r.Top + by, r.Right - by, r.Bottom - by);
}
