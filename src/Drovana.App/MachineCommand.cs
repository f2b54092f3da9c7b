/*
 * Exports built-in machines as files and checks machine files from the command line. Run picks the
 * action from the shape of the arguments, and each action returns the process exit code. Check
 * reads the file, stops at its faults if there are some, and otherwise prints the exact figures
 * first and the simulated ones after them. The small helpers at the end keep rows and numbers in
 * one format, with the invariant culture for decimals, so the output does not change with the
 * machine's locale.
 */
using System.Diagnostics;
using System.Globalization;
using static System.FormattableString;
using Drovana.Game.Slot.Machines;
using Drovana.Simulation;

namespace Drovana.App;

/// <summary>
/// <c>drovana machine export NAME [--out FILE]</c> writes a built-in machine's file (to the standard output without
/// <c>--out</c>); <c>drovana machine check FILE</c> prints every fault of a machine file (exit 1), or the machine's
/// figures (exit 0). Bad arguments print the usage, exit 2.
/// </summary>
public static class MachineCommand
{
    public const string Usage =
        "usage: drovana machine export NAME [--out FILE.json]\n" +
        "       drovana machine check FILE.json";

    /// <summary>
    /// The patterns match the whole list, so an extra argument or an --out path without a
    /// lower-case ".json" ending falls through to the usage and exit 2.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error) => args switch
    {
        ["--help" or "-h"] => Help(output),
        ["export", string name] => Export(name, null, output, error),
        ["export", string name, "--out", string path] when path.EndsWith(".json", StringComparison.Ordinal) =>
            Export(name, path, output, error),
        ["check", string path] => Check(path, output),
        _ => Fail(error, Usage),
    };

    private static int Help(TextWriter output)
    {
        output.WriteLine(Usage);
        return 0;
    }

    /// <summary>
    /// The name must equal a built-in SceneName exactly, case included; an unknown one lists the
    /// valid names and exits 2, while a failed write exits 1.
    /// </summary>
    private static int Export(string name, string? path, TextWriter output, TextWriter error)
    {
        if (Machines.All.FirstOrDefault(m => m.SceneName == name) is not { } machine)
            return Fail(error, $"drovana: no built-in machine named {name}; built-in: {string.Join(", ", Machines.All.Select(m => m.SceneName))}");
        byte[] file = MachineFile.Write(machine);
        if (path is null)
        {
            // Written without an added newline, so redirected output holds just the text of the
            // machine file.
            output.Write(System.Text.Encoding.UTF8.GetString(file));
            return 0;
        }
        try
        {
            File.WriteAllBytes(path, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"drovana: cannot write {path}: {e.Message}");
            return 1;
        }
        return 0;
    }

