using SkiaSharp;

namespace Drovana.Art;

/// <summary>Shine on surfaces: a glossy upper half, a soft spot and small sparkles.</summary>
public static class Highlights
{
    /// <summary>A white sheen over the upper part of a rounded rectangle, fading downwards.</summary>
    public static void Gloss(SKCanvas canvas, SKRect rect, float radius, float strength = 0.32f)
    {
        canvas.Save();
        using (var clip = Shapes.RoundRect(rect, radius)) canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        var top = new SKRect(rect.Left, rect.Top, rect.Right, rect.Top + rect.Height * 0.5f);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, top.Top), new SKPoint(0, top.Bottom),
                new[] { SKColors.White.Alpha(strength), SKColors.White.Alpha(strength * 0.15f) }, SKShaderTileMode.Clamp),
        };
        canvas.DrawOval(new SKRect(rect.Left - rect.Width * 0.1f, rect.Top - rect.Height * 0.45f,
            rect.Right + rect.Width * 0.1f, top.Bottom), paint);
        canvas.Restore();
    }

    /// <summary>A soft white spot, as light catching a curved surface.</summary>
    public static void Spot(SKCanvas canvas, SKPoint center, float rx, float ry, float strength = 0.7f)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = SKColors.White.Alpha(strength),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Glow.Sigma(MathF.Min(rx, ry))),
        };
        canvas.DrawOval(center, new SKSize(rx, ry), paint);
    }

    /// <summary>A bright four-pointed glint with a small halo.</summary>
    public static void Glint(SKCanvas canvas, SKPoint center, float radius, SKColor? color = null)
    {
        var c = color ?? SKColors.White;
        Glow.Halo(canvas, center, radius * 0.9f, c.Alpha(0.5f));
        using var path = Shapes.Sparkle(center, radius);
        using var paint = new SKPaint { IsAntialias = true, Color = c };
        canvas.DrawPath(path, paint);
    }
}
