/*
 * Renders a simulation report as console tables, Markdown and JSON, and saves the last two to a
 * directory beside two charts. Print and ToMarkdown both walk the tables that Sections yields, so
 * a table added, reordered or reworded there changes in both outputs. ToJson bypasses those tables
 * and serializes the report object itself, so its numbers are not rounded for display. Cells are
 * already text when a writer receives them: Figures and Spread build the label and value tables,
 * and the small helpers at the end format counts, odds and fractions.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Drovana.Game.Scenes;
using Spectre.Console;

namespace Drovana.Simulation;

/// <summary>Prints a report as console tables and writes it as JSON and Markdown.</summary>
public static class ReportWriter
{
    /// <summary>
    /// A feature that did not occur in the run has odds of positive infinity (see ParSheet.OneIn),
    /// which plain JSON numbers cannot express. The named literals write it as the string
    /// "Infinity"; without them serialization would throw.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>
    /// The keys come from the property names of the report and its nested records, so renaming one
    /// of those changes the JSON.
    /// </summary>
    public static string ToJson(SimulationReport report) => JsonSerializer.Serialize(report, Json);

    public static void Print(IAnsiConsole console, SimulationReport r)
    {
        foreach (Section section in Sections(r))
        {
            // Spectre reads square brackets as style markup, so titles, headers and cells are
            // escaped to print literally.
            var table = new Table().Title(Markup.Escape(section.Title));
            for (int c = 0; c < section.Headers.Length; c++)
            {
                // The first column holds the row's label and stays left-aligned; the others are
                // right-aligned so that digits line up, as in the Markdown tables.
                var column = new TableColumn(Markup.Escape(section.Headers[c]));
                table.AddColumn(c == 0 ? column : column.RightAligned());
            }
            // A row may not have more cells than the table has columns, or AddRow throws; each
            // array built in Sections must therefore match its headers.
            foreach (string[] row in section.Rows)
                table.AddRow(row.Select(Markup.Escape).ToArray());
            console.Write(table);
        }
        // WriteLine prints plain text and parses no markup, so these lines need no escaping.
        foreach (string line in r.Assumptions)
            console.WriteLine(line);
    }

    public static string ToMarkdown(SimulationReport r)
    {
        var md = new StringBuilder();
        md.AppendLine($"# {r.Machine}: simulation report");
        foreach (Section section in Sections(r))
        {
            // The blank line ends the block before it; without it a table could be read as part of
            // the preceding paragraph.
            md.AppendLine();
            if (section.Heading)
            {
                md.AppendLine($"## {section.Title}");
                md.AppendLine();
            }
            md.AppendLine($"| {string.Join(" | ", section.Headers)} |");
            // The delimiter row that makes this a Markdown table, where a trailing colon aligns
            // right: three headers give "| --- | ---: | ---: |".
            md.AppendLine($"| {string.Join(" | ", section.Headers.Select((_, c) => c == 0 ? "---" : "---:"))} |");
            foreach (string[] row in section.Rows)
                md.AppendLine($"| {string.Join(" | ", row)} |");
        }
        md.AppendLine();
        md.AppendLine("## Assumptions");
        md.AppendLine();
        // An assumption indented by two spaces belongs under the one before it: "  x" becomes the
        // nested bullet "  - x", while "x" becomes "- x".
        foreach (string line in r.Assumptions)
            md.AppendLine(line.StartsWith("  ", StringComparison.Ordinal) ? $"  - {line.Trim()}" : $"- {line}");
        return md.ToString();
    }

    /// <summary>A table of the report, the same on the console and in Markdown; the first has no heading of its
    /// own there.</summary>
    private sealed record Section(string Title, bool Heading, string[] Headers, IEnumerable<string[]> Rows);

    /// <summary>
    /// A lazy iterator: the rows are formatted as the caller enumerates them, and each call builds
    /// them afresh. The order of the yields is the order of the output.
    /// </summary>
    private static IEnumerable<Section> Sections(SimulationReport r)
    {
        ParSheet par = r.Par;
        yield return new Section($"{r.Machine} — {(r.Completed ? "complete" : "stopped early")}", false,
            ["figure", "value"], Figures(r).Select(f => new[] { f.Item1, f.Item2 }));
        // The exact cell stays blank where ParSheet has no exact figure, as for the pick bonus,
        // the external games and the total.
        yield return new Section("RTP by component", true, ["component", "RTP", "95% interval", "exact"],
            par.Components.Select(c => new[]
            {
                c.Name, Percent(c.Rtp, 3), $"{Percent(c.Low, 3)} to {Percent(c.High, 3)}",
                c.Exact is { } exact ? Percent(exact, 3) : "",
            }));
        yield return new Section("RTP by bet", true,
            ["bet index", "bet per line", "total bet", "RTP", "95% interval"],
            par.ByBet.Select(b => new[]
            {
                N(b.BetIndex), Number(b.BetPerLine), Number(b.TotalBet), Percent(b.Rtp, 3),
                $"{Percent(b.Low, 3)} to {Percent(b.High, 3)}",
            }));
        // Only the boost the run was played with has a simulated total, so the last cell is blank
        // in the other rows.
        yield return new Section("RTP under each boost", true,
            ["boost", "exact base-game line RTP", $"exact {r.GameName} RTP", "this run's total RTP"],
            par.ByBoost.Select(b => new[]
            {
                b.Boost, Percent(b.ExactLineRtp, 3), Percent(b.ExactGameRtp, 3),
                b.Simulated is { } total ? Percent(total, 3) : "",
            }));
        // A blank exact cell means no exact rate is known, whereas "never" means the odds are
        // infinite. Rows named "(per spin)" count paid and free spins together, despite the
        // column's header.
        yield return new Section("Features", true, ["feature", "count", "1 in (paid spins)", "exact 1 in"],
            par.Features.Select(f => new[]
            {
                f.Name, N(f.Count), OneIn(f.OneIn), f.ExactOneIn is { } exact ? OneIn(exact) : "",
            }));
        yield return new Section("Pays (symbol × run)", true,
        [
            "symbol", "run", "pay × bet per line", "exact (lines per spin)", "simulated (lines per spin)", "exact RTP",
            "simulated RTP", $"share of {r.GameName} RTP",
        ],
            par.Pays.Select(p => new[]
            {
                p.Symbol, N(p.Run), Number(p.Value), Rate(p.ExactPerSpin), Rate(p.SimulatedPerSpin),
                Percent(p.ExactRtp, 3), Percent(p.Rtp, 3), Percent(p.ShareOfGameRtp),
            }));
        yield return new Section("Spread", true, ["figure", "value"], Spread(par).Select(f => new[] { f.Item1, f.Item2 }));
        yield return new Section("Win distribution", true,
            ["paid spin's return × total bet", "share of spins", "RTP"],
            r.Distribution.Select(b => new[] { b.Multiple, Percent(b.ShareOfSpins, 4), Percent(b.Rtp) }));
    }

    private static IEnumerable<(string, string)> Spread(ParSheet par)
    {
        yield return ("hit frequency (paid spins with a line win)", Percent(par.LineHitFrequency) +
            (par.ExactLineHitFrequency is { } exact ? $" (exact {Percent(exact, 3)})" : ""));
        yield return ("paid spins with any return", Percent(par.AnyWinFrequency));
        yield return ("standard deviation per paid spin", $"{Number(par.StandardDeviation)} × total bet");
        yield return ("volatility index (90%)", Number(par.VolatilityIndex));
        // The range narrows with the square root of the spins and is not clamped. With an RTP of
        // 95% and a deviation of 10 total bets, 1,000 spins give about 43% to 147%; a larger
        // deviation can push the low end below zero.
        foreach (ParSheet.PlayerRange range in par.PlayerRanges)
            yield return ($"a player's RTP after {N(range.Spins)} paid spins (90%)",
                $"{Percent(range.Low)} to {Percent(range.High)}");
        yield return ("largest win of one paid spin",
            $"{Number(par.LargestWin)} coins ({Number(par.LargestWinTimesBet)} × total bet)");
        yield return ("its band (× total bet)",
            $"{par.LargestWinBand}: 1 in {OneIn(par.LargestWinBandOneIn)} paid spins");
        yield return ("longest losing streak", $"{N(par.LongestLosingStreak)} paid spins");
    }

    public static void WriteFiles(SimulationReport report, string directory, Drovana.Engine.Log log)
    {
        // Must come first, since File.WriteAllText does not create missing directories; an
        // existing directory is left as it is. The reports in it are overwritten.
        Directory.CreateDirectory(directory);
        File.WriteAllText(Path.Combine(directory, "report.json"), ToJson(report));
        File.WriteAllText(Path.Combine(directory, "report.md"), ToMarkdown(report));
        DistributionChart.Write(report, Path.Combine(directory, "distribution.png"), log);
        BetRtpChart.Write(report, Path.Combine(directory, "rtp-by-bet.png"), log);
    }

    private static IEnumerable<(string, string)> Figures(SimulationReport r)
    {
        yield return ("scope", r.Scope);
        yield return ("paid spins", N(r.PaidSpins));
        yield return ("free spins", N(r.FreeSpins));
        // Written unrounded, where Number would show 0.126 as 0.13.
        string betPerLine = r.BetPerLine.ToString(CultureInfo.InvariantCulture);
        yield return ("lines × bet per line", $"{r.Lines} × {betPerLine} (bet index {r.BetIndex})");
        yield return ("boost", r.Boost);
        yield return ("window", r.Faithful ? "strips rebuilt as the game does" : "sampled from its exact distribution");
        yield return ("seed, threads", $"{r.Seed}, {r.Threads}");
        yield return ("line evaluation", r.Evaluation);
        yield return ("time", $"{r.Seconds:0.0} s");
        yield return ("paid spins per second", N((long)r.PaidSpinsPerSecond));
        yield return ("all spins (paid and free) per second", N((long)r.AllSpinsPerSecond));
        yield return ("total RTP (95% interval)", Interval(r.TotalRtp));
        yield return ($"{r.GameName} RTP", Interval(r.GameRtp));
        yield return ($"exact {r.GameName} RTP", Percent(r.ExactGameRtp, 3));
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
        // Names and counts are matched by position alone, so BonusGamesPlayed must follow the
        // order of the lineup.
        yield return ("bonus games played (" + string.Join(", ", BonusGames.Lineup.Games.Select(g => g.Name)) + ")",
            string.Join(", ", r.BonusGamesPlayed.Select(N)));
        yield return ("five of a kind (per spin)", $"1 in {OneIn(r.FiveOfKindOneInSpins)}");
        // The 200 is only label text and does not follow the threshold used in counting.
        yield return ("big win over 200 × bet per line (per spin)", $"1 in {OneIn(r.BigWinOneInSpins)}");
        yield return ("standard deviation per paid spin", $"{r.StandardDeviation:0.00} × total bet");
        yield return ("longest losing streak", $"{N(r.LongestLosingStreak)} paid spins");
        yield return ("largest win", $"{r.LargestWin:N0} coins ({r.LargestWinTimesBet:0.#} × total bet)");
    }

    private static string N(long value) => value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Keeps at most two decimals and drops trailing zeros: 1234.5 gives "1,234.5" and 20 gives
    /// "20".
    /// </summary>
    private static string Number(double value) => value.ToString("#,0.##", CultureInfo.InvariantCulture);

    /// <summary>Expected lines per spin as "1 in N".</summary>
    private static string Rate(double perSpin) => perSpin > 0 ? "1 in " + OneIn(1 / perSpin) : "never";

    /// <summary>
    /// Infinity stands for an event with no occurrences. Callers put "1 in" before the result or in
    /// a column header.
    /// </summary>
    private static string OneIn(double value) =>
        double.IsInfinity(value) ? "never" : value.ToString("N1", CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes a fraction, not a percentage: 0.9534 gives "95.34%", or "95.340%" with three decimals.
    /// </summary>
    private static string Percent(double value, int decimals = 2) =>
        (value * 100).ToString("F" + decimals, CultureInfo.InvariantCulture) + "%";

    private static string Interval(SimulationReport.Interval i) =>
        $"{Percent(i.Value)} ({Percent(i.Low)} to {Percent(i.High)})";
}
