/*
 * Paints the tree back to front in one continuous space of two squares, so a caller can show
 * either half and the edges still meet. Draw lays down halos, ground, trunk, crown and lights.
 * CrownPath supplies the crown as one merged outline, which is used for glow, fill and clipping
 * alike. Ribbon is a separate call that has to follow Draw to lie on top; it starts 10 units below
 * the seam, at y 202, exactly where the crown's lowest disc ends.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// The two-piece wild: one tall glowing tree drawn over two stacked symbol squares (192 x 384 units), so that the
/// crown piece above and the trunk piece below join seamlessly. The "WILD" ribbon crosses the top of the lower piece.
/// </summary>
public static class SlotArtTree
{
    public const float Height = SlotArtTile.Size * 2;

    private static readonly SKColor Bark = new(0x6B, 0x4A, 0x5E);
    private static readonly SKColor Leaves = new(0x1C, 0xA8, 0x62);

    /// <summary>
    /// The margin is taken off the outer sides only, so no border falls on the seam between the two
    /// squares.
    /// </summary>
    public static SKRect Tile => new(SlotArtTile.Margin, SlotArtTile.Margin, SlotArtTile.Size - SlotArtTile.Margin, Height - SlotArtTile.Margin);

    /// <summary>The whole tree in the tall square pair.</summary>
    public static void Draw(SKCanvas canvas)
    {
        Glow.Halo(canvas, new SKPoint(96, 110), 110, Palette.Emerald.Alpha(0.45f));
        Glow.Halo(canvas, new SKPoint(96, 300), 90, Palette.Gold.Alpha(0.35f));
        using var ground = SlotArtInk.Svg("M20 372 C30 348 70 340 96 340 C122 340 162 348 172 372 Z");
        SlotArtInk.Jewel(canvas, ground, Palette.Emerald.Shade(-0.45f), 3.5f, 10f, 0.2f);

        // The trunk starts at y 170, inside the crown, which reaches 202 and is drawn later to
        // hide the cut top. The roots spread over the ground, so the ground goes first.
        using var trunk = SlotArtInk.Svg(
            "M80 170 C84 230 80 290 70 326 C58 342 40 352 22 362 C44 366 62 360 76 352 C80 360 78 366 72 374 " +
            "C88 372 94 364 96 354 C98 364 104 372 120 374 C114 366 112 360 116 352 C130 360 148 366 170 362 " +
            "C152 352 134 342 122 326 C112 290 108 230 112 170 Z");
        SlotArtInk.Jewel(canvas, trunk, Bark, 4.5f, 12f, 0.3f);
        using var grain = SlotArtInk.Svg("M90 200 C92 240 88 280 82 318 M102 210 C102 250 104 290 110 322 M86 240 L94 252");
        SlotArtInk.Stroke(canvas, grain, Palette.Ink.Alpha(0.5f), 3f);
        // The second M starts a branch at (96, 310), where the vein forks into two roots. The wide
        // glow precedes the thin stroke so that the bright core stays sharp.
        using var veins = SlotArtInk.Svg("M96 190 C100 230 92 270 96 310 C98 330 90 344 80 356 M96 310 C102 330 110 344 124 356");
        Glow.Path(canvas, veins, Palette.GoldLight, 8f, 6f);
        SlotArtInk.Stroke(canvas, veins, Palette.GoldLight, 2.5f);

        using var crown = CrownPath();
        Glow.Path(canvas, crown, Leaves.Alpha(0.8f), 16f);
        SlotArtInk.Jewel(canvas, crown, Leaves, 4.5f, 0, 0.25f);
        // Moonlight catching the crown's upper left edges: the crown minus itself shifted down and right.
        canvas.Save();
        canvas.ClipPath(crown, SKClipOperation.Intersect, true);
        using (var shifted = new SKPath(crown))
        {
            // The offset sets the width of the light: up to 4 units on left-facing edges and 6 on
            // top. The crown's top at y 16 moves to 22, leaving that strip lit.
            shifted.Offset(4, 6);
            canvas.ClipPath(shifted, SKClipOperation.Difference, true);
        }
        SlotArtInk.Solid(canvas, crown, Palette.Aquamarine.Shade(0.45f).Alpha(0.6f));
        // Without this the clumps and lights below would be cut to the thin lit strip.
        canvas.Restore();
        using var clumps = SlotArtInk.Svg(
            "M50 100 C60 112 76 114 88 106 M104 106 C116 116 134 112 142 100 M66 150 C78 162 96 162 106 152 " +
            "M116 152 C126 158 138 154 146 146 M70 58 C80 68 96 68 104 60");
        SlotArtInk.Stroke(canvas, clumps, Leaves.Shade(-0.55f), 3.5f);
        var light = new SKColor(0xFF, 0xF0, 0x8A);
        // The third number scales both parts of a light: 8 gives a halo of 24 and a white dot of
        // 4.8.
        foreach (var (x, y, r) in new[] { (60f, 80f, 6f), (128f, 70f, 7f), (96f, 128f, 8f), (48f, 136f, 5f), (146f, 124f, 6f), (108f, 36f, 5f), (80f, 176f, 5f), (124f, 178f, 6f) })
        {
            Glow.Halo(canvas, new SKPoint(x, y), r * 3f, light.Alpha(0.7f));
            using var dot = SlotArtInk.Oval(x, y, r * 0.6f, r * 0.6f);
            SlotArtInk.Solid(canvas, dot, SKColors.White);
        }
        Highlights.Glint(canvas, new SKPoint(66, 42), 11);
        Highlights.Glint(canvas, new SKPoint(150, 96), 8);
    }

    /// <summary>The ribbon across the top of the lower piece.</summary>
    public static void Ribbon(SKCanvas canvas, ArtFonts fonts) =>
        SlotArtRibbon.Draw(canvas, new SKRect(50, SlotArtTile.Size + 10, 142, SlotArtTile.Size + 48), "WILD", fonts);

    /// <summary>
    /// Joins overlapping discs into one outline, so glow and ink follow the outer edge and not each
    /// circle. The caller owns the returned path and must dispose it.
    /// </summary>
    private static SKPath CrownPath()
    {
        var crown = new SKPath();
        foreach (var (x, y, r) in new[] { (96f, 62f, 46f), (56f, 100f, 38f), (136f, 100f, 38f), (96f, 112f, 48f), (68f, 146f, 38f), (124f, 146f, 38f), (96f, 172f, 30f), (40f, 142f, 24f), (152f, 142f, 24f) })
        {
            using var disc = Shapes.Circle(new SKPoint(x, y), r);
            using var merged = crown.Op(disc, SKPathOp.Union) ?? throw new InvalidOperationException("path union failed");
            crown.Dispose();
            // The merged path is disposed at the end of the pass, so a copy is carried into the
            // next one.
            crown = new SKPath(merged);
        }
        return crown;
    }
}
