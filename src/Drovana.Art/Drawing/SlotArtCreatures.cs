/*
 * Paints four symbols in fixed coordinates on a 192-unit square, so the caller must scale and
 * place the canvas first. Each method is independent and works from back to front: large shapes,
 * then features, then highlights, with later shapes hiding the joins of earlier ones. Symmetry is
 * about x 96: paired parts are either mirrored across that line or repeated at two x values that
 * add up to 192. The only state touched is the canvas transform, which is restored wherever it is
 * changed.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>The grove's creatures, drawn in the 192-unit symbol square: fox, owl (a wild), stag and the firefly queen.</summary>
public static class SlotArtCreatures
{
    private static readonly SKColor FoxOrange = new(0xF2, 0x6E, 0x22);
    private static readonly SKColor OwlPlum = new(0x7A, 0x4A, 0x8E);

    public static void Fox(SKCanvas canvas)
    {
        // The ears belong to the head's outline; the darker shapes below only fill their insides.
        using var head = SlotArtInk.Svg("M96 168 C78 158 36 126 32 84 L38 28 L76 62 C86 58 106 58 116 62 L154 28 L160 84 C156 126 114 158 96 168 Z");
        SlotArtInk.Jewel(canvas, head, FoxOrange, 4.5f, 10f, 0.45f);
        using var earL = SlotArtInk.Svg("M44 42 L70 66 C60 72 52 80 46 90 Z");
        // Mirroring about x 96 turns the ear's corner at x 44 into 148, so an edit to the left ear
        // carries over to the right one.
        using var earR = SlotArtInk.Mirror(earL, 96);
        SlotArtInk.Solid(canvas, earL, Palette.Ink.Alpha(0.75f));
        SlotArtInk.Solid(canvas, earR, Palette.Ink.Alpha(0.75f));
        using var cheeks = SlotArtInk.Svg("M96 168 C84 158 52 134 42 104 C62 108 84 118 96 136 C108 118 130 108 150 104 C140 134 108 158 96 168 Z");
        SlotArtInk.Jewel(canvas, cheeks, new SKColor(0xFA, 0xF2, 0xE6), 3f, 0, 0.3f);
        // The eyes sit 26 units either side of the centre line. They are shifted, not mirrored, so
        // both have the same slant and both highlights fall to the left, as if lit from one side.
        foreach (float x in new[] { 70f, 122f })
        {
            using var eye = SlotArtInk.Path($"M{x - 14} 100 C{x - 6} 88 {x + 6} 88 {x + 14} 96 C{x + 6} 106 {x - 6} 108 {x - 14} 100 Z");
            SlotArtInk.Jewel(canvas, eye, Palette.Emerald, 2.5f, 4f, 0);
            using var pupil = SlotArtInk.Oval(x, 98, 3.5f, 7);
            SlotArtInk.Solid(canvas, pupil, Palette.Ink);
            Highlights.Spot(canvas, new SKPoint(x - 4, 95), 2.5f, 2.5f, 1f);
        }
        using var nose = SlotArtInk.Svg("M86 154 C90 150 102 150 106 154 C104 162 88 162 86 154 Z");
        SlotArtInk.Jewel(canvas, nose, Palette.Ink.Shade(0.15f), 2f, 0, 0.6f);
    }

    /// <summary>The owl wild: a plum owl with topaz eyes and the gold "WILD" ribbon across its feet.</summary>
    public static void Owl(SKCanvas canvas, ArtFonts fonts)
    {
        // The ear tufts are part of this one outline. Belly, wings, eyes and beak are laid over
        // it, so it has to come first.
        using var body = SlotArtInk.Svg("M96 172 C56 172 38 140 40 104 C42 78 50 58 52 34 L74 52 C82 48 110 48 118 52 L140 34 C142 58 150 78 152 104 C154 140 136 172 96 172 Z");
        SlotArtInk.Jewel(canvas, body, OwlPlum, 4.5f, 12f, 0.4f);
        using var belly = SlotArtInk.Svg("M96 166 C70 166 60 142 62 120 C70 110 122 110 130 120 C132 142 122 166 96 166 Z");
        SlotArtInk.Jewel(canvas, belly, new SKColor(0xE8, 0xD2, 0xF0), 2.5f, 0, 0.2f);
        using var chevrons = SlotArtInk.Svg("M78 120 L84 126 L90 120 M102 120 L108 126 L114 120 M90 132 L96 138 L102 132");
        SlotArtInk.Stroke(canvas, chevrons, OwlPlum.Shade(-0.2f), 3f);
        using var wingL = SlotArtInk.Svg("M44 96 C30 120 34 150 56 164 C58 140 60 118 58 100 Z");
        using var wingR = SlotArtInk.Mirror(wingL, 96);
        SlotArtInk.Jewel(canvas, wingL, OwlPlum.Shade(-0.25f), 3f, 0, 0.25f);
        SlotArtInk.Jewel(canvas, wingR, OwlPlum.Shade(-0.25f), 3f, 0, 0.25f);
        // With centres 44 apart and a radius of 22, the two eye discs just touch at x 96; a larger
        // radius would make the right one overlap the left.
        foreach (float x in new[] { 74f, 118f })
        {
            using var disc = SlotArtInk.Oval(x, 86, 22, 22);
            SlotArtInk.Jewel(canvas, disc, new SKColor(0xF6, 0xEC, 0xFF), 3f, 0, 0);
            using var iris = SlotArtInk.Oval(x, 86, 14, 14);
            SlotArtInk.Jewel(canvas, iris, Palette.Topaz, 2f, 8f, 0);
            using var pupil = SlotArtInk.Oval(x, 86, 7, 7);
            SlotArtInk.Solid(canvas, pupil, Palette.Ink);
            Highlights.Spot(canvas, new SKPoint(x - 5, 81), 3.5f, 3.5f, 1f);
        }
        // Drawn after the eyes because its top edge at y 100 lies above the bottom of the discs at
        // 108 and would otherwise be partly covered.
        using var beak = SlotArtInk.Svg("M88 100 L104 100 L96 118 Z");
        SlotArtInk.Jewel(canvas, beak, Palette.Gold, 2.5f, 0, 0.4f);
        // The ribbon goes last so that nothing crosses the lettering. Its box reaches y 176, 4
        // units below the body, and so covers the owl's lower edge.
        SlotArtRibbon.Draw(canvas, new SKRect(50, 140, 142, 176), "WILD", fonts);
    }

    public static void Stag(SKCanvas canvas)
    {
        canvas.Save();
        // Shrinks the stag around (96, 130), which keeps it centred and leaves room for the antler
        // glow: the antler tip at y 4 moves to about 21.6 and the chin at 178 to about 171.3.
        // Coordinates below are those before shrinking.
        canvas.Scale(0.86f, 0.86f, 96, 130);
        var antlerColor = new SKColor(0xF0, 0xE4, 0xC8);
        // Four open curves, one main beam and three tines, so the antlers are drawn as lines
        // rather than filled. Each tine starts on or near the beam and must move with it.
        using var antlers = SlotArtInk.Svg(
            "M82 64 C70 50 60 40 54 18 M66 46 C54 44 42 40 32 28 M60 34 C64 26 70 20 76 14 M54 18 C48 14 44 10 42 4");
        using var antlersR = SlotArtInk.Mirror(antlers, 96);
        // Both glows come before both lines, so neither glow washes over a finished antler.
        Glow.Path(canvas, antlers, Palette.Mist.Alpha(0.6f), 10f, 8f);
        Glow.Path(canvas, antlersR, Palette.Mist.Alpha(0.6f), 10f, 8f);
        SlotArtInk.Line(canvas, antlers, antlerColor, 8f);
        SlotArtInk.Line(canvas, antlersR, antlerColor, 8f);
        // Ears and antlers precede the head, which then covers their inner ends; the ears reach x
        // 76 while the head's side starts near 68.
        using var earL = SlotArtInk.Svg("M74 78 C58 68 40 70 30 80 C42 92 60 94 76 88 Z");
        using var earR = SlotArtInk.Mirror(earL, 96);
        var coat = new SKColor(0x6A, 0x8C, 0xD8);
        SlotArtInk.Jewel(canvas, earL, coat.Shade(-0.15f), 3.5f, 0, 0.3f);
        SlotArtInk.Jewel(canvas, earR, coat.Shade(-0.15f), 3.5f, 0, 0.3f);
        using var head = SlotArtInk.Svg("M96 178 C84 176 78 156 74 134 C70 114 66 98 68 84 C74 70 86 64 96 64 C106 64 118 70 124 84 C126 98 122 114 118 134 C114 156 108 176 96 178 Z");
        SlotArtInk.Jewel(canvas, head, coat, 4.5f, 12f, 0.45f);
        using var blaze = SlotArtInk.Svg("M96 70 C102 90 104 120 100 150 L92 150 C88 120 90 90 96 70 Z");
        SlotArtInk.Solid(canvas, blaze, SKColors.White.Alpha(0.35f));
        foreach (float x in new[] { 80f, 112f })
        {
            using var eye = SlotArtInk.Oval(x, 104, 6, 8);
            SlotArtInk.Solid(canvas, eye, Palette.Ink);
            Highlights.Spot(canvas, new SKPoint(x - 2, 101), 2f, 2.5f, 1f);
        }
        using var muzzle = SlotArtInk.Svg("M82 158 C84 150 108 150 110 158 C110 172 82 172 82 158 Z");
        SlotArtInk.Jewel(canvas, muzzle, Palette.Ink.Shade(0.2f), 2.5f, 0, 0.6f);
        canvas.Restore();
    }

    /// <summary>A glowing firefly with gossamer wings and a small gold crown.</summary>
    public static void FireflyQueen(SKCanvas canvas)
    {
        var light = new SKColor(0xD8, 0xFF, 0x6A);
        // The light is centred on the tail, not on the square, and lies under the wings so that it
        // shines through their translucent fill. Its radius carries it 10 units past the bottom
        // edge.
        Glow.Halo(canvas, new SKPoint(96, 132), 70, light.Alpha(0.6f));
        // Each row holds centre, radii and tilt. Left and right wings have centres adding up to
        // 192 and opposite tilts; change them in pairs to keep the queen symmetrical.
        foreach (var (cx, cy, rx, ry, deg) in new[] { (58f, 78f, 42f, 24f, -30f), (134f, 78f, 42f, 24f, 30f), (62f, 118f, 30f, 16f, 20f), (130f, 118f, 30f, 16f, -20f) })
        {
            canvas.Save();
            // The wing turns about its own centre, so the tilt never moves it: at -30 the upper
            // left wing's outer tip drops from (16, 78) to about (21.6, 99). The save and restore
            // around it keep tilts from adding up across the loop.
            canvas.RotateDegrees(deg, cx, cy);
            using var wing = SlotArtInk.Oval(cx, cy, rx, ry);
            Glow.Path(canvas, wing, Palette.Aquamarine.Alpha(0.5f), 8f);
            SlotArtInk.Solid(canvas, wing, Palette.Aquamarine.Alpha(0.35f));
            SlotArtInk.Stroke(canvas, wing, SKColors.White.Alpha(0.85f), 2.5f);
            // The vein spans 70% of the wing's length, from x 28.6 to 87.4 on the upper left one,
            // and is tilted by the same rotation.
            using var vein = SlotArtInk.Path($"M{cx - rx * 0.7f} {cy} L{cx + rx * 0.7f} {cy}");
            SlotArtInk.Stroke(canvas, vein, SKColors.White.Alpha(0.5f), 1.5f);
            canvas.Restore();
        }
        // Tail, thorax and head follow the wings and cover their inner ends, which joins the wings
        // to the body.
        using var tail = SlotArtInk.Svg("M96 104 C118 108 124 140 112 160 C106 170 86 170 80 160 C68 140 74 108 96 104 Z");
        Glow.Path(canvas, tail, light, 22f);
        SlotArtInk.Jewel(canvas, tail, light, 3.5f, 12f, 0.6f);
        using var thorax = SlotArtInk.Oval(96, 96, 16, 14);
        SlotArtInk.Jewel(canvas, thorax, Palette.Emerald.Shade(-0.3f), 3.5f, 0, 0.4f);
        using var headPath = SlotArtInk.Oval(96, 72, 14, 13);
        SlotArtInk.Jewel(canvas, headPath, Palette.Emerald.Shade(-0.2f), 3.5f, 0, 0.5f);
        foreach (float x in new[] { 90f, 102f })
        {
            using var eye = SlotArtInk.Oval(x, 72, 3, 3.5f);
            SlotArtInk.Solid(canvas, eye, SKColors.White);
        }
        // The crown's base at y 58 rests on the top of the head, at 72 - 13 = 59.
        using var crown = SlotArtInk.Svg("M82 58 L84 40 L90 50 L96 34 L102 50 L108 40 L110 58 Z");
        Glow.Path(canvas, crown, Palette.Gold, 8f);
        SlotArtInk.Metal(canvas, crown, Metal.Gold, 2f);
        using var antennae = SlotArtInk.Svg("M88 62 C80 52 70 46 62 44 M104 62 C112 52 122 46 130 44");
        SlotArtInk.Line(canvas, antennae, Palette.Emerald.Shade(-0.3f), 2.5f, 1.5f);
        // The glints sit on the antennae's end points, (62, 44) and (130, 44), and have to be
        // moved along with them.
        Highlights.Glint(canvas, new SKPoint(62, 44), 7, light);
        Highlights.Glint(canvas, new SKPoint(130, 44), 7, light);
    }
}
