/*
 * Builds all rays as triangles from the centre in one path, then fills them with a single radial
 * gradient that reaches zero alpha at the radius.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>A sunburst of alternating light rays fading out from a centre, for win banners.</summary>
public static class SlotArtRays
{
    public static void Draw(SKCanvas canvas, SKPoint center, float radius, SKColor color, int rays = 18)
    {
        using var b = new SKPathBuilder();
        float step = MathF.PI * 2 / rays;
        for (int i = 0; i < rays; i++)
        {
            float a = i * step;
            b.MoveTo(center);
            // A quarter step either way makes ray and gap equally wide: 18 rays give a step of 20
            // degrees and rays of 10.
            b.LineTo(center.X + radius * MathF.Cos(a - step * 0.25f), center.Y + radius * MathF.Sin(a - step * 0.25f));
            b.LineTo(center.X + radius * MathF.Cos(a + step * 0.25f), center.Y + radius * MathF.Sin(a + step * 0.25f));
            b.Close();
        }
        using var path = b.Detach();
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(center, radius,
                new[] { color, color.Alpha(color.Alpha / 255f * 0.4f), color.WithAlpha(0) }, new[] { 0f, 0.55f, 1f },
                SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(path, paint);
    }
}
