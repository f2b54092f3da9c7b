/*
 * Paints symbols as stacks of vector layers in fixed coordinates, so a caller has to map the
 * 192-unit square onto the canvas first. Nothing is kept between calls, and within a method the
 * order of calls is the depth order: halos go down first, then bodies, then trim, gems and glints.
 * Crystal builds its cluster from Prism, which turns the canvas and restores it. ScatterMoon and
 * BonusChest also need the fonts, because they pass their word to TextArt, which shrinks it to the
 * width given.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// The grove's treasures, drawn in the 192-unit symbol square: lantern, crystal, crescent crown, and the scatter moon
/// and bonus chest with their words.
/// </summary>
public static class SlotArtTreasures
{
    public static void Lantern(SKCanvas canvas)
    {
        using var ring = SlotArtInk.Svg("M82 30 C82 12 110 12 110 30");
        SlotArtInk.Line(canvas, ring, Palette.Gold, 6f);
        Glow.Halo(canvas, new SKPoint(96, 108), 78, Palette.Topaz.Alpha(0.55f));
        using var glass = SlotArtInk.Svg("M62 62 L130 62 L122 150 L70 150 Z");
        using (var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(96, 112), 56,
                new[] { SKColors.White, Palette.GoldLight, Palette.Topaz, Palette.Topaz.Shade(-0.4f) },
                new[] { 0f, 0.25f, 0.6f, 1f }, SKShaderTileMode.Clamp),
        })
        {
            // The outline goes under the fill, which then covers its inner half: of the 6 units,
            // about 3 stay visible outside the glass.
            SlotArtInk.Stroke(canvas, glass, Palette.Ink, 6f);
            canvas.DrawPath(glass, fill);
        }
        using var flame = SlotArtInk.Svg("M96 82 C104 98 112 110 108 124 C104 134 88 134 84 124 C80 110 90 100 96 82 Z");
        Glow.Path(canvas, flame, SKColors.White, 10f);
        SlotArtInk.Solid(canvas, flame, new SKColor(0xFF, 0xFB, 0xE0));
        using var streak = SlotArtInk.Svg("M68 70 L76 70 L72 140 L66 140 Z");
        SlotArtInk.Solid(canvas, streak, SKColors.White.Alpha(0.45f));
        // Each M starts a separate bar within one path. The uprights run from y 62 to 150, so the
        // roof (down to 66) and the foot (from 148), both drawn later, hide their ends.
        using var bars = SlotArtInk.Svg("M84 62 L80 150 M108 62 L112 150 M64 106 L128 106");
        SlotArtInk.Line(canvas, bars, Palette.Gold, 4f, 2f);
        using var roof = SlotArtInk.Svg("M50 66 L96 30 L142 66 Z");
        SlotArtInk.Metal(canvas, roof, Metal.Gold, 3.5f);
        using var foot = SlotArtInk.Svg("M60 148 L132 148 L140 164 L52 164 Z");
        SlotArtInk.Metal(canvas, foot, Metal.Gold, 3.5f);
        Gems.Draw(canvas, new SKPoint(96, 52), 8, Palette.Ruby, 6);
        Highlights.Glint(canvas, new SKPoint(74, 80), 9);
    }

    public static void Crystal(SKCanvas canvas)
    {
        // The two side crystals come first so that the tall middle one overlaps them. Negative
        // degrees lean left and positive ones right.
        Prism(canvas, 62, 166, 24, 88, -14, Palette.Sapphire);
        Prism(canvas, 132, 166, 22, 80, 15, Palette.Amethyst.Shade(-0.15f));
        Prism(canvas, 96, 170, 32, 140, 0, Palette.Amethyst);
        // The rock must follow the prisms: it rises to about y 160 and so buries their flat feet
        // at 166 and 170.
        using var rock = SlotArtInk.Svg("M30 176 C40 160 70 158 96 160 C124 158 152 160 162 176 Z");
        SlotArtInk.Jewel(canvas, rock, Palette.SilverDark.Shade(-0.3f), 3f, 0, 0.2f);
        Highlights.Glint(canvas, new SKPoint(84, 52), 12);
        Highlights.Glint(canvas, new SKPoint(146, 96), 7);
    }

    /// <summary>A six-sided crystal standing on (<paramref name="x"/>, <paramref name="foot"/>), leaning by <paramref name="lean"/> degrees.</summary>
    private static void Prism(SKCanvas canvas, float x, float foot, float half, float height, float lean, SKColor color)
    {
        // Turning about the foot keeps the base in place whatever the lean. Save and Restore stop
        // the turn from leaking into the next prism.
        canvas.Save();
        canvas.RotateDegrees(lean, x, foot);
        // Y grows downward, so the tip has the smaller value. The middle crystal has foot 170,
        // height 140 and half 32, which puts the tip at 30 and the shoulder at 68.4. Height must
        // exceed 1.2 times half, or the shoulder drops below the foot.
        float top = foot - height, shoulder = top + half * 1.2f;
        using var outline = SlotArtInk.Path($"M{x} {top} L{x + half} {shoulder} L{x + half} {foot} L{x - half} {foot} L{x - half} {shoulder} Z");
        Glow.Path(canvas, outline, color.Alpha(0.7f), 14f);
        SlotArtInk.Stroke(canvas, outline, Palette.Ink, 8f);
        // Both faces share a ridge 0.2 of half left of centre, so they meet without a gap. With
        // half 32 at x 96 the ridge is at 89.6, making the left face 25.6 wide and the right one
        // 38.4.
        using var left = SlotArtInk.Path($"M{x} {top} L{x - half} {shoulder} L{x - half} {foot} L{x - half * 0.2f} {foot} L{x - half * 0.2f} {shoulder + 4} Z");
        using var right = SlotArtInk.Path($"M{x} {top} L{x + half} {shoulder} L{x + half} {foot} L{x - half * 0.2f} {foot} L{x - half * 0.2f} {shoulder + 4} Z");
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, foot),
                new[] { color.Shade(0.55f), color.Shade(0.1f), color.Shade(-0.3f) }, SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(right, fill);
        using var shade = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, foot),
                new[] { color.Shade(0.75f), color.Shade(0.35f), color }, SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(left, shade);
        // This retraces the shared ridge and has to come after both faces, or they would cover
        // half of the line.
        using var edge = SlotArtInk.Path($"M{x} {top} L{x - half * 0.2f} {shoulder + 4} L{x - half * 0.2f} {foot}");
        SlotArtInk.Stroke(canvas, edge, SKColors.White.Alpha(0.6f), 2f);
        canvas.Restore();
    }

    public static void CrescentCrown(SKCanvas canvas)
    {
        // The moon is painted first, so the crown's middle point and its pearl lie in front of it.
        using var moon = Shapes.Crescent(new SKPoint(92, 44), 26, 0.8f);
        Glow.Path(canvas, moon, Palette.Mist, 14f);
        SlotArtInk.Metal(canvas, moon, Metal.Silver, 3f);
        using var crown = SlotArtInk.Svg("M30 150 L38 78 L66 110 L96 70 L126 110 L154 78 L162 150 Z");
        Glow.Path(canvas, crown, Palette.Gold.Alpha(0.7f), 14f);
        SlotArtInk.Metal(canvas, crown, Metal.Gold, 4.5f);
        // The band starts at y 138, above the crown's base line at 150, and so hides that edge.
        // The three lower gems sit on it and must come later.
        using var band = SlotArtInk.Svg("M28 138 L164 138 L164 164 C140 170 52 170 28 164 Z");
        SlotArtInk.Metal(canvas, band, Metal.Gold, 4.5f);
        // Each pearl is centred 2 units above a crown point, such as (38, 76) over (38, 78), so
        // its radius of 7 caps the tip. Move both together.
        foreach (var (x, y) in new[] { (38f, 76f), (96f, 68f), (154f, 76f) })
        {
            using var pearl = SlotArtInk.Oval(x, y, 7, 7);
            SlotArtInk.Jewel(canvas, pearl, Palette.Moonlight, 2.5f, 0, 0.8f);
        }
        Gems.Draw(canvas, new SKPoint(96, 150), 13, Palette.Ruby, 8);
        Gems.Draw(canvas, new SKPoint(56, 151), 9, Palette.Sapphire, 6);
        Gems.Draw(canvas, new SKPoint(136, 151), 9, Palette.Emerald, 4);
        Gems.Draw(canvas, new SKPoint(96, 114), 10, Palette.Amethyst, 6);
    }

    /// <summary>The scatter: a big full moon with its word beneath.</summary>
    public static void ScatterMoon(SKCanvas canvas, ArtFonts fonts)
    {
        var center = new SKPoint(96, 80);
        Glow.Halo(canvas, center, 84, Palette.Mist.Alpha(0.7f));
        using var disc = Shapes.Circle(center, 56);
        SlotArtInk.Stroke(canvas, disc, Palette.Ink, 8f);
        // The gradient's centre is about 25 units up and left of the disc's. The far edge is thus
        // some 81 units away, just inside the radius of 84, and the darkest tone is only
        // approached at the lower right.
        using (var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(78, 62), 84,
                new[] { SKColors.White, Palette.Moonlight, Palette.Silver, Palette.SilverDark }, new[] { 0f, 0.3f, 0.7f, 1f },
                SKShaderTileMode.Clamp),
        })
            canvas.DrawPath(disc, fill);
        // The craters need no clip: each one ends within 40 units of the centre, well inside the
        // disc's 56.
        foreach (var (x, y, r) in new[] { (116f, 70f, 12f), (84f, 104f, 9f), (104f, 112f, 6f), (72f, 70f, 6f), (122f, 98f, 5f) })
        {
            using var crater = SlotArtInk.Oval(x, y, r, r);
            SlotArtInk.Solid(canvas, crater, Palette.SilverDark.Alpha(0.45f));
            // Sweep flag 0 takes the arc through the bottom, so the lower lip catches the light.
            // For (116, 70, 12) it runs from x 104 to 128 by way of (116, 82).
            using var lip = SlotArtInk.Path($"M{x - r} {y} A{r} {r} 0 0 0 {x + r} {y}");
            SlotArtInk.Stroke(canvas, lip, SKColors.White.Alpha(0.5f), 1.5f);
        }
        Highlights.Glint(canvas, new SKPoint(60, 40), 10);
        Highlights.Glint(canvas, new SKPoint(150, 58), 7);
        var style = new TextStyle(SKColors.White, Palette.Mist, Palette.DeepBlue.Shade(-0.5f), 0.14f, GlowColor: Palette.Aquamarine.Alpha(0.8f));
        // At size 34 around y 158 the letters stay below the disc's outline, which ends near 140.
        TextArt.Draw(canvas, "SCATTER", new SKPoint(96, 158), 34, 168, style, fonts);
    }

    /// <summary>The bonus: an open treasure chest with its word beneath.</summary>
    public static void BonusChest(SKCanvas canvas, ArtFonts fonts)
    {
        Glow.Halo(canvas, new SKPoint(96, 76), 80, Palette.Gold.Alpha(0.55f));
        // The chest is centred on x 96 and ends at y 134, which leaves room for the word around
        // 158.
        SlotArtChest.Draw(canvas, new SKRect(34, 22, 158, 134), open: true);
        var style = new TextStyle(SKColors.White, Palette.Ruby.Shade(0.3f), Palette.Ink, 0.14f, GlowColor: Palette.Ruby.Alpha(0.8f));
        TextArt.Draw(canvas, "BONUS", new SKPoint(96, 158), 38, 164, style, fonts);
    }
}
