/*
 * Runs the machine command's export and check on files in a temporary directory and compares exit
 * codes and printed text. Most tests call the command in process through Run, which captures both
 * writers; the last starts the game itself, to show that the command line reaches the same code.
 * The exit codes form one scheme: 0 for a file without faults, 1 for a file with faults, 2 for bad
 * arguments. xUnit builds a new instance for each test case, so each has its own directory,
 * deleted by Dispose.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Drovana.App;
using Drovana.Game.Slot.Machines;
using Drovana.Game.Tests.Slot;
using Drovana.Simulation;

namespace Drovana.Game.Tests.App;

/// <summary><c>drovana machine export</c> and <c>check</c>, on real files.</summary>
public class MachineCommandTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly string _dir = Directory.CreateTempSubdirectory("drovana-machine-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = MachineCommand.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Theory]
    [MemberData(nameof(MachineFileTests.BuiltIn), MemberType = typeof(MachineFileTests))]
    public void The_exported_file_checks_clean_with_the_machines_exact_figures(string name)
    {
        string path = Path.Combine(_dir, name + ".json");
        // The export has to succeed first, since the check below reads the file it wrote.
        Assert.Equal(0, Run("export", name, "--out", path).Code);

        (int code, string output, _) = Run("check", path);

        Assert.Equal(0, code);
        SlotMachine machine = Machines.All.Single(m => m.SceneName == name);
        // The expected figures come from the built-in machine with all its lines played, not from
        // the file, so a value lost or changed on the way through JSON shows up as a different
        // percentage.
        ExactFigures exact = ExactRtp.Compute(MachineModel.Of(machine), machine.Lines.Length);
        Assert.Contains($"{path}: {name}, 5 x {machine.Grid.Rows}, {machine.Lines.Length} lines, {machine.Symbols.Length} symbols: no faults\n", output);
        Assert.Matches($@"base-game line RTP +{Percent(exact.LineRtp)}\n", output);
        Assert.Matches($@"base game \+ free spins RTP +{Percent(exact.LineRtp + exact.FreeSpinRtp)}\n", output);
        // The hold-and-spin line must be there exactly when the machine has that feature; a stray
        // line fails as well as a missing one.
        Assert.Equal(machine.HoldAndSpin is not null, output.Contains("hold and spin RTP"));
        if (machine.HoldAndSpin is not null)
            Assert.Matches($@"base game \+ free spins \+ hold and spin RTP +{Percent(exact.GameRtp)}\n", output);
        Assert.Contains("hit frequency (paid spins with a line win)", output);
        Assert.Contains("standard deviation per paid spin", output);
    }

    /// <summary>
    /// Three decimals with a point whatever the system's culture: 0.9512 becomes "95.120%".
    /// </summary>
    private static string Percent(double value) => (value * 100).ToString("0.000", CultureInfo.InvariantCulture) + "%";

    [Fact]
    public void A_broken_file_prints_every_fault_with_its_field_and_exits_1()
    {
        JsonObject file = MachineFileTests.Exported();
        // Four rows where five reels need five; the next edit pays for a run of 7, which five
        // reels cannot hold.
        file["lines"]![4] = new JsonArray(0, 1, 2, 1);
        file["symbols"]![0]!["pays"] = new JsonObject { ["7"] = 1 };
        string path = Path.Combine(_dir, "broken.json");
        File.WriteAllText(path, file.ToJsonString());

        (int code, string output, _) = Run("check", path);

        Assert.Equal(1, code);
        // Both faults must appear, so the check may not stop at the first. Symbols come before
        // lines here although the lines were broken first.
        Assert.Equal($"{path}: 2 faults\n" +
            "  symbols[0].pays.7: a run of 7 is longer than the 5 reels\n" +
            "  lines[4]: has 4 rows, not one for each of the 5 reels\n", output);
    }

    [Fact]
    public void A_file_whose_free_spins_never_end_has_no_simulated_figures_and_exits_1()
    {
        JsonObject file = MachineFileTests.Exported();
        file["name"] = "Endless";
        file["symbols"]![7]!["frequency"] = "mostCommon";
        // Entries 0 to 2 give nothing and entries 3 to 20 give 1000 spins; with symbol 7 made most
        // common, a series wins spins faster than it uses them up.
        file["freeSpins"] = new JsonArray(Enumerable.Range(0, 21).Select(n => (JsonNode)(n < 3 ? 0 : 1000)).ToArray());
        string path = Path.Combine(_dir, "endless.json");
        File.WriteAllText(path, file.ToJsonString());

        (int code, string output, _) = Run("check", path);

        Assert.Equal(1, code);
        Assert.Contains("so a series never ends", output);
        // A simulation would have to play such a series to its end, so no simulated figure may be
        // printed.
        Assert.DoesNotContain("simulated", output);
    }

    /// <summary>
    /// In turn: an unknown machine, no machine name, no file to check, --out without a value, an
    /// output name not ending in .json, and an unknown verb.
    /// </summary>
    [Theory]
    [InlineData("export", "NoSuchMachine")]
    [InlineData("export")]
    [InlineData("check")]
    [InlineData("export", "MoonGrove", "--out")]
    [InlineData("export", "MoonGrove", "--out", "moon.txt")]
    [InlineData("lint", "x.json")]
    public void Bad_arguments_exit_2_and_write_nothing(params string[] args)
    {
        (int code, string output, string error) = Run(args);

        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.NotEqual("", error);
        Assert.Empty(Directory.GetFileSystemEntries(_dir));
    }

    [Fact]
    public void The_game_runs_the_command_and_its_exit_code()
    {
        string path = Path.Combine(_dir, "missing.json");
        using var game = AppProcess.StartCommand(window: false, "machine", "check", path);

        // A missing file counts as a fault in the file, hence 1 and not the 2 of bad arguments.
        Assert.Equal(1, game.WaitForExit(Patience));
        Assert.Equal($"{path}: 1 fault\n  (file): missing\n", game.Stdout);
    }
}
