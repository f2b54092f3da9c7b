/*
 * Checks how StripKernel.Build fills the reels' strips and copies the visible window out of them.
 * The strips lie in one flat array, reel after reel and bottom cell first, as StripLayout places
 * them; the window array goes by reel and runs from the top row down, so the two orders are
 * opposed within a reel. With iconsSet true, a build puts the previous window into the first cells
 * of the strips, which is how successive spins join up. Scripted draws pin down the handling of
 * the two-cell wild in single cells, while seeded generators check alignment, draw consumption and
 * frequencies over many builds.
 */
using Drovana.Engine;
using Drovana.Game.Slot;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Tests.Kernels;

public class StripKernelTests
{
    /// <summary>
    /// The lower piece has the group's first ID and the upper piece the next one; in a strip the
    /// upper piece goes to the higher cell index.
    /// </summary>
    private static readonly int Wild = Machines.MoonGrove.StackedWild.FirstId;
    private static readonly int WildTop = Wild + 1;
    private static readonly WildGroup WildPair = new(Wild, 2);
    /// <summary>
    /// Strips of 20, 25, 30, 35 and 40 cells: 150 in all, starting at cells 0, 20, 45, 75 and 110.
    /// </summary>
    private static readonly StripLayout Shipped = new(Machines.MoonGrove.Grid, 20, 5);

    private static IconInfo.Frequency[] ShippedFrequencies()
    {
        var frequencies = new IconInfo.Frequency[Machines.MoonGrove.Symbols.Length];
        StripKernel.ReadFrequencies(Machines.MoonGrove.CreateIconInfo(), frequencies);
        return frequencies;
    }

    /// <summary>
    /// The strips come back in a new array, while face is overwritten in place, so a caller that
    /// passes the last face as prev must clone it first. The generator goes by reference so that
    /// its progress carries over to the next build even if T is a struct.
    /// </summary>
    private static int[] Build<T>(ref T random, IconInfo.Frequency[] frequencies, StripLayout layout, bool iconsSet,
        int[] prev, int[] face) where T : IRandomSource
    {
        var cells = new int[layout.TotalCells];
        StripKernel.Build(ref random, frequencies, WildPair, layout, iconsSet, prev, cells, face);
        return cells;
    }

    /// <summary>
    /// Reel r has perReel + r * difference cells. For 4 and 3 that gives 4, 7, 10, 13 and 16, with
    /// offsets 0, 4, 11, 21 and 34 and a total of 50.
    /// </summary>
    [Theory]
    [InlineData(20, 5, new[] { 20, 25, 30, 35, 40 })]
    [InlineData(100, 20, new[] { 100, 120, 140, 160, 180 })]
    [InlineData(4, 3, new[] { 4, 7, 10, 13, 16 })]
    public void Strips_grow_by_the_difference_and_lie_end_to_end(int perReel, int difference, int[] lengths)
    {
        var layout = new StripLayout(Machines.MoonGrove.Grid, perReel, difference);
        int offset = 0;
        for (int r = 0; r < Machines.MoonGrove.Grid.Reels; r++)
        {
            Assert.Equal(lengths[r], layout.Length(r));
            Assert.Equal(offset, layout.Offset(r));
            offset += lengths[r];
        }
        Assert.Equal(offset, layout.TotalCells);
    }

