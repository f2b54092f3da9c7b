/*
 * Builds a coin from stacked layers, each sized as a share of the radius: glow, ink outline, metal
 * rim, inner face, milling, moon and glint. Later layers cover parts of earlier ones, so their
 * order matters.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>A gold coin with a milled rim and a crescent moon struck in its face.</summary>
public static class SlotArtCoin
{
    public static void Draw(SKCanvas canvas, SKPoint center, float radius)
    {
        using var edge = Shapes.Circle(center, radius);
        Glow.Path(canvas, edge, Palette.Gold.Alpha(0.5f), radius * 0.2f);
        // Stroked before the rim is filled, so the fill covers the inner half and only the outer
        // half shows, just beyond the radius.
        SlotArtInk.Stroke(canvas, edge, Palette.Ink, MathF.Max(1.5f, radius * 0.1f));
        using (var rim = new SKPaint { IsAntialias = true, Shader = Metal.Gold.Shader(center.Y - radius, center.Y + radius) })
            canvas.DrawPath(edge, rim);
        float face = radius * 0.78f;
        // The gradient runs from dark at the top to light at the bottom, which makes the face look
        // sunk into the rim.
        using (var inner = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, center.Y - face), new SKPoint(0, center.Y + face),
                new[] { Palette.GoldDark, Palette.Gold, Palette.GoldLight }, SKShaderTileMode.Clamp),
        })
            canvas.DrawCircle(center, face, inner);
        // Milling lines are at least 1 wide and 36 share the circle, so at radius 10 their inner
        // ends lie only about 1.4 apart; on smaller coins they would merge.
        if (radius >= 10)
        {
            using var milling = new SKPaint { IsAntialias = true, Color = Palette.GoldDark.Alpha(0.7f), StrokeWidth = MathF.Max(1, radius * 0.04f) };
            for (int i = 0; i < 36; i++)
            {
                float a = i * MathF.PI / 18;
                // The lines run from 0.82 to 0.95 of the radius, which keeps them on the rim,
                // between the face's edge at 0.78 and the outline.
                canvas.DrawLine(center.X + MathF.Cos(a) * face * 1.05f, center.Y + MathF.Sin(a) * face * 1.05f,
                    center.X + MathF.Cos(a) * radius * 0.95f, center.Y + MathF.Sin(a) * radius * 0.95f, milling);
            }
        }
        using var moon = Shapes.Crescent(new SKPoint(center.X - face * 0.08f, center.Y), face * 0.58f, 0.8f);
        SlotArtInk.Metal(canvas, moon, Metal.Gold, MathF.Max(0.8f, radius * 0.05f));
        Highlights.Glint(canvas, new SKPoint(center.X - radius * 0.45f, center.Y - radius * 0.45f), radius * 0.35f);
    }
}
