using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// The sunlit water tile behind a reef symbol, in the 192-unit symbol square: clear turquoise lit from above with
/// caustic ripples, a foam-white rim tinted by the symbol's colour. The win pulse is the grove tile's.
/// </summary>
public static class CoralArtTile
{
    private const float Radius = 28f;

    public static void Draw(SKCanvas canvas, SKRect rect, SKColor accent, float light = 0f)
    {
        using var shape = Shapes.RoundRect(rect, Radius);
        using (var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
                new[] { CoralPalette.Lagoon.Shade(0.25f + light).Alpha(0.92f), CoralPalette.Turquoise.Alpha(0.92f), CoralPalette.Teal.Alpha(0.95f) },
                new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp),
        })
            canvas.DrawPath(shape, body);
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        Ripples(canvas, rect);
        Glow.Halo(canvas, new SKPoint(rect.MidX, rect.MidY), MathF.Max(rect.Width, rect.Height) * 0.55f, accent.Alpha(0.35f + light * 0.5f));
        canvas.Restore();
        SlotArtInk.Stroke(canvas, shape, CoralPalette.Deep.Alpha(0.7f), 3.5f);
        using var inner = Shapes.RoundRect(Panels.Inset(rect, 3f), Radius - 3f);
        SlotArtInk.Stroke(canvas, inner, accent.Shade(0.55f).Alpha(0.75f), 2f);
    }

    /// <summary>Sunlight caught in the water: a loose net of soft bright curves over the upper part.</summary>
    private static void Ripples(SKCanvas canvas, SKRect rect)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.2f, StrokeCap = SKStrokeCap.Round,
            Color = SKColors.White.Alpha(0.16f),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f),
        };
        float w = rect.Width, x = rect.Left, y = rect.Top;
        for (int row = 0; row < 4; row++)
        {
            float ry = y + 18 + row * 22;
            using var wave = SlotArtInk.Path($"M{x} {ry} C{x + w * 0.2f} {ry - 10} {x + w * 0.3f} {ry + 12} {x + w * 0.5f} {ry} S{x + w * 0.8f} {ry - 12} {x + w} {ry + 4}");
            paint.Color = SKColors.White.Alpha(0.2f - row * 0.04f);
            canvas.DrawPath(wave, paint);
        }
    }
}
