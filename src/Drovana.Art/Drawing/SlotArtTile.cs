using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// The rounded night tile behind a reel symbol, and the win animation's glow pulse over it. Works in the symbol's
/// 192-unit square.
/// </summary>
public static class SlotArtTile
{
    public const float Size = 192f;
    public const float Margin = 6f;
    private const float Radius = 26f;

    /// <summary>Pulse strengths of the four win frames: dim, brighter, brightest (with sparkles), brighter.</summary>
    private static readonly float[] Pulse = { 0.3f, 0.6f, 1f, 0.6f };

    /// <summary>Where the brightest frame's sparkles sit, as fractions of the tile, with their radii.</summary>
    private static readonly (float X, float Y, float R)[] Sparkles =
    {
        (0.18f, 0.16f, 13f), (0.84f, 0.24f, 10f), (0.78f, 0.84f, 12f), (0.2f, 0.78f, 8f), (0.52f, 0.08f, 7f),
    };

    public static int FrameCount => Pulse.Length;

    /// <summary>The tile inside the square's transparent margin.</summary>
    public static SKRect Square => new(Margin, Margin, Size - Margin, Size - Margin);

    /// <summary>The tile over <paramref name="rect"/>; <paramref name="accent"/> tints its inner light and rim.</summary>
    public static void Draw(SKCanvas canvas, SKRect rect, SKColor accent)
    {
        using var shape = Shapes.RoundRect(rect, Radius);
        using (var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
                new[] { Palette.DeepBlue.Alpha(0.82f), Palette.Night.Alpha(0.9f) }, SKShaderTileMode.Clamp),
        })
            canvas.DrawPath(shape, body);
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        Glow.Halo(canvas, new SKPoint(rect.MidX, rect.MidY), MathF.Max(rect.Width, rect.Height) * 0.55f, accent.Alpha(0.3f));
        canvas.Restore();
        SlotArtInk.Stroke(canvas, shape, accent.Shade(-0.1f).Alpha(0.55f), 2.5f);
        using var inner = Shapes.RoundRect(Panels.Inset(rect, 3f), Radius - 3f);
        SlotArtInk.Stroke(canvas, inner, SKColors.White.Alpha(0.08f), 1.5f);
    }

    /// <summary>The glow of win frame <paramref name="frame"/> (0 to 3) behind the symbol.</summary>
    public static void PulseBehind(SKCanvas canvas, SKRect rect, SKColor accent, int frame)
    {
        float level = Pulse[frame];
        using var shape = Shapes.RoundRect(rect, Radius);
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        Glow.Halo(canvas, new SKPoint(rect.MidX, rect.MidY), MathF.Max(rect.Width, rect.Height) * 0.62f,
            accent.Shade(0.35f).Alpha(0.8f * level));
        canvas.Restore();
    }

    /// <summary>The lit rim and, on the brightest frame, sparkles over the symbol.</summary>
    public static void PulseOver(SKCanvas canvas, SKRect rect, int frame)
    {
        float level = Pulse[frame];
        using var shape = Shapes.RoundRect(Panels.Inset(rect, 2f), Radius - 2f);
        Glow.Path(canvas, shape, Palette.GoldLight.Alpha(level), 6f * level + 2f, 4f);
        SlotArtInk.Stroke(canvas, shape, Palette.Gold.Shade(0.3f * level).Alpha(0.5f + 0.5f * level), 3f);
        if (level < 1f) return;
        foreach (var (fx, fy, r) in Sparkles)
            Highlights.Glint(canvas, new SKPoint(rect.Left + fx * rect.Width, rect.Top + fy * rect.Height), r);
    }
}
