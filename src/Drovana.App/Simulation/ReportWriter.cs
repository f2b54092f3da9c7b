/*
 * Turns one finished SimulationReport into console tables, JSON, Markdown and a chart. Print and
 * ToMarkdown both walk the same Figures list, so a figure added there appears in both, while
 * ToJson serialises the record itself and picks up its properties without that list. WriteFiles
 * calls ToJson and ToMarkdown, then hands the report to DistributionChart. The class only reads
 * the report; ratios arrive as fractions or "1 in N" values and become text in the small
 * formatters at the end.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Spectre.Console;

namespace Drovana.App.Simulation;

/// <summary>Prints a report as console tables and writes it as JSON and Markdown.</summary>
public static class ReportWriter
{
    /// <summary>
    /// The "1 in N" figures are positive infinity when an event did not occur. Plain JSON numbers
    /// cannot hold that and the serializer would throw, so named literals are allowed and such a
    /// figure is written as the string "Infinity".
    /// </summary>
    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static string ToJson(SimulationReport report) => JsonSerializer.Serialize(report, Json);

    public static void Print(IAnsiConsole console, SimulationReport r)
    {
        var table = new Table().Title($"{r.Machine} — {(r.Completed ? "complete" : "stopped early")}")
            .AddColumn("figure").AddColumn(new TableColumn("value").RightAligned());
        // Table cells given as strings are parsed as markup, so square brackets in a name or value
        // would be read as style tags unless escaped.
        foreach ((string name, string value) in Figures(r))
            table.AddRow(Markup.Escape(name), Markup.Escape(value));
        console.Write(table);

        var symbols = new Table().Title("RTP by symbol and run").AddColumn("symbol").AddColumn("run")
            .AddColumn(new TableColumn("RTP").RightAligned());
        foreach (SimulationReport.SymbolRun s in r.SymbolRuns)
            symbols.AddRow(s.Symbol, s.Run.ToString(CultureInfo.InvariantCulture), Percent(s.Rtp));
        console.Write(symbols);

        var bands = new Table().Title("Win distribution (paid spin's whole return × total bet)").AddColumn("band")
            .AddColumn(new TableColumn("share of spins").RightAligned()).AddColumn(new TableColumn("RTP").RightAligned());
        // Bands of large wins can hold very few spins, so their share gets four decimals: 0.000012
        // shows as 0.0012%, where two decimals would show 0.00%.
        foreach (SimulationReport.Band b in r.Distribution)
            bands.AddRow(b.Multiple, Percent(b.ShareOfSpins, 4), Percent(b.Rtp));
        console.Write(bands);

        // WriteLine prints the text as it is, without reading markup, so the two leading spaces of
        // a sub-item remain as its indentation.
        foreach (string line in r.Assumptions)
            console.WriteLine(line);
    }

    /// <summary>
    /// Builds the whole document in memory from the same rows and the same Percent precision as
    /// Print, so the two outputs agree figure by figure.
    /// </summary>
    public static string ToMarkdown(SimulationReport r)
    {
        var md = new StringBuilder();
        md.AppendLine($"# {r.Machine}: simulation report");
        md.AppendLine();
        md.AppendLine("| figure | value |");
        md.AppendLine("| --- | ---: |");
        foreach ((string name, string value) in Figures(r))
            md.AppendLine($"| {name} | {value} |");
        md.AppendLine();
        md.AppendLine("## RTP by symbol and run");
        md.AppendLine();
        md.AppendLine("| symbol | run | RTP |");
        md.AppendLine("| --- | ---: | ---: |");
        foreach (SimulationReport.SymbolRun s in r.SymbolRuns)
            md.AppendLine($"| {s.Symbol} | {s.Run} | {Percent(s.Rtp)} |");
        md.AppendLine();
        md.AppendLine("## Win distribution");
        md.AppendLine();
        md.AppendLine("| paid spin's return × total bet | share of spins | RTP |");
        md.AppendLine("| --- | ---: | ---: |");
        foreach (SimulationReport.Band b in r.Distribution)
            md.AppendLine($"| {b.Multiple} | {Percent(b.ShareOfSpins, 4)} | {Percent(b.Rtp)} |");
        md.AppendLine();
        md.AppendLine("## Assumptions");
        md.AppendLine();
        // Two leading spaces mark a sub-item in the assumptions built by SimulationReport. Here "
        // X: 5 coins" becomes "  - X: 5 coins", a bullet nested under the line before it; other
        // lines become top-level bullets.
        foreach (string line in r.Assumptions)
            md.AppendLine(line.StartsWith("  ", StringComparison.Ordinal) ? $"  - {line.Trim()}" : $"- {line}");
        return md.ToString();
    }

    public static void WriteFiles(SimulationReport report, string directory, Drovana.Engine.Log log)
    {
        // Creates missing parent directories too and does nothing when the directory exists. It
        // has to come first, because File.WriteAllText does not create directories; existing
        // reports of the same names are overwritten.
        Directory.CreateDirectory(directory);
        File.WriteAllText(Path.Combine(directory, "report.json"), ToJson(report));
        File.WriteAllText(Path.Combine(directory, "report.md"), ToMarkdown(report));
        DistributionChart.Write(report, Path.Combine(directory, "distribution.png"), log);
    }

    /// <summary>
    /// Yields name and value pairs lazily, in display order, already formatted but not escaped; a
    /// caller that needs escaping does it itself, as Print does.
    /// </summary>
    private static IEnumerable<(string, string)> Figures(SimulationReport r)
    {
        yield return ("paid spins", N(r.PaidSpins));
        yield return ("free spins", N(r.FreeSpins));
        string betPerLine = r.BetPerLine.ToString(CultureInfo.InvariantCulture);
        yield return ("lines × bet per line", $"{r.Lines} × {betPerLine} (bet index {r.BetIndex})");
        yield return ("boost", r.Boost);
        yield return ("window", r.Faithful ? "strips rebuilt as the game does" : "sampled from its exact distribution");
        yield return ("seed, threads", $"{r.Seed}, {r.Threads}");
        yield return ("time", $"{r.Seconds:0.0} s");
        // The cast drops the fraction, so 1234.9 spins per second shows as 1,234.
        yield return ("paid spins per second", N((long)r.PaidSpinsPerSecond));
        yield return ("all spins (paid and free) per second", N((long)r.AllSpinsPerSecond));
        yield return ("total RTP (95% interval)", Interval(r.TotalRtp));
        yield return ("base game + free spins RTP", Interval(r.GameRtp));
        // The exact figures carry no sampling error, so they get one decimal more than the
        // simulated ones.
        yield return ("exact base game + free spins RTP", Percent(r.ExactGameRtp, 3));
        yield return ("base-game line RTP", Interval(r.LineRtp));
        yield return ("exact base-game line RTP", Percent(r.ExactLineRtp, 3));
        yield return ("free spins RTP", Percent(r.FreeSpinRtp));
        yield return ("pick bonus RTP", Percent(r.PickBonusRtp));
        yield return ("external bonus games RTP", Percent(r.ExternalBonusRtp));
        yield return ("hit frequency (line win on a paid spin)", Percent(r.HitFrequency));
        yield return ("free spins triggered",
            $"1 in {OneIn(r.FreeSpinTriggerOneIn)} (exact 1 in {OneIn(r.ExactFreeSpinTriggerOneIn)})");
        yield return ("free spins per series", r.SpinsPerSeries.ToString("0.00", CultureInfo.InvariantCulture));
        yield return ("bonus by symbols on a line", $"1 in {OneIn(r.LineBonusOneIn)}");
        yield return ("bonus by the offer", $"1 in {OneIn(r.OfferBonusOneIn)}");
        // The counts are stored by rotation position minus one, so the names in this label must
        // stay in rotation order.
        yield return ("bonus games played (pick, wheel, memory, dice, race)", string.Join(", ", r.BonusGamesPlayed.Select(N)));
        yield return ("five of a kind (per spin)", $"1 in {OneIn(r.FiveOfKindOneInSpins)}");
        yield return ("big win over 200 × bet per line (per spin)", $"1 in {OneIn(r.BigWinOneInSpins)}");
        yield return ("standard deviation per paid spin", $"{r.StandardDeviation:0.00} × total bet");
        yield return ("longest losing streak", $"{N(r.LongestLosingStreak)} paid spins");
        yield return ("largest win", $"{r.LargestWin:N0} coins ({r.LargestWinTimesBet:0.#} × total bet)");
    }

    private static string N(long value) => value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Infinity means the event had no occurrence in the run, and is worded as such instead of
    /// being printed as a number.
    /// </summary>
    private static string OneIn(double value) =>
        double.IsInfinity(value) ? "never" : value.ToString("N1", CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes a fraction, not a percentage: 0.95432 gives "95.43%" with the default two decimals.
    /// </summary>
    private static string Percent(double value, int decimals = 2) =>
        (value * 100).ToString("F" + decimals, CultureInfo.InvariantCulture) + "%";

    private static string Interval(SimulationReport.Interval i) =>
        $"{Percent(i.Value)} ({Percent(i.Low)} to {Percent(i.High)})";
}
