using SkiaSharp;

namespace Drovana.Art;

/// <summary>Soft light around shapes, from a blur mask filter.</summary>
public static class Glow
{
    /// <summary>Draws a blurred copy of the path behind what comes next; <paramref name="radius"/> is the blur's reach in pixels.</summary>
    public static void Path(SKCanvas canvas, SKPath path, SKColor color, float radius, float strokeWidth = 0)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color,
            Style = strokeWidth > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill,
            StrokeWidth = strokeWidth,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Sigma(radius)),
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A round halo fading out from the centre.</summary>
    public static void Halo(SKCanvas canvas, SKPoint center, float radius, SKColor color)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(center, radius,
                new[] { color, color.Alpha(color.Alpha / 255f * 0.35f), color.WithAlpha(0) },
                new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(center, radius, paint);
    }

    /// <summary>Blur sigma for a visible reach of about <paramref name="radius"/> pixels.</summary>
    public static float Sigma(float radius) => MathF.Max(0.1f, radius / 2.5f);
}
