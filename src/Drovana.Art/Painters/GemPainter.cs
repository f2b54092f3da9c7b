using SkiaSharp;

namespace Drovana.Art;

/// <summary>"gem/ruby" and the other jewel names of <see cref="Palette.TryJewel"/>: a faceted jewel.</summary>
public sealed class GemPainter : IPainter
{
    public string Prefix => "gem";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        if (!Palette.TryJewel(job.Argument, out var color)) throw new ArgumentException($"unknown jewel {job.Argument}");
        int corners = job.Argument switch { "emerald" or "green" => 4, "sapphire" or "blue" => 6, _ => 8 };
        Gems.Draw(canvas, new SKPoint(job.Width / 2f, job.Height / 2f), job.Unit * 0.4f, color, corners);
    }
}
