using SkiaSharp;

namespace Drovana.Art;

/// <summary>"slotfx/coin" (a coin for the shower), "slotfx/diamond" (a sparkling diamond for the burst) and
/// "slotfx/bulb" (a marquee bulb, painted glowing: the scene's light decides how bright it shows).</summary>
public sealed class SlotFxPainter : IPainter
{
    public string Prefix => "slotfx";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        var center = new SKPoint(job.Width / 2f, job.Height / 2f);
        switch (job.Argument)
        {
            case "coin":
                SlotArtCoin.Draw(canvas, center, job.Unit * 0.42f);
                break;
            case "diamond":
                Glow.Halo(canvas, center, job.Unit * 0.5f, Palette.Aquamarine.Alpha(0.6f));
                // A square cut turned on its corner.
                canvas.Save();
                canvas.RotateDegrees(45, center.X, center.Y);
                Gems.Draw(canvas, center, job.Unit * 0.44f, Palette.Aquamarine, 4);
                canvas.Restore();
                Highlights.Glint(canvas, new SKPoint(center.X + job.Unit * 0.18f, center.Y - job.Unit * 0.18f), job.Unit * 0.26f);
                break;
            case "bulb":
                SlotArtBulb.Draw(canvas, center, job.Unit * 0.5f);
                break;
            default:
                throw new ArgumentException($"unknown effect sprite {job.Argument}");
        }
    }
}
