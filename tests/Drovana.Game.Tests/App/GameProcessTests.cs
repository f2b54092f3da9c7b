using Drovana.Engine;

namespace Drovana.Game.Tests.App;

/// <summary>The built game started as a player starts it, in a process of its own.</summary>
public class GameProcessTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly string _dir = Directory.CreateTempSubdirectory("drovana-test-").FullName;

    private string DataDir => Path.Combine(_dir, "data");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>The settings, the records and the leaderboard follow one rule: a file there that cannot be read (here
    /// a loop of links) stops the start naming it and is left as it is.</summary>
    [Theory]
    [InlineData("settings.txt")]
    [InlineData("records.txt")]
    [InlineData("leaderboard.txt")]
    public void A_file_of_the_game_that_cannot_be_read_stops_the_start_with_exit_code_2_naming_it(string name)
    {
        Directory.CreateDirectory(DataDir);
        var path = Path.Combine(DataDir, name);
        File.CreateSymbolicLink(path, Path.Combine(DataDir, "loop"));
        File.CreateSymbolicLink(Path.Combine(DataDir, "loop"), path);

        using var game = AppProcess.Start(DataDir, window: false);
        Assert.Equal(2, game.WaitForExit(Patience));
        Assert.Contains(path, game.Stderr);
        Assert.False(Path.Exists(path + ".bad"));
    }

    [WindowTheory]
    [InlineData(15, "SIGTERM")]
    [InlineData(1, "SIGHUP")]
    [InlineData(2, "SIGINT")]
    public void A_quit_signal_runs_the_quit_save_then_ends_the_game(int signal, string name)
    {
        using var game = AppProcess.Start(DataDir, window: true, "--scene", "MoonGrove");
        game.WaitForLine("UserData variable", Patience); // the first frame has run

        game.Signal(signal);

        Assert.Equal(128 + signal, game.WaitForExit(Patience));
        var log = File.ReadAllText(Path.Combine(DataDir, "drovana.log"));
        Assert.Contains($"quit on {name}\n", log);
        Assert.Contains("User prefs saved\n", log);
        // Only the quit save writes the bet; the first-run defaults do not.
        Assert.Contains("f\tCurrentBet\t0\n", File.ReadAllText(Path.Combine(DataDir, "settings.txt")));
    }

    /// <summary>The data directory's machines are scenes of the game: a file's machine opens by its name, a broken
    /// file beside it is logged and left out, and an unknown scene's list of known ones names the file's machine.</summary>
    [WindowFact]
    public void A_machine_file_of_the_data_directory_opens_as_a_scene_and_a_broken_one_beside_it_does_not_stop_the_start()
    {
        string folder = Directory.CreateDirectory(Path.Combine(DataDir, Drovana.Game.Slot.Machines.MachineFiles.Folder)).FullName;
        var file = Drovana.Game.Tests.Slot.MachineFileTests.Exported();
        file["name"] = "MoonMist";
        File.WriteAllText(Path.Combine(folder, "moonmist.json"), file.ToJsonString());
        File.WriteAllText(Path.Combine(folder, "broken.json"), "[");

        using (var game = AppProcess.Start(DataDir, window: true, "--scene", "MoonMist", "--frames", "5"))
            Assert.Equal(0, game.WaitForExit(Patience));
        var log = File.ReadAllText(Path.Combine(DataDir, "drovana.log"));
        Assert.Contains("machine moonmist.json loaded: MoonMist\n", log);
        Assert.Contains("warning: machine broken.json left out: (file): is not JSON", log);

        using var unknown = AppProcess.Start(DataDir, window: false, "--scene", "Nowhere");
        Assert.Equal(2, unknown.WaitForExit(Patience));
        Assert.Contains("known scenes: ", unknown.Stderr);
        Assert.Contains(" MoonMist,", unknown.Stderr);
    }

    [WindowFact]
    public void Without_a_sound_device_only_the_games_own_notice_is_said_and_nothing_reaches_stderr()
    {
        using var game = AppProcess.Start(DataDir, window: true, "--frames", "5");
        Assert.Equal(0, game.WaitForExit(Patience));
        Assert.Equal("", game.Stderr);
        Assert.True(game.Stdout.Split('\n').Count(l => l.StartsWith("warning: audio:", StringComparison.Ordinal)) <= 1);
    }

    [WindowFact]
    [Trait("Category", "Slow")]
    public void A_first_start_asks_the_consent_question_and_a_later_one_opens_the_slot_through_the_loading_screen()
    {
        using (var first = AppProcess.Start(DataDir, window: true, "--frames", "5"))
        {
            Assert.Equal(0, first.WaitForExit(Patience));
            Assert.Equal(["GDPR"], FirstFrames(first.Stdout));
        }
        var store = new SettingsStore(Path.Combine(DataDir, "settings.txt"), new Log());
        store.SetInt("result_gdpr", 1);
        store.Save();

        // However long the painting takes on a loaded machine, the slot opens after it; then the player quits.
        using var later = AppProcess.Start(DataDir, window: true);
        later.WaitForLine("frame: first of MoonGrove", l => l.StartsWith("frame: first of MoonGrove", StringComparison.Ordinal), Patience);
        later.Signal(15);
        Assert.Equal(128 + 15, later.WaitForExit(Patience));
        Assert.Equal(["StartupScene", "MoonGrove"], FirstFrames(later.Stdout));
        // The slot's art was painted behind the loading screen: nothing was left to paint when the slot opened.
        var atLoads = later.Stdout.Split('\n').Where(l => l.StartsWith("art: painted ", StringComparison.Ordinal) && !l.Contains("background"));
        Assert.StartsWith("art: painted 0 sprites", atLoads.Last());
        Assert.Contains(later.Stdout.Split('\n'), l => l.Contains("sprites in the background"));
    }

    /// <summary>The scenes whose first frame was drawn, in order.</summary>
    private static string[] FirstFrames(string stdout) =>
        stdout.Split('\n').Where(l => l.StartsWith("frame: first of ", StringComparison.Ordinal))
            .Select(l => l["frame: first of ".Length..].Split(' ')[0]).ToArray();

    [WindowFact]
    public void The_window_opens_at_the_game_cameras_aspect()
    {
        var shot = Path.Combine(_dir, "shot.png");
        using var game = AppProcess.Start(DataDir, window: true, "--frames", "5", "--screenshot", shot);
        Assert.Equal(0, game.WaitForExit(Patience));

        // The screenshot is the whole window: its size from the PNG header, big-endian width then height.
        var header = File.ReadAllBytes(shot)[16..24];
        int width = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header);
        int height = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4));
        Assert.Equal((480, 768), (width, height)); // the MoonGrove camera's 0.625, so no bars at the default size
    }

    [WindowFact]
    public void A_window_opened_larger_than_the_default_is_centred_on_the_screen_not_hung_off_its_edge()
    {
        // The tests' X server is 1024 x 900; the default window (480 wide) opens centred at 272 across.
        using var game = AppProcess.Start(DataDir, window: true, "--frames", "5", "--size", "960x540");
        Assert.Equal(0, game.WaitForExit(Patience));

        var line = game.Stdout.Split('\n').Single(l => l.StartsWith("window: ", StringComparison.Ordinal));
        var m = System.Text.RegularExpressions.Regex.Match(line, @"^window: (\d+) x (\d+) at (-?\d+),(-?\d+) on a monitor of (\d+) x (\d+)$");
        Assert.True(m.Success, line);
        int[] n = Enumerable.Range(1, 6).Select(i => int.Parse(m.Groups[i].Value)).ToArray();
        Assert.Equal((960, 540), (n[0], n[1]));
        Assert.InRange(n[2], 0, n[4] - n[0]);
        Assert.InRange(n[3], 0, n[5] - n[1]);
    }
}
