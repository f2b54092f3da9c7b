using Drovana.Engine;
using Drovana.Game.Slot.Machines;
using Spectre.Console;

namespace Drovana.Simulation;

/// <summary>
/// <c>simulate</c>: plays a machine of the registry ("MoonGrove" unless <c>--machine</c> names another) headless
/// with the game's own kernels and reports its math; with
/// <c>--shard K/N</c> plays part K of N of a run and writes its tallies for <c>simulate merge</c>, which puts the
/// parts back together into the one run's report. Exit code 0 after a report (also after Ctrl+C, which reports what
/// ran), 2 for bad options or shards that do not make up a run.
/// </summary>
public static class SimulateCommand
{
    public static int Run(IReadOnlyList<string> args, IAnsiConsole console)
    {
        if (args.Count > 0 && args[0] == "merge")
            return Merge(args.Skip(1).ToList(), console);
        if (!SimulationOptions.TryParse(args, Machines.All, out SimulationOptions options, out string error))
            return Usage(console, error);
        SlotMachine machine = options.MachineIn(Machines.All);
        if (options.Help)
        {
            console.WriteLine(SimulationOptions.Usage);
            return 0;
        }
        if (!options.SeedGiven)
            options = options with { Seed = SharedRandom.SeedFromClock() };

        MachineModel model = MachineModel.Of(machine, options.Boost);
        // The exact figures are needed only for the report: worked out beside the spinning, not before it.
        Task<IReadOnlyDictionary<Boost, ExactFigures>> exact =
            Task.Run(() => ExactRtp.ByBoost(machine, options.Boost, options.Lines ?? model.LineCount));

        using var cancel = new CancellationTokenSource();
        ConsoleCancelEventHandler onCancel = (_, e) =>
        {
            e.Cancel = true;
            cancel.Cancel();
        };
        Console.CancelKeyPress += onCancel;
        var run = new SimulationRun(model, options);
        try
        {
            run.Start(cancel.Token);
            RunProgress.Follow(console, run, options.Shard.IsWhole ? "simulate" : $"simulate shard {options.Shard}");
        }
        finally
        {
            Console.CancelKeyPress -= onCancel;
        }

        SimulationReport report = SimulationReport.From(machine.SceneName, model, options, run.Result(), exact.Result, run.Elapsed,
            !run.Cancelled);
        ReportWriter.Print(console, report);
        if (!options.Shard.IsWhole)
        {
            ShardFile.Of(machine.SceneName, options, run, !run.Cancelled).Write(options.OutDir!);
            console.WriteLine($"shard {options.Shard} written to " +
                Path.GetFullPath(Path.Combine(options.OutDir!, ShardFile.Name(options.Shard))));
        }
        else if (options.OutDir is not null)
        {
            ReportWriter.WriteFiles(report, options.OutDir, new Log());
            console.WriteLine($"report written to {Path.GetFullPath(options.OutDir)}");
        }
        return 0;
    }

    /// <summary><c>simulate merge DIR... [--out DIR]</c>: the report of the run whose shard files lie in the
    /// directories.</summary>
    private static int Merge(IReadOnlyList<string> args, IAnsiConsole console)
    {
        var dirs = new List<string>();
        string? outDir = null;
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] == "--out")
            {
                if (++i >= args.Count || args[i].Length == 0)
                    return Usage(console, "--out needs a directory");
                outDir = args[i];
            }
            else if (args[i].StartsWith('-'))
            {
                return Usage(console, $"unknown option '{args[i]}'");
            }
            else if (!Directory.Exists(args[i]))
            {
                return Usage(console, $"merge: no directory '{args[i]}'");
            }
            else
            {
                dirs.Add(args[i]);
            }
        }
        if (dirs.Count == 0)
            return Usage(console, "merge needs the directories that hold the shard files");

        var shards = new List<ShardFile>();
        foreach (string path in dirs.SelectMany(d => Directory.GetFiles(d, "shard-*-of-*.json")).Order(StringComparer.Ordinal))
        {
            try
            {
                shards.Add(ShardFile.Read(path));
            }
            catch (Exception e) when (e is System.Text.Json.JsonException or InvalidDataException or IOException)
            {
                return Usage(console, $"merge: not a shard file: {path} ({e.Message})");
            }
        }
        string name = shards.FirstOrDefault()?.Machine ?? Machines.MoonGrove.SceneName;
        if (shards.Any(s => s.Machine != name))
            return Usage(console, "merge: shards of more than one machine");
        SlotMachine? machine = Machines.All.FirstOrDefault(m => m.SceneName == name);
        if (machine is null)
            return Usage(console, $"merge: shards of an unknown machine '{name}'");
        MachineModel model = MachineModel.Of(machine, shards.FirstOrDefault()?.Boost ?? Boost.None);
        if (!ShardFile.TryMerge(shards, model, out SimulationOptions options, out Tally total, out bool completed,
                out double seconds, out string error))
            return Usage(console, "merge: " + error);

        SimulationReport report = SimulationReport.From(machine.SceneName, model, options, total,
            ExactRtp.ByBoost(machine, options.Boost, options.Lines ?? model.LineCount),
            TimeSpan.FromSeconds(seconds), completed);
        ReportWriter.Print(console, report);
        if (outDir is not null)
        {
            ReportWriter.WriteFiles(report, outDir, new Log());
            console.WriteLine($"report written to {Path.GetFullPath(outDir)}");
        }
        return 0;
    }

    private static int Usage(IAnsiConsole console, string error)
    {
        console.MarkupLine($"[red]simulate: {Markup.Escape(error)}[/]");
        console.WriteLine(SimulationOptions.Usage);
        return 2;
    }
}
