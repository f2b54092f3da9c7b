/*
 * Draws one run's RTP at each bet as a PNG line chart. Write takes a logarithmic range from the
 * bets' bounds, maps values to pixels through its local functions X and Y, and paints in layers:
 * grid, 100% line, band, curve, then points and labels, so later layers lie over earlier ones.
 * Polyline builds the outlines of both band and curve. ChartCanvas supplies the surface, paints
 * and margins, and saves the file once all is drawn.
 */
using System.Globalization;
using Drovana.Engine;
using SkiaSharp;
using static Drovana.Simulation.ChartCanvas;

namespace Drovana.Simulation;

/// <summary>A PNG chart of the whole RTP at every bet of the bet table: the curve with its 95% band, on a log scale
/// of RTP since the fixed-prize games make it fall steeply with the bet, and the 100% line.</summary>
public static class BetRtpChart
{
    public static void Write(SimulationReport report, string path, Log log)
    {
        using var chart = new ChartCanvas(log);
        SKCanvas canvas = chart.Canvas;
        // At least one bet is needed, as Min and Max below throw on an empty array.
        ParSheet.BetRtp[] bets = report.Par.ByBet;
        chart.DrawTitle(string.Create(CultureInfo.InvariantCulture,
            $"{report.Machine}: RTP by bet per line, {report.Lines} lines, {report.PaidSpins:N0} paid spins"));

        // A log scale from a little below the lowest bound (and 100%) to a little above the highest.
        double low = Math.Log10(Math.Max(1e-4, Math.Min(1, bets.Min(b => b.Low)) * 0.85));
        // The clamps to 1 here and in low keep 100% strictly inside the range, so its line is on
        // the plot and high - low is above zero. Bounds of 0.2 and 1.5 give 0.17 to 1.725, or
        // about -0.77 to 0.24.
        double high = Math.Log10(Math.Max(1, bets.Max(b => b.High)) * 1.15);
        // A larger RTP gives a smaller y. The floor of 1e-4 keeps the logarithm finite and matches
        // the one in low, so a bound of zero lands on the plot's bottom edge.
        float Y(double rtp) => Top + PlotHeight * (float)((high - Math.Log10(Math.Max(rtp, 1e-4))) / (high - low));
        float X(int i) => Left + PlotWidth * (i + 0.5f) / bets.Length;

        for (int d = (int)Math.Floor(low); d <= (int)Math.Ceiling(high); d++)
            foreach (double m in new[] { 1, 1.5, 2, 3, 5, 7 })
            {
                double rtp = m * Math.Pow(10, d);
                if (Math.Log10(rtp) < low || Math.Log10(rtp) > high)
                    continue;
                float y = Y(rtp);
                canvas.DrawLine(Left, y, Width - Right, y, chart.Grid);
                canvas.DrawText(Percent(rtp), Left - 8, y + 5, SKTextAlign.Right, chart.Label, chart.Text);
            }
        using var hundred = new SKPaint { Color = chart.Accent.Color.WithAlpha(0xa0), StrokeWidth = 2, IsAntialias = true };
        canvas.DrawLine(Left, Y(1), Width - Right, Y(1), hundred);

        var upper = bets.Select((b, i) => new SKPoint(X(i), Y(b.High)));
        // Reversed after the points are made, so each keeps its own bet's X; the outline then runs
        // right along the top and back along the bottom without crossing itself.
        var lower = bets.Select((b, i) => new SKPoint(X(i), Y(b.Low))).Reverse();
        using SKPath band = Polyline(upper.Concat(lower), closed: true);
        using var fill = new SKPaint { Color = chart.Bar.Color.WithAlpha(0x70), IsAntialias = true };
        canvas.DrawPath(band, fill);

        using var line = new SKPaint
        {
            Color = chart.Accent.Color, StrokeWidth = 3, IsAntialias = true, Style = SKPaintStyle.Stroke,
        };
        using SKPath curve = Polyline(bets.Select((b, i) => new SKPoint(X(i), Y(b.Rtp))), closed: false);
        canvas.DrawPath(curve, line);
        for (int i = 0; i < bets.Length; i++)
        {
            canvas.DrawCircle(X(i), Y(bets[i].Rtp), 5, chart.Accent);
            canvas.DrawText(Percent(bets[i].Rtp), X(i), Y(bets[i].Rtp) - 12, SKTextAlign.Center, chart.Label, chart.Text);
            canvas.DrawText(bets[i].BetPerLine.ToString("0.##", CultureInfo.InvariantCulture), X(i),
                Top + PlotHeight + 22, SKTextAlign.Center, chart.Label, chart.Text);
            canvas.DrawText(string.Create(CultureInfo.InvariantCulture, $"#{bets[i].BetIndex}"), X(i),
                Top + PlotHeight + 42, SKTextAlign.Center, chart.Label, chart.Text);
        }
        chart.DrawCaption("bet per line and bet index; RTP on a log scale with its 95% band; the line marks 100%");
        chart.Save(path);
    }

    /// <summary>
    /// The caller owns the returned path and disposes it; no points give an empty path.
    /// </summary>
    private static SKPath Polyline(IEnumerable<SKPoint> points, bool closed)
    {
        using var path = new SKPathBuilder();
        bool first = true;
        foreach (SKPoint p in points)
        {
            if (first)
                path.MoveTo(p);
            else
                path.LineTo(p);
            first = false;
        }
        if (closed)
            path.Close();
        return path.Detach();
    }

    /// <summary>
    /// Two decimals at most below 10%, one from there up: 0.0123 gives 1.23%, 0.955 gives 95.5%.
    /// </summary>
    private static string Percent(double rtp) =>
        (rtp * 100).ToString(rtp >= 0.1 ? "0.#" : "0.##", CultureInfo.InvariantCulture) + "%";
}
