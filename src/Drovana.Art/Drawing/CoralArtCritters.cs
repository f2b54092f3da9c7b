/*
 * Draws three reef animals at fixed coordinates on the caller's canvas, mostly by building a path
 * and handing it to SlotArtInk to paint. Paint order does the layering: limbs and tails go down
 * first, the body covers their inner ends, and markings follow. Left and right match either
 * through a side factor of -1 or 1 about x = 96 or through coordinate pairs that add up to 192.
 * Canvas transforms and clips sit between Save and Restore so that they do not carry over into
 * later parts.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>The reef's middle symbols, drawn in the 192-unit symbol square: crab, sea turtle and pufferfish.</summary>
public static class CoralArtCritters
{
    /// <summary>A red crab, claws raised, eyes on stalks.</summary>
    public static void Crab(SKCanvas canvas)
    {
        var color = CoralPalette.Crab;
        var shell = color.Shade(-0.15f);
        // Legs come before the body, which hides their inner ends: they start 34 units from the
        // centre line, inside the body's half-width of 60.
        foreach (float side in new[] { -1f, 1f })
            for (int leg = 0; leg < 3; leg++)
            {
                // Lower legs reach less far out. On the right the feet end at (174, 152), (170,
                // 164) and (166, 176).
                float y = 126 + leg * 12;
                using var path = CoralArtInk.Taper(new SKPoint(96 + side * 34, y - 6), new SKPoint(96 + side * 62, y - 12),
                    new SKPoint(96 + side * 74, y + 6), new SKPoint(96 + side * (78 - leg * 4), y + 26), 11, 5);
                SlotArtInk.Jewel(canvas, path, shell, 3f, 0, 0);
            }
        foreach (float side in new[] { -1f, 1f })
        {
            using var arm = CoralArtInk.Taper(new SKPoint(96 + side * 36, 112), new SKPoint(96 + side * 56, 104),
                new SKPoint(96 + side * 60, 86), new SKPoint(96 + side * 58, 72), 14, 12);
            SlotArtInk.Jewel(canvas, arm, shell, 3.5f, 0, 0);
            canvas.Save();
            // The claw outline is written for the left side only. Scaling by -1 about x = 96 turns
            // x into 192 - x, so a point at 44 lands at 148. Without the Restore below, the
            // mirroring would stay on for the eyes, body and smile.
            if (side > 0) canvas.Scale(-1, 1, 96, 0);
            using var claw = SlotArtInk.Svg("M44 80 C24 76 16 56 22 40 C26 28 36 22 46 22 L44 44 L60 30 C68 42 68 70 44 80 Z");
            SlotArtInk.Jewel(canvas, claw, color, 4f, 8f, 0.5f);
            canvas.Restore();
        }
        // The stalks lean 4 units outwards, which puts the eyes at x = 76 and 116. An eye of
        // radius 10 centred at y = 66 covers the stalk's top at 70, and the body drawn next covers
        // its foot at 96. The opposite look values turn both pupils inwards by 0.4 * 10 * 0.3 =
        // 1.2 units.
        foreach (float x in new[] { 80f, 112f })
        {
            using var stalk = SlotArtInk.Path($"M{x} 96 L{x + (x < 96 ? -4 : 4)} 70");
            SlotArtInk.Line(canvas, stalk, shell, 5f, 2.5f);
            CoralArtInk.Eye(canvas, new SKPoint(x + (x < 96 ? -4 : 4), 66), 10, x < 96 ? 0.4f : -0.4f, 0.2f);
        }
        using var body = SlotArtInk.Svg("M36 118 C36 94 64 86 96 86 C128 86 156 94 156 118 C156 142 128 152 96 152 C64 152 36 142 36 118 Z");
        SlotArtInk.Jewel(canvas, body, color, 4.5f, 10f, 0.5f);
        using var spots = new SKPaint { IsAntialias = true, Color = color.Shade(0.45f).Alpha(0.7f) };
        foreach (var (x, y, r) in new[] { (70f, 108f, 4f), (120f, 104f, 5f), (132f, 124f, 3.5f), (60f, 128f, 3f) })
            canvas.DrawCircle(x, y, r, spots);
        using var smile = SlotArtInk.Svg("M80 126 C88 136 104 136 112 126");
        SlotArtInk.Stroke(canvas, smile, Palette.Ink, 4f);
    }

    /// <summary>A green sea turtle from above, swimming upwards: plated shell, four flippers, head.</summary>
    public static void Turtle(SKCanvas canvas)
    {
        var skin = new SKColor(0x9C, 0xD8, 0x5A);
        var shell = CoralPalette.Turtle;
        // Each flipper is a level oval turned about its own centre. Positive degrees turn
        // clockwise because y grows downwards, so mirrored flippers need opposite signs.
        foreach (var (x, y, rx, ry, deg) in new[] { (48f, 70f, 34f, 14f, -35f), (144f, 70f, 34f, 14f, 35f), (58f, 144f, 22f, 11f, 40f), (134f, 144f, 22f, 11f, -40f) })
        {
            canvas.Save();
            canvas.RotateDegrees(deg, x, y);
            using var flipper = SlotArtInk.Oval(x, y, rx, ry);
            SlotArtInk.Jewel(canvas, flipper, skin, 3.5f, 0, 0.35f);
            canvas.Restore();
        }
        using var tail = SlotArtInk.Svg("M90 160 L96 178 L102 160 Z");
        SlotArtInk.Jewel(canvas, tail, skin, 2.5f, 0, 0);
        using var head = SlotArtInk.Oval(96, 38, 20, 22);
        SlotArtInk.Jewel(canvas, head, skin, 4f, 0, 0.5f);
        foreach (float x in new[] { 84f, 108f })
        {
            using var eye = SlotArtInk.Oval(x, 34, 4.5f, 5.5f);
            SlotArtInk.Solid(canvas, eye, Palette.Ink);
            Highlights.Spot(canvas, new SKPoint(x - 1.5f, 32), 1.6f, 1.6f, 1f);
        }
        // The shell spans x 44 to 148 and y 44 to 164, so it must follow the flippers, tail and
        // head to cover where they join.
        using var back = SlotArtInk.Oval(96, 104, 52, 60);
        SlotArtInk.Jewel(canvas, back, shell, 4.5f, 10f, 0);
        // Plates: a middle hexagon, a row down the spine and a ring round it.
        var plate = shell.Shade(0.35f);
        using var centre = Shapes.Poly(Hexagon(new SKPoint(96, 104), 20));
        SlotArtInk.Jewel(canvas, centre, plate, 2.5f, 0, 0.3f);
        foreach (var p in new[] { new SKPoint(96, 66), new SKPoint(96, 142), new SKPoint(62, 86), new SKPoint(130, 86), new SKPoint(62, 122), new SKPoint(130, 122) })
        {
            using var hex = Shapes.Poly(Hexagon(p, 14));
            SlotArtInk.Jewel(canvas, hex, plate.Shade(-0.1f), 2.5f, 0, 0.2f);
        }
        // The rim line runs 5 units inside the shell's edge, since its radii are 47 and 55 against
        // 52 and 60.
        using var rim = SlotArtInk.Oval(96, 104, 47, 55);
        SlotArtInk.Stroke(canvas, rim, shell.Shade(-0.45f).Alpha(0.7f), 2.5f);
        SlotArtInk.Gloss(canvas, back, 0.45f);
        Highlights.Glint(canvas, new SKPoint(70, 70), 9);
    }

    /// <summary>A round yellow pufferfish, spines out, with a tail and a small pout.</summary>
    public static void Pufferfish(SKCanvas canvas)
    {
        var color = CoralPalette.Puffer;
        // The body sits 8 units left of the square's middle to leave room for the tail on the
        // right.
        var center = new SKPoint(88, 100);
        using var tail = SlotArtInk.Svg("M138 100 L176 72 C180 90 180 110 176 128 Z");
        SlotArtInk.Jewel(canvas, tail, CoralPalette.CoralOrange, 3.5f, 0, 0.3f);
        // The valleys between the 18 spines lie at radius 56, just under the body's 58, so the
        // body hides them and only the tips show, standing out by 14 units.
        using var spines = CoralArtInk.RoundStar(center, 72, 56, 18, 3, 0);
        SlotArtInk.Jewel(canvas, spines, color.Shade(-0.2f), 3f, 8f, 0);
        using var body = Shapes.Circle(center, 58);
        SlotArtInk.Jewel(canvas, body, color, 4.5f, 0, 0.55f);
        using (var belly = SlotArtInk.Oval(88, 126, 40, 24))
        {
            canvas.Save();
            // The clip holds the belly patch to the body circle; the Restore lifts it before the
            // spots, fin and face are drawn.
            canvas.ClipPath(body, SKClipOperation.Intersect, true);
            SlotArtInk.Solid(canvas, belly, SKColors.White.Alpha(0.55f));
            canvas.Restore();
        }
        using var spots = new SKPaint { IsAntialias = true, Color = new SKColor(0xB8, 0x6A, 0x10).Alpha(0.75f) };
        foreach (var (x, y, r) in new[] { (112f, 70f, 5f), (124f, 92f, 4f), (70f, 60f, 4f), (100f, 56f, 3.5f), (128f, 112f, 3f) })
            canvas.DrawCircle(x, y, r, spots);
        using var fin = SlotArtInk.Svg("M100 108 C114 102 126 108 128 120 C116 122 106 118 100 108 Z");
        SlotArtInk.Jewel(canvas, fin, CoralPalette.CoralOrange, 2.5f, 0, 0.3f);
        // Both pupils look left, the way the fish faces. The eye nearer the mouth is the larger
        // one.
        CoralArtInk.Eye(canvas, new SKPoint(58, 84), 15, -0.5f, 0);
        CoralArtInk.Eye(canvas, new SKPoint(90, 80), 12, -0.5f, 0);
        using var mouth = SlotArtInk.Oval(40, 110, 7, 6);
        SlotArtInk.Jewel(canvas, mouth, CoralPalette.CoralPink, 2.5f, 0, 0.3f);
    }

    /// <summary>
    /// Corners are 60 degrees apart starting at the right, which gives flat top and bottom edges.
    /// Centre (96, 104) with radius 20 starts at (116, 104), then about (106, 121.3). The first
    /// corner is not repeated at the end.
    /// </summary>
    private static SKPoint[] Hexagon(SKPoint center, float radius) =>
        Enumerable.Range(0, 6).Select(i => CoralArtInk.At(center, i * MathF.PI / 3, radius)).ToArray();
}
