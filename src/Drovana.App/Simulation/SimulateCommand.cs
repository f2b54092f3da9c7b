/*
 * Runs the simulation from the command line and reports its figures. Run parses the options,
 * starts the exact calculation as a task, and meanwhile plays the spins on the threads of a
 * SimulationRun while the calling thread redraws the progress. When the threads have ended, the
 * merged tally and the exact figures go into one report, which is printed and, if a directory was
 * given, also written to files.
 */
using Drovana.Engine;
using Drovana.Game.Scenes;
using Spectre.Console;

namespace Drovana.App.Simulation;

/// <summary>
/// <c>simulate</c>: plays the "MoonGrove" machine headless with the game's own kernels and reports its math. Exit
/// code 0 after a report (also after Ctrl+C, which reports what ran), 2 for bad options.
/// </summary>
public static class SimulateCommand
{
    public const string Machine = "MoonGrove";

    public static int Run(IReadOnlyList<string> args, IAnsiConsole console)
    {
        if (!SimulationOptions.TryParse(args, MoonGroveMachine.Paylines.Length, MoonGroveMachine.MaxBet,
                out SimulationOptions options, out string error))
        {
            console.MarkupLine($"[red]simulate: {Markup.Escape(error)}[/]");
            console.WriteLine(SimulationOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            console.WriteLine(SimulationOptions.Usage);
            return 0;
        }
        // The seed is settled before the run is built, because the players' streams derive from it
        // and the report receives the same options.
        if (!options.SeedGiven)
            options = options with { Seed = SharedRandom.SeedFromClock() };

        MachineModel model = MachineModel.MoonGrove(options.Boost);
        int lines = options.Lines ?? model.LineCount;
        // The exact figures are needed only for the report: worked out beside the spinning, not before it.
        Task<ExactFigures> exact = Task.Run(() => ExactRtp.Compute(model, lines));

        using var cancel = new CancellationTokenSource();
        // Setting e.Cancel keeps the process alive on Ctrl+C, so the threads can stop after their
        // current batch and the report still appears.
        ConsoleCancelEventHandler onCancel = (_, e) =>
        {
            e.Cancel = true;
            cancel.Cancel();
        };
        Console.CancelKeyPress += onCancel;
        var run = new SimulationRun(model, options);
        try
        {
            console.Progress()
                .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(),
                    new RemainingTimeColumn())
                .Start(ctx =>
                {
                    ProgressTask task = ctx.AddTask("spinning", maxValue: options.Spins);
                    run.Start(cancel.Token);
                    // Join doubles as the redraw timer: it returns false after 200 ms while
                    // threads still run. Once it returns true the tallies are final, which
                    // run.Result() below relies on.
                    while (!run.Join(TimeSpan.FromMilliseconds(200)))
                        Show(task, run);
                    // Spins finished since the last redraw are shown here.
                    Show(task, run);
                });
        }
        finally
        {
            // Removed even if the progress display throws, and before the token source is
            // disposed, so the handler cannot cancel a disposed source.
            Console.CancelKeyPress -= onCancel;
        }

        // exact.Result blocks until the calculation ends, which may be after the spinning does.
        SimulationReport report = SimulationReport.From(Machine, model, options, run.Result(), exact.Result, run.Elapsed,
            !run.Cancelled);
        ReportWriter.Print(console, report);
        if (options.OutDir is not null)
        {
            ReportWriter.WriteFiles(report, options.OutDir, new Log());
            console.WriteLine($"report written to {Path.GetFullPath(options.OutDir)}");
        }
        return 0;
    }

    /// <summary>
    /// The floor of 1e-9 seconds avoids a division by zero at the start; 3,000,000 spins after 2 s
    /// show as 1,500,000/s.
    /// </summary>
    private static void Show(ProgressTask task, SimulationRun run)
    {
        long done = run.Completed;
        double rate = done / Math.Max(run.Elapsed.TotalSeconds, 1e-9);
        task.Value = done;
        task.Description = $"{done:N0} paid spins, {rate:N0}/s";
    }
}
