/*
 * Turns the words after the simulate command into one immutable set of run settings and checks
 * them before a spin is played. TryParse starts from the defaults and swaps the record for a
 * changed copy at each option, so a repeated option keeps its last value. Checks that need the
 * machine or several options together wait until the words have all been read, which lets them
 * come in any order. Bad input comes back as false with a message set through Fail. ShardFile also
 * builds this record directly, from the values stored with a shard.
 */
using System.Globalization;
using Drovana.Game.Base;
using Drovana.Game.Rules;
using Drovana.Game.Slot.Machines;

namespace Drovana.Simulation;

/// <summary>The simulator's command line: <c>simulate [--machine NAME] [--spins N] [--lines N] [--bet INDEX] [--threads N] [--seed N]
/// [--boost KIND] [--faithful] [--shard K/N] [--out DIR]</c>.</summary>
public sealed record SimulationOptions
{
    /// <summary>The machine played, by its scene name.</summary>
    public string Machine { get; init; } = SceneNames.MoonGrove;
    /// <summary>
    /// Paid spins of the whole run. A shard keeps the same number here, since the merge requires
    /// equal options in its files.
    /// </summary>
    public long Spins { get; init; } = 10_000_000;
    /// <summary>Active paylines; null for all.</summary>
    public int? Lines { get; init; }
    /// <summary>
    /// Index into the model's bet amounts, not an amount in coins; TryParse keeps it from 0 to the
    /// machine's MaxBet.
    /// </summary>
    public int BetIndex { get; init; }
    /// <summary>The run's random streams, one thread each; a shard plays its part of them.</summary>
    public int Threads { get; init; } = Environment.ProcessorCount;
    /// <summary>
    /// Tells a typed thread count from the processor-count default, which differs between computers
    /// and so must not decide a shard's streams.
    /// </summary>
    public bool ThreadsGiven { get; init; }
    public Shard Shard { get; init; } = Shard.Whole;
    /// <summary>
    /// Stays 0 unless given; SimulateCommand then takes a seed from the clock, looking at SeedGiven
    /// because 0 is also a seed the user may type.
    /// </summary>
    public ulong Seed { get; init; }
    public bool SeedGiven { get; init; }
    public Boost Boost { get; init; }
    /// <summary>
    /// Null writes no report files for a whole run; a shard must have a directory, as its tallies
    /// go there.
    /// </summary>
    public string? OutDir { get; init; }
    /// <summary>Rebuild the strips as the game does instead of sampling the window from its exact distribution.</summary>
    public bool Faithful { get; init; }
    public bool Help { get; init; }

    public const string Usage =
        "usage: drovana simulate [--machine NAME] [--spins N] [--lines N] [--bet INDEX] [--threads N] [--seed N] " +
        "[--boost double|triple|both|more-bonus|more-scatter] [--faithful] [--shard K/N --threads N --seed N] " +
        "[--out DIR]\n       drovana simulate merge DIR... [--out DIR]";

    /// <summary>
    /// Lookup is case-sensitive. The same words are repeated in Usage and in the unknown-boost
    /// message, so a new boost has to be added in all three places.
    /// </summary>
    private static readonly Dictionary<string, Boost> Boosts = new()
    {
        ["double"] = Boost.Double,
        ["triple"] = Boost.Triple,
        ["both"] = Boost.Both,
        ["more-bonus"] = Boost.MoreBonus,
        ["more-scatter"] = Boost.MoreScatter,
    };

