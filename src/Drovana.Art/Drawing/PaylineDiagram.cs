using SkiaSharp;

namespace Drovana.Art;

/// <summary>How a payline diagram is coloured: the cells off the line, the cells on it, and the line joining them.</summary>
public sealed record PaylineStyle(SKColor Cell, SKColor Lit, SKColor Line)
{
    public static readonly PaylineStyle Grove = new(Palette.Night.Shade(0.15f), Palette.Gold, Palette.Ruby.Shade(-0.1f));
    public static readonly PaylineStyle Reef = new(CoralPalette.Deep.Shade(0.1f), CoralPalette.Sun, CoralPalette.CoralPink.Shade(-0.2f));
}

/// <summary>
/// A payline as a small diagram of the window: the argument "RRRRR" gives the line's row (0 at the top) on each
/// reel, one digit a reel, and "RRRRR/N" says the window has N rows (otherwise the painter's own count): dark cells,
/// the line's cells lit and joined by a line through their middles.
/// </summary>
public static class PaylineDiagram
{
    public static void Draw(SKCanvas canvas, PaintJob job, int defaultRows, PaylineStyle style)
    {
        var (rows, rowCount) = Parse(job.Argument, defaultRows);
        int reels = rows.Length;
        float cw = job.Width / (float)reels, ch = job.Height / (float)rowCount, gap = MathF.Max(1, job.Unit * 0.04f);
        using var dark = new SKPaint { IsAntialias = true, Color = style.Cell };
        using var lit = new SKPaint { IsAntialias = true, Color = style.Lit };
        for (int reel = 0; reel < reels; reel++)
            for (int row = 0; row < rowCount; row++)
            {
                var cell = new SKRect(reel * cw + gap, row * ch + gap, (reel + 1) * cw - gap, (row + 1) * ch - gap);
                canvas.DrawRoundRect(cell, gap * 1.5f, gap * 1.5f, rows[reel] == row ? lit : dark);
            }
        using var path = new SKPathBuilder();
        for (int reel = 0; reel < reels; reel++)
        {
            var p = new SKPoint((reel + 0.5f) * cw, (rows[reel] + 0.5f) * ch);
            if (reel == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        using var line = path.Detach();
        SlotArtInk.Stroke(canvas, line, style.Line, MathF.Max(1.5f, job.Unit * 0.06f));
    }

    private static (int[] Rows, int RowCount) Parse(string argument, int defaultRows)
    {
        int slash = argument.IndexOf('/');
        string digits = slash < 0 ? argument : argument[..slash];
        int rowCount = defaultRows;
        if (slash >= 0 && (!int.TryParse(argument.AsSpan(slash + 1), out rowCount) || rowCount is < 1 or > 9))
            throw new ArgumentException($"bad row count in {argument}");
        if (digits.Length is < 2 or > 9 || digits.Any(c => c < '0' || c - '0' >= rowCount))
            throw new ArgumentException($"not a row 0 to {rowCount - 1} on each reel: {argument}");
        return (digits.Select(c => c - '0').ToArray(), rowCount);
    }
}
