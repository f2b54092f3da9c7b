/*
 * Paints the reef landscape from back to front, with Scene as the full run: sky, clouds, sea,
 * island, lagoon, sand, then palms. Heights come from the shared fractions Horizon, ReefLine and
 * Beach, and neighbouring layers overlap slightly so no seam shows between them. One Random passes
 * through clouds, sea, lagoon and sand in turn, so adding, removing or reordering a draw changes
 * everything random that comes after it. Sizes and the sun's position are in pixels, while Palms
 * holds fractions that PalmTree.At must scale before Palm can draw them.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// The reef's scenery for full-screen backdrops and the lobby icon: sky and sun, clouds, the open sea with its
/// glitter, an island, the reef's line of foam, a shallow lagoon over coral, the beach and leaning palms. Placed in
/// fractions of the picture and seeded, so a picture is the same on every run and at every size; what matters on a
/// wide screen (horizon, island, sea, palm trunks) lies in the middle band.
/// </summary>
public static class CoralArtReef
{
    /// <summary>The colours of one time of day.</summary>
    public sealed record Light(SKColor SkyTop, SKColor SkyLow, SKColor Sun, SKColor Sea, SKColor SeaFar, SKColor Glitter);

    /// <summary>
    /// SeaFar is the water's colour at the horizon and Sea the one nearer the viewer. Sun tints the
    /// outer halo and the disc's rim.
    /// </summary>
    public static readonly Light Day = new(CoralPalette.SkyHigh, new SKColor(0xB8, 0xEC, 0xFF), CoralPalette.Sun,
        CoralPalette.Turquoise, new SKColor(0x1A, 0x8C, 0xC8), SKColors.White);

    /// <summary>The golden afternoon of the free spins: a warm sky, a lower sun and a sea of gold glitter.</summary>
    public static readonly Light Golden = new(new SKColor(0xF0, 0x6A, 0x8A), new SKColor(0xFF, 0xC8, 0x6A), new SKColor(0xFF, 0xE4, 0x8A),
        new SKColor(0x1C, 0xA8, 0xB0), new SKColor(0x5A, 0x6C, 0xC0), Palette.GoldLight);

    /// <summary>
    /// Fractions of the height that split the picture into bands. They must increase in the order
    /// Horizon, ReefLine, Beach, since band heights are their differences. At a height of 1000 the
    /// sea runs from 420 to 640, the lagoon to 880 and the sand to the bottom.
    /// </summary>
    public const float Horizon = 0.42f;
    private const float ReefLine = 0.64f;
    private const float Beach = 0.88f;

    /// <summary>
    /// The same seed gives the same picture only for a Random that has not been used before the
    /// call. The sun is a pixel position, not a fraction.
    /// </summary>
    public static void Scene(SKCanvas canvas, float w, float h, Light light, Random random, SKPoint sun)
    {
        Sky(canvas, w, h, light, sun);
        Clouds(canvas, w, h, random);
        Sea(canvas, w, h, light, sun, random);
        // Centred at 0.3 of the width and 0.34 wide, so the hill reaches from 0.13 to 0.47. It has
        // to follow the sea, which would otherwise paint over its foot.
        Island(canvas, w * 0.3f, h * Horizon, w * 0.34f, h);
        Lagoon(canvas, w, h, random);
        Sand(canvas, w, h, random);
        // Palms come last, as they stand in front of every band.
        foreach (var palm in Palms)
            Palm(canvas, palm.At(w, h));
    }

    /// <summary>
    /// A palm leaning from its foot to its crown, with fronds of length <paramref name="Frond"/>; placed in fractions of
    /// the picture, or in pixels once <see cref="At"/> has scaled it.
    /// </summary>
    public sealed record PalmTree(SKPoint Foot, SKPoint Crown, float Frond, int Lean)
    {
        /// <summary>
        /// Positions scale with both sides, but the frond length only with the height, so a wider
        /// picture spreads the palms without enlarging their crowns. At 1920 by 1080 the left palm
        /// gets its foot at (57.6, 1112.4), its crown at (211.2, 324) and fronds of 237.6. Call it
        /// once only, because the result is already in pixels.
        /// </summary>
        public PalmTree At(float w, float h) => new(new(Foot.X * w, Foot.Y * h), new(Crown.X * w, Crown.Y * h), Frond * h, Lean);

        /// <summary>The coconuts under the crown, as circles.</summary>
        public (SKPoint Centre, float Radius)[] Nuts =>
            [.. new[] { -0.06f, 0.04f }.Select(dx => (new SKPoint(Crown.X + Frond * dx, Crown.Y + Frond * 0.06f), Frond * 0.05f))];
    }

    /// <summary>
    /// The two palms framing the beach. On a wide window only the middle band shows, so the crowns with their coconuts
    /// stay above that band, out from behind the buttons in the top corners.
    /// </summary>
    public static readonly PalmTree[] Palms =
    [
        new(new SKPoint(0.03f, 1.03f), new SKPoint(0.11f, 0.3f), 0.22f, 1),
        new(new SKPoint(1.0f, 1.03f), new SKPoint(0.93f, 0.3f), 0.2f, -1),
    ];

    public static void Sky(SKCanvas canvas, float w, float h, Light light, SKPoint sun)
    {
        float horizon = h * Horizon;
        using (var sky = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, horizon),
                new[] { light.SkyTop, light.SkyTop.Shade(0.25f), light.SkyLow }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp),
        })
            canvas.DrawRect(0, 0, w, horizon + 1, sky);
        // The disc's radius follows the shorter side: 97.2 at 1920 by 1080, with halos of 486 and
        // 194.4. Halos come first so that the disc stays crisp on top.
        float r = MathF.Min(w, h) * 0.09f;
        Glow.Halo(canvas, sun, r * 5f, light.Sun.Alpha(0.55f));
        Glow.Halo(canvas, sun, r * 2f, SKColors.White.Alpha(0.7f));
        using var disc = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(sun, r, new[] { SKColors.White, light.Sun }, SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(sun, r, disc);
    }

    private static void Clouds(SKCanvas canvas, float w, float h, Random random)
    {
        using var puff = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Glow.Sigma(w * 0.012f)) };
        foreach (var (x, y, s) in new[] { (0.18f, 0.1f, 1f), (0.55f, 0.2f, 0.8f), (0.92f, 0.28f, 0.7f), (0.3f, 0.33f, 0.55f) })
        {
            float cx = w * x, cy = h * y, size = w * 0.09f * s;
            for (int i = 0; i < 6; i++)
            {
                // Six puffs form an arch: the outer two stay at the cloud's base height, and the
                // middle two rise by about 0.43 of its size.
                float dx = (i - 2.5f) * size * 0.55f, dy = -MathF.Sin(i / 5f * MathF.PI) * size * 0.45f;
                float r = size * (0.45f + (float)random.NextDouble() * 0.25f);
                // Set again for every puff, because the previous cloud left the paint in its
                // underside colour.
                puff.Color = SKColors.White.Alpha(0.88f);
                canvas.DrawCircle(cx + dx, cy + dy, r, puff);
            }
            puff.Color = new SKColor(0xC8, 0xE2, 0xF4).Alpha(0.6f);
            canvas.DrawOval(new SKPoint(cx, cy + size * 0.25f), new SKSize(size * 1.6f, size * 0.22f), puff);
        }
    }

    private static void Sea(SKCanvas canvas, float w, float h, Light light, SKPoint sun, Random random)
    {
        float top = h * Horizon, bottom = h * ReefLine;
        using (var sea = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom),
                new[] { light.SeaFar, light.Sea, light.Sea.Shade(0.15f) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp),
        })
            canvas.DrawRect(0, top, w, bottom - top + 2, sea);
        // The sun's path on the water: short bright strokes, denser and wider towards the viewer.
        using var glint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round, Style = SKPaintStyle.Stroke };
        for (int i = 0; i < 140; i++)
        {
            float t = (float)random.NextDouble();
            // Squaring t crowds the strokes towards the horizon: half of them fall in the top
            // quarter of the band, since t = 0.5 gives 0.25.
            float y = top + (bottom - top) * t * t;
            // The path widens from 0.03 of the width either side of the sun at the horizon to 0.25
            // at the reef.
            float spread = w * (0.03f + 0.22f * t);
            float x = sun.X + ((float)random.NextDouble() * 2 - 1) * spread;
            glint.StrokeWidth = 1 + t * 2.5f;
            glint.Color = light.Glitter.Alpha(0.35f + 0.5f * (float)random.NextDouble());
            canvas.DrawLine(x, y, x + w * (0.01f + 0.03f * t), y, glint);
        }
        using var swell = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = SKColors.White.Alpha(0.22f) };
        for (int i = 0; i < 26; i++)
        {
            float t = (float)random.NextDouble();
            float y = top + (bottom - top) * (0.1f + 0.9f * t);
            float x = (float)random.NextDouble() * w, len = w * (0.03f + 0.06f * t);
            // A relative curve that starts and ends at the same height. Its control point is 0.18
            // of the length up, so the crest rises half of that, 0.09.
            using var wave = SlotArtInk.Path($"M{x} {y} q{len / 2} {-len * 0.18f} {len} 0");
            canvas.DrawPath(wave, swell);
        }
    }

    /// <summary>A green island on the horizon with a white beach.</summary>
    private static void Island(SKCanvas canvas, float x, float horizon, float width, float h)
    {
        // The hill's foot lies one pixel below the horizon so that no sky or sea shows under it.
        using var hill = SlotArtInk.Path($"M{x - width / 2} {horizon + 1} C{x - width * 0.3f} {horizon - h * 0.03f} {x - width * 0.1f} {horizon - h * 0.055f} {x + width * 0.05f} {horizon - h * 0.05f} C{x + width * 0.25f} {horizon - h * 0.045f} {x + width * 0.35f} {horizon - h * 0.015f} {x + width / 2} {horizon + 1} Z");
        using (var green = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, horizon - h * 0.055f), new SKPoint(0, horizon),
                new[] { CoralPalette.Palm.Shade(0.15f), CoralPalette.Palm.Shade(-0.35f) }, SKShaderTileMode.Clamp),
        })
            canvas.DrawPath(hill, green);
        using var beach = new SKPaint { IsAntialias = true, Color = CoralPalette.Sand };
        // The oval's half-width is 0.55 of the island's width against 0.5 for the hill, so sand
        // shows past both ends.
        canvas.DrawOval(new SKPoint(x, horizon + 1), new SKSize(width * 0.55f, h * 0.004f), beach);
    }

    /// <summary>The reef's foam line and the shallow lagoon inside it, coral showing through clear water.</summary>
    private static void Lagoon(SKCanvas canvas, float w, float h, Random random)
    {
        float top = h * ReefLine, bottom = h * Beach;
        using (var shallow = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom),
                new[] { CoralPalette.Lagoon, CoralPalette.Lagoon.Shade(0.35f), CoralPalette.Sand.Shade(-0.05f) }, new[] { 0f, 0.7f, 1f }, SKShaderTileMode.Clamp),
        })
            canvas.DrawRect(0, top, w, bottom - top + 2, shallow);
        var corals = new[] { CoralPalette.CoralPink, CoralPalette.CoralOrange, new SKColor(0xFF, 0xA0, 0xC8), new SKColor(0xF2, 0x5A, 0x5A) };
        for (int i = 0; i < 22; i++)
        {
            // Runs from 0 for the farthest coral to 1 for the nearest. Corals move down the band,
            // grow from 0.03 to 0.07 of the height and gain opacity from 0.5 to 0.95, and nearer
            // ones are painted over farther ones.
            float t = i / 21f;
            float y = top + (bottom - top) * (0.3f + 0.68f * t);
            float x = (float)random.NextDouble() * w;
            Coral(canvas, new SKPoint(x, y), h * (0.03f + 0.04f * t), corals[i % corals.Length].Alpha(0.5f + 0.45f * t), random);
        }
        // Light lines, foam and bubbles go over the corals, which makes the corals look submerged.
        Caustics(canvas, w, top, bottom, random);
        Foam(canvas, w, top, h * 0.012f, random);
        for (int i = 0; i < 10; i++)
            CoralArtInk.Bubble(canvas, new SKPoint((float)random.NextDouble() * w, top + (bottom - top) * (float)random.NextDouble()),
                h * (0.003f + 0.004f * (float)random.NextDouble()), 0.7f);
    }

    /// <summary>A branching coral: forked strokes rising from a foot, lighter at their tips.</summary>
    public static void Coral(SKCanvas canvas, SKPoint foot, float height, SKColor color, Random random)
    {
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, Color = color };
        // Draws one stroke and forks until depth reaches 0. From depth 3 that makes 15 strokes and
        // 8 tips, and takes 7 random numbers, one per fork. The paint is shared by all calls, so
        // width and colour are set on entry.
        void Branch(SKPoint from, float angle, float length, float width, int depth)
        {
            var to = CoralArtInk.At(from, angle, length);
            stroke.StrokeWidth = width;
            stroke.Color = depth == 0 ? color.Shade(0.3f) : color;
            // The control point covers 70 percent of the rise but only 30 percent of the sideways
            // run, so a branch climbs first and then bends outwards.
            using (var path = SlotArtInk.Path($"M{from.X} {from.Y} Q{from.X + (to.X - from.X) * 0.3f} {from.Y + (to.Y - from.Y) * 0.7f} {to.X} {to.Y}"))
                canvas.DrawPath(path, stroke);
            if (depth == 0)
            {
                using var tip = new SKPaint { IsAntialias = true, Color = color.Shade(0.45f) };
                canvas.DrawCircle(to, width * 0.75f, tip);
                return;
            }
            // Each fork opens by 0.45 to 0.75 radians to either side, about 26 to 43 degrees.
            float spread = 0.45f + (float)random.NextDouble() * 0.3f;
            Branch(to, angle - spread, length * 0.72f, width * 0.72f, depth - 1);
            Branch(to, angle + spread, length * 0.72f, width * 0.72f, depth - 1);
        }
        // Starts straight up. Lengths shrink by 0.72 per level, so the four strokes from foot to
        // tip add up to about 1.1 times the height, though the slanted forks reach less far up.
        Branch(foot, -MathF.PI / 2, height * 0.42f, height * 0.2f, 3);
    }

    private static void Caustics(SKCanvas canvas, float w, float top, float bottom, Random random)
    {
        using var net = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f, Color = SKColors.White.Alpha(0.3f),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1f),
        };
        for (int i = 0; i < 40; i++)
        {
            float x = (float)random.NextDouble() * w, y = top + (bottom - top) * (float)random.NextDouble();
            float r = w * (0.015f + 0.02f * (float)random.NextDouble());
            // T continues the first curve smoothly by mirroring its control point, giving a short
            // open ripple, not a closed ring.
            using var ring = SlotArtInk.Path($"M{x - r} {y} Q{x - r * 0.3f} {y - r * 0.7f} {x + r * 0.4f} {y - r * 0.4f} T{x + r} {y + r * 0.3f}");
            canvas.DrawPath(ring, net);
        }
    }

    /// <summary>White foam along a line: overlapping soft puffs and a bright crest.</summary>
    public static void Foam(SKCanvas canvas, float w, float y, float size, Random random)
    {
        using var puff = new SKPaint { IsAntialias = true, Color = CoralPalette.Foam.Alpha(0.85f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Glow.Sigma(size * 0.6f)) };
        // Starting and stopping one size outside the picture keeps the foam from thinning at the
        // edges. The step of 0.9 is less than two of the smallest radii, 0.6 each, so neighbours
        // overlap along the line.
        for (float x = -size; x < w + size; x += size * 0.9f)
            canvas.DrawCircle(x, y + ((float)random.NextDouble() - 0.5f) * size * 0.8f, size * (0.6f + 0.5f * (float)random.NextDouble()), puff);
        using var crest = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(1, size * 0.25f), Color = SKColors.White };
        using var line = SlotArtInk.Path($"M0 {y} C{w * 0.25f} {y - size * 0.8f} {w * 0.5f} {y + size * 0.8f} {w * 0.75f} {y} S{w} {y - size * 0.5f} {w} {y}");
        canvas.DrawPath(line, crest);
    }

    private static void Sand(SKCanvas canvas, float w, float h, Random random)
    {
        float top = h * Beach;
        // The waterline is a gentle wave that ends 0.01 of the height higher on the right than on
        // the left, closed along the bottom corners.
        using var shore = SlotArtInk.Path($"M0 {top} C{w * 0.3f} {top - h * 0.02f} {w * 0.6f} {top + h * 0.015f} {w} {top - h * 0.01f} L{w} {h} L0 {h} Z");
        using (var sand = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, h),
                new[] { CoralPalette.Sand.Shade(0.3f), CoralPalette.Sand, CoralPalette.SandDark }, SKShaderTileMode.Clamp),
        })
            canvas.DrawPath(shore, sand);
        Foam(canvas, w, top - h * 0.004f, h * 0.008f, random);
        using var grain = new SKPaint { IsAntialias = true };
        // About one grain per 60 square pixels: at 1920 by 1080 the strip is 129.6 high, which
        // makes roughly 4147. The count grows with the area, and in Scene these are the last
        // random draws, so it affects nothing after them.
        for (int i = 0; i < (int)(w * (h - top) / 60); i++)
        {
            grain.Color = (random.Next(2) == 0 ? CoralPalette.SandDark : SKColors.White).Alpha(0.3f);
            canvas.DrawCircle((float)random.NextDouble() * w, top + (h - top) * (float)random.NextDouble(), 0.8f, grain);
        }
    }

    /// <summary>A palm in pixels: its trunk, a fan of fronds and its coconuts.</summary>
    public static void Palm(SKCanvas canvas, PalmTree palm)
    {
        var (foot, crown, frond) = (palm.Foot, palm.Crown, palm.Frond);
        var bark = new SKColor(0x9A, 0x6A, 0x3A);
        float girth = frond * 0.16f;
        // Only 15 percent across but halfway up, so the trunk rises nearly straight before it
        // leans.
        var bend = new SKPoint(foot.X + (crown.X - foot.X) * 0.15f, foot.Y + (crown.Y - foot.Y) * 0.5f);
        // The third point sits below the crown, on the side the trunk comes from. Lean must match
        // the direction from foot to crown, or the top would kink back.
        using var trunk = CoralArtInk.Taper(foot, bend, new SKPoint(crown.X - palm.Lean * frond * 0.1f, crown.Y + frond * 0.3f), crown, girth * 1.4f, girth * 0.8f);
        SlotArtInk.Jewel(canvas, trunk, bark, MathF.Max(0.8f, girth * 0.1f), 0, 0.2f);
        // The minimum keeps the rings visible on small pictures: fronds of 40 give a girth of 6.4
        // and a width of only 0.51, raised to 0.6.
        using var rings = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(0.6f, girth * 0.08f), Color = bark.Shade(-0.45f) };
        for (int i = 1; i < 10; i++)
        {
            float t = i / 10f;
            var p = new SKPoint(foot.X + (crown.X - foot.X) * t, foot.Y + (crown.Y - foot.Y) * t);
            canvas.DrawLine(p.X - girth * 0.5f, p.Y, p.X + girth * 0.5f, p.Y - girth * 0.2f, rings);
        }
        var leaf = CoralPalette.Palm;
        // Degrees clockwise from the right, so negative values point up. Later fronds cover
        // earlier ones.
        foreach (var deg in new[] { -170f, -135f, -100f, -70f, -35f, 0f, 20f, 160f })
        {
            float a = deg * MathF.PI / 180;
            var tip = CoralArtInk.At(crown, a, frond);
            var mid = CoralArtInk.At(crown, a, frond * 0.55f);
            // Every frond ends 0.35 of its length below where its angle points, so even those
            // aimed upwards arch over and hang.
            var droop = new SKPoint(tip.X, tip.Y + frond * 0.35f);
            using var blade = CoralArtInk.Band(crown, new SKPoint(mid.X, mid.Y - frond * 0.12f), new SKPoint(droop.X, droop.Y - frond * 0.2f), droop,
                t => frond * 0.2f * MathF.Sin(MathF.PI * MathF.Min(1, t * 1.1f + 0.05f)));
            // Fronds on the left half, beyond 90 degrees either way, are darker than those on the
            // right.
            SlotArtInk.Jewel(canvas, blade, deg is < -90 or > 90 ? leaf.Shade(-0.2f) : leaf, MathF.Max(0.8f, frond * 0.012f), 0, 0.25f);
        }
        // Nuts follow the fronds so that they cover the point where the blades meet.
        foreach (var (centre, radius) in palm.Nuts)
        {
            using var nut = Shapes.Circle(centre, radius);
            SlotArtInk.Jewel(canvas, nut, bark.Shade(-0.2f), MathF.Max(0.6f, frond * 0.008f), 0, 0.5f);
        }
    }
}
