using SkiaSharp;

namespace Drovana.Art;

/// <summary>The unmistakable stand-in for a sprite nobody paints: magenta, crossed, with its key written on it.</summary>
public static class Placeholder
{
    public static void Paint(SKCanvas canvas, PaintJob job)
    {
        canvas.Clear(new SKColor(0xFF, 0x00, 0xFF));
        using var cross = new SKPaint { IsAntialias = true, Color = SKColors.Black, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(1, job.Unit * 0.03f) };
        canvas.DrawLine(0, 0, job.Width, job.Height, cross);
        canvas.DrawLine(job.Width, 0, 0, job.Height, cross);
        var style = new TextStyle(SKColors.White, SKColors.White, SKColors.Black, 0.12f, Bold: true);
        TextArt.Draw(canvas, job.Key, new SKPoint(job.Width / 2f, job.Height / 2f), MathF.Max(6, job.Unit * 0.2f), job.Width * 0.9f, style, job.Fonts);
    }
}
