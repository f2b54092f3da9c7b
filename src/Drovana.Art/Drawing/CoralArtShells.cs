/*
 * Paints four symbols straight onto the caller's canvas at fixed coordinates, so any move or scale
 * must already be in the canvas matrix. The methods don't call one another and keep no state
 * between calls. Within each, shapes go down from back to front, and the order of calls decides
 * what hides what. Outlines become paths that SlotArtInk fills or strokes, while CoralArtInk
 * places points by angle and distance. Clips and rotations sit between Save and Restore so that
 * they don't reach later shapes.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>The reef's low symbols, drawn in the 192-unit symbol square: clam, starfish, sand dollar and seahorse.</summary>
public static class CoralArtShells
{
    /// <summary>A pink scallop fan with ribs running from its hinge.</summary>
    public static void Clam(SKCanvas canvas)
    {
        var color = CoralPalette.Clam;
        var hinge = new SKPoint(96, 152);
        using var fan = SlotArtInk.Svg("M96 156 C70 146 36 124 28 96 C22 70 40 40 66 32 C80 28 88 34 96 30 C104 34 112 28 126 32 C152 40 170 70 164 96 C156 124 122 146 96 156 Z");
        SlotArtInk.Jewel(canvas, fan, color, 4.5f, 10f, 0);
        canvas.Save();
        // The ribs are 140 long from a hinge at y 152, so the upright one would end at y 12, above
        // the fan's top near y 30. The clip trims them to the scalloped edge.
        canvas.ClipPath(fan, SKClipOperation.Intersect, true);
        using (var rib = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, StrokeCap = SKStrokeCap.Round })
            for (int i = 0; i <= 8; i++)
            {
                // Y grows downwards, so angles between pi and two pi point up. The nine ribs run
                // from 1.1 pi to 1.9 pi, and i = 4 gives 1.5 pi, straight up.
                float a = MathF.PI * (1.1f + i * 0.1f);
                var end = CoralArtInk.At(hinge, a, 140);
                rib.Color = color.Shade(-0.45f).Alpha(0.65f);
                canvas.DrawLine(hinge, end, rib);
                // The light line is turned by 0.045 radians, which parts it from the dark one by
                // about 6 units at the far end and by nothing at the hinge.
                var light = CoralArtInk.At(hinge, a + 0.045f, 140);
                rib.Color = color.Shade(0.6f).Alpha(0.55f);
                // One paint serves both lines, so the width must go back to 5 before the next dark
                // rib.
                rib.StrokeWidth = 3f;
                canvas.DrawLine(hinge, light, rib);
                rib.StrokeWidth = 5f;
            }
        canvas.Restore();
        SlotArtInk.Gloss(canvas, fan, 0.5f);
        // Drawn after the ribs, this piece starts at y 150 and so covers the point at y 152 where
        // they all meet.
        using var ears = SlotArtInk.Svg("M70 150 L122 150 L130 172 L62 172 Z");
        SlotArtInk.Jewel(canvas, ears, color.Shade(-0.2f), 3.5f, 0, 0.3f);
        using var seam = SlotArtInk.Svg("M70 160 L122 160");
        SlotArtInk.Stroke(canvas, seam, color.Shade(-0.6f), 2.5f);
        Highlights.Glint(canvas, new SKPoint(62, 58), 10);
    }

    /// <summary>An orange five-armed star with bumpy dots and a lighter heart.</summary>
    public static void Starfish(SKCanvas canvas)
    {
        var center = new SKPoint(96, 100);
        using var star = CoralArtInk.RoundStar(center, 82, 34, 5, 14, 0.12f);
        SlotArtInk.Jewel(canvas, star, CoralPalette.Starfish, 4.5f, 10f, 0.45f);
        using var dot = new SKPaint { IsAntialias = true };
        for (int arm = 0; arm < 5; arm++)
        {
            // The tilt of 0.12 repeats the last argument given to RoundStar; change both together
            // or the dots leave the arms.
            float a = -MathF.PI / 2 + 0.12f + arm * MathF.Tau / 5;
            for (int k = 1; k <= 3; k++)
            {
                // Dots sit 31, 48 and 65 from the centre with radii 5.3, 4.1 and 2.9, shrinking as
                // the arm narrows and ending short of the 82 reach.
                var p = CoralArtInk.At(center, a, 14 + k * 17);
                float r = 6.5f - k * 1.2f;
                dot.Color = CoralPalette.Starfish.Shade(-0.35f);
                // The dark dot goes first, larger and shifted down and right, so a shaded crescent
                // shows round the light one.
                canvas.DrawCircle(p.X + 0.8f, p.Y + 1.2f, r, dot);
                dot.Color = CoralPalette.Sun;
                canvas.DrawCircle(p, r * 0.8f, dot);
            }
        }
        using var heart = SlotArtInk.Oval(96, 100, 12, 12);
        SlotArtInk.Jewel(canvas, heart, CoralPalette.CoralPink, 2.5f, 0, 0.6f);
    }

    /// <summary>A cream sand dollar with its five-petal flower and slits.</summary>
    public static void SandDollar(SKCanvas canvas)
    {
        var center = new SKPoint(96, 96);
        var color = CoralPalette.SandDollar;
        using var disc = Shapes.Circle(center, 70);
        SlotArtInk.Jewel(canvas, disc, color, 4.5f, 8f, 0.35f);
        using (var rim = Shapes.Circle(center, 62))
            SlotArtInk.Stroke(canvas, rim, color.Shade(-0.25f).Alpha(0.6f), 2f);
        var petal = CoralPalette.SandDark.Shade(-0.15f);
        for (int i = 0; i < 5; i++)
        {
            float deg = i * 72f;
            canvas.Save();
            // Each turn is about the disc's centre, so one upright petal and one slit, written
            // once, serve all five places 72 degrees apart.
            canvas.RotateDegrees(deg, center.X, center.Y);
            using var leaf = SlotArtInk.Svg("M96 92 C84 76 84 50 96 34 C108 50 108 76 96 92 Z");
            using (var fill = new SKPaint { IsAntialias = true, Color = color.Shade(-0.08f) })
                canvas.DrawPath(leaf, fill);
            SlotArtInk.Stroke(canvas, leaf, petal, 3f);
            using var dots = new SKPaint { IsAntialias = true, Color = petal.Alpha(0.8f) };
            for (int k = 0; k < 5; k++) canvas.DrawCircle(96, 44 + k * 10, 1.8f, dots);
            // The slit lies opposite its own petal. Half a turn is 2.5 steps of 72 degrees, so it
            // falls midway between two other petals.
            using var slit = SlotArtInk.Svg("M96 122 C94 132 94 142 96 150 C98 142 98 132 96 122 Z");
            SlotArtInk.Stroke(canvas, slit, petal, 3f);
            SlotArtInk.Solid(canvas, slit, CoralPalette.Teal.Shade(-0.3f));
            canvas.Restore();
        }
        // Covers the petals' inner tips, which stop 4 units from the centre, under a disc of
        // radius 7.
        using var middle = Shapes.Circle(center, 7);
        SlotArtInk.Solid(canvas, middle, petal);
        Highlights.Glint(canvas, new SKPoint(56, 52), 9);
    }

    /// <summary>A violet seahorse in profile, snout to the left, its tail curled below.</summary>
    public static void Seahorse(SKCanvas canvas)
    {
        var color = CoralPalette.Seahorse;
        // The width function falls from 26 at t = 0 to 6 at t = 1. The tail comes before the body,
        // which then hides its thick root.
        using var tail = CoralArtInk.Band(new SKPoint(112, 138), new SKPoint(96, 178), new SKPoint(132, 188), new SKPoint(128, 160), t => 26 - 20 * t);
        SlotArtInk.Jewel(canvas, tail, color.Shade(-0.1f), 4f, 0, 0.2f);
        // Starts at the tail's end point, (128, 160), and at its final figure of 6, so the two
        // pieces join without a step. Move one and the other must follow.
        using var curl = CoralArtInk.Taper(new SKPoint(128, 160), new SKPoint(126, 150), new SKPoint(112, 154), new SKPoint(116, 164), 6, 3);
        SlotArtInk.Jewel(canvas, curl, color.Shade(-0.1f), 3f, 0, 0);
        using var fin = SlotArtInk.Svg("M136 84 C156 86 166 100 162 118 C152 112 142 108 132 110 Z");
        SlotArtInk.Jewel(canvas, fin, CoralPalette.CoralPink.Shade(0.2f), 3f, 0, 0.3f);
        using var crest = SlotArtInk.Svg("M94 36 L90 14 L106 28 L114 10 L120 30 L134 22 L130 42 Z");
        SlotArtInk.Jewel(canvas, crest, CoralPalette.CoralOrange, 3f, 0, 0.3f);
        using var body = SlotArtInk.Svg("M92 30 C112 20 136 30 138 52 C140 64 132 70 128 76 C146 88 152 112 142 132 C134 148 118 152 106 150 C94 148 90 138 96 128 C102 118 108 110 104 100 C100 92 90 90 86 84 L52 90 C44 92 40 84 46 80 L82 64 C80 50 82 36 92 30 Z");
        SlotArtInk.Jewel(canvas, body, color, 4.5f, 10f, 0.45f);
        using var belly = SlotArtInk.Svg("M104 104 C112 110 116 118 112 126 M110 92 C120 98 124 108 122 116 M100 128 C108 134 118 134 126 128");
        SlotArtInk.Stroke(canvas, belly, color.Shade(0.55f).Alpha(0.8f), 3f);
        // Each spine is a triangle pointing right, towards the back: (140, 66) gives corners (136,
        // 60), (148, 66) and (136, 72). They follow the body so that their bases lie over its
        // edge.
        foreach (var (x, y) in new[] { (140f, 66f), (148f, 92f), (150f, 116f) })
        {
            using var spine = SlotArtInk.Path($"M{x - 4} {y - 6} L{x + 8} {y} L{x - 4} {y + 6} Z");
            SlotArtInk.Jewel(canvas, spine, color.Shade(-0.3f), 2f, 0, 0);
        }
        CoralArtInk.Eye(canvas, new SKPoint(104, 50), 11, -0.6f, 0);
        Highlights.Glint(canvas, new SKPoint(60, 120), 8);
    }
}