    [Theory]
    [InlineData(5, 4)]
    [InlineData(5, 3)]
    [InlineData(3, 3)]
    public void Window_is_each_strips_top_rows_and_the_rebuild_starts_from_the_old_window(int reels, int rows)
    {
        var random = new Xoshiro256(11);
        var frequencies = ShippedFrequencies();
        var layout = new StripLayout(new GridLayout(reels, rows), 20, 5);
        var face = new int[reels * rows];
        var first = Build(ref random, frequencies, layout, false, [], face);
        // One generator runs through all 50 rebuilds, so each starts from a window that the build
        // before it really produced.
        for (int spin = 0; spin < 50; spin++)
        {
            var prev = (int[])face.Clone();
            var cells = Build(ref random, frequencies, layout, true, prev, face);
            Assert.Equal(layout.TotalCells, cells.Length);
            for (int r = 0; r < reels; r++)
            {
                int offset = layout.Offset(r), length = layout.Length(r);
                // The old window is turned over on its way into the strip: with 4 rows, reel 0's
                // bottom row prev[3] goes to cell 0 and its top row prev[0] to cell 3.
                for (int i = 0; i < rows; i++)
                    Assert.Equal(prev[r * rows + rows - 1 - i], cells[offset + i]);
                // The new window is read from the strip's end downwards: on a strip of 20 cells,
                // row 0 is cell 19 and row 3 is cell 16.
                for (int k = 0; k < rows; k++)
                    Assert.Equal(cells[offset + length - 1 - k], face[r * rows + k]);
            }
        }
        // A build of one repeated symbol would pass the position checks above whatever the order,
        // so the first build must show at least two symbols.
        Assert.Contains(first, id => id != first[0]);
    }

    /// <summary>
    /// Empty cells ask for the window alone. Both generators start from the same seed, and one draw
    /// more or less in either mode would shift all later symbols.
    /// </summary>
    [Fact]
    public void Window_only_build_consumes_the_same_draws_as_the_full_build()
    {
        var frequencies = ShippedFrequencies();
        var full = new Xoshiro256(5);
        var windowOnly = new Xoshiro256(5);
        var faceFull = new int[20];
        var faceWindow = new int[20];
        for (int spin = 0; spin < 200; spin++)
        {
            var prev = (int[])faceFull.Clone();
            int wildFull = StripKernel.Build(ref full, frequencies, WildPair, Shipped, spin > 0, prev,
                new int[Shipped.TotalCells], faceFull);
            int wildWindow = StripKernel.Build(ref windowOnly, frequencies, WildPair, Shipped, spin > 0, prev,
                Span<int>.Empty, faceWindow);
            Assert.Equal(faceFull, faceWindow);
            Assert.Equal(wildFull, wildWindow);
        }
        // Equal windows alone could hide a difference in draws after the last visible cell; the
        // next raw output shows that both generators stopped at the same point.
        Assert.Equal(full.NextUInt64(), windowOnly.NextUInt64());
    }

    [Fact]
    public void Every_lower_wild_piece_has_its_upper_piece_above_it_even_across_reels()
    {
        var random = new Xoshiro256(3);
        var frequencies = ShippedFrequencies();
        var face = new int[20];
        int acrossReels = 0;
        for (int build = 0; build < 20_000; build++)
        {
            // These are first builds without an old window. On a rebuild the old window may cover
            // either piece, so the pairing checked here need not hold.
            var cells = Build(ref random, frequencies, Shipped, false, [], face);
            for (int k = 0; k < cells.Length; k++)
            {
                // The very last cell is exempt, since no cell follows it to take the upper piece.
                if (cells[k] == Wild && k + 1 < cells.Length)
                    Assert.Equal(WildTop, cells[k + 1]);
                // An upper piece in cell 0 would fail as well, because the index k - 1 would leave
                // the array.
                if (cells[k] == WildTop)
                    Assert.Equal(Wild, cells[k - 1]);
            }
            // A reel that begins with the upper piece has the lower one in the top cell of the
            // reel before it.
            for (int r = 1; r < Machines.MoonGrove.Grid.Reels; r++)
                if (cells[Shipped.Offset(r)] == WildTop)
                    acrossReels++;
        }
        Assert.True(acrossReels > 0, "no wild crossed a reel boundary; the case went unexercised");
    }

