/*
 * Paints the three high symbols from fixed coordinates, each method standing on its own and
 * working from back to front. Curved limbs and bodies come from CoralArtInk.Taper and Band, other
 * outlines from SVG path text, and SlotArtInk fills or strokes the results. Details such as
 * suckers, pearls and bubbles have positions of their own and do not follow the shapes they sit
 * on, so moving an outline means moving them too. Clips keep the dolphin's belly and the shell's
 * ribs within their outlines and are lifted again before the next part.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>The reef's high symbols, drawn in the 192-unit symbol square: octopus, dolphin and the mermaid's crown.</summary>
public static class CoralArtMarvels
{
    /// <summary>A blue octopus: a round head with big eyes over six curling arms lined with pale suckers.</summary>
    public static void Octopus(SKCanvas canvas)
    {
        var color = CoralPalette.Octopus;
        // Curve points for three mirrored pairs, where the x values of a pair add up to 192. The
        // outer pair comes first, so arms nearer the middle lie over it.
        var arms = new (SKPoint A, SKPoint B, SKPoint C, SKPoint D)[]
        {
            (new(62, 110), new(30, 120), new(20, 156), new(42, 170)),
            (new(130, 110), new(162, 120), new(172, 156), new(150, 170)),
            (new(74, 118), new(56, 140), new(54, 170), new(72, 178)),
            (new(118, 118), new(136, 140), new(138, 170), new(120, 178)),
            (new(88, 122), new(84, 150), new(96, 166), new(88, 180)),
            (new(104, 122), new(108, 150), new(96, 166), new(104, 180)),
        };
        foreach (var (a, b, c, d) in arms)
        {
            // Arms narrow from 22 at the root to 6 at the end. The roots, at y 110 to 122,
            // disappear under the head, which reaches down to 124.
            using var arm = CoralArtInk.Taper(a, b, c, d, 22, 6);
            SlotArtInk.Jewel(canvas, arm, color.Shade(-0.12f), 3.5f, 0, 0.2f);
        }
        using var suckers = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xD6, 0xE8) };
        // These circles lie on the four outer arms. The first, at (34, 136), sits close to the
        // middle of the first arm, which passes through about (32, 138).
        foreach (var (x, y, r) in new[] { (34f, 136f, 3.5f), (30f, 150f, 3f), (158f, 136f, 3.5f), (162f, 150f, 3f), (60f, 150f, 3f), (132f, 150f, 3f), (62f, 164f, 2.5f), (130f, 164f, 2.5f) })
            canvas.DrawCircle(x, y, r, suckers);
        using var head = SlotArtInk.Svg("M96 20 C136 20 154 52 150 84 C148 108 132 124 96 124 C60 124 44 108 42 84 C38 52 56 20 96 20 Z");
        SlotArtInk.Jewel(canvas, head, color, 4.5f, 12f, 0.55f);
        using var spots = new SKPaint { IsAntialias = true, Color = color.Shade(0.45f).Alpha(0.6f) };
        foreach (var (x, y, r) in new[] { (70f, 46f, 6f), (124f, 52f, 5f), (110f, 34f, 4f), (132f, 74f, 3.5f) })
            canvas.DrawCircle(x, y, r, spots);
        // Opposite lookX values turn the pupils slightly towards each other, by 0.2 * 14 * 0.3 =
        // 0.84 units.
        CoralArtInk.Eye(canvas, new SKPoint(76, 88), 14, 0.2f, 0.2f);
        CoralArtInk.Eye(canvas, new SKPoint(116, 88), 14, -0.2f, 0.2f);
        // The blur gives the cheeks soft edges. They are drawn after the head so that they tint
        // it.
        using var cheeks = new SKPaint { IsAntialias = true, Color = CoralPalette.CoralPink.Alpha(0.55f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) };
        canvas.DrawOval(new SKPoint(58, 106), new SKSize(9, 5), cheeks);
        canvas.DrawOval(new SKPoint(134, 106), new SKSize(9, 5), cheeks);
        using var smile = SlotArtInk.Svg("M86 108 C92 114 100 114 106 108");
        SlotArtInk.Stroke(canvas, smile, Palette.Ink, 3.5f);
    }

    /// <summary>A dolphin leaping in an arc over a curl of foam.</summary>
    public static void Dolphin(SKCanvas canvas)
    {
        var color = CoralPalette.Dolphin;
        using var wave = SlotArtInk.Svg("M20 170 C40 150 64 150 76 160 C70 146 80 134 96 136 C90 146 96 158 112 160 C132 150 156 150 172 170 Z");
        SlotArtInk.Jewel(canvas, wave, CoralPalette.Foam, 3.5f, 6f, 0.2f);
        // Flukes and dorsal fin are painted before the body, which then covers their roots.
        using var flukes = SlotArtInk.Svg("M150 128 C158 138 172 140 182 134 C172 130 166 124 164 114 C160 122 156 124 150 128 Z");
        SlotArtInk.Jewel(canvas, flukes, color.Shade(-0.2f), 3.5f, 0, 0.3f);
        using var dorsal = SlotArtInk.Svg("M100 44 C108 24 124 18 136 20 C126 30 124 42 126 54 Z");
        SlotArtInk.Jewel(canvas, dorsal, color.Shade(-0.25f), 3.5f, 0, 0.3f);
        // The body swells along its leaping arc from the snout to the tail stock.
        using var body = CoralArtInk.Band(new SKPoint(28, 104), new SKPoint(60, 30), new SKPoint(140, 34), new SKPoint(156, 124),
            t => 10 + 40 * MathF.Sin(MathF.PI * MathF.Pow(t, 0.8f)) * (1 - 0.5f * t));
        SlotArtInk.Jewel(canvas, body, color, 4.5f, 12f, 0.55f);
        // The belly follows a lower curve, 4 wide at its ends and 20 in the middle.
        using var belly = CoralArtInk.Band(new SKPoint(32, 110), new SKPoint(60, 58), new SKPoint(120, 60), new SKPoint(146, 118),
            t => 4 + 16 * MathF.Sin(MathF.PI * t));
        canvas.Save();
        // Midway the belly band spans roughly y 63 to 83 while the body ends near 72, so without
        // the clip white would hang below the dolphin.
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        SlotArtInk.Solid(canvas, belly, SKColors.White.Alpha(0.7f));
        canvas.Restore();
        // The flipper follows the belly so that the white does not wash over it.
        using var flipper = SlotArtInk.Svg("M78 86 C74 104 78 116 88 122 C90 108 92 98 92 88 Z");
        SlotArtInk.Jewel(canvas, flipper, color.Shade(-0.2f), 3f, 0, 0.2f);
        using var eye = SlotArtInk.Oval(54, 72, 5, 5.5f);
        SlotArtInk.Solid(canvas, eye, Palette.Ink);
        Highlights.Spot(canvas, new SKPoint(52.5f, 70.5f), 1.8f, 1.8f, 1f);
        using var smile = SlotArtInk.Svg("M34 96 C40 92 46 90 54 88");
        SlotArtInk.Stroke(canvas, smile, Palette.Ink.Alpha(0.8f), 2.5f);
        // Bubbles come late so that they lie over the foam.
        foreach (var (x, y, r) in new[] { (40f, 146f, 6f), (150f, 150f, 5f), (128f, 140f, 3.5f), (64f, 138f, 3f) })
            CoralArtInk.Bubble(canvas, new SKPoint(x, y), r);
        Highlights.Glint(canvas, new SKPoint(88, 40), 9);
    }

    /// <summary>The mermaid's crown: a gold tiara with a scallop shell in its middle, pearls on its points and coral gems.</summary>
    public static void MermaidCrown(SKCanvas canvas)
    {
        // Both glows go down before the metal, so the light shows around the crown and not on top
        // of it.
        Glow.Halo(canvas, new SKPoint(96, 96), 86, Palette.Gold.Alpha(0.5f));
        using var crown = SlotArtInk.Svg("M26 150 L24 88 L54 114 L70 62 L96 96 L122 62 L138 114 L168 88 L166 150 Z");
        Glow.Path(canvas, crown, Palette.Gold.Alpha(0.7f), 14f);
        SlotArtInk.Metal(canvas, crown, Metal.Gold, 4.5f);
        // A scallop shell rises over the middle point.
        using var shell = SlotArtInk.Svg("M96 110 C80 104 64 90 64 70 C64 50 80 38 96 38 C112 38 128 50 128 70 C128 90 112 104 96 110 Z");
        SlotArtInk.Jewel(canvas, shell, CoralPalette.CoralPink, 4f, 8f, 0.4f);
        canvas.Save();
        // The ribs are 90 long, but the shell's top is only 70 above their common foot. The clip
        // trims them to the outline.
        canvas.ClipPath(shell, SKClipOperation.Intersect, true);
        using (var rib = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = CoralPalette.CoralPink.Shade(-0.4f).Alpha(0.7f) })
            for (int i = 0; i < 7; i++)
            {
                // Seven ribs fan out about 21 degrees apart, from 207 to 333 degrees. The middle
                // one, i = 3, points almost exactly up, ending near (96, 18) before clipping.
                var end = CoralArtInk.At(new SKPoint(96, 108), MathF.PI * (1.15f + i * 0.117f), 90);
                canvas.DrawLine(96, 108, end.X, end.Y, rib);
            }
        canvas.Restore();
        // The band runs from y 138 and so covers the crown's lower edge at 150.
        using var band = SlotArtInk.Svg("M22 138 L170 138 L170 166 C140 172 52 172 22 166 Z");
        SlotArtInk.Metal(canvas, band, Metal.Gold, 4.5f);
        // Four pearls sit a few units above the crown's points, and the larger fifth rests on top
        // of the shell. They follow the shell in order because it overlaps the two inner points.
        foreach (var (x, y, r) in new[] { (24f, 84f, 9f), (70f, 56f, 9f), (122f, 56f, 9f), (168f, 84f, 9f), (96f, 30f, 10f) })
        {
            using var pearl = SlotArtInk.Oval(x, y, r, r);
            Glow.Path(canvas, pearl, SKColors.White.Alpha(0.8f), 6f);
            SlotArtInk.Jewel(canvas, pearl, CoralPalette.Pearl, 2.5f, 0, 0.9f);
        }
        // The gems share y = 152, halfway down the band, with the smaller two 44 units to either
        // side of the middle.
        Gems.Draw(canvas, new SKPoint(96, 152), 13, CoralPalette.Lagoon, 8);
        Gems.Draw(canvas, new SKPoint(52, 152), 9, CoralPalette.CoralPink, 6);
        Gems.Draw(canvas, new SKPoint(140, 152), 9, CoralPalette.CoralPink, 6);
        Highlights.Glint(canvas, new SKPoint(40, 110), 10);
        Highlights.Glint(canvas, new SKPoint(150, 40), 8);
    }
}
