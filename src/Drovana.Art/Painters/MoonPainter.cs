/*
 * Paints a silver moon over its halo in one pass, sizing everything from the job's unit and
 * choosing between a disc and a crescent by the argument.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>"moon/crescent" or "moon/full": a silver moon with a soft halo.</summary>
public sealed class MoonPainter : IPainter
{
    public string Prefix => "moon";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        var center = new SKPoint(job.Width / 2f, job.Height / 2f);
        float r = job.Unit * 0.3f;
        Glow.Halo(canvas, center, job.Unit * 0.5f, Palette.Mist.Alpha(0.55f));
        // Just "full" gives the disc; other arguments fall to the crescent without an error.
        using var shape = job.Argument == "full" ? Shapes.Circle(center, r) : Shapes.Crescent(center, r);
        // The light sits up and to the left. The disc's farthest point is about 1.57 r from it, so
        // a gradient of 1.6 r reaches the whole moon.
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(center.X - r * 0.4f, center.Y - r * 0.4f), r * 1.6f,
                new[] { SKColors.White, Palette.Moonlight, Palette.Silver.Shade(-0.15f) }, SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(shape, fill);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(1, r * 0.04f), Color = Palette.SilverDark };
        canvas.DrawPath(shape, edge);
    }

}
