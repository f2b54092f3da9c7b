/*
 * Paints the slot game's full backdrops from the shared grove helpers, back to front. Paint lays
 * the sky and, for two of the scenes, hands over to Grove for everything from the stars forward;
 * the pick scene is composed in place because it needs a clearing. One seeded generator is made
 * for each call and passed through the layers, so their order affects the scatter as well as what
 * covers what.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// "slotbg/night" (the grove under a full moon), "slotbg/free" (the same grove in a festive purple-gold aurora) and
/// "slotbg/pick" (a moonlit clearing with a path, behind the pick game).
/// </summary>
public sealed class SlotBackgroundPainter : IPainter
{
    public string Prefix => "slotbg";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        float w = job.Width, h = job.Height;
        // The seed is the same for the three scenes, so the night and free groves, which both go
        // through Grove, start their stars from the same numbers.
        var random = new Random(0x6D6F6F6E);
        switch (job.Argument)
        {
            case "night":
                SlotArtGrove.Sky(canvas, w, h, Palette.Night, Palette.DeepBlue, Palette.Dusk);
                Grove(canvas, w, h, random, Palette.Dusk.Shade(-0.3f));
                break;
            case "free":
                SlotArtGrove.Sky(canvas, w, h, Palette.Dusk.Shade(-0.5f), Palette.Violet.Shade(-0.35f), Palette.Topaz.Shade(-0.55f));
                // The aurora goes between the sky and Grove, so the stars, moon and trees stay in
                // front of it.
                SlotArtGrove.Aurora(canvas, w, h);
                Grove(canvas, w, h, random, Palette.Violet.Shade(-0.55f), Palette.GoldLight);
                break;
            case "pick":
                SlotArtGrove.Sky(canvas, w, h, Palette.Night, Palette.DeepBlue, Palette.Dusk.Shade(-0.2f));
                SlotArtGrove.Stars(canvas, w, h, random);
                SlotArtGrove.Moon(canvas, new SKPoint(w * 0.5f, h * 0.16f), MathF.Min(w, h) * 0.14f);
                // The clearing's ground starts at 52% of the height and is painted after these far
                // trees based at 53%, so it meets their feet. The near trees come after the
                // ground, based just below the picture at 102%.
                SlotArtGrove.TreeLine(canvas, w, h, h * 0.53f, w * 0.26f, false, random, clearing: true);
                SlotArtGrove.Clearing(canvas, w, h, h * 0.52f);
                SlotArtGrove.TreeLine(canvas, w, h, h * 1.02f, w * 0.4f, true, random, clearing: true);
                SlotArtGrove.Fireflies(canvas, w, h, h * 0.4f, h * 0.95f, 26, random);
                break;
            default:
                throw new ArgumentException($"unknown slot backdrop {job.Argument}");
        }
    }

    /// <summary>
    /// Expects the sky to be painted already. The hills' colour sets the scene's mood; leaving out
    /// the fireflies' colour passes null on to their helper.
    /// </summary>
    private static void Grove(SKCanvas canvas, float w, float h, Random random, SKColor hills, SKColor? fireflies = null)
    {
        SlotArtGrove.Stars(canvas, w, h, random);
        // The size follows the shorter side, so the moon doesn't swell on a wide or tall picture.
        SlotArtGrove.Moon(canvas, new SKPoint(w * 0.72f, h * 0.13f), MathF.Min(w, h) * 0.13f);
        SlotArtGrove.Hills(canvas, w, h, h * 0.66f, hills);
        SlotArtGrove.TreeLine(canvas, w, h, h * 0.72f, w * 0.22f, false, random);
        SlotArtGrove.TreeLine(canvas, w, h, h * 0.86f, w * 0.34f, true, random);
        SlotArtGrove.Fireflies(canvas, w, h, h * 0.5f, h * 0.97f, 34, random, fireflies);
    }
}
