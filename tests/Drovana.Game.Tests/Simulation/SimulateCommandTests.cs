using System.Text.Json;
using Drovana.Game.Slot.Machines;
using Drovana.Simulation;
using Spectre.Console;

namespace Drovana.Game.Tests.Simulation;

public class SimulateCommandTests
{
    internal static (int Code, string Output) Run(params string[] args)
    {
        var output = new StringWriter();
        IAnsiConsole console = AnsiConsole.Create(new AnsiConsoleSettings
        {
            Ansi = AnsiSupport.No,
            ColorSystem = ColorSystemSupport.NoColors,
            Out = new AnsiConsoleOutput(output),
            Interactive = InteractionSupport.No,
        });
        int code = SimulateCommand.Run(args, console);
        return (code, output.ToString());
    }

    [Theory]
    [InlineData("--spins must be", "--spins", "-5")]
    [InlineData("--spins must be", "--spins", "lots")]
    [InlineData("unknown boost 'quadruple'", "--boost", "quadruple")]
    [InlineData("--lines must be 1 to 40", "--lines", "41")]
    [InlineData("--lines must be 1 to 25", "--machine", "CoralCove", "--lines", "26")]
    [InlineData("unknown machine 'Atlantis' (the machines: MoonGrove, CoralCove)", "--machine", "Atlantis")]
    [InlineData("--bet must be a bet index from 0 to 9", "--bet", "10")]
    [InlineData("--threads must be", "--threads", "0")]
    [InlineData("--seed must be", "--seed", "-1")]
    [InlineData("unknown option '--speed'", "--speed", "3")]
    [InlineData("--out: a value is missing", "--out")]
    [InlineData("--shard needs --threads, --seed and --out", "--shard", "0/2", "--threads", "4")]
    [InlineData("--shard must be K/N", "--shard", "2/2")]
    [InlineData("--shard: 9 parts of 4 streams", "--shard", "0/9", "--threads", "4", "--seed", "1", "--out", "x")]
    [InlineData("merge: no directory", "merge", "/nonexistent/shards")]
    public void Bad_options_are_named_and_exit_with_code_2(string message, params string[] args)
    {
        (int code, string output) = Run(args);
        Assert.Equal(2, code);
        Assert.Contains(message, output);
        Assert.Contains("usage: drovana simulate", output);
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void A_run_prints_the_report_and_writes_json_markdown_and_a_chart()
    {
        string dir = Path.Combine(Path.GetTempPath(), "drovana-sim-" + Guid.NewGuid().ToString("N"));
        try
        {
            (int code, string output) = Run("--spins", "20000", "--threads", "2", "--seed", "7", "--lines", "20",
                "--bet", "2", "--boost", "triple", "--out", dir);
            Assert.Equal(0, code);
            Assert.Contains("exact base-game line RTP", output);

            using JsonDocument json = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "report.json")));
            JsonElement root = json.RootElement;
            Assert.Equal(20000, root.GetProperty("PaidSpins").GetInt64());
            Assert.Equal(20, root.GetProperty("Lines").GetInt32());
            Assert.Equal(5, root.GetProperty("BetPerLine").GetDouble());
            Assert.Equal("Triple", root.GetProperty("Boost").GetString());
            Assert.True(root.GetProperty("Completed").GetBoolean());

            Assert.Contains("## Win distribution", File.ReadAllText(Path.Combine(dir, "report.md")));
            Assert.Equal(10, root.GetProperty("Par").GetProperty("ByBet").GetArrayLength());
            Assert.Contains("## RTP by bet", File.ReadAllText(Path.Combine(dir, "report.md")));
            foreach (string chart in new[] { "distribution.png", "rtp-by-bet.png" })
            {
                byte[] png = File.ReadAllBytes(Path.Combine(dir, chart));
                Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
            }
        }
        finally
        {
            if (Directory.Exists(dir))
                Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_seed_and_thread_count_give_the_same_figures()
    {
        MachineModel model = MachineModel.Of(Machines.MoonGrove);
        var options = new SimulationOptions { Spins = 100_001, Threads = 3, Seed = 99 };
        string Figures(Tally t) => JsonSerializer.Serialize(new
        {
            t.PaidSpins, t.FreeSpins, t.BaseLineWin, t.FreeSpinWin, t.PickWin, t.ExternalWin, t.SumReturnSquared,
            t.LongestLosingStreak, t.LargestReturn, t.BandSpins, t.SymbolRunHits, t.BonusGames,
        });
        string first = Figures(SimulationRun.RunToEnd(model, options));
        Assert.Equal(first, Figures(SimulationRun.RunToEnd(model, options)));
        Assert.NotEqual(first, Figures(SimulationRun.RunToEnd(model, options with { Seed = 100 })));
        Assert.Contains("\"PaidSpins\":100001", first);
    }
}
