/*
 * Routes the command line: a first argument of simulate, machine or icon hands the rest to that
 * command, and anything else is parsed as options for the game. The commands are tested first so
 * that their names never reach AppOptions.
 */
using Drovana.App;
using Drovana.Simulation;

if (args.Length > 0 && args[0] == "simulate")
    return SimulateCommand.Run(args[1..], Spectre.Console.AnsiConsole.Console);
if (args.Length > 0 && args[0] == "machine")
    return MachineCommand.Run(args[1..], Console.Out, Console.Error);
if (args.Length > 0 && args[0] == "icon")
    return IconCommand.Run(args[1..], Console.Out, Console.Error);

if (!AppOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine($"drovana: {error}");
    Console.Error.WriteLine(AppOptions.Usage);
    return 2;
}
// Help is tested before the version, so it wins when both are given.
if (options.Help)
{
    Console.WriteLine(AppOptions.Usage);
    return 0;
}
if (options.ShowVersion)
{
    Console.WriteLine($"drovana {AppVersion.Text}");
    return 0;
}
return GameApp.Run(options);
