/*
 * Paints the chest in its own grid, 110 wide and 100 high, which the entry method maps onto the
 * caller's box before choosing the open or closed picture. Both pictures share the front, the
 * bands and the lock, and differ in the lid and in what shows behind the front. Parts are painted
 * from back to front without clipping, so the order of calls decides what hides what.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>A wooden treasure chest with gold bands and a lock, closed or open with coins and light spilling out.</summary>
public static class SlotArtChest
{
    private static readonly SKColor Wood = new(0x8A, 0x4B, 0x22);

    /// <summary>Draws the chest into <paramref name="box"/> (about 1.1 wide to 1 high).</summary>
    public static void Draw(SKCanvas canvas, SKRect box, bool open)
    {
        canvas.Save();
        canvas.Translate(box.Left, box.Top);
        // The axes scale separately, so a box that is not 1.1 to 1 stretches the chest: 220 by 100
        // doubles only the widths.
        canvas.Scale(box.Width / 110f, box.Height / 100f);
        if (open) Open(canvas);
        else Closed(canvas);
        canvas.Restore();
    }

    private static void Closed(SKCanvas canvas)
    {
        Body(canvas);
        using var lid = SlotArtInk.Svg("M10 48 L10 34 C10 16 30 10 55 10 C80 10 100 16 100 34 L100 48 Z");
        SlotArtInk.Jewel(canvas, lid, Wood, 2.5f, 0, 0.3f);
        Bands(canvas, "M28 12 L28 48 M82 12 L82 48");
        // The rim spans y 44 to 52 and hides the seam between the lid bands, which end at 48, and
        // the body bands, which start at 50.
        using var rim = SlotArtInk.Svg("M8 44 L102 44 L102 52 L8 52 Z");
        SlotArtInk.Metal(canvas, rim, Metal.Gold, 2f);
        Lock(canvas, 50);
    }

    private static void Open(SKCanvas canvas)
    {
        using var lid = SlotArtInk.Svg("M14 40 L8 14 C8 6 30 2 55 2 C80 2 102 6 102 14 L96 40 Z");
        SlotArtInk.Jewel(canvas, lid, Wood.Shade(-0.25f), 2.5f, 0, 0.2f);
        Bands(canvas, "M30 4 L32 40 M80 4 L78 40");
        using var inside = SlotArtInk.Svg("M12 40 L98 40 L98 54 L12 54 Z");
        SlotArtInk.Solid(canvas, inside, Palette.Ink);
        // Painted after the dark opening but before the hoard and body, so light rises from behind
        // them. A radius of 52 around y 44 reaches 8 units above the box.
        Glow.Halo(canvas, new SKPoint(55, 44), 52, Palette.GoldLight.Alpha(0.85f));
        using var hoard = SlotArtInk.Svg("M14 52 C20 36 34 34 44 38 C50 30 62 30 68 38 C78 34 92 38 96 52 Z");
        SlotArtInk.Jewel(canvas, hoard, Palette.Gold, 2f, 6, 0.5f);
        foreach (var (x, y) in new[] { (30f, 42f), (52f, 36f), (74f, 41f) })
        {
            using var coin = SlotArtInk.Oval(x, y, 7, 5);
            SlotArtInk.Metal(canvas, coin, Metal.Gold, 1.2f);
        }
        Gems.Draw(canvas, new SKPoint(44, 44), 6, Palette.Ruby, 6);
        Gems.Draw(canvas, new SKPoint(66, 46), 5, Palette.Emerald, 4);
        // The front comes after the treasure because its top edge at 48 has to cover the hoard's
        // flat base at 52 and the opening's lower edge at 54.
        Body(canvas);
        Lock(canvas, 54);
    }

    private static void Body(SKCanvas canvas)
    {
        using var body = SlotArtInk.Svg("M12 48 L98 48 L96 92 C96 95 94 97 90 97 L20 97 C16 97 14 95 14 92 Z");
        SlotArtInk.Jewel(canvas, body, Wood, 2.5f, 0, 0.25f);
        using var planks = SlotArtInk.Svg("M14 64 L96 64 M14 80 L96 80");
        SlotArtInk.Stroke(canvas, planks, Palette.Ink.Alpha(0.45f), 1.5f);
        Bands(canvas, "M28 50 L28 95 M82 50 L82 95");
    }

    private static void Bands(SKCanvas canvas, string data)
    {
        using var bands = SlotArtInk.Svg(data);
        SlotArtInk.Line(canvas, bands, Palette.Gold, 7f, 1.5f);
        SlotArtInk.Stroke(canvas, bands, Palette.GoldLight.Alpha(0.6f), 2f);
    }

    /// <summary>
    /// Hangs a plate 18 wide and 24 high from the given y, centred on x 55; with 50 it ends at 74.
    /// The keyhole is placed from the same value, so both move together.
    /// </summary>
    private static void Lock(SKCanvas canvas, float top)
    {
        using var plate = SlotArtInk.Path($"M46 {top} L64 {top} L64 {top + 16} C64 {top + 21} 58 {top + 24} 55 {top + 24} C52 {top + 24} 46 {top + 21} 46 {top + 16} Z");
        SlotArtInk.Metal(canvas, plate, Metal.Gold, 1.8f);
        using var hole = SlotArtInk.Path($"M55 {top + 6} m-3 0 a3 3 0 1 0 6 0 a3 3 0 1 0 -6 0 M54 {top + 8} L53 {top + 15} L57 {top + 15} L56 {top + 8} Z");
        SlotArtInk.Solid(canvas, hole, Palette.Ink);
    }
}
