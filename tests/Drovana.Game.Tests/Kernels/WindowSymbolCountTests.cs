using Drovana.Engine;
using Drovana.Game.Slot;
using Drovana.Game.Slot.Machines;
using Drovana.Simulation;

namespace Drovana.Game.Tests.Kernels;

public class WindowSymbolCountTests
{
    private static readonly MachineModel MoonGrove = MachineModel.Of(Machines.MoonGrove);
    private static readonly int[] Classes = MoonGrove.Frequencies.Select(f => (int)f).ToArray();
    private static readonly int[] Lengths = Enumerable.Range(0, MoonGrove.Grid.Reels).Select(MoonGrove.Layout.Length).ToArray();

    private static double[] Law(int coin, int rows) =>
        WindowSymbolCount.Distribution(Classes, MoonGrove.Wild.FirstId, MoonGrove.Wild.Pieces, coin, Lengths, rows);

    /// <summary>A small machine, 2 reels of 2 rows on strips of 4 and 5 cells, with a two-cell wild: every build
    /// enumerated through the strip chain's cell by cell fillings, the counted symbol's cells in each strip's top two
    /// counted, gives the law.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void It_is_the_count_over_every_build_enumerated(int symbol)
    {
        SlotMachine small = Machines.MoonGrove with
        {
            Grid = new GridLayout(2, 2),
            IconsPerReel = 4,
            IconsPerReelDifference = 1,
            Symbols = [.. new[] { 0, 6, 7, 14, 15 }.Select(i => Machines.MoonGrove.Symbols[i])],
            StackedWild = new WildGroup(3, 2),
            Lines = [new(0, 0)],
            FreeSpins = [0, 0, 0, 3, 8],
        };
        var model = MachineModel.Of(small);
        var enumerated = new double[5];
        foreach (var (cells, _, p) in new StripChain(model).Blocks(0, 9))
        {
            // Reel 0 is cells 0 to 3 (window: 2 and 3), reel 1 cells 4 to 8 (window: 7 and 8).
            int count = new[] { 2, 3, 7, 8 }.Count(c => cells[c] == symbol);
            enumerated[count] += p;
        }
        double[] law = model.WindowCount(symbol);
        for (int n = 0; n < law.Length; n++)
            Assert.True(Math.Abs(enumerated[n] - law[n]) < 1e-12, $"{n} cells: {law[n]} vs {enumerated[n]}");
        Assert.True(law[1] > 0.1 && law[4] > 0, "the symbol shows");
    }

    [Fact]
    public void With_a_one_cell_wild_every_entry_lands_the_last_too_each_cell_on_its_own()
    {
        // Classes 0, 1, 2, 1 weigh 1, 1/2, 1/3, 1/2: the coin, last, lands in a cell with chance 3/14, independently.
        double[] law = WindowSymbolCount.Distribution([0, 1, 2, 1], 1, 1, 3, [6, 7, 8, 9, 10], 3);
        double p = 3.0 / 14;
        for (int n = 0; n <= 15; n++)
        {
            double binomial = Enumerable.Range(0, n).Aggregate(1.0, (w, j) => w * (15 - j) / (j + 1)) * Math.Pow(p, n) * Math.Pow(1 - p, 15 - n);
            Assert.True(Math.Abs(law[n] - binomial) < 1e-12, $"{n} coins: {law[n]} vs {binomial}");
        }
    }

    /// <summary>The strip kernel's window rows 0 to 2 are each strip's top three cells: a 3-row window of the same
    /// build. Each count's frequency over seeded builds lies within 5 standard errors of the law.</summary>
    [Fact]
    public void Seeded_strip_builds_count_coins_in_the_top_three_rows_as_the_law_says()
    {
        const int builds = 200_000, coin = 0;
        double[] law = Law(coin, 3);
        var random = new Xoshiro256(20);
        var face = new int[MoonGrove.Grid.Cells];
        var prev = new int[MoonGrove.Grid.Cells];
        var seen = new int[law.Length];
        for (int b = 0; b < builds; b++)
        {
            StripKernel.Build(ref random, MoonGrove.Frequencies, MoonGrove.Wild, MoonGrove.Layout, b > 0, prev, Span<int>.Empty, face);
            int count = 0;
            for (int reel = 0; reel < MoonGrove.Grid.Reels; reel++)
                for (int row = 0; row < 3; row++)
                    count += face[reel * MoonGrove.Grid.Rows + row] == coin ? 1 : 0;
            seen[count]++;
            face.CopyTo(prev, 0);
        }
        for (int n = 0; n < law.Length; n++)
        {
            double error = Math.Sqrt(law[n] * (1 - law[n]) / builds);
            Assert.True(Math.Abs(seen[n] / (double)builds - law[n]) <= 5 * error + 1e-9, $"{n} coins: {seen[n]} of {builds}, law {law[n]}");
        }
        Assert.True(law[3] > 0.1, "the symbol is common enough for the check to mean something");
    }
}
