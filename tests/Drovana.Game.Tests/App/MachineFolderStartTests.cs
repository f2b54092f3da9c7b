/*
 * Starts the game in a window on a data directory whose machine folder holds one good and one
 * broken file, both written before the start. The game must still exit with 0 after five frames,
 * and its log must name each file's outcome.
 */
using System.Text.Json.Nodes;
using Drovana.Game.Slot.Machines;
using Drovana.Game.Tests.Slot;

namespace Drovana.Game.Tests.App;

public class MachineFolderStartTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly string _dir = Directory.CreateTempSubdirectory("drovana-test-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void The_game_starts_past_a_broken_machine_file_and_logs_each_file()
    {
        string folder = Path.Combine(_dir, MachineFiles.Folder);
        Directory.CreateDirectory(folder);
        JsonObject good = MachineFileTests.Exported();
        good["name"] = "MoonCopy";
        File.WriteAllText(Path.Combine(folder, "copy.json"), good.ToJsonString());
        // The closing brace is missing: the text is 35 characters long, so the parser fails at
        // position 36, just past its end.
        File.WriteAllText(Path.Combine(folder, "broken.json"), "{ \"name\": \"Broken\", \"grid\": [5, 4] ");

        using var game = AppProcess.Start(_dir, window: true, "--frames", "5");

        Assert.Equal(0, game.WaitForExit(Patience));
        string log = File.ReadAllText(Path.Combine(_dir, "drovana.log"));
        Assert.Contains("warning: machine broken.json left out: (file): is not JSON at line 1, position 36", log);
        Assert.Contains("machine copy.json loaded: MoonCopy\n", log);
    }
}
