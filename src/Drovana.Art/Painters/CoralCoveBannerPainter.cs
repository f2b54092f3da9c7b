/*
 * Paints one of four event banners, looked up by the job's argument in a static table of titles
 * and plate colours. Paint works from back to front, so the call order decides what covers what:
 * rays, wave crest, plate, title, well, pearls, glints. Positions and most sizes are fractions of
 * the canvas or plate, so the layout follows the sprite's size.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// "coralbanner/NAME": CoralCove's event banners, gold letters over sun rays on a wave-crested plate with pearls:
/// "holdspin" (the hold-and-spin start), "jackpot" (a jackpot won), "bigwin" and "freespins". Each keeps a dark
/// well below its title for the number the game writes there.
/// </summary>
public sealed class CoralCoveBannerPainter : IPainter
{
    /// <summary>
    /// Keys compare ordinally, so "BigWin" does not match "bigwin" and Paint throws before drawing
    /// anything.
    /// </summary>
    private static readonly Dictionary<string, (string Title, SKColor Plate)> Banners = new(StringComparer.Ordinal)
    {
        ["holdspin"] = ("HOLD & SPIN", CoralPalette.Turquoise),
        ["jackpot"] = ("JACKPOT!", CoralPalette.Grand.Shade(-0.1f)),
        ["bigwin"] = ("BIG WIN", CoralPalette.CoralPink.Shade(-0.15f)),
        ["freespins"] = ("FREE SPINS", CoralPalette.CoralOrange.Shade(-0.2f)),
    };

    public string Prefix => "coralbanner";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        if (!Banners.TryGetValue(job.Argument, out var banner)) throw new ArgumentException($"unknown CoralCove banner {job.Argument}");
        float w = job.Width, h = job.Height;
        var title = new SKPoint(w / 2, h * 0.38f);

        canvas.Save();
        // The clip keeps the rays inside the ellipse that touches the canvas edges, leaving the
        // corners transparent; Restore lifts it before the plate is drawn.
        using (var oval = SlotArtInk.Oval(w / 2, h / 2, w / 2, h / 2)) canvas.ClipPath(oval, SKClipOperation.Intersect, true);
        SlotArtRays.Draw(canvas, title, MathF.Max(w, h) * 0.6f, CoralPalette.Sun.Alpha(0.8f), 22);
        canvas.Restore();

        var plate = new SKRect(w * 0.06f, h * 0.2f, w * 0.94f, h * 0.9f);
        // Must come before the plate, which then covers the wave's lower part and leaves the
        // crests showing above its top edge.
        Crest(canvas, plate);
        var style = new PanelStyle(banner.Plate.Shade(0.15f).Alpha(0.96f), banner.Plate.Shade(-0.6f).Alpha(0.96f), Metal.Gold,
            Radius: 0.22f, RimWidth: 0.045f);
        Panels.Draw(canvas, plate, style);
        TextArt.Draw(canvas, banner.Title, title, h * 0.26f, plate.Width * 0.84f, TextStyle.Gold with { OutlineWidth = 0.12f }, job.Fonts);

        // Starts at 0.58h to stay below the title, which is centred on 0.38h and at most 0.26h
        // tall, so it ends near 0.51h.
        var well = new SKRect(plate.Left + plate.Width * 0.16f, h * 0.58f, plate.Right - plate.Width * 0.16f, h * 0.8f);
        float r = well.Height * 0.45f;
        using (var dark = new SKPaint { IsAntialias = true, Color = Palette.Ink.Alpha(0.6f) })
            canvas.DrawRoundRect(well, r, r, dark);
        Panels.Bevel(canvas, well, r, 2f);
        Panels.Outline(canvas, well, r, Palette.Gold.Alpha(0.7f), 1.5f);
        float pearl = well.Height * 0.22f;
        // Each pearl sits midway between the plate's edge and the well's, at about 0.13w and
        // 0.87w.
        foreach (float x in new[] { (plate.Left + well.Left) / 2, (plate.Right + well.Right) / 2 })
        {
            using var dot = Shapes.Circle(new SKPoint(x, well.MidY), pearl);
            Glow.Path(canvas, dot, SKColors.White, pearl);
            // Jewel's own glow is 0 because the white glow is already drawn behind the pearl.
            SlotArtInk.Jewel(canvas, dot, CoralPalette.Pearl, MathF.Max(0.8f, pearl * 0.2f), 0, 0.9f);
        }
        Highlights.Glint(canvas, new SKPoint(plate.Left + plate.Width * 0.1f, plate.Top + 6), h * 0.07f);
        Highlights.Glint(canvas, new SKPoint(plate.Right - plate.Width * 0.08f, plate.Bottom - 8), h * 0.06f);
    }

    /// <summary>A foam-white wave cresting over the plate's top edge.</summary>
    private static void Crest(SKCanvas canvas, SKRect plate)
    {
        float top = plate.Top, w = plate.Width, x = plate.Left, s = plate.Height * 0.14f;
        // The closing edge lies s below the plate's top, so no gap opens under the crests. The
        // middle crest rises about 0.8s above that top, since a curve stays short of its control
        // points at 1.1s.
        using var wave = SlotArtInk.Path($"M{x + w * 0.08f} {top + s} C{x + w * 0.12f} {top - s * 0.6f} {x + w * 0.26f} {top - s * 0.9f} {x + w * 0.34f} {top} C{x + w * 0.4f} {top - s * 1.1f} {x + w * 0.6f} {top - s * 1.1f} {x + w * 0.66f} {top} C{x + w * 0.74f} {top - s * 0.9f} {x + w * 0.88f} {top - s * 0.6f} {x + w * 0.92f} {top + s} Z");
        Glow.Path(canvas, wave, CoralPalette.Foam.Alpha(0.8f), s * 0.8f);
        SlotArtInk.Jewel(canvas, wave, CoralPalette.Foam, MathF.Max(1, s * 0.12f), 0, 0.2f);
    }
}
