using System.Text.Json;
using Drovana.Game.Slot.Machines;
using Drovana.Simulation;
using Drovana.Game.Tests.App;

namespace Drovana.Game.Tests.Simulation;

public sealed class ShardTests : IDisposable
{
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };
    private static readonly string[] Timing = ["Seconds", "PaidSpinsPerSecond", "AllSpinsPerSecond", "Evaluation"];

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "drovana-shards-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir))
            Directory.Delete(_dir, true);
    }

    private string Dir(string name) => Path.Combine(_dir, name);

    private static Dictionary<string, string> Report(string dir)
    {
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "report.json")));
        return json.RootElement.EnumerateObject().Where(p => !Timing.Contains(p.Name))
            .ToDictionary(p => p.Name, p => p.Value.GetRawText());
    }

    [Fact]
    public void Four_shards_run_as_four_processes_merge_into_the_one_run_to_the_last_digit()
    {
        string[] run = ["--spins", "400003", "--threads", "8", "--seed", "11", "--lines", "30", "--bet", "1"];
        var processes = Enumerable.Range(0, 4)
            .Select(k => AppProcess.StartCommand(false, ["simulate", .. run, "--shard", $"{k}/4", "--out", Dir("shards")])).ToList();
        try
        {
            foreach (AppProcess p in processes)
                Assert.Equal(0, p.WaitForExit(TimeSpan.FromMinutes(3)));
        }
        finally
        {
            processes.ForEach(p => p.Dispose());
        }

        Assert.Equal(0, SimulateCommandTests.Run("merge", Dir("shards"), "--out", Dir("merged")).Code);
        Assert.Equal(0, SimulateCommandTests.Run([.. run, "--out", Dir("one")]).Code);
        Dictionary<string, string> merged = Report(Dir("merged")), one = Report(Dir("one"));
        Assert.Equal("400003", one["PaidSpins"]);
        Assert.Equal(one, merged);

        // Every count and sum, not only those the report shows.
        MachineModel model = MachineModel.Of(Machines.MoonGrove);
        ShardFile[] shards = Directory.GetFiles(Dir("shards"), "*.json").Select(ShardFile.Read).ToArray();
        Assert.True(ShardFile.TryMerge(shards, model, out SimulationOptions options, out Tally total, out bool completed,
            out _, out string error), error);
        Assert.True(completed);
        Assert.Equal(JsonSerializer.Serialize(SimulationRun.RunToEnd(model, options), Fields),
            JsonSerializer.Serialize(total, Fields));
    }

    [Theory]
    [InlineData("DOTNET_EnableAVX2", "0")] // line by line
    [InlineData("DOTNET_PreferredVectorBitWidth", "256")] // 32-line blocks where this processor has 64-line ones
    public void A_processor_with_fewer_vector_instructions_gets_the_same_figures(string setting, string value)
    {
        string[] run = ["--spins", "100000", "--threads", "2", "--seed", "9", "--lines", "37", "--boost", "double"];
        using AppProcess other = AppProcess.StartCommand(false,
            new Dictionary<string, string> { [setting] = value }, ["simulate", .. run, "--out", Dir("other")]);
        Assert.Equal(0, other.WaitForExit(TimeSpan.FromMinutes(3)));
        Assert.Equal(0, SimulateCommandTests.Run([.. run, "--out", Dir("here")]).Code);
        Assert.Equal(Report(Dir("here")), Report(Dir("other")));
        // The other process did evaluate the lines its own way.
        string Evaluation(string dir) =>
            JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "report.json"))).RootElement.GetProperty("Evaluation")
                .GetString()!;
        string here = Evaluation(Dir("here"));
        Assert.Equal(setting == "DOTNET_EnableAVX2" || here == "line by line" ? "line by line" : "32 lines at once",
            Evaluation(Dir("other")));
    }

    [Fact]
    public void Shards_of_another_machine_merge_into_its_one_run()
    {
        string[] run = ["--machine", "CoralCove", "--spins", "4000", "--threads", "2", "--seed", "9"];
        Assert.Equal(0, SimulateCommandTests.Run([.. run, "--out", Dir("whole")]).Code);
        for (int k = 0; k < 2; k++)
            Assert.Equal(0, SimulateCommandTests.Run([.. run, "--shard", $"{k}/2", "--out", Dir("parts")]).Code);
        (int code, string output) = SimulateCommandTests.Run("merge", Dir("parts"), "--out", Dir("merged"));
        Assert.Equal(0, code);
        Assert.Contains("CoralCove", output);
        string Par(string dir) =>
            JsonDocument.Parse(File.ReadAllText(Path.Combine(Dir(dir), "report.json"))).RootElement.GetProperty("Par").GetRawText();
        Assert.Equal(Par("whole"), Par("merged"));
        Assert.Contains("hold and spin", Par("merged"));
    }

    [Theory]
    [InlineData("missing", "shards missing: 1/3")]
    [InlineData("twice", "shard 0/3 is there 2 times")]
    [InlineData("other seed", "belongs to another run")]
    [InlineData("damaged", "merge: not a shard file")]
    [InlineData("cut short", "shard 1/3 does not hold its streams")]
    [InlineData("none", "no shard files found")]
    public void A_merge_of_shards_that_do_not_make_up_one_run_is_refused(string fault, string message)
    {
        void Shard(int k, string seed, string dir) => Assert.Equal(0, SimulateCommandTests.Run("--spins", "3000",
            "--threads", "3", "--seed", seed, "--shard", $"{k}/3", "--out", Dir(dir)).Code);
        Directory.CreateDirectory(Dir("a"));
        Directory.CreateDirectory(Dir("b"));
        if (fault != "none")
        {
            Shard(0, "1", "a");
            Shard(2, "1", "a");
        }
        switch (fault)
        {
            case "twice":
                Shard(1, "1", "a");
                File.Copy(Path.Combine(Dir("a"), "shard-0-of-3.json"), Path.Combine(Dir("b"), "shard-0-of-3.json"));
                break;
            case "other seed":
                Shard(1, "2", "b");
                break;
            case "cut short":
                Shard(1, "1", "b");
                string path = Path.Combine(Dir("b"), "shard-1-of-3.json");
                ShardFile shard = ShardFile.Read(path);
                shard.Streams[0].BandSpins = new long[3];
                shard.Write(Dir("b"));
                break;
            case "damaged":
                Shard(1, "1", "a");
                File.WriteAllText(Path.Combine(Dir("b"), "shard-1-of-3.json"), "{\"Machine\": \"MoonGr");
                break;
        }
        (int code, string output) = SimulateCommandTests.Run("merge", Dir("a"), Dir("b"));
        Assert.Equal(2, code);
        Assert.Contains(message, output);
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void Ctrl_c_stops_a_long_run_which_still_reports_what_ran_after_plain_progress_lines()
    {
        using AppProcess p = AppProcess.StartCommand(false, "simulate", "--spins", "100000000000", "--threads", "2",
            "--seed", "3");
        // Not a terminal: plain lines, no live bar.
        p.WaitForLine("a progress line", l => l.StartsWith("simulate: ", StringComparison.Ordinal) &&
            l.Contains("of 100,000,000,000 paid spins") && l.Contains("paid spins/s"), TimeSpan.FromMinutes(1));
        p.Signal(2);
        Assert.Equal(0, p.WaitForExit(TimeSpan.FromMinutes(1)));
        Assert.Contains("MoonGrove — stopped early", p.Stdout);
        Assert.DoesNotContain("\u001b[", p.Stdout);
    }
}
