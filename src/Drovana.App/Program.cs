/*
 * Routes the command line: a leading "simulate" hands the remaining arguments to SimulateCommand,
 * anything else is parsed as game options, and bad options return 2.
 */
using Drovana.App;
using Drovana.App.Simulation;

if (args.Length > 0 && args[0] == "simulate")
    return SimulateCommand.Run(args[1..], Spectre.Console.AnsiConsole.Console);

if (!AppOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine($"drovana: {error}");
    Console.Error.WriteLine(AppOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(AppOptions.Usage);
    return 0;
}
return GameApp.Run(options);
