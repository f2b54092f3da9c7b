/*
 * Paints the single piece "box" and throws for any other argument. A grey rounded plate goes down
 * first, a smaller light face covers its middle so that a rim remains, and a thin dark outline
 * finishes the edge.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>"slotline/box": the payline number box, white to light grey in a darker rim, for the game to tint with the line's colour.</summary>
public sealed class SlotLinePainter : IPainter
{
    public string Prefix => "slotline";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        if (job.Argument != "box") throw new ArgumentException($"unknown payline piece {job.Argument}");
        var body = Panels.Inset(job.Bounds, 1f);
        float r = job.Unit * 0.28f;
        var grey = new SKColor(0x70, 0x70, 0x78);
        using (var rim = new SKPaint { IsAntialias = true, Color = grey })
            canvas.DrawRoundRect(body, r, r, rim);
        var inner = Panels.Inset(body, MathF.Max(1.5f, job.Unit * 0.1f));
        // The corner shrinks with the inset to stay parallel to the rim: a unit of 100 gives 28 -
        // 10 = 18.
        float ir = MathF.Max(0, r - job.Unit * 0.1f);
        using var face = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, inner.Top), new SKPoint(0, inner.Bottom),
                new[] { SKColors.White, new SKColor(0xE6, 0xE6, 0xEA), new SKColor(0xC4, 0xC4, 0xCC) }, SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(inner, ir, ir, face);
        Panels.Outline(canvas, body, r, new SKColor(0x30, 0x30, 0x38), 1f);
    }
}
