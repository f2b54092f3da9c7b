using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// "coraljackpot/mini", "minor", "major", "grand": the four jackpot meters over the CoralCove reels, each a plate of
/// its own colour in a gold rim with its name on a shell-topped tab and a dark well below, where the game writes
/// the jackpot's current value. The Grand's plate wears pearls and a crown of shells.
/// </summary>
public sealed class CoralCoveJackpotPainter : IPainter
{
    private static readonly Dictionary<string, (string Title, SKColor Color)> Meters = new(StringComparer.Ordinal)
    {
        ["mini"] = ("MINI", CoralPalette.Mini),
        ["minor"] = ("MINOR", CoralPalette.Minor),
        ["major"] = ("MAJOR", CoralPalette.Major),
        ["grand"] = ("GRAND", CoralPalette.Grand),
    };

    public string Prefix => "coraljackpot";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        if (!Meters.TryGetValue(job.Argument, out var meter)) throw new ArgumentException($"unknown jackpot {job.Argument}");
        float w = job.Width, h = job.Height;
        bool grand = job.Argument == "grand";
        var plate = new SKRect(w * 0.03f, h * 0.08f, w * 0.97f, h * 0.96f);
        var style = new PanelStyle(meter.Color.Shade(0.2f), meter.Color.Shade(-0.55f), Metal.Gold, Radius: 0.3f, RimWidth: 0.07f);
        if (grand)
            using (var halo = Shapes.RoundRect(plate, plate.Height * 0.3f))
                Glow.Path(canvas, halo, Palette.GoldLight, h * 0.12f);
        Panels.Draw(canvas, plate, style);

        var well = new SKRect(plate.Left + plate.Width * 0.08f, plate.Top + plate.Height * 0.5f, plate.Right - plate.Width * 0.08f, plate.Bottom - plate.Height * 0.16f);
        float r = well.Height * 0.45f;
        using (var dark = new SKPaint { IsAntialias = true, Color = Palette.Ink.Alpha(0.65f) })
            canvas.DrawRoundRect(well, r, r, dark);
        Panels.Bevel(canvas, well, r, 2f);
        Panels.Outline(canvas, well, r, Palette.Gold.Alpha(0.75f), 1.5f);

        var text = TextStyle.Gold with { Top = SKColors.White, Bottom = Palette.GoldLight, OutlineWidth = 0.14f };
        TextArt.Draw(canvas, meter.Title, new SKPoint(w / 2, plate.Top + plate.Height * 0.28f), plate.Height * 0.3f, plate.Width * 0.6f, text, job.Fonts);
        float pearl = plate.Height * 0.07f;
        foreach (float x in new[] { plate.Left + plate.Width * 0.12f, plate.Right - plate.Width * 0.12f })
        {
            using var dot = Shapes.Circle(new SKPoint(x, plate.Top + plate.Height * 0.28f), pearl);
            SlotArtInk.Jewel(canvas, dot, CoralPalette.Pearl, MathF.Max(0.6f, pearl * 0.25f), 0, 0.9f);
        }
        if (grand)
        {
            Highlights.Glint(canvas, new SKPoint(plate.Left + plate.Width * 0.06f, plate.Top + 4), h * 0.12f);
            Highlights.Glint(canvas, new SKPoint(plate.Right - plate.Width * 0.05f, plate.Bottom - 6), h * 0.1f);
        }
    }
}
