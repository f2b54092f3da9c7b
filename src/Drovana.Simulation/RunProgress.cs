using System.Globalization;
using Spectre.Console;

namespace Drovana.Simulation;

/// <summary>
/// Follows a run until it ends: nothing for the first second; then on a terminal a live bar with the paid spins per
/// second and the time left, elsewhere (a file, a pipe, a batch system's log) a plain line every few seconds.
/// </summary>
public static class RunProgress
{
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LiveEvery = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan PlainEvery = TimeSpan.FromSeconds(2);

    public static void Follow(IAnsiConsole console, SimulationRun run, string what)
    {
        if (run.Join(Quiet))
            return;
        if (console.Profile.Capabilities.Interactive && console.Profile.Capabilities.Ansi)
        {
            console.Progress()
                .AutoClear(false)
                .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(),
                    new ElapsedTimeColumn(), new RemainingTimeColumn())
                .Start(ctx =>
                {
                    ProgressTask task = ctx.AddTask(what, maxValue: run.Spins);
                    do
                    {
                        task.Value = run.Completed;
                        task.Description = Markup.Escape($"{what}: {Rate(run)} paid spins/s");
                    }
                    while (!run.Join(LiveEvery));
                    task.Value = run.Completed;
                });
            return;
        }
        while (!run.Join(PlainEvery))
            console.WriteLine(Line(run, what));
    }

    /// <summary>"simulate: 12,345,678 of 40,000,000 paid spins (30.9%), 7.12 M/s, 4 s left".</summary>
    private static string Line(SimulationRun run, string what)
    {
        long done = run.Completed;
        double rate = done / Math.Max(run.Elapsed.TotalSeconds, 1e-9);
        double left = rate > 0 ? (run.Spins - done) / rate : double.PositiveInfinity;
        string leftText = double.IsFinite(left) ? TimeSpan.FromSeconds(Math.Ceiling(left)).ToString("c") : "unknown";
        return string.Create(CultureInfo.InvariantCulture,
            $"{what}: {done:N0} of {run.Spins:N0} paid spins ({100.0 * done / run.Spins:0.0}%), {Rate(run)} paid spins/s, " +
            $"{leftText} left");
    }

    private static string Rate(SimulationRun run) =>
        (run.Completed / Math.Max(run.Elapsed.TotalSeconds, 1e-9) / 1e6).ToString("0.00 M", CultureInfo.InvariantCulture);
}