    /// <summary>
    /// Faults go to the standard output because they are this command's result, not a usage error.
    /// The clock starts before the read, so the time printed last covers reading, computing and
    /// printing.
    /// </summary>
    private static int Check(string path, TextWriter output)
    {
        var clock = Stopwatch.StartNew();
        MachineFileResult result = MachineFiles.Read(path);
        if (result.Machine is not { } machine)
        {
            output.WriteLine($"{path}: {Count(result.Faults.Count, "fault")}");
            foreach (var fault in result.Faults)
                output.WriteLine($"  {fault}");
            return 1;
        }
        MachineFigures figures = MachineFigures.Of(machine);
        ExactFigures exact = figures.Exact;
        output.WriteLine($"{path}: {machine.SceneName}, {machine.Grid.Reels} x {machine.Grid.Rows}, {Count(machine.Lines.Length, "line")}, " +
            $"{Count(machine.Symbols.Length, "symbol")}: no faults");
        // Only a note: a clash with a built-in name leaves the exit code as it is.
        if (Machines.All.Any(m => m.SceneName == machine.SceneName))
            output.WriteLine($"  note: {machine.SceneName} is a built-in machine's name; the game loads the file only under a name of its own");
        output.WriteLine($"figures at bet index 0 ({Number(machine.BetAmounts[0])} a line), every line:");
        output.WriteLine("  exact, from the strip chain:");
        Row(output, "base-game line RTP", Percent(exact.LineRtp));
        // Without simulated figures the report ends here with exit 1, even though the file had no
        // faults. The base-game RTP is already printed, and the average award per spin tells the
        // reader why the rest is missing. This return also keeps a null Simulated away from the
        // rows below.
        if (figures.Simulated is null)
        {
            Row(output, "free spins", Invariant($"a spin awards {exact.AwardPerSpin:0.###} free spins on average, so a series never ends"));
            return 1;
        }
        Row(output, "free spins RTP", Percent(exact.FreeSpinRtp));
        Row(output, "base game + free spins RTP", Percent(exact.LineRtp + exact.FreeSpinRtp));
        // The exact hit frequency may be null; the row is then left out, and the simulated one
        // further down still appears.
        if (exact.LineHitFrequency is { } hits)
            Row(output, "hit frequency (paid spins with a line win)", Percent(hits));
        // The test for zero keeps the series length off a machine that never triggers. A
        // probability of 0.02 gives 1 / 0.02 = 50, printed as "1 in 50.0 paid spins".
        Row(output, "free spins start", exact.TriggerProbability > 0
            ? OneIn(1 / exact.TriggerProbability) + Invariant($", {exact.SpinsPerSeries:0.0} spins a series")
            : "never");
        if (figures.HoldAndSpin is { } feature)
        {
            Row(output, "hold and spin RTP", Percent(feature.PayPerSpin));
            Row(output, "hold and spin starts", feature.TriggerChance > 0
                ? OneIn(1 / feature.TriggerChance) + Invariant($", {feature.PayPerRound:0.00} x total bet a round, the grid full in {Percent(feature.FullChancePerRound)} of rounds")
                : "never");
            Row(output, "base game + free spins + hold and spin RTP", Percent(figures.ExactTotalRtp));
        }
        output.WriteLine(Invariant($"  simulated, {figures.Run.Spins:N0} paid spins of the game's strip build (seed {figures.Run.Seed}, {figures.Run.Threads} streams):"));
        // The label follows the features the machine has, so the RTP and deviation rows say what
        // they include.
        string game = figures.HoldAndSpin is null ? "base game + free spins" : "base game + free spins + hold and spin";
        Row(output, game + " RTP", Percent(figures.SimulatedGameRtp));
        Row(output, "hit frequency (paid spins with a line win)", Percent(figures.HitFrequency));
        Row(output, "pick bonus by bonus symbols on a line", OneIn(figures.LineBonusEvery));
        Row(output, "pick bonus by the offer", OneIn(figures.OfferBonusEvery));
        Row(output, "standard deviation per paid spin", Invariant($"{figures.StandardDeviation:0.00} x total bet ({game})"));
        output.WriteLine(Invariant($"checked in {clock.Elapsed.TotalSeconds:0.00} s"));
        return 0;
    }

    /// <summary>
    /// Names are padded to 44 characters to line up the values; a longer name would push its value
    /// to the right.
    /// </summary>
    private static void Row(TextWriter output, string name, string value) => output.WriteLine($"    {name,-44} {value}");

    private static string Percent(double value) => (value * 100).ToString("0.000", CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// An infinite or NaN interval reads "never"; 1234.56 reads "1 in 1,234.6 paid spins".
    /// </summary>
    private static string OneIn(double spins) =>
        double.IsFinite(spins) ? "1 in " + spins.ToString("#,0.0", CultureInfo.InvariantCulture) + " paid spins" : "never";

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Count(int n, string what) => n == 1 ? $"1 {what}" : $"{n} {what}s";

    private static int Fail(TextWriter error, string message)
    {
        error.WriteLine(message);
        return 2;
    }
}
