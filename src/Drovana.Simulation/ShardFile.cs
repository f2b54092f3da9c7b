using System.Text.Json;
using System.Text.Json.Serialization;
using Drovana.Game.Rules;

namespace Drovana.Simulation;

/// <summary>
/// What a shard of a run leaves for the merge: the run's options, which part it played, and the tally of each of its
/// streams, written as "shard-K-of-N.json". Doubles are written in their shortest round-trip form, so the merge adds
/// the very numbers the one run would have.
/// </summary>
public sealed record ShardFile
{
    public required string Machine { get; init; }
    public required long Spins { get; init; }
    public required int Threads { get; init; }
    public required ulong Seed { get; init; }
    public required int? Lines { get; init; }
    public required int BetIndex { get; init; }
    public required Boost Boost { get; init; }
    public required bool Faithful { get; init; }
    public required int ShardIndex { get; init; }
    public required int ShardCount { get; init; }
    public required int FirstStream { get; init; }
    public required bool Completed { get; init; }
    public required double Seconds { get; init; }
    public required Tally[] Streams { get; init; }

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter() },
    };

    public static string Name(Shard shard) => $"shard-{shard.Index}-of-{shard.Count}.json";

    public static ShardFile Of(string machine, SimulationOptions options, SimulationRun run, bool completed) => new()
    {
        Machine = machine,
        Spins = options.Spins,
        Threads = options.Threads,
        Seed = options.Seed,
        Lines = options.Lines,
        BetIndex = options.BetIndex,
        Boost = options.Boost,
        Faithful = options.Faithful,
        ShardIndex = options.Shard.Index,
        ShardCount = options.Shard.Count,
        FirstStream = run.FirstStream,
        Completed = completed,
        Seconds = run.Elapsed.TotalSeconds,
        Streams = run.StreamTallies(),
    };

    /// <summary>The options of the whole run the shard belongs to.</summary>
    public SimulationOptions Options => new()
    {
        Machine = Machine, Spins = Spins, Threads = Threads, Seed = Seed, SeedGiven = true, Lines = Lines,
        BetIndex = BetIndex, Boost = Boost, Faithful = Faithful,
    };

    public void Write(string directory)
    {
        Directory.CreateDirectory(directory);
        string path = Path.Combine(directory, Name(new Shard(ShardIndex, ShardCount)));
        // Written aside and moved into place, so that a merge never reads half a file.
        File.WriteAllText(path + ".part", JsonSerializer.Serialize(this, Json));
        File.Move(path + ".part", path, true);
    }

    public static ShardFile Read(string path) =>
        JsonSerializer.Deserialize<ShardFile>(File.ReadAllText(path), Json)
        ?? throw new InvalidDataException($"{path}: empty");

    /// <summary>
    /// Puts the shards of one run back together: the same run's options in every file, each part once, all parts;
    /// the streams' tallies are added in stream order. On failure <paramref name="error"/> says what is wrong.
    /// </summary>
    public static bool TryMerge(IReadOnlyList<ShardFile> shards, MachineModel model, out SimulationOptions options,
        out Tally total, out bool completed, out double seconds, out string error)
    {
        options = new SimulationOptions();
        total = new Tally(model.Types.Length);
        completed = false;
        seconds = 0;
        error = "";
        if (shards.Count == 0)
            return Fail(out error, "no shard files found");
        ShardFile first = shards[0];
        foreach (ShardFile s in shards)
        {
            if (s.ShardCount < 1 || s.ShardIndex < 0 || s.ShardIndex >= s.ShardCount || s.Threads < s.ShardCount)
                return Fail(out error, $"shard {s.ShardIndex}/{s.ShardCount} of {s.Threads} streams is not a part of a run");
            if (s.Machine != first.Machine || s.Spins != first.Spins || s.Threads != first.Threads ||
                s.Seed != first.Seed || s.Lines != first.Lines || s.BetIndex != first.BetIndex ||
                s.Boost != first.Boost || s.Faithful != first.Faithful || s.ShardCount != first.ShardCount)
                return Fail(out error, $"shard {s.ShardIndex}/{s.ShardCount} belongs to another run than shard " +
                    $"{first.ShardIndex}/{first.ShardCount}");
            (int firstStream, int count) = new Shard(s.ShardIndex, s.ShardCount).Streams(s.Threads);
            if (s.FirstStream != firstStream || s.Streams.Length != count ||
                s.Streams.Any(t => t is null || t.SymbolRunHits.Length != model.Types.Length * 4 ||
                    t.BonusGames.Length != Drovana.Game.Scenes.BonusGames.Lineup.Count || t.BandSpins.Length != WinBands.Count ||
                    t.BandReturn.Length != WinBands.Count || t.Jackpots.Length != 3))
                return Fail(out error, $"shard {s.ShardIndex}/{s.ShardCount} does not hold its streams");
        }
        var parts = shards.GroupBy(s => s.ShardIndex).ToList();
        if (parts.FirstOrDefault(g => g.Count() > 1) is { } twice)
            return Fail(out error, $"shard {twice.Key}/{first.ShardCount} is there {twice.Count()} times");
        if (parts.Count != first.ShardCount)
        {
            var missing = Enumerable.Range(0, first.ShardCount).Except(parts.Select(g => g.Key));
            return Fail(out error, $"shards missing: {string.Join(", ", missing.Select(i => $"{i}/{first.ShardCount}"))}");
        }
        ShardFile[] ordered = shards.OrderBy(s => s.ShardIndex).ToArray();
        total = SimulationRun.Merge(model, ordered.SelectMany(s => s.Streams));
        options = first.Options;
        completed = ordered.All(s => s.Completed);
        seconds = ordered.Max(s => s.Seconds);
        return true;
    }

    private static bool Fail(out string error, string message)
    {
        error = message;
        return false;
    }
}
