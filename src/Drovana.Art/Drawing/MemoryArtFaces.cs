/*
 * Paints picture faces at fixed coordinates, with x = 96 as the axis for mirrored parts. The
 * public methods are independent entry points that share only the colours above them, and each
 * needs a canvas already mapped to the symbol square, since none scales to a target size or clears
 * a background. Within a picture the order of calls is the depth order: glows and rear parts
 * first, then the parts that cover their joints, and small lights last. Canvas changes are undone
 * by a matching restore before a method returns.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// The memory match's face pictures, drawn in the slot's 192-unit symbol square and inked as its symbols are: a
/// snail, a moonflower, a luna moth, a jar of fireflies, a silver key and a gold crescent with its star.
/// </summary>
public static class MemoryArtFaces
{
    private static readonly SKColor Cream = new(0xF4, 0xE8, 0xD2);
    private static readonly SKColor Lime = new(0xE4, 0xFF, 0x7A);
    private static readonly SKColor MothGreen = new(0x9C, 0xF0, 0xC8);

    public static void Snail(SKCanvas canvas)
    {
        using var body = SlotArtInk.Svg("M24 160 C34 148 64 142 96 142 L136 142 C140 126 144 108 154 100 C168 92 182 106 178 124 C174 142 170 154 160 160 C118 170 58 170 24 160 Z");
        SlotArtInk.Jewel(canvas, body, MothGreen.Shade(-0.2f), 4f, 8f, 0.4f);
        // Each tuple holds a stalk's foot and tip. The curve's control point is the midpoint moved
        // 4 units left, so both stalks bow the same way: the first runs from (156, 104) to (146,
        // 70) by way of (147, 87). The eye is centred on the tip and drawn after the stalk to
        // cover its end.
        foreach (var (fx, fy, tx, ty) in new[] { (156f, 104f, 146f, 70f), (168f, 106f, 180f, 74f) })
        {
            using var stalk = SlotArtInk.Path($"M{fx} {fy} Q{(fx + tx) / 2 - 4} {(fy + ty) / 2} {tx} {ty}");
            SlotArtInk.Line(canvas, stalk, MothGreen.Shade(-0.2f), 4f, 2.5f);
            using var eye = SlotArtInk.Oval(tx, ty, 6, 6);
            SlotArtInk.Jewel(canvas, eye, Palette.Ink.Shade(0.2f), 2f, 0, 0.6f);
        }
        using var shell = SlotArtInk.Oval(88, 100, 52, 50);
        SlotArtInk.Jewel(canvas, shell, Palette.Amethyst, 4.5f, 12f, 0.5f);
        // A spiral from the rim into the middle of the shell.
        using var spiral = new SKPathBuilder();
        // The angle runs through 4.2π, a little over two turns, while the radius shrinks from 44
        // to about 4.9. Dividing by 90 rather than by the 80 steps stops the line short of the
        // centre, where its coils would merge. The 2.6 radians only turn the starting point to the
        // lower left, and 0.95 flattens the coil slightly.
        for (int i = 0; i <= 80; i++)
        {
            float a = i / 80f * 4.2f * MathF.PI;
            float r = 44f * (1 - i / 90f);
            var p = new SKPoint(90 + r * MathF.Cos(a + 2.6f), 102 + r * 0.95f * MathF.Sin(a + 2.6f));
            if (i == 0) spiral.MoveTo(p);
            else spiral.LineTo(p);
        }
        using var line = spiral.Detach();
        // The same path is stroked twice, dark and wide, then light and thin, so that a dark
        // border stays visible on both sides; swapping the two would bury the light line.
        SlotArtInk.Stroke(canvas, line, Palette.Amethyst.Shade(-0.6f), 5f);
        SlotArtInk.Stroke(canvas, line, Palette.Amethyst.Shade(0.45f), 1.8f);
        Highlights.Glint(canvas, new SKPoint(62, 66), 10, Palette.Moonlight);
    }

    public static void Moonflower(SKCanvas canvas)
    {
        using (var leaf = SlotArtInk.Svg("M96 150 C70 132 40 140 26 160 C52 172 80 168 96 150 Z"))
        {
            using var other = SlotArtInk.Mirror(leaf, 96);
            SlotArtInk.Jewel(canvas, leaf, Palette.Emerald, 3.5f, 0, 0.4f);
            SlotArtInk.Jewel(canvas, other, Palette.Emerald.Shade(-0.1f), 3.5f, 0, 0.4f);
        }
        var center = new SKPoint(96, 92);
        Glow.Halo(canvas, center, 80, Palette.Mist.Alpha(0.45f));
        // Petals stand 45 degrees apart, so a turn of 22.5 puts the rear ring in the gaps of the
        // front one. Its larger scale lets the tips show beyond: 66 units become about 71 behind
        // and 61 in front.
        Petals(canvas, center, 22.5f, 1.08f, Palette.Mist.Shade(-0.1f));
        Petals(canvas, center, 0, 0.92f, Palette.Moonlight);
        using var heart = SlotArtInk.Oval(center.X, center.Y, 15, 15);
        SlotArtInk.Jewel(canvas, heart, Palette.Gold, 3f, 10f, 0.5f);
        foreach (var (x, y) in new[] { (90f, 88f), (102f, 90f), (96f, 99f) })
        {
            using var seed = SlotArtInk.Oval(x, y, 2.5f, 2.5f);
            SlotArtInk.Solid(canvas, seed, Palette.GoldDark);
        }
        Highlights.Glint(canvas, new SKPoint(150, 40), 11, Palette.Moonlight);
    }

    /// <summary>Eight petals round <paramref name="center"/>, the first turned by <paramref name="turn"/> degrees.</summary>
    private static void Petals(SKCanvas canvas, SKPoint center, float turn, float scale, SKColor color)
    {
        // One upright petal is described and the canvas is turned and scaled about the flower's
        // centre for each copy. Save and restore must stay inside the loop, otherwise the turns
        // and scales would add up from petal to petal.
        for (int i = 0; i < 8; i++)
        {
            canvas.Save();
            canvas.RotateDegrees(turn + i * 45, center.X, center.Y);
            canvas.Scale(scale, scale, center.X, center.Y);
            using var petal = SlotArtInk.Path($"M{center.X} {center.Y} C{center.X - 22} {center.Y - 28} {center.X - 16} {center.Y - 58} {center.X} {center.Y - 66} C{center.X + 16} {center.Y - 58} {center.X + 22} {center.Y - 28} {center.X} {center.Y} Z");
            SlotArtInk.Jewel(canvas, petal, color, 3f, 0, 0.35f);
            using var vein = SlotArtInk.Path($"M{center.X} {center.Y - 14} L{center.X} {center.Y - 56}");
            SlotArtInk.Stroke(canvas, vein, color.Shade(-0.35f), 1.6f);
            canvas.Restore();
        }
    }

    public static void LunaMoth(SKCanvas canvas)
    {
        Glow.Halo(canvas, new SKPoint(96, 100), 86, Palette.Aquamarine.Alpha(0.35f));
        // The left wing is the only one described; its twin is mirrored about x = 96, so 92
        // becomes 100. Lower wings go first because the upper pair overlaps them.
        using var lower = SlotArtInk.Svg("M92 104 C74 110 56 124 54 142 C52 160 60 174 70 184 C74 166 82 146 94 120 Z");
        using var lowerR = SlotArtInk.Mirror(lower, 96);
        SlotArtInk.Jewel(canvas, lower, MothGreen.Shade(-0.15f), 3.5f, 6f, 0.35f);
        SlotArtInk.Jewel(canvas, lowerR, MothGreen.Shade(-0.15f), 3.5f, 6f, 0.35f);
        using var upper = SlotArtInk.Svg("M92 92 C74 58 44 34 24 44 C12 62 24 100 58 110 C72 114 86 108 92 100 Z");
        using var upperR = SlotArtInk.Mirror(upper, 96);
        SlotArtInk.Jewel(canvas, upper, MothGreen, 4f, 10f, 0.45f);
        SlotArtInk.Jewel(canvas, upperR, MothGreen, 4f, 10f, 0.45f);
        using var edge = SlotArtInk.Svg("M88 80 C70 52 46 38 28 46");
        using var edgeR = SlotArtInk.Mirror(edge, 96);
        SlotArtInk.Line(canvas, edge, Palette.Amethyst.Shade(-0.1f), 4f, 1.5f);
        SlotArtInk.Line(canvas, edgeR, Palette.Amethyst.Shade(-0.1f), 4f, 1.5f);
        // These spots are not mirrored in code: a left and a right x must add up to 192, as 56 and
        // 136 do, or the wings lose their symmetry.
        foreach (var (x, y, r) in new[] { (56f, 80f, 11f), (136f, 80f, 11f), (70f, 140f, 7f), (122f, 140f, 7f) })
        {
            using var ring = SlotArtInk.Oval(x, y, r, r);
            SlotArtInk.Jewel(canvas, ring, Palette.Topaz, 2.5f, 4f, 0);
            using var dot = SlotArtInk.Oval(x, y, r * 0.45f, r * 0.45f);
            SlotArtInk.Solid(canvas, dot, Palette.Ink.Alpha(0.85f));
        }
        using var antennae = SlotArtInk.Svg("M92 60 C86 44 76 34 64 30 M100 60 C106 44 116 34 128 30");
        SlotArtInk.Line(canvas, antennae, Cream, 2.5f, 2f);
        // Drawn last, the body spans x 87 to 105 and so hides the gap between the wing roots and
        // the feet of the antennae.
        using var body = SlotArtInk.Oval(96, 100, 9, 40);
        SlotArtInk.Jewel(canvas, body, Cream, 3f, 0, 0.5f);
    }

    public static void FireflyJar(SKCanvas canvas)
    {
        using var jar = SlotArtInk.Svg("M64 60 L128 60 C128 68 124 72 122 76 C148 88 154 118 152 140 C150 164 134 174 96 174 C58 174 42 164 40 140 C38 118 44 88 70 76 C68 72 64 68 64 60 Z");
        // Glow and ink go under the translucent glass, so the inner half of the ink line shows
        // through it tinted.
        Glow.Path(canvas, jar, Lime.Alpha(0.5f), 16, 6);
        SlotArtInk.Stroke(canvas, jar, Palette.Ink, 8f);
        using (var glass = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(96, 128), 70,
                new[] { Lime.Alpha(0.55f), Palette.Emerald.Shade(-0.3f).Alpha(0.55f), Palette.Night.Alpha(0.75f) },
                new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp),
        })
            canvas.DrawPath(jar, glass);
        canvas.Save();
        // The clip holds the fireflies' light inside the glass, as a halo reaches five times its
        // core's radius, 27.5 units for the largest. It has to be lifted before the pale rim is
        // stroked, which would otherwise lose its outer half, and before the lid, which lies above
        // the jar's outline.
        canvas.ClipPath(jar, SKClipOperation.Intersect, true);
        using var core = new SKPaint { IsAntialias = true, Color = Lime.Shade(0.6f) };
        foreach (var (x, y, r) in new[] { (80f, 118f, 5f), (112f, 104f, 4.5f), (96f, 142f, 5.5f), (70f, 150f, 3.5f), (124f, 146f, 4f), (104f, 124f, 3f) })
        {
            Glow.Halo(canvas, new SKPoint(x, y), r * 5, Lime.Alpha(0.8f));
            canvas.DrawCircle(x, y, r, core);
        }
        canvas.Restore();
        SlotArtInk.Stroke(canvas, jar, Palette.Moonlight.Alpha(0.7f), 2.5f);
        SlotArtInk.Gloss(canvas, jar, 0.5f);
        using var lid = Shapes.RoundRect(new SKRect(58, 40, 134, 62), 6);
        SlotArtInk.Metal(canvas, lid, Metal.Gold, 3f);
        using var twine = SlotArtInk.Svg("M68 72 C86 80 106 80 124 72");
        SlotArtInk.Line(canvas, twine, new SKColor(0xC8, 0x9A, 0x5A), 3.5f, 2f);
        Highlights.Glint(canvas, new SKPoint(150, 56), 10, Lime.Shade(0.5f));
    }

    public static void SilverKey(SKCanvas canvas)
    {
        canvas.Save();
        // The key is laid out upright and tilted as a whole, counterclockwise, which takes the bow
        // to the upper left. Parts added to it belong before the restore; the two glints come
        // after it because their places are given in the untilted square.
        canvas.RotateDegrees(-38, 96, 100);
        using var bow = SlotArtInk.Svg("M96 22 C118 22 134 38 134 58 C134 78 118 94 96 94 C74 94 58 78 58 58 C58 38 74 22 96 22 Z M96 38 C85 38 74 47 74 58 C74 69 85 78 96 78 C107 78 118 69 118 58 C118 47 107 38 96 38 Z");
        // Even-odd filling makes the inner contour a hole whichever way it winds. It must be set
        // before the glow and the metal use the path.
        bow.FillType = SKPathFillType.EvenOdd;
        Glow.Path(canvas, bow, Palette.Sapphire.Alpha(0.55f), 10, 4);
        SlotArtInk.Metal(canvas, bow, Metal.Silver, 4f);
        using var shaft = Shapes.RoundRect(new SKRect(89, 90, 103, 176), 5);
        SlotArtInk.Metal(canvas, shaft, Metal.Silver, 4f);
        using var bit = SlotArtInk.Svg("M102 138 L130 138 L130 148 L120 148 L120 156 L130 156 L130 172 L102 172 Z");
        SlotArtInk.Metal(canvas, bit, Metal.Silver, 4f);
        using var collar = Shapes.RoundRect(new SKRect(84, 96, 108, 106), 4);
        SlotArtInk.Metal(canvas, collar, Metal.Gold, 3f);
        // A radius of 15 leaves a gap inside the hole, which is 22 by 20 from its centre. The
        // gem's light is fixed in canvas coordinates, so its bright side tilts with the key.
        Gems.Draw(canvas, new SKPoint(96, 58), 15, Palette.Sapphire);
        canvas.Restore();
        Highlights.Glint(canvas, new SKPoint(48, 150), 11, Palette.Moonlight);
        Highlights.Glint(canvas, new SKPoint(150, 44), 8, Palette.Moonlight);
    }

    public static void StarCrescent(SKCanvas canvas)
    {
        var center = new SKPoint(96, 96);
        SlotArtRays.Draw(canvas, center, 92, Palette.Gold.Alpha(0.55f), 16);
        Glow.Halo(canvas, center, 80, Palette.Gold.Alpha(0.4f));
        using var moon = Shapes.Crescent(new SKPoint(88, 96), 62, 0.76f);
        Glow.Path(canvas, moon, Palette.GoldLight.Alpha(0.6f), 12, 4);
        SlotArtInk.Metal(canvas, moon, Metal.Gold, 4.5f);
        // The star is painted after the moon and so lies on top wherever the two meet; its points
        // reach 30 units from its centre, to x = 152 at most.
        using var star = Shapes.Star(new SKPoint(122, 92), 30, 13);
        SlotArtInk.Jewel(canvas, star, Palette.Topaz.Shade(0.2f), 3.5f, 10f, 0.55f);
        foreach (var (x, y, r) in new[] { (150f, 44f, 9f), (148f, 146f, 7f), (40f, 40f, 6f) })
        {
            using var sparkle = Shapes.Sparkle(new SKPoint(x, y), r);
            SlotArtInk.Solid(canvas, sparkle, Palette.GoldLight);
        }
    }
}
