using Drovana.Simulation;
using Drovana.Engine;
using Drovana.Game.Slot;
using Drovana.Game.Slot.Machines;
using Xunit.Abstractions;

namespace Drovana.Game.Tests.Simulation;

/// <summary>
/// The sampled window and the game's strip build are the same game: chi-square over millions of seeded windows, each
/// against the other and against the chain's exact probabilities. A statistic whose upper tail lies below 1e-6 fails;
/// the seeds are fixed, so a pass is not luck that can run out.
/// </summary>
public class WindowSamplerTests(ITestOutputHelper output)
{
    private const int Windows = 2_000_000;
    // Wilson-Hilferty z of a chi-square statistic; 4.75 is an upper tail of 1e-6.
    private const double FailingZ = 4.75;

    /// <summary>What the test counts of a stream of windows.</summary>
    private sealed class Counts(int symbols)
    {
        public readonly long[,] Cell = new long[Machines.MoonGrove.Grid.Cells, symbols];
        /// <summary>Rows k and k + 1 of one reel, index reel × 3 + k.</summary>
        public readonly long[,,] Adjacent = new long[Machines.MoonGrove.Grid.Reels * 3, symbols, symbols];
        /// <summary>The top row of reel r and the bottom row of reel r + 1.</summary>
        public readonly long[,,] Across = new long[Machines.MoonGrove.Grid.Reels - 1, symbols, symbols];
        public readonly long[] Scatters = new long[Machines.MoonGrove.Grid.Cells + 1];

        public void Add(ReadOnlySpan<int> face, IconInfo.IconType[] types)
        {
            int scatters = 0;
            for (int i = 0; i < Machines.MoonGrove.Grid.Cells; i++)
            {
                Cell[i, face[i]]++;
                scatters += types[face[i]] == IconInfo.IconType.Scatter ? 1 : 0;
            }
            Scatters[scatters]++;
            for (int r = 0; r < Machines.MoonGrove.Grid.Reels; r++)
                for (int k = 0; k < 3; k++)
                    Adjacent[r * 3 + k, face[r * 4 + k], face[r * 4 + k + 1]]++;
            for (int r = 0; r + 1 < Machines.MoonGrove.Grid.Reels; r++)
                Across[r, face[r * 4], face[(r + 1) * 4 + 3]]++;
        }
    }

    private static Counts Faithful(MachineModel model, ulong seed)
    {
        var counts = new Counts(model.Types.Length);
        var random = new Xoshiro256(seed);
        var face = new int[Machines.MoonGrove.Grid.Cells];
        var prev = new int[Machines.MoonGrove.Grid.Cells];
        StripKernel.Build(ref random, model.Frequencies, model.Wild, model.Layout, false, prev, Span<int>.Empty, face);
        for (int w = 0; w < Windows; w++)
        {
            (face, prev) = (prev, face);
            StripKernel.Build(ref random, model.Frequencies, model.Wild, model.Layout, true, prev, Span<int>.Empty, face);
            counts.Add(face, model.Types);
        }
        return counts;
    }

    private static Counts Sampled(MachineModel model, ulong seed)
    {
        var counts = new Counts(model.Types.Length);
        var sampler = new WindowSampler(model);
        var random = new Xoshiro256(seed);
        var face = new int[Machines.MoonGrove.Grid.Cells];
        for (int w = 0; w < Windows; w++)
        {
            sampler.Sample(ref random, face);
            counts.Add(face, model.Types);
        }
        return counts;
    }