    /// <summary>Reads the options after the command word, the machine one of <paramref name="machines"/> (lines and
    /// bet checked against it); on failure <paramref name="error"/> says what is wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, IReadOnlyList<SlotMachine> machines,
        out SimulationOptions options, out string error)
    {
        // Set before any check because both out parameters need a value on every return path;
        // after a failure the options may be half filled.
        options = new SimulationOptions();
        error = "";
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            // Flags without a value are handled before the value check below, so they can stand
            // last. Parsing goes on after --help, so a later bad option still fails.
            if (name is "--help" or "-h")
            {
                options = options with { Help = true };
                continue;
            }
            if (name == "--faithful")
            {
                options = options with { Faithful = true };
                continue;
            }
            // Runs before the name is looked up, so an unknown option in last place is reported as
            // lacking a value.
            if (i + 1 >= args.Count)
                return Fail(out error, $"{name}: a value is missing");
            // Takes the next word whatever it looks like and steps over it: in "--spins --seed 5"
            // the value of --spins is "--seed", which is refused as a number.
            string value = args[++i];
            switch (name)
            {
                case "--machine":
                    if (!machines.Any(m => m.SceneName == value))
                        return Fail(out error, $"unknown machine '{value}' (the machines: {string.Join(", ", machines.Select(m => m.SceneName))})");
                    options = options with { Machine = value };
                    break;
                case "--spins":
                    if (!long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out long spins) || spins < 1)
                        return Fail(out error, $"--spins must be a whole number of at least 1, not '{value}'");
                    options = options with { Spins = spins };
                    break;
                // Only the lower bound is tested here; the upper one depends on the machine, which
                // a later --machine may still change.
                case "--lines":
                    if (!TryInt(value, 1, int.MaxValue, out int lines))
                        return Fail(out error, $"--lines must be a whole number of at least 1, not '{value}'");
                    options = options with { Lines = lines };
                    break;
                case "--bet":
                    if (!TryInt(value, 0, int.MaxValue, out int bet))
                        return Fail(out error, $"--bet must be a bet index from 0, not '{value}'");
                    options = options with { BetIndex = bet };
                    break;
                case "--threads":
                    if (!TryInt(value, 1, 1024, out int threads))
                        return Fail(out error, $"--threads must be 1 to 1024, not '{value}'");
                    options = options with { Threads = threads, ThreadsGiven = true };
                    break;
                case "--seed":
                    if (!ulong.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out ulong seed))
                        return Fail(out error, $"--seed must be a whole number from 0 to {ulong.MaxValue}, not '{value}'");
                    options = options with { Seed = seed, SeedGiven = true };
                    break;
                case "--boost":
                    if (!Boosts.TryGetValue(value, out Boost boost))
                        return Fail(out error, $"unknown boost '{value}' (double, triple, both, more-bonus, more-scatter)");
                    options = options with { Boost = boost };
                    break;
                case "--shard":
                    if (!Shard.TryParse(value, out Shard shard))
                        return Fail(out error, $"--shard must be K/N with 0 <= K < N, not '{value}'");
                    options = options with { Shard = shard };
                    break;
                case "--out":
                    if (value.Length == 0)
                        return Fail(out error, "--out needs a directory");
                    options = options with { OutDir = value };
                    break;
                default:
                    return Fail(out error, $"unknown option '{name}'");
            }
        }
        // The machine is settled only now. Single throws unless exactly one machine has the name,
        // so the default machine must be in the list too.
        SlotMachine machine = options.MachineIn(machines);
        // A comparison with null is false, so leaving out --lines passes and means all lines.
        if (options.Lines > machine.Lines.Length)
            return Fail(out error, $"--lines must be 1 to {machine.Lines.Length}, not '{options.Lines}'");
        if (options.BetIndex > machine.MaxBet)
            return Fail(out error, $"--bet must be a bet index from 0 to {machine.MaxBet}, not '{options.BetIndex}'");
        if (!options.Shard.IsWhole)
        {
            // Every shard must play the same run: nothing may come from the machine it runs on or its clock.
            if (!options.ThreadsGiven || !options.SeedGiven || options.OutDir is null)
                return Fail(out error, "--shard needs --threads, --seed and --out");
            // With at least as many streams as parts, Shard.Streams gives each part one or more: 8
            // streams in 3 parts split into 2, 3 and 3.
            if (options.Shard.Count > options.Threads)
                return Fail(out error, $"--shard: {options.Shard.Count} parts of {options.Threads} streams (--threads)");
        }
        return true;
    }

    /// <summary>The machine the options name, among <paramref name="machines"/>.</summary>
    public SlotMachine MachineIn(IReadOnlyList<SlotMachine> machines) => machines.Single(m => m.SceneName == Machine);

    /// <summary>
    /// Accepts surrounding white space and a leading sign, but no thousands separators. "-1"
    /// therefore parses and is refused by the range; both bounds are inclusive.
    /// </summary>
    private static bool TryInt(string text, int min, int max, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    private static bool Fail(out string error, string message)
    {
        error = message;
        return false;
    }
}
