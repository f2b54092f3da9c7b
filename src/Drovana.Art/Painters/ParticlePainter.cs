using SkiaSharp;

namespace Drovana.Art;

/// <summary>"particle/soft": a white dot fading out to its edge (tinted by each particle's colour);
/// "particle/sparkle": a four-pointed glint.</summary>
public sealed class ParticlePainter : IPainter
{
    public string Prefix => "particle";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        var center = new SKPoint(job.Width / 2f, job.Height / 2f);
        switch (job.Argument)
        {
            case "soft":
                Glow.Halo(canvas, center, job.Unit / 2f, SKColors.White);
                break;
            case "sparkle":
                Highlights.Glint(canvas, center, job.Unit / 2f);
                break;
            default:
                throw new ArgumentException($"unknown particle {job.Argument}");
        }
    }
}
