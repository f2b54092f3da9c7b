/*
 * Loads machine files from a real folder on disk and checks which become machines, which are left
 * out and what is logged. Each test writes into its own temporary data directory, which xUnit
 * removes through Dispose after the test. Machine files start from a valid exported machine, are
 * renamed and sometimes damaged, and are then written under the folder name that MachineFiles
 * expects. The tests go either through LoadFolder, which takes the whole folder and a log, or
 * through Read, which returns one file's machine or its faults.
 */
using System.Text.Json.Nodes;
using Drovana.Engine;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Tests.Slot;

/// <summary>Machine files on disk: the data directory's folder read at start, and pictures beside a file.</summary>
public class MachineFilesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("drovana-machines-").FullName;

    private string Folder => Path.Combine(_dir, MachineFiles.Folder);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Creates the folder on demand, so a test that never calls this runs against a data directory
    /// without one.
    /// </summary>
    private void Write(string file, JsonObject machine)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Path.Combine(Folder, file), machine.ToJsonString());
    }

    private static JsonObject Named(string name)
    {
        JsonObject file = MachineFileTests.Exported();
        file["name"] = name;
        return file;
    }

    [Fact]
    public void The_folder_gives_its_valid_machines_and_logs_each_file_left_out_with_its_fault()
    {
        // The letter prefixes matter: the expected log follows file-name order, and the twin must
        // come after a-good.json to be the one refused.
        Write("a-good.json", Named("MoonCopy"));
        JsonObject broken = Named("Broken");
        broken["lines"]![0] = new JsonArray(0, 0, 7, 0, 0);
        Write("b-broken.json", broken);
        Write("c-builtin.json", Named("MoonGrove"));
        Write("d-twin.json", Named("MoonCopy"));
        Write("e-second.json", Named("MoonTwo"));
        // Spaces take one byte each in UTF-8, so this file is exactly one byte over the limit.
        File.WriteAllText(Path.Combine(Folder, "f-huge.json"), new string(' ', MachineFile.MaxBytes + 1));
        File.CreateSymbolicLink(Path.Combine(Folder, "g-zero.json"), "/dev/zero");
        File.CreateSymbolicLink(Path.Combine(Folder, "h-loop.json"), Path.Combine(Folder, "h-loop.json"));
        File.WriteAllText(Path.Combine(Folder, "notes.txt"), "not a machine");
        var log = new Log();

        IReadOnlyList<SlotMachine> machines = MachineFiles.LoadFolder(_dir, log);

        Assert.Equal(["MoonCopy", "MoonTwo"], machines.Select(m => m.SceneName));
        Assert.Equal(
        [
            "machine a-good.json loaded: MoonCopy",
            "warning: machine b-broken.json left out: lines[0][2]: row 7 leaves the window's 4 rows (0 to 3)",
            "warning: machine c-builtin.json left out: name: 'MoonGrove' is a built-in machine's name",
            "warning: machine d-twin.json left out: name: 'MoonCopy' is the machine of an earlier file",
            "machine e-second.json loaded: MoonTwo",
            $"warning: machine f-huge.json left out: (file): larger than {MachineFile.MaxBytes} bytes",
            "warning: machine g-zero.json left out: (file): not a regular file",
        ], log.Lines.SkipLast(1));
        // Just the start is compared, which leaves the reason inside the brackets free to vary.
        Assert.StartsWith("warning: machine h-loop.json left out: (file): unreadable (", log.Lines[^1]);
    }

    [Fact]
    public void No_folder_gives_no_machines_and_says_nothing()
    {
        var log = new Log();

        Assert.Empty(MachineFiles.LoadFolder(_dir, log));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_symbol_without_built_in_art_takes_the_png_of_its_name_beside_the_file_and_nothing_else()
    {
        JsonObject file = Named("Kraken");
        file["symbols"]![3]!["name"] = "kraken";
        Write("kraken.json", file);
        string path = Path.Combine(Folder, "kraken.json");
        Assert.Equal("symbols[3].name", Assert.Single(MachineFiles.Read(path).Faults).Field);

        // A picture elsewhere, reached by a link of the symbol's name, is not beside the file.
        string outside = Path.Combine(_dir, "kraken.png");
        File.WriteAllBytes(outside, [0x89, (byte)'P', (byte)'N', (byte)'G']);
        File.CreateSymbolicLink(Path.Combine(Folder, "kraken.png"), outside);
        Assert.Single(MachineFiles.Read(path).Faults);

        File.Delete(Path.Combine(Folder, "kraken.png"));
        File.Copy(outside, Path.Combine(Folder, "kraken.png"));
        Assert.Equal("kraken", MachineFiles.Read(path).Machine!.Symbols[3].ArtKey);
        // The picture of this name does exist one level up, in the data directory, so null shows
        // that a name cannot step out of the folder.
        Assert.Null(MachineFiles.PictureBeside(Folder, "../kraken"));
    }
}