    /// <summary>
    /// The script has one entry per cell, counted from cell 0, so entry 19 decides cell 19. Once
    /// its 20 entries are spent, the zeros that follow fill the fresh cells with symbol 0.
    /// </summary>
    [Fact]
    public void Wild_drawn_for_a_top_cell_passes_its_upper_piece_to_the_next_reel_only_on_the_first_build()
    {
        var frequencies = ShippedFrequencies();
        var draws = new int[20];
        draws[19] = Wild; // reel 0's top cell
        var prev = Enumerable.Range(0, 20).Select(i => i % 7).ToArray();
        var face = new int[20];

        // A first build ignores prev: cell 21 is expected to be the scripted 0, although prev[6],
        // which a rebuild puts there, is 6.
        var firstRandom = new ScriptedRandom(draws);
        var first = Build(ref firstRandom, frequencies, Shipped, false, prev, face);
        Assert.Equal(Wild, first[19]);
        Assert.Equal(WildTop, first[Shipped.Offset(1)]);
        Assert.Equal(0, first[Shipped.Offset(1) + 1]);

        // The same script lands in the same cell 19 here, so the four cells under reel 0's old
        // window used up a draw each too.
        var laterRandom = new ScriptedRandom(draws);
        var later = Build(ref laterRandom, frequencies, Shipped, true, prev, face);
        Assert.Equal(Wild, later[19]);
        Assert.Equal(prev[4 + 3], later[Shipped.Offset(1)]);
        // The upper piece's turn was used up by cell 0: cell 1 of reel 1 is the next fresh draw.
        Assert.Equal(prev[4 + 2], later[Shipped.Offset(1) + 1]);
        // Cell 4 is the first one above reel 1's old window, hence a fresh draw again.
        Assert.Equal(0, later[Shipped.Offset(1) + 4]);
    }

    /// <summary>
    /// Unlike a wild just below a reel boundary, this one still shows its upper piece, because cell
    /// 4 already lies above the old window. The upper piece then stands on an old symbol instead of
    /// its lower piece.
    /// </summary>
    [Fact]
    public void Wild_drawn_for_cell_3_of_a_rebuild_leaves_the_old_window_there_and_puts_its_upper_piece_in_cell_4()
    {
        var random = new ScriptedRandom(0, 0, 0, Wild);
        // Old symbols run from 1 to 5, so none can be mistaken for a scripted 0; cell 3 must hold
        // prev[0], which is 1.
        var prev = Enumerable.Range(0, 20).Select(i => i % 5 + 1).ToArray();
        var cells = Build(ref random, ShippedFrequencies(), Shipped, true, prev, new int[20]);
        Assert.Equal(prev[0], cells[3]);
        Assert.Equal(WildTop, cells[4]);
        Assert.Equal(0, cells[5]);
    }

    /// <summary>
    /// Build returns how many wild pieces are still owed when the cells run out: here 1, the upper
    /// piece. Cell 149 is the last reel's top cell, which the window shows as row 0 of reel 4, at
    /// index 4 * 4 = 16.
    /// </summary>
    [Fact]
    public void Wild_in_the_last_cell_of_the_build_leaves_its_upper_piece_pending()
    {
        var draws = new int[Shipped.TotalCells];
        draws[^1] = Wild;
        var random = new ScriptedRandom(draws);
        var face = new int[20];
        var cells = new int[Shipped.TotalCells];
        int pending = StripKernel.Build(ref random, ShippedFrequencies(), WildPair, Shipped, false, [], cells, face);
        Assert.Equal(1, pending);
        Assert.Equal(Wild, face[16]);
    }

    /// <summary>
    /// The tables cover the machine's own classes, equal classes and a cycle of classes 0 to 3 with
    /// weights 1, 1/2, 1/3 and 1/4. The last reuses the cycle with a one-cell wild, where the final
    /// ID becomes an ordinary drawn symbol.
    /// </summary>
    public static TheoryData<IconInfo.Frequency[], int> FrequencyTables() => new()
    {
        { ShippedFrequencies(), 2 },
        { Enumerable.Repeat(IconInfo.Frequency.MostCommon, 16).ToArray(), 2 },
        { Enumerable.Range(0, 16).Select(i => (IconInfo.Frequency)(i % 4)).ToArray(), 2 },
        { Enumerable.Range(0, 16).Select(i => (IconInfo.Frequency)(i % 4)).ToArray(), 1 },
    };

