/*
 * Paints a night scene as separate layers on one canvas, each covering what was painted before, so
 * the order of calls decides the depth: the sky fills the whole picture and belongs first.
 * Positions and sizes come from the width and height passed in, or from a centre and radius. The
 * tree rows build each silhouette with one of two private path builders, then fill and rim it. No
 * state is kept here, but the scattering methods draw from the caller's Random, so adding,
 * removing or reordering its calls changes everything placed afterwards.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// The moonlit grove scenery for full-screen backdrops: night sky, stars, a big silver moon, an aurora, tree
/// silhouettes, a clearing with a path and fireflies. Everything is placed in fractions of the picture and seeded,
/// so a backdrop is the same on every run and at every size.
/// </summary>
public static class SlotArtGrove
{
    private static readonly SKColor FarTrees = new(0x1C, 0x1A, 0x4A);
    private static readonly SKColor NearTrees = new(0x07, 0x08, 0x18);
    private static readonly SKColor Firefly = new(0xE4, 0xFF, 0x7A);

    public static void Sky(SKCanvas canvas, float w, float h, SKColor top, SKColor middle, SKColor horizon)
    {
        // The stops put the middle colour at 35% of the height and the horizon colour at 62%, then
        // fade to Night at the bottom: 350 and 620 in a picture 1000 high.
        using var sky = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                new[] { top, middle, horizon, Palette.Night }, new[] { 0f, 0.35f, 0.62f, 1f }, SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, w, h, sky);
    }

    public static void Stars(SKCanvas canvas, float w, float h, Random random, float density = 1f)
    {
        using var star = new SKPaint { IsAntialias = true };
        // One star per 1400 square units at density 1, so 1400 by 1000 gives 1000 stars. The
        // fraction is dropped, and a zero density gives none.
        int count = (int)(w * h / 1400 * density);
        for (int i = 0; i < count; i++)
        {
            // The power crowds stars towards the top: a draw of 0.5 becomes about 0.33, or 0.2 of
            // the height. The limit of 0.62 matches the horizon stop in Sky.
            float y = (float)Math.Pow(random.NextDouble(), 1.6) * h * 0.62f;
            star.Color = Palette.Moonlight.Alpha(0.3f + (float)random.NextDouble() * 0.65f);
            canvas.DrawCircle((float)random.NextDouble() * w, y, 0.5f + (float)random.NextDouble() * 1.2f, star);
        }
        for (int i = 0; i < 9; i++)
            Highlights.Glint(canvas, new SKPoint((float)random.NextDouble() * w, (float)random.NextDouble() * h * 0.45f),
                MathF.Min(w, h) * (0.012f + (float)random.NextDouble() * 0.014f), Palette.Moonlight);
    }

    /// <summary>A big silver full moon with craters and a wide halo.</summary>
    public static void Moon(SKCanvas canvas, SKPoint center, float radius)
    {
        Glow.Halo(canvas, center, radius * 3.4f, Palette.Mist.Alpha(0.4f));
        Glow.Halo(canvas, center, radius * 1.6f, Palette.Moonlight.Alpha(0.5f));
        // The gradient starts up and left of the centre, so the far edge of the disc is about 1.42
        // radii away. The reach of 1.5 lets the shading run almost to full silver there without a
        // flat band.
        using var disc = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(center.X - radius * 0.3f, center.Y - radius * 0.3f), radius * 1.5f,
                new[] { SKColors.White, Palette.Moonlight, Palette.Silver }, SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(center, radius, disc);
        using var crater = new SKPaint { IsAntialias = true, Color = Palette.SilverDark.Alpha(0.28f) };
        // Offsets and sizes are fractions of the radius. The farthest crater edge lies about 0.62
        // radii out, so no clip to the disc is needed.
        foreach (var (dx, dy, r) in new[] { (0.3f, -0.2f, 0.22f), (-0.3f, 0.35f, 0.16f), (0.1f, 0.45f, 0.1f), (-0.4f, -0.25f, 0.1f), (0.45f, 0.3f, 0.08f) })
            canvas.DrawCircle(center.X + dx * radius, center.Y + dy * radius, r * radius, crater);
    }

    /// <summary>Waving curtains of light in purple and gold across the upper sky.</summary>
    public static void Aurora(SKCanvas canvas, float w, float h)
    {
        foreach (var (y, amp, color, thick) in new[] { (0.2f, 0.05f, Palette.Amethyst, 0.16f), (0.3f, 0.04f, Palette.Gold, 0.1f), (0.38f, 0.05f, Palette.Violet, 0.14f) })
        {
            using var b = new SKPathBuilder();
            // The curve starts and ends a tenth of the width outside the picture, which keeps the
            // cut ends of the thick stroke out of view.
            b.MoveTo(-w * 0.1f, h * y);
            b.CubicTo(w * 0.25f, h * (y - amp * 2), w * 0.55f, h * (y + amp * 2), w * 1.1f, h * (y - amp));
            using var band = b.Detach();
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = h * thick,
                Color = color.Alpha(0.32f),
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Glow.Sigma(h * thick * 0.6f)),
            };
            canvas.DrawPath(band, paint);
            // Second pass over the same curve with the same blur: a quarter of the width and a
            // lighter colour make a bright core. At h = 1000 the first band is 160 wide with a
            // core of 40.
            paint.StrokeWidth = h * thick * 0.25f;
            paint.Color = color.Shade(0.4f).Alpha(0.4f);
            canvas.DrawPath(band, paint);
        }
    }

    public static void Hills(SKCanvas canvas, float w, float h, float baseY, SKColor color)
    {
        // baseY is the height at the left edge. A quadratic curve reaches only about half way to
        // its control point, so the two crests rise roughly 0.03h and 0.04h above baseY. The shape
        // is closed along the bottom, so it fills everything below.
        using var hills = SlotArtInk.Path($"M0 {h} L0 {baseY} Q{w * 0.2f} {baseY - h * 0.06f} {w * 0.45f} {baseY - h * 0.01f} Q{w * 0.75f} {baseY - h * 0.07f} {w} {baseY - h * 0.02f} L{w} {h} Z");
        SlotArtInk.Solid(canvas, hills, color);
    }

    /// <summary>A row of tree silhouettes along <paramref name="baseY"/>, rounded and pointed trees mixed, with a moonlit rim.</summary>
    public static void TreeLine(SKCanvas canvas, float w, float h, float baseY, float size, bool near, Random random, bool clearing = false)
    {
        var color = near ? NearTrees : FarTrees;
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        using var rim = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = MathF.Max(1, size * 0.025f),
            Color = Palette.Mist.Alpha(near ? 0.2f : 0.08f),
        };
        // Starts before the left edge and runs past the right so that crowns fill both borders.
        // The step is 0.5 to 0.85 of size, so size must be above zero for the loop to end.
        for (float x = -size * 0.2f; x < w + size * 0.3f; x += size * (0.5f + (float)random.NextDouble() * 0.35f))
        {
            // In a clearing the middle stays open.
            float centre = MathF.Abs(x - w / 2) / (w / 2);
            // centre is 0 in the middle and 1 at the edges; for w = 1000 the gap runs from 275 to
            // 725. A skipped position still takes a random step onward.
            if (clearing && centre < 0.45f) continue;
            // In a clearing the factor grows from 1.05 beside the gap to 1.6 at the picture's
            // edges, framing the opening.
            float height = size * (1.3f + (float)random.NextDouble() * 1.1f) * (clearing ? 0.6f + centre : 1f);
            float y = baseY + (float)random.NextDouble() * size * 0.2f;
            using var tree = random.NextDouble() < 0.45 ? Conifer(x, y, height, size) : Leafy(x, y, height, size, random);
            canvas.DrawPath(tree, paint);
            canvas.DrawPath(tree, rim);
        }
        // Hides the trunks, which reach a full size below their base, in solid ground. It spans
        // the gap as well, so any ground meant to show in a clearing must be painted after this
        // call.
        canvas.DrawRect(new SKRect(0, baseY + size * 0.15f, w, h), paint);
        if (!near) return;
        // Only near rows get mist. It starts as Mist with zero alpha, so the haze fades in without
        // a visible edge at baseY.
        using var mist = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, baseY), new SKPoint(0, h),
                new[] { Palette.Mist.WithAlpha(0), Palette.Mist.Alpha(0.12f), Palette.Violet.Alpha(0.1f) }, SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(new SKRect(0, baseY, w, h), mist);
    }

    /// <summary>Glowing fireflies scattered over a band of the picture.</summary>
    public static void Fireflies(SKCanvas canvas, float w, float h, float top, float bottom, int count, Random random, SKColor? color = null)
    {
        var c = color ?? Firefly;
        using var core = new SKPaint { IsAntialias = true };
        for (int i = 0; i < count; i++)
        {
            var p = new SKPoint((float)random.NextDouble() * w, top + (float)random.NextDouble() * (bottom - top));
            // The core is 0.4% to 1% of the shorter side and its halo five times that: 4 to 10 and
            // 20 to 50 for a side of 1000.
            float r = MathF.Min(w, h) * (0.004f + (float)random.NextDouble() * 0.006f);
            Glow.Halo(canvas, p, r * 5, c.Alpha(0.55f));
            core.Color = c.Shade(0.6f);
            canvas.DrawCircle(p, r, core);
        }
    }

    /// <summary>A mossy clearing from <paramref name="horizon"/> down, with a pale path winding towards the trees.</summary>
    public static void Clearing(SKCanvas canvas, float w, float h, float horizon)
    {
        using (var ground = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, horizon), new SKPoint(0, h),
                new[] { new SKColor(0x1A, 0x3A, 0x4A), new SKColor(0x12, 0x3A, 0x36), Palette.Night }, SKShaderTileMode.Clamp),
        })
        {
            // The top edge is a low rise, about 0.005h above the horizon in the middle and 0.02h
            // below it at the sides.
            using var land = SlotArtInk.Path($"M0 {horizon + h * 0.02f} Q{w / 2} {horizon - h * 0.03f} {w} {horizon + h * 0.02f} L{w} {h} L0 {h} Z");
            canvas.DrawPath(land, ground);
        }
        Glow.Halo(canvas, new SKPoint(w * 0.5f, horizon + (h - horizon) * 0.35f), w * 0.6f, Palette.Mist.Alpha(0.22f));
        // One closed outline: down the left edge, along the bottom and back up the right. It
        // widens from 0.06w at the horizon to 0.48w at the bottom, which gives the depth.
        using var path = SlotArtInk.Path($"M{w * 0.47f} {horizon} C{w * 0.42f} {horizon + (h - horizon) * 0.25f} {w * 0.66f} {horizon + (h - horizon) * 0.45f} {w * 0.58f} {horizon + (h - horizon) * 0.7f} C{w * 0.52f} {horizon + (h - horizon) * 0.85f} {w * 0.34f} {h * 0.98f} {w * 0.3f} {h} L{w * 0.78f} {h} C{w * 0.74f} {h * 0.96f} {w * 0.74f} {horizon + (h - horizon) * 0.8f} {w * 0.66f} {horizon + (h - horizon) * 0.65f} C{w * 0.6f} {horizon + (h - horizon) * 0.45f} {w * 0.5f} {horizon + (h - horizon) * 0.25f} {w * 0.53f} {horizon} Z");
        using var earth = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, horizon), new SKPoint(0, h),
                new[] { Palette.Mist.Alpha(0.55f), new SKColor(0x8A, 0x7A, 0x9A).Alpha(0.8f), new SKColor(0x4A, 0x3A, 0x5A) }, SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(path, earth);
        SlotArtInk.Stroke(canvas, path, Palette.Ink.Alpha(0.35f), MathF.Max(1, w * 0.004f));
    }

    private static SKPath Conifer(float x, float y, float height, float size)
    {
        using var b = new SKPathBuilder();
        for (int tier = 0; tier < 3; tier++)
        {
            // Tiers start 0.24 of the height apart but are 0.42 tall, so they overlap. The lowest
            // ends 0.1 above the base, and the trunk starts at 0.12 to meet it. All parts turn
            // clockwise, so overlaps stay filled.
            float top = y - height + tier * height * 0.24f;
            float half = size * (0.2f + tier * 0.09f);
            b.MoveTo(x, top);
            b.LineTo(x + half, top + height * 0.42f);
            b.LineTo(x - half, top + height * 0.42f);
            b.Close();
        }
        b.AddRect(new SKRect(x - size * 0.04f, y - height * 0.12f, x + size * 0.04f, y + size), SKPathDirection.Clockwise);
        return b.Detach();
    }

    private static SKPath Leafy(float x, float y, float height, float size, Random random)
    {
        var crown = new SKPath();
        float cy = y - height * 0.5f;
        for (int i = 0; i < 8; i++)
        {
            float a = (float)(random.NextDouble() * Math.PI * 2);
            float d = size * 0.3f * (float)random.NextDouble();
            using var disc = Shapes.Circle(new SKPoint(x + MathF.Cos(a) * d * 1.3f, cy + MathF.Sin(a) * d), size * (0.24f + (float)random.NextDouble() * 0.14f));
            // Union leaves a single outer contour, so the rim stroke doesn't trace circles inside
            // the crown. If the operation returns null, the crown is kept without this disc.
            using var merged = crown.Op(disc, SKPathOp.Union) ?? new SKPath(crown);
            crown.Dispose();
            // merged is disposed at the end of the pass, so the crown needs a copy of its own.
            crown = new SKPath(merged);
        }
        using var trunk = SlotArtInk.Path($"M{x - size * 0.08f} {y + size} L{x - size * 0.05f} {cy} L{x + size * 0.05f} {cy} L{x + size * 0.08f} {y + size} Z");
        var tree = crown.Op(trunk, SKPathOp.Union) ?? new SKPath(crown);
        crown.Dispose();
        // The caller owns the returned path and must dispose it, as TreeLine does.
        return tree;
    }
}
