using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// "coralbg/day" (the reef by bright day, behind the CoralCove reels) and "coralbg/free" (the same cove in a golden
/// afternoon, behind the free spins).
/// </summary>
public sealed class CoralCoveBackgroundPainter : IPainter
{
    public string Prefix => "coralbg";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        float w = job.Width, h = job.Height;
        var random = new Random(0x52454546);
        switch (job.Argument)
        {
            case "day":
                CoralArtReef.Scene(canvas, w, h, CoralArtReef.Day, random, new SKPoint(w * 0.74f, h * 0.12f));
                break;
            case "free":
                CoralArtReef.Scene(canvas, w, h, CoralArtReef.Golden, random, new SKPoint(w * 0.62f, h * 0.34f));
                break;
            default:
                throw new ArgumentException($"unknown CoralCove backdrop {job.Argument}");
        }
    }
}