    /// <summary>
    /// Fresh draws (every cell except the upper wild piece) follow weights 1 / (class + 1), a wild piece's divided by
    /// the piece count; with a two-cell wild the last symbol, its upper piece, is never drawn, with a one-cell wild
    /// it is drawn as any other. Each count is checked against its binomial expectation within five standard
    /// deviations.
    /// </summary>
    [Theory]
    [MemberData(nameof(FrequencyTables))]
    public void Fresh_draws_follow_the_frequency_classes(IconInfo.Frequency[] frequencies, int pieces)
    {
        var wild = new WildGroup(Wild, pieces);
        var random = new Xoshiro256(2026);
        var counts = new long[frequencies.Length];
        var face = new int[20];
        var cells = new int[Shipped.TotalCells];
        for (int build = 0; build < 4000; build++)
        {
            StripKernel.Build(ref random, frequencies, wild, Shipped, false, [], cells, face);
            foreach (int id in cells)
                counts[id]++;
        }
        // Upper pieces follow from a lower one without a choice of symbol, so they are taken out
        // of the sample size below.
        long fresh = counts.Sum();
        if (pieces == 2)
        {
            Assert.InRange(counts[WildTop], counts[Wild] - 4000, counts[Wild]); // only a build's last cell can drop one
            fresh -= counts[WildTop];
        }
        // The drawn IDs stop at the lower wild piece: 16 - 2 + 1 = 15 of them for two pieces, 16
        // for one.
        var weights = new double[StripKernel.DrawnSymbols(frequencies.Length, wild)];
        Assert.Equal(frequencies.Length - pieces + 1, weights.Length);
        for (int j = 0; j < weights.Length; j++)
            weights[j] = 1.0 / ((int)frequencies[j] + 1) / (wild.Contains(j) ? pieces : 1);
        double total = weights.Sum();
        // With 16 equal classes and a two-cell wild the weights sum to 14 + 1/2, so an ordinary
        // symbol is expected in 1 / 14.5, about 6.9 percent, of the fresh draws and the wild in
        // half that.
        for (int j = 0; j < weights.Length; j++)
        {
            double p = weights[j] / total;
            double expected = fresh * p;
            double sigma = Math.Sqrt(fresh * p * (1 - p));
            Assert.InRange(counts[j], expected - 5 * sigma, expected + 5 * sigma);
        }
    }

    [Fact]
    public void Lower_wild_piece_is_kept_half_as_often_as_a_symbol_of_its_class()
    {
        var frequencies = Enumerable.Repeat(IconInfo.Frequency.Common, 16).ToArray();
        var random = new Xoshiro256(77);
        var face = new int[20];
        var cells = new int[Shipped.TotalCells];
        long wilds = 0, others = 0;
        for (int build = 0; build < 4000; build++)
        {
            StripKernel.Build(ref random, frequencies, WildPair, Shipped, false, [], cells, face);
            foreach (int id in cells)
            {
                if (id == Wild) wilds++;
                else if (id < Wild) others++;
            }
        }
        // Of the 16 symbols two are wild pieces, so the mean is taken over the other 14; upper
        // pieces enter neither count.
        double perOther = others / 14.0;
        double ratio = wilds / perOther;
        // Relative error of a count c is about 1 / sqrt(c); five of those around the expected 0.5.
        double tolerance = 5 * 0.5 * Math.Sqrt(1.0 / wilds + 1.0 / others);
        Assert.InRange(ratio, 0.5 - tolerance, 0.5 + tolerance);
    }

    /// <summary>
    /// A table of one symbol with a two-piece wild leaves 1 - 2 + 1 = 0 symbols to draw. In the
    /// second case reel 0 has 3 cells for a window of 4 rows, and in the third the five reels
    /// together ask for five times MaxScratchCells.
    /// </summary>
    [Fact]
    public void Tables_too_small_for_a_draw_or_a_window_are_refused()
    {
        var random = new Xoshiro256(1);
        var face = new int[20];
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            StripKernel.Build(ref random, [IconInfo.Frequency.MostCommon], WildPair, Shipped, false, [], [], face));
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            StripKernel.Build(ref random, ShippedFrequencies(), WildPair, new StripLayout(Machines.MoonGrove.Grid, 3, 5), false, [], [], face));
        // Without strips to write into, the cells of a build live on the stack, which bounds the build's size.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            StripKernel.Build(ref random, ShippedFrequencies(), WildPair, new StripLayout(Machines.MoonGrove.Grid, StripKernel.MaxScratchCells, 0),
                false, [], [], face));
    }
}
