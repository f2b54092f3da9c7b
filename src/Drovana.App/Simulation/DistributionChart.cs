/*
 * Draws a report's bands as bars on a Skia surface and writes the picture as a PNG. The smallest
 * non-empty band decides how many powers of ten the vertical axis covers. Grid lines and bars then
 * use the same scale, with 100% at the top of the plot, so a change to one mapping must be made in
 * the other. FormatShare words the percentages on both the axis and the bands.
 */
using System.Globalization;
using Drovana.Art;
using Drovana.Engine;
using SkiaSharp;

namespace Drovana.App.Simulation;

/// <summary>A PNG bar chart of the win distribution: share of paid spins per band on a log scale, with each band's
/// share of the RTP written above its bar.</summary>
public static class DistributionChart
{
    private const int Width = 1100;
    private const int Height = 620;
    private const float Left = 90, Right = 30, Top = 70, Bottom = 90;

    public static void Write(SimulationReport report, string path, Log log)
    {
        ArtFonts fonts = ArtFonts.Load(log);
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x12, 0x16, 0x2c));
        using var title = new SKFont(fonts.Bold, 24);
        using var label = new SKFont(fonts.Regular, 14);
        using var text = new SKPaint { Color = new SKColor(0xe8, 0xe6, 0xf5), IsAntialias = true };
        using var grid = new SKPaint { Color = new SKColor(0x3a, 0x40, 0x66), StrokeWidth = 1, IsAntialias = true };
        using var bar = new SKPaint { Color = new SKColor(0x7c, 0x5c, 0xd6), IsAntialias = true };
        using var barTop = new SKPaint { Color = new SKColor(0xf2, 0xc9, 0x4c), IsAntialias = true };

        canvas.DrawText(string.Create(CultureInfo.InvariantCulture,
            $"{report.Machine}: paid spins by whole return (× total bet), {report.PaidSpins:N0} spins"),
            Left, 40, SKTextAlign.Left, title, text);

        SimulationReport.Band[] bands = report.Distribution;
        // Empty bands are left out because the logarithm of 0 is minus infinity. If all are empty,
        // the default of 1 stands in.
        double smallest = bands.Where(b => b.ShareOfSpins > 0).Select(b => b.ShareOfSpins).DefaultIfEmpty(1).Min();
        // Rounded up so that the smallest bar still fits: a share of 0.00025 gives 3.6, hence 4
        // decades and a bottom line at 0.01%. The minimum of 1 prevents a division by zero when
        // the smallest share is 1.
        int decades = Math.Max(1, (int)Math.Ceiling(-Math.Log10(smallest)));
        float plotHeight = Height - Top - Bottom;
        float plotWidth = Width - Left - Right;
        for (int d = 0; d <= decades; d++)
        {
            // Line d stands for 10 to the power -d and is placed from the top down.
            float y = Top + plotHeight * d / decades;
            canvas.DrawLine(Left, y, Width - Right, y, grid);
            canvas.DrawText(FormatShare(Math.Pow(10, -d)), Left - 8, y + 5, SKTextAlign.Right, label, text);
        }

        float slot = plotWidth / bands.Length;
        for (int b = 0; b < bands.Length; b++)
        {
            // The bar takes the middle 70% of its slot, with 15% free on either side.
            float x = Left + b * slot + slot * 0.15f;
            float w = slot * 0.7f;
            // An empty band gets no bar and no RTP figure, but its two labels below the axis are
            // still drawn.
            if (bands[b].ShareOfSpins > 0)
            {
                double level = Math.Log10(bands[b].ShareOfSpins) / decades + 1; // 1 at 100%, 0 at the lowest decade
                // With 4 decades a share of 1% has level -2 / 4 + 1 = 0.5, so its bar is 230 of
                // the plot's 460 pixels high. The clamp keeps rounding from producing a negative
                // height.
                float h = (float)(Math.Max(0, level) * plotHeight);
                var rect = new SKRect(x, Top + plotHeight - h, x + w, Top + plotHeight);
                canvas.DrawRoundRect(rect, 4, 4, bar);
                // The cap is as high as the corner radius, so it squares off the bar's rounded
                // upper corners.
                canvas.DrawRect(new SKRect(x, rect.Top, x + w, rect.Top + 4), barTop);
                string rtp = string.Create(CultureInfo.InvariantCulture, $"{bands[b].Rtp * 100:0.0}% RTP");
                canvas.DrawText(rtp, x + w / 2, rect.Top - 8, SKTextAlign.Center, label, text);
            }
            canvas.DrawText(bands[b].Multiple, x + w / 2, Top + plotHeight + 22, SKTextAlign.Center, label, text);
            canvas.DrawText(FormatShare(bands[b].ShareOfSpins), x + w / 2, Top + plotHeight + 42, SKTextAlign.Center,
                label, text);
        }
        canvas.DrawText("share of paid spins (log scale); above each bar the band's part of the RTP", Left,
            Height - 20, SKTextAlign.Left, label, text);

        using SKImage image = surface.Snapshot();
        using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
        using FileStream file = File.Create(path);
        png.SaveTo(file);
    }

    /// <summary>
    /// From 1% up one decimal is always shown (0.025 gives 2.5%); below that up to four, without
    /// trailing zeros (0.00025 gives 0.025%).
    /// </summary>
    private static string FormatShare(double share) =>
        (share * 100).ToString(share >= 0.01 ? "0.0" : "0.####", CultureInfo.InvariantCulture) + "%";
}
