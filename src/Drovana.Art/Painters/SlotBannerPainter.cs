/*
 * Paints one banner per call, from back to front: rays, plate, stars along the foot, title, then
 * the number well with its flanking stars, and two glints last. Paint looks the argument up in
 * Banners, and the entry's NumberWell flag moves and resizes the title as well as deciding whether
 * the well is drawn. The plate and well rectangles are worked out in Paint and handed to the star
 * helpers, so the stars follow any change to them. The well is left empty; no number is written
 * here.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// "slotbanner/NAME": win and event banners (bigwin, fiveofkind, levelup, freespins, bonus): gold letters over light
/// rays on a violet plate; those that show a number keep a dark well for it below the title.
/// </summary>
public sealed class SlotBannerPainter : IPainter
{
    private static readonly Dictionary<string, (string Title, bool NumberWell, SKColor Plate)> Banners = new(StringComparer.Ordinal)
    {
        ["bigwin"] = ("BIG WIN", true, Palette.Violet),
        ["fiveofkind"] = ("FIVE OF A KIND", true, Palette.Sapphire.Shade(-0.2f)),
        ["levelup"] = ("LEVEL UP", true, Palette.Emerald.Shade(-0.3f)),
        ["freespins"] = ("FREE SPINS", true, Palette.Amethyst.Shade(-0.2f)),
        ["bonus"] = ("BONUS!", false, Palette.Ruby.Shade(-0.2f)),
    };

    public string Prefix => "slotbanner";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        if (!Banners.TryGetValue(job.Argument, out var banner)) throw new ArgumentException($"unknown slot banner {job.Argument}");
        float w = job.Width, h = job.Height;
        // With a well the title moves up to leave room below. At a height of 400 it is centred at
        // 136 and the well runs from 224 to 320; without one it sits at 200.
        float titleY = banner.NumberWell ? h * 0.34f : h * 0.5f;
        var center = new SKPoint(w / 2, titleY);

        canvas.Save();
        // The rays can reach past the canvas (radius 600 on a 1000 by 400 banner), so they are cut
        // to an oval that touches its edges. The clip must be restored before the plate is drawn,
        // because the plate's corners lie outside that oval.
        using (var oval = SlotArtInk.Oval(w / 2, h / 2, w / 2, h / 2)) canvas.ClipPath(oval, SKClipOperation.Intersect, true);
        SlotArtRays.Draw(canvas, center, MathF.Max(w, h) * 0.6f, Palette.Gold.Alpha(0.75f), 20);
        canvas.Restore();

        var plate = new SKRect(w * 0.06f, h * 0.16f, w * 0.94f, h * 0.9f);
        var style = new PanelStyle(banner.Plate.Shade(0.1f).Alpha(0.95f), banner.Plate.Shade(-0.6f).Alpha(0.95f), Metal.Gold,
            Radius: 0.2f, RimWidth: 0.045f);
        Panels.Draw(canvas, plate, style);

        float titleSize = h * (banner.NumberWell ? 0.3f : 0.42f);
        // Comes before the well, whose lower edge at 0.8 of the height passes over the upper part
        // of these stars.
        if (job.Argument == "fiveofkind") FiveStars(canvas, plate);
        TextArt.Draw(canvas, banner.Title, center, titleSize, plate.Width * 0.86f, TextStyle.Gold with { OutlineWidth = 0.12f }, job.Fonts);
        if (banner.NumberWell)
        {
            var well = new SKRect(plate.Left + plate.Width * 0.16f, h * 0.56f, plate.Right - plate.Width * 0.16f, h * 0.8f);
            float r = well.Height * 0.45f;
            using var wellPaint = new SKPaint { IsAntialias = true, Color = Palette.Ink.Alpha(0.6f) };
            canvas.DrawRoundRect(well, r, r, wellPaint);
            Panels.Bevel(canvas, well, r, 2f);
            Panels.Outline(canvas, well, r, Palette.Gold.Alpha(0.7f), 1.5f);
            if (job.Argument == "levelup") Stars(canvas, well, plate);
        }
        Highlights.Glint(canvas, new SKPoint(plate.Left + plate.Width * 0.1f, plate.Top + 6), h * 0.07f);
        Highlights.Glint(canvas, new SKPoint(plate.Right - plate.Width * 0.08f, plate.Bottom - 8), h * 0.06f);
    }

    /// <summary>Gold stars flanking the number well.</summary>
    private static void Stars(SKCanvas canvas, SKRect well, SKRect plate)
    {
        float size = well.Height * 0.75f;
        // Each star is centred in the gap between plate and well: at a width of 1000 the left gap
        // runs from 60 to about 201, which puts the star near 130.
        foreach (float x in new[] { (plate.Left + well.Left) / 2, (plate.Right + well.Right) / 2 })
        {
            using var star = Shapes.Star(new SKPoint(x, well.MidY), size * 0.62f, size * 0.27f);
            Glow.Path(canvas, star, Palette.Gold, size * 0.25f);
            SlotArtInk.Metal(canvas, star, Metal.Gold, 2f);
        }
    }

    /// <summary>Five small stars along the plate's foot, one for each matching reel.</summary>
    private static void FiveStars(SKCanvas canvas, SKRect plate)
    {
        float r = plate.Height * 0.09f;
        for (int i = 0; i < 5; i++)
        {
            // Subtracting 2 gives offsets from -2 to 2, so the third star falls on the plate's
            // middle. Both the 5 in the loop and this 2 must change together to keep the row
            // centred.
            var c = new SKPoint(plate.MidX + (i - 2) * r * 3.2f, plate.Bottom - r * 1.4f);
            using var star = Shapes.Star(c, r, r * 0.45f);
            SlotArtInk.Metal(canvas, star, Metal.Gold, 1.5f);
        }
    }
}