    [Theory]
    [InlineData(Boost.None)]
    [InlineData(Boost.MoreScatter)]
    [Trait("Category", "Slow")]
    public async Task Sampled_windows_have_the_strip_builds_distribution(Boost boost)
    {
        MachineModel model = MachineModel.Of(Machines.MoonGrove, boost);
        Task<Counts> faithful = Task.Run(() => Faithful(model, 2026));
        Task<Counts> sampled = Task.Run(() => Sampled(model, 1226));
        Counts game = await faithful, fast = await sampled;
        var chain = new StripChain(model);
        int symbols = model.Types.Length;
        var worst = new List<(string What, double Chi, int Df, double Z)>();

        // Each cell against the chain and against the game; the state entering a reel is the chain's after the
        // reels below it.
        int before = 0;
        for (int r = 0; r < Machines.MoonGrove.Grid.Reels; r++)
        {
            int length = model.Layout.Length(r);
            double[] entering = chain.Transition(before);
            for (int k = 0; k < Machines.MoonGrove.Grid.Rows; k++)
            {
                double[] tensor = chain.CellTensor(length, length - 1 - k);
                var exact = new double[symbols];
                for (int si = 0; si < chain.States; si++)
                    for (int s = 0; s < symbols; s++)
                        for (int so = 0; so < chain.States; so++)
                            exact[s] += entering[si] * tensor[(si * symbols + s) * chain.States + so];
                int cell = r * 4 + k;
                worst.Add(AgainstExact($"cell {cell} vs exact", Row(game.Cell, cell), exact));
                worst.Add(AgainstExact($"cell {cell} vs exact (sampled)", Row(fast.Cell, cell), exact));
                worst.Add(TwoSample($"cell {cell}", Row(game.Cell, cell), Row(fast.Cell, cell)));
            }
            before += length;
        }
        for (int p = 0; p < Machines.MoonGrove.Grid.Reels * 3; p++)
            worst.Add(TwoSample($"rows {p % 3}, {p % 3 + 1} of reel {p / 3}", Flat(game.Adjacent, p), Flat(fast.Adjacent, p)));
        for (int r = 0; r + 1 < Machines.MoonGrove.Grid.Reels; r++)
            worst.Add(TwoSample($"top of reel {r}, bottom of reel {r + 1}", Flat(game.Across, r), Flat(fast.Across, r)));
        double[] scatterExact = model.WindowCount(model.Scatter);
        worst.Add(AgainstExact("scatter count vs exact", game.Scatters, scatterExact));
        worst.Add(AgainstExact("scatter count vs exact (sampled)", fast.Scatters, scatterExact));
        worst.Add(TwoSample("scatter count", game.Scatters, fast.Scatters));

        foreach (var (what, chi, df, z) in worst.OrderByDescending(w => w.Z).Take(5))
            output.WriteLine($"{what}: chi-square {chi:0.0} on {df} df, z {z:0.00}");
        var failing = worst.Where(w => w.Z > FailingZ).ToList();
        Assert.True(failing.Count == 0, string.Join("; ", failing.Select(f => $"{f.What}: chi-square {f.Chi:0.0} on {f.Df} df")));
    }

    private static long[] Row(long[,] counts, int row) =>
        Enumerable.Range(0, counts.GetLength(1)).Select(s => counts[row, s]).ToArray();

    private static long[] Flat(long[,,] counts, int index)
    {
        int n = counts.GetLength(1), m = counts.GetLength(2);
        var flat = new long[n * m];
        for (int a = 0; a < n; a++)
            for (int b = 0; b < m; b++)
                flat[a * m + b] = counts[index, a, b];
        return flat;
    }

    /// <summary>Observed counts against exact probabilities; categories expected fewer than 5 times share one bin.</summary>
    private static (string, double, int, double) AgainstExact(string what, long[] observed, double[] probabilities)
    {
        double n = observed.Sum();
        double chi = 0, restObserved = 0, restExpected = 0;
        int bins = 0;
        for (int i = 0; i < observed.Length; i++)
        {
            double expected = probabilities[i] * n;
            if (expected < 5)
            {
                restObserved += observed[i];
                restExpected += expected;
                continue;
            }
            chi += (observed[i] - expected) * (observed[i] - expected) / expected;
            bins++;
        }
        if (restExpected > 0)
        {
            chi += (restObserved - restExpected) * (restObserved - restExpected) / restExpected;
            bins++;
        }
        else if (restObserved > 0)
        {
            return (what + $": {restObserved} outcomes the chain never gives", double.PositiveInfinity, bins, double.PositiveInfinity);
        }
        return (what, chi, bins - 1, Z(chi, bins - 1));
    }

    /// <summary>Two samples of counts against each other; categories seen fewer than 10 times in both share one bin.</summary>
    private static (string, double, int, double) TwoSample(string what, long[] a, long[] b)
    {
        double na = a.Sum(), nb = b.Sum();
        double ka = Math.Sqrt(nb / na), kb = Math.Sqrt(na / nb);
        double chi = 0, restA = 0, restB = 0;
        int bins = 0;
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i] + b[i] < 10)
            {
                restA += a[i];
                restB += b[i];
                continue;
            }
            chi += Math.Pow(ka * a[i] - kb * b[i], 2) / (a[i] + b[i]);
            bins++;
        }
        if (restA + restB > 0)
        {
            chi += Math.Pow(ka * restA - kb * restB, 2) / (restA + restB);
            bins++;
        }
        return ($"{what}, game vs sampled", chi, bins - 1, Z(chi, bins - 1));
    }

    /// <summary>Wilson-Hilferty: a chi-square on df degrees of freedom as a standard normal z.</summary>
    private static double Z(double chi, int df)
    {
        if (df < 1)
            return chi > 0 ? double.PositiveInfinity : 0;
        double v = 2.0 / (9 * df);
        return (Math.Cbrt(chi / df) - (1 - v)) / Math.Sqrt(v);
    }
}
