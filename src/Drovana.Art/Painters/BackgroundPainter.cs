/*
 * Paints the scene from far to near: sky, stars, moon, hills, trees, then a darkening at the
 * bottom. One random generator, seeded from the key's argument, runs through the stars, the
 * glints, Hills and Trees in that order. Adding, removing or reordering a draw therefore changes
 * everything painted after it, and so does a new canvas size that alters the number of stars. The
 * argument serves only as the seed and does not select a different scene.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>"background/grove": a night sky over a moonlit grove, with stars, a full moon and tree silhouettes.</summary>
public sealed class BackgroundPainter : IPainter
{
    public string Prefix => "background";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        float w = job.Width, h = job.Height;
        using (var sky = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                new[] { Palette.Night, Palette.DeepBlue, Palette.Dusk, Palette.Night },
                new[] { 0f, 0.45f, 0.75f, 1f }, SKShaderTileMode.Clamp),
        })
            canvas.DrawRect(job.Bounds, sky);

        // A seed from the key's characters (string hashes change between runs) keeps the sky the same every time.
        var random = new Random(job.Argument.Aggregate(17, (h, c) => h * 31 + c) & 0x7fff_ffff);
        using var star = new SKPaint { IsAntialias = true };
        // One star per 2500 pixels: 1920 by 1080 gives 829, and a canvas smaller than 2500 pixels
        // gets none. Each star takes four random numbers: x, y, radius and opacity.
        for (int i = 0; i < (int)(w * h / 2500); i++)
        {
            float x = (float)random.NextDouble() * w, y = (float)random.NextDouble() * h * 0.7f;
            float r = 0.4f + (float)random.NextDouble() * job.Unit * 0.004f;
            star.Color = Palette.Moonlight.Alpha(0.35f + (float)random.NextDouble() * 0.6f);
            canvas.DrawCircle(x, y, r, star);
        }
        for (int i = 0; i < 6; i++)
            Highlights.Glint(canvas, new SKPoint((float)random.NextDouble() * w, (float)random.NextDouble() * h * 0.55f),
                job.Unit * (0.012f + (float)random.NextDouble() * 0.012f), Palette.Moonlight);

        // The place follows width and height but the radius follows the shorter side, so the moon
        // fits any shape of canvas. At 1920 by 1080 it sits near (1382, 173) with radius 119.
        var moon = new SKPoint(w * 0.72f, h * 0.16f);
        float moonR = job.Unit * 0.11f;
        Glow.Halo(canvas, moon, moonR * 3.2f, Palette.Mist.Alpha(0.35f));
        using (var disc = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(moon.X - moonR * 0.3f, moon.Y - moonR * 0.3f), moonR * 1.4f,
                new[] { SKColors.White, Palette.Moonlight, Palette.Silver }, SKShaderTileMode.Clamp),
        })
            canvas.DrawCircle(moon, moonR, disc);

        Hills(canvas, w, h, h * 0.74f, Palette.Dusk.Shade(-0.35f), random);
        Trees(canvas, w, h, h * 0.8f, job.Unit * 0.16f, Palette.Night.Shade(-0.2f), random);
        // Both stops use the same ink and differ in opacity, so the fade brings in no other tint.
        using var ground = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, h * 0.85f), new SKPoint(0, h),
                new[] { Palette.Ink.Alpha(0), Palette.Ink }, SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(new SKRect(0, h * 0.85f, w, h), ground);
    }

    private static void Hills(SKCanvas canvas, float w, float h, float baseY, SKColor color, Random random)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, h);
        builder.LineTo(0, baseY);
        float x = 0;
        // Steps are 25 to 45 percent of the width, which makes three or four hills. The last one
        // runs past the right edge, so the closing line back to the corner stays out of view.
        while (x < w)
        {
            float step = w * (0.25f + (float)random.NextDouble() * 0.2f);
            // The curve rises only half way to its control point, so a hill is 1.5 to 4 percent of
            // the height.
            builder.QuadTo(x + step / 2, baseY - h * (0.03f + (float)random.NextDouble() * 0.05f), x + step, baseY);
            x += step;
        }
        builder.LineTo(w, h);
        builder.Close();
        using var path = builder.Detach();
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(path, paint);
    }

    private static void Trees(SKCanvas canvas, float w, float h, float baseY, float size, SKColor color, Random random)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        using var rim = new SKPaint { IsAntialias = true, Color = Palette.Mist.Alpha(0.18f), Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(1, size * 0.03f) };
        // Starts left of the canvas and ends beyond it so that trees are cut by both edges. Size
        // must be above zero, because the step is a multiple of it and the loop would otherwise
        // not advance.
        for (float x = -size * 0.3f; x < w + size; x += size * (0.45f + (float)random.NextDouble() * 0.4f))
        {
            float height = size * (1.2f + (float)random.NextDouble() * 1.3f);
            float y = baseY + (float)random.NextDouble() * size * 0.3f;
            using var builder = new SKPathBuilder();
            // A conifer of three stacked tiers.
            for (int tier = 0; tier < 3; tier++)
            {
                // Tiers start at 0, 25 and 50 percent of the height and are 42 percent tall, so
                // they overlap and the last ends at 92 percent.
                float top = y - height + tier * height * 0.25f;
                float half = size * (0.22f + tier * 0.1f);
                builder.MoveTo(x, top);
                builder.LineTo(x + half, top + height * 0.42f);
                builder.LineTo(x - half, top + height * 0.42f);
                builder.Close();
            }
            // The trunk starts at 90 percent, inside the last tier. It runs clockwise like the
            // triangles, so the overlap stays filled.
            builder.AddRect(new SKRect(x - size * 0.04f, y - height * 0.1f, x + size * 0.04f, h), SKPathDirection.Clockwise);
            using var tree = builder.Detach();
            canvas.DrawPath(tree, paint);
            canvas.DrawPath(tree, rim);
        }
        // Covers the lower trunks and their pale outlines with one solid strip of forest floor.
        canvas.DrawRect(new SKRect(0, baseY + size * 0.2f, w, h), paint);
    }
}
