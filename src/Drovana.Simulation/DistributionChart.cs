/*
 * Draws how a run's paid spins spread over the win bands, as a PNG bar chart. Write picks enough
 * powers of ten to reach the smallest non-zero share, draws a grid line for each, then gives each
 * band an equal slot with its bar and labels. The grid and the bars both scale by decades, so they
 * must change together. ChartCanvas provides the surface and saves the result.
 */
using System.Globalization;
using Drovana.Engine;
using SkiaSharp;
using static Drovana.Simulation.ChartCanvas;

namespace Drovana.Simulation;

/// <summary>A PNG bar chart of the win distribution: share of paid spins per band on a log scale, with each band's
/// share of the RTP written above its bar.</summary>
public static class DistributionChart
{
    public static void Write(SimulationReport report, string path, Log log)
    {
        using var chart = new ChartCanvas(log);
        SKCanvas canvas = chart.Canvas;
        chart.DrawTitle(string.Create(CultureInfo.InvariantCulture,
            $"{report.Machine}: paid spins by whole return (× total bet), {report.PaidSpins:N0} spins"));

        SimulationReport.Band[] bands = report.Distribution;
        // Zero shares have no logarithm and are left out; with none left, 1 stands in.
        double smallest = bands.Where(b => b.ShareOfSpins > 0).Select(b => b.ShareOfSpins).DefaultIfEmpty(1).Min();
        // A smallest share of 0.0003 gives 3.52, rounded up to 4 decades, so the axis ends at
        // 0.01%. The minimum of 1 avoids dividing by zero when one band holds every spin.
        int decades = Math.Max(1, (int)Math.Ceiling(-Math.Log10(smallest)));
        for (int d = 0; d <= decades; d++)
        {
            float y = Top + PlotHeight * d / decades;
            canvas.DrawLine(Left, y, Width - Right, y, chart.Grid);
            canvas.DrawText(FormatShare(Math.Pow(10, -d)), Left - 8, y + 5, SKTextAlign.Right, chart.Label, chart.Text);
        }

        float slot = PlotWidth / bands.Length;
        for (int b = 0; b < bands.Length; b++)
        {
            float x = Left + b * slot + slot * 0.15f;
            float w = slot * 0.7f;
            if (bands[b].ShareOfSpins > 0)
            {
                // With 4 decades, a share of 0.01 gives -2 / 4 + 1 = 0.5, a bar 230 pixels high.
                double level = Math.Log10(bands[b].ShareOfSpins) / decades + 1; // 1 at 100%, 0 at the lowest decade
                float h = (float)(Math.Max(0, level) * PlotHeight);
                var rect = new SKRect(x, Top + PlotHeight - h, x + w, Top + PlotHeight);
                canvas.DrawRoundRect(rect, 4, 4, chart.Bar);
                canvas.DrawRect(new SKRect(x, rect.Top, x + w, rect.Top + 4), chart.Accent);
                string rtp = string.Create(CultureInfo.InvariantCulture, $"{bands[b].Rtp * 100:0.0}% RTP");
                canvas.DrawText(rtp, x + w / 2, rect.Top - 8, SKTextAlign.Center, chart.Label, chart.Text);
            }
            // Drawn for empty bands too, so they keep their place on the axis and read 0%.
            canvas.DrawText(bands[b].Multiple, x + w / 2, Top + PlotHeight + 22, SKTextAlign.Center, chart.Label,
                chart.Text);
            canvas.DrawText(FormatShare(bands[b].ShareOfSpins), x + w / 2, Top + PlotHeight + 42, SKTextAlign.Center,
                chart.Label, chart.Text);
        }
        chart.DrawCaption("share of paid spins (log scale); above each bar the band's part of the RTP");
        chart.Save(path);
    }

    /// <summary>
    /// Small shares keep up to four decimals: 0.25 gives 25.0%, 0.00012 gives 0.012%.
    /// </summary>
    private static string FormatShare(double share) =>
        (share * 100).ToString(share >= 0.01 ? "0.0" : "0.####", CultureInfo.InvariantCulture) + "%";
}
