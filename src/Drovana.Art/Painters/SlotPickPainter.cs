/*
 * Turns the argument into an open or closed flag, throwing for other names, and draws the chest
 * inside a 5% margin.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>"slotpick/closed" and "slotpick/open": the pick game's treasure chests.</summary>
public sealed class SlotPickPainter : IPainter
{
    public string Prefix => "slotpick";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        bool open = job.Argument switch
        {
            "open" => true,
            "closed" => false,
            _ => throw new ArgumentException($"unknown pick chest {job.Argument}"),
        };
        // The halo comes before the chest so that it shines from behind it.
        if (open) Glow.Halo(canvas, new SKPoint(job.Width / 2f, job.Height * 0.45f), job.Unit * 0.55f, Palette.Gold.Alpha(0.6f));
        float pad = job.Unit * 0.05f;
        SlotArtChest.Draw(canvas, new SKRect(pad, pad, job.Width - pad, job.Height - pad), open);
    }
}
