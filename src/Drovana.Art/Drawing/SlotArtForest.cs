/*
 * Paints each low symbol as a stack of SVG shapes at fixed coordinates, so the caller sets up the
 * canvas so that a 192-unit square lands where the symbol belongs. Paint order does the layering:
 * what is drawn later covers what came before. Both mushroom symbols go through one routine that
 * moves, scales and recolours a single master drawing. The methods share only the canvas and two
 * colours, and each Save is paired with a Restore so that no transform or clip reaches the next
 * symbol.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>The grove's low symbols, drawn in the 192-unit symbol square: mushroom, fairy ring, acorn, leaf, berries.</summary>
public static class SlotArtForest
{
    private static readonly SKColor Cream = new(0xF4, 0xE8, 0xD2);
    private static readonly SKColor Bark = new(0x7A, 0x4A, 0x22);

    public static void Mushroom(SKCanvas canvas)
    {
        // With y = 150 the mound is centred at 158 and spans 144 to 172, so the foot at 160 stands
        // in the moss. Grass has to come first or it would cover the stem.
        Grass(canvas, 150);
        MushroomAt(canvas, 96, 160, 1f, Palette.Ruby);
    }

    /// <summary>Five small glowing mushrooms standing in a ring of moss.</summary>
    public static void MushroomRing(SKCanvas canvas)
    {
        canvas.Save();
        // Shrinks the whole ring about (96, 110), which stays put. The moss, 22 to 170 across,
        // becomes about 32 to 160, leaving room for its glow and the outer caps.
        canvas.Scale(0.86f, 0.86f, 96, 110);
        using var moss = SlotArtInk.Oval(96, 132, 74, 26);
        Glow.Path(canvas, moss, Palette.Aquamarine.Alpha(0.6f), 16);
        SlotArtInk.Jewel(canvas, moss, Palette.Emerald.Shade(-0.35f), 3f, 0, 0.2f);
        using var inner = SlotArtInk.Oval(96, 130, 48, 14);
        SlotArtInk.Solid(canvas, inner, Palette.Night.Alpha(0.7f));
        // Painted after the moss and before the mushrooms, so the light seems to rise from behind
        // them.
        Glow.Halo(canvas, new SKPoint(96, 112), 60, Palette.Aquamarine.Alpha(0.35f));
        // Back row first so the front mushrooms overlap it.
        MushroomAt(canvas, 62, 122, 0.42f, Palette.Sapphire);
        MushroomAt(canvas, 130, 122, 0.42f, Palette.Sapphire);
        MushroomAt(canvas, 96, 118, 0.48f, Palette.Amethyst);
        MushroomAt(canvas, 40, 146, 0.5f, Palette.Aquamarine.Shade(-0.2f));
        MushroomAt(canvas, 152, 146, 0.5f, Palette.Aquamarine.Shade(-0.2f));
        MushroomAt(canvas, 96, 164, 0.62f, Palette.Sapphire);
        foreach (var (x, y) in new[] { (50f, 60f), (140f, 52f), (96f, 40f) })
            Highlights.Glint(canvas, new SKPoint(x, y), 7, Palette.Aquamarine.Shade(0.5f));
        canvas.Restore();
    }

    /// <summary>A spotted mushroom whose stem foot is at (<paramref name="x"/>, <paramref name="foot"/>), 1 = 130 units tall.</summary>
    private static void MushroomAt(SKCanvas canvas, float x, float foot, float scale, SKColor cap)
    {
        canvas.Save();
        canvas.Translate(x, foot);
        canvas.Scale(scale);
        // Applied to points first: the master drawing's foot (96, 160) goes to the origin, is
        // scaled there and then moved to (x, foot). At scale 0.5 the cap top, 128 units above the
        // foot, ends 64 above it; outlines and glow shrink too.
        canvas.Translate(-96, -160);
        using var stem = SlotArtInk.Svg("M80 96 C78 126 70 146 72 156 C88 164 104 164 120 156 C122 146 114 126 112 96 Z");
        SlotArtInk.Jewel(canvas, stem, Cream, 4f, 0, 0.3f);
        using var gills = SlotArtInk.Svg("M50 96 C70 110 122 110 142 96 C124 104 68 104 50 96 Z");
        using var capPath = SlotArtInk.Svg("M34 98 C30 52 72 32 96 32 C120 32 162 52 158 98 C138 110 54 110 34 98 Z");
        SlotArtInk.Jewel(canvas, capPath, cap, 4f, 10f, 0.5f);
        // This inner Save holds only the clip, so the spots are cut at the cap's edge while the
        // placement stays in force for the gills.
        canvas.Save();
        canvas.ClipPath(capPath, SKClipOperation.Intersect, true);
        using var spot = new SKPaint { IsAntialias = true, Color = Cream.Alpha(0.95f) };
        foreach (var (sx, sy, r) in new[] { (70f, 66f, 10f), (102f, 50f, 12f), (130f, 74f, 9f), (92f, 84f, 7f), (54f, 90f, 6f), (146f, 92f, 5f) })
            canvas.DrawOval(new SKPoint(sx, sy), new SKSize(r, r * 0.8f), spot);
        canvas.Restore();
        // The gills are a thin crescent just inside the cap's lower edge, so they must follow the
        // cap or its fill would hide them.
        SlotArtInk.Solid(canvas, gills, cap.Shade(-0.6f));
        canvas.Restore();
    }

    public static void Acorn(SKCanvas canvas)
    {
        using var nut = SlotArtInk.Svg("M58 94 C56 138 82 162 96 172 C110 162 136 138 134 94 Z");
        SlotArtInk.Jewel(canvas, nut, Palette.Topaz, 4.5f, 10f, 0.55f);
        using var tip = SlotArtInk.Svg("M92 166 L96 180 L100 166 Z");
        SlotArtInk.Jewel(canvas, tip, Bark, 2f, 0, 0);
        using var stalk = SlotArtInk.Svg("M96 52 C94 40 100 28 114 22");
        SlotArtInk.Line(canvas, stalk, Bark.Shade(0.1f), 8f);
        // Drawn after the nut and stalk because it hides the nut's flat top at y = 94 and the
        // stalk's lower end at y = 52.
        using var cap = SlotArtInk.Svg("M46 100 C42 66 70 48 96 48 C122 48 150 66 146 100 C124 110 68 110 46 100 Z");
        SlotArtInk.Jewel(canvas, cap, Bark, 4.5f, 0, 0.35f);
        canvas.Save();
        canvas.ClipPath(cap, SKClipOperation.Intersect, true);
        using var hatch = new SKPathBuilder();
        // Each pass adds one line per diagonal direction, 14 units apart. With d running from -80
        // to 116 the lines overshoot the cap on both sides, and the clip trims them.
        for (float d = -80; d < 120; d += 14)
        {
            hatch.MoveTo(40 + d, 40);
            hatch.LineTo(110 + d, 110);
            hatch.MoveTo(150 - d, 40);
            hatch.LineTo(80 - d, 110);
        }
        using var lines = hatch.Detach();
        // Stroking the lines as one path applies the translucent ink once, so crossings don't turn
        // darker.
        SlotArtInk.Stroke(canvas, lines, Palette.Ink.Alpha(0.4f), 2.5f);
        canvas.Restore();
        using var leaf = SlotArtInk.Svg("M112 30 C130 16 156 18 166 30 C152 44 128 46 112 30 Z");
        SlotArtInk.Jewel(canvas, leaf, Palette.Emerald, 3f, 0, 0.4f);
    }

    public static void Leaf(SKCanvas canvas)
    {
        canvas.Save();
        canvas.RotateDegrees(-28, 96, 96);
        using var blade = SlotArtInk.Svg("M96 18 C146 44 164 100 126 146 C114 160 102 164 96 166 C90 164 78 160 66 146 C28 100 46 44 96 18 Z");
        SlotArtInk.Jewel(canvas, blade, Palette.Emerald, 4.5f, 12f, 0.5f);
        using var stem = SlotArtInk.Svg("M96 150 L96 182");
        SlotArtInk.Line(canvas, stem, Palette.Emerald.Shade(-0.3f), 6f);
        using var veins = SlotArtInk.Svg(
            "M96 32 L96 160 M96 70 L70 52 M96 70 L122 52 M96 98 L62 78 M96 98 L130 78 M96 126 L66 108 M96 126 L126 108");
        // The wide dark stroke goes first; the 1.5 stroke over it leaves a dark edge of 1.25 on
        // either side.
        SlotArtInk.Stroke(canvas, veins, Palette.Emerald.Shade(-0.55f), 4f);
        SlotArtInk.Stroke(canvas, veins, Palette.Emerald.Shade(0.45f), 1.5f);
        canvas.Restore();
        // Placed after Restore, so (140, 46) is in the upright square and doesn't turn with the
        // leaf.
        Highlights.Glint(canvas, new SKPoint(140, 46), 12);
    }

    public static void Berries(SKCanvas canvas)
    {
        using var stems = SlotArtInk.Svg("M96 36 C92 56 80 70 70 96 M96 36 C100 60 112 76 122 98 M96 36 C96 70 96 96 96 128");
        SlotArtInk.Line(canvas, stems, Bark.Shade(0.1f), 5f);
        using var leafL = SlotArtInk.Svg("M96 38 C76 20 50 22 38 36 C56 50 80 50 96 38 Z");
        using var leafR = SlotArtInk.Mirror(leafL, 96);
        SlotArtInk.Jewel(canvas, leafL, Palette.Emerald, 3.5f, 0, 0.4f);
        SlotArtInk.Jewel(canvas, leafR, Palette.Emerald.Shade(-0.1f), 3.5f, 0, 0.4f);
        // Order matters: later berries overlap earlier ones, and the last sits over the middle.
        // Together they cover the lower stem ends.
        foreach (var (x, y, r) in new[] { (68f, 104f, 25f), (124f, 106f, 25f), (96f, 92f, 23f), (80f, 144f, 25f), (116f, 146f, 24f), (98f, 120f, 22f) })
        {
            using var berry = SlotArtInk.Oval(x, y, r, r);
            SlotArtInk.Jewel(canvas, berry, Palette.Amethyst, 3.5f, 8f, 0);
            // Replaces the gloss that Jewel was told to leave out. For the berry at (68, 104) with
            // radius 25 it sits at (59.25, 94).
            Highlights.Spot(canvas, new SKPoint(x - r * 0.35f, y - r * 0.4f), r * 0.3f, r * 0.22f, 0.85f);
        }
    }

    /// <summary>A mossy mound with a few blades, for a mushroom to stand on.</summary>
    private static void Grass(SKCanvas canvas, float y)
    {
        using var mound = SlotArtInk.Oval(96, y + 8, 62, 14);
        SlotArtInk.Jewel(canvas, mound, Palette.Emerald.Shade(-0.35f), 3f, 8f, 0.25f);
        using var blades = SlotArtInk.Path($"M44 {y + 6} C46 {y - 8} 42 {y - 16} 36 {y - 22} M150 {y + 6} C150 {y - 10} 154 {y - 16} 160 {y - 24} M140 {y + 4} C138 {y - 6} 140 {y - 12} 144 {y - 16}");
        SlotArtInk.Line(canvas, blades, Palette.Emerald, 4f, 2f);
    }
}
