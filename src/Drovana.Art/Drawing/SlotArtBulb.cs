using SkiaSharp;

namespace Drovana.Art;

/// <summary>A round marquee bulb in a gold socket: a white-hot core in warm glass with a soft rim of light.</summary>
public static class SlotArtBulb
{
    /// <param name="radius">Half the sprite; the glass takes the inner half of it, the glow the rest.</param>
    public static void Draw(SKCanvas canvas, SKPoint center, float radius)
    {
        Glow.Halo(canvas, center, radius, Palette.Topaz.Alpha(0.55f));
        using var socket = Shapes.Circle(center, radius * 0.56f);
        using (var metal = new SKPaint { IsAntialias = true, Shader = Metal.Gold.Shader(center.Y - radius * 0.56f, center.Y + radius * 0.56f) })
            canvas.DrawPath(socket, metal);
        SlotArtInk.Stroke(canvas, socket, Palette.Ink, MathF.Max(1f, radius * 0.06f));
        float glass = radius * 0.44f;
        using (var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(center.X - glass * 0.2f, center.Y - glass * 0.2f), glass * 1.2f,
                new[] { SKColors.White, Palette.GoldLight, Palette.Topaz, Palette.Topaz.Shade(-0.35f) },
                new[] { 0f, 0.3f, 0.75f, 1f }, SKShaderTileMode.Clamp),
        })
            canvas.DrawCircle(center, glass, paint);
        Highlights.Spot(canvas, new SKPoint(center.X - glass * 0.35f, center.Y - glass * 0.4f), glass * 0.3f, glass * 0.2f, 0.85f);
    }
}
