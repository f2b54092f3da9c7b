using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// "payline/RRRRR": a payline as a small diagram of the 5 × 4 window, the five digits its row (0 top to 3 bottom) on
/// each reel: dark cells, the line's cells lit gold and joined by a line through their middles.
/// </summary>
public sealed class PaylineDiagramPainter : IPainter
{
    public string Prefix => "payline";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        string rows = job.Argument;
        if (rows.Length != 5 || rows.Any(c => c is < '0' or > '3')) throw new ArgumentException($"not five rows 0 to 3: {rows}");
        float cw = job.Width / 5f, ch = job.Height / 4f, gap = MathF.Max(1, job.Unit * 0.04f);
        using var dark = new SKPaint { IsAntialias = true, Color = Palette.Night.Shade(0.15f) };
        using var lit = new SKPaint { IsAntialias = true, Color = Palette.Gold };
        for (int reel = 0; reel < 5; reel++)
            for (int row = 0; row < 4; row++)
            {
                var cell = new SKRect(reel * cw + gap, row * ch + gap, (reel + 1) * cw - gap, (row + 1) * ch - gap);
                canvas.DrawRoundRect(cell, gap * 1.5f, gap * 1.5f, rows[reel] - '0' == row ? lit : dark);
            }
        using var path = new SKPathBuilder();
        for (int reel = 0; reel < 5; reel++)
        {
            var p = new SKPoint((reel + 0.5f) * cw, (rows[reel] - '0' + 0.5f) * ch);
            if (reel == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        using var line = path.Detach();
        SlotArtInk.Stroke(canvas, line, Palette.Ruby.Shade(-0.1f), MathF.Max(1.5f, job.Unit * 0.06f));
    }
}
