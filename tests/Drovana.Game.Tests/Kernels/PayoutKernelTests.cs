/*
 * Checks the payout kernel, which turns a window of symbol ids into line wins, bonus picks, a
 * scatter count and a full-line flag. The kernel comes in two forms, line by line (scalar) and in
 * vector lanes, and both must give identical results wherever the lanes are supported. Filler and
 * Window build windows from letters, reel by reel; Evaluate runs both forms from equal starting
 * results and compares them before a test looks at the values. A slow random test widens the
 * comparison to a million windows and to the LineWins entry.
 */
using Drovana.Engine;
using Drovana.Game.Slot;
using Drovana.Game.Slot.Machines;
using static Drovana.Game.Slot.IconInfo.IconType;

namespace Drovana.Game.Tests.Kernels;

/// <summary>
/// Expected amounts are the tier times Bet times the multiplier: three A's pay 5 * 2 = 10 on a
/// line, and 20 under a boost of 2.
/// </summary>
public class PayoutKernelTests
{
    // A, B: normal; Z: normal without a pay for two; W: wild; K: bonus; C: scatter; F, G: fillers that never pay,
    // alternated across the reels so that the rows they fill never form a run; O: the hold-and-spin coin.
    private const string Names = "ABZWKCFGO";
    /// <summary>
    /// A symbol's id is its position in Names, and this table and Pays follow the same order, so a
    /// new letter needs an entry in all three.
    /// </summary>
    private static readonly IconInfo.IconType[] Types = [Normal, Normal, Normal, Wild, Bonus, Scatter, Normal, Normal, Coin];
    /// <summary>
    /// Four tiers per symbol, for runs of two to five, so a run of n of symbol s is at s * 4 + n -
    /// 2. Four Z's are at 2 * 4 + 2 = 10, which holds 10. K, C and O have tiers above zero so that
    /// a kernel that wrongly paid them would be noticed.
    /// </summary>
    private static readonly float[] Pays =
    [
        3, 5, 20, 100, // A
        1, 2, 4, 8, // B
        0, 5, 10, 15, // Z
        4, 25, 100, 500, // W
        5, 50, 250, 1000, // K: bonus never pays on a line
        5, 50, 250, 1000, // C: nor does the scatter
        0, 0, 0, 0, // F
        0, 0, 0, 0, // G
        5, 50, 250, 1000, // O: nor does the coin
    ];
    /// <summary>
    /// Not 1, so that a kernel that left out the bet would give wrong amounts.
    /// </summary>
    private const float Bet = 2f;

    /// <summary>Forty lines: line l runs along row l % 4, so line 25 lies on row 1.</summary>
    private static readonly PayLines Lines = new(Machines.MoonGrove.Grid, Enumerable.Range(0, 40)
        .SelectMany(l => Enumerable.Range(0, 5).Select(r => r * 4 + l % 4)).ToArray());

    private sealed class Outcome
    {
        public readonly float[] Values = new float[40];
        public readonly bool[] Winners = new bool[40];
        public readonly int[] Runs = new int[40];
        public PayoutResult Result;
    }

    /// <summary>
    /// Cells run down one reel after another, so i / 4 is the reel: F on reels 0, 2 and 4, G on 1
    /// and 3. Cell 6 is on reel 1 and gets G.
    /// </summary>
    private static int[] Filler() =>
        Enumerable.Range(0, 20).Select(i => Names.IndexOf(i / 4 % 2 == 0 ? 'F' : 'G')).ToArray();

    /// <summary>
    /// Puts one symbol per reel on the given row, over filler. Row 2 with "A A A B B" sets cells 2,
    /// 6, 10, 14 and 18.
    /// </summary>
    private static int[] Window(int row, string line)
    {
        var window = Filler();
        string[] symbols = line.Split(' ');
        for (int r = 0; r < 5; r++)
            window[r * 4 + row] = Names.IndexOf(symbols[r][0]);
        return window;
    }

    private static Outcome Evaluate(int[] window, int lineCount = 40, PayoutOrder order = PayoutOrder.fromLeft,
        float multiplier = 1f, Outcome? into = null)
    {
        // Every case runs through both kernels from the same starting results, which must agree.
        var outcome = into ?? new Outcome();
        var scalar = new Outcome();
        // Copied before either kernel writes, so a stale entry that one kernel clears and the
        // other leaves shows up as a difference.
        outcome.Values.CopyTo(scalar.Values, 0);
        outcome.Winners.CopyTo(scalar.Winners, 0);
        outcome.Runs.CopyTo(scalar.Runs, 0);
        scalar.Result = PayoutKernel.EvaluateScalar(window, Lines, lineCount, new PaySymbols(Types, Pays), order, Bet,
            multiplier, new LineResults(scalar.Values, scalar.Winners, scalar.Runs));
        // Without lane support there is nothing to compare, and the scalar outcome alone is
        // judged.
        if (!PayoutKernel.LanesSupported(new PaySymbols(Types, Pays), Machines.MoonGrove.Grid))
            return scalar;
        outcome.Result = PayoutKernel.EvaluateLanes(window, Lines, lineCount, new PaySymbols(Types, Pays), order, Bet,
            multiplier, new LineResults(outcome.Values, outcome.Winners, outcome.Runs));
        // No tolerance is given: both kernels must arrive at the very same floats, not just close
        // ones.
        Assert.Equal(scalar.Result, outcome.Result);
        Assert.Equal(scalar.Values, outcome.Values);
        Assert.Equal(scalar.Winners, outcome.Winners);
        Assert.Equal(scalar.Runs, outcome.Runs);
        return outcome;
    }

    /// <summary>
    /// The seed is fixed, so a failure comes back at the same trial. The scalar kernel is the
    /// reference for both the lanes and the wins entry.
    /// </summary>
    [Fact]
    [Trait("Category", "Slow")]
    public void Lane_kernel_and_the_wins_entry_match_the_line_by_line_kernel_on_a_million_random_windows()
    {
        if (!PayoutKernel.LanesSupported(new PaySymbols(Types, Pays), Machines.MoonGrove.Grid))
        {
            // Without 256-bit byte shuffles the game evaluates line by line and the lanes refuse to run.
            Assert.Throws<PlatformNotSupportedException>(() => PayoutKernel.EvaluateLanes(new int[20], Lines, 40,
                new PaySymbols(Types, Pays), PayoutOrder.fromLeft, Bet, 1f,
                new LineResults(new float[40], new bool[40], new int[40])));
            return;
        }
        IconInfo[] shipped = Machines.MoonGrove.CreateIconInfo();
        var shippedTypes = new IconInfo.IconType[shipped.Length];
        var shippedPays = new float[shipped.Length * 4];
        PaySymbols.Read(shipped, shippedTypes, shippedPays);
        // The shipped lines, and 40 lines through any window cells in any order (cells off their own reel included).
        var random = new Xoshiro256(15);
        PayLines[] lineSets =
        [
            new(Machines.MoonGrove.Grid, Machines.MoonGrove.LineCells()),
            new(Machines.MoonGrove.Grid, Enumerable.Range(0, 200).Select(_ => random.Range(0, 20)).ToArray()),
        ];
        float[] multipliers = [1f, 2f, 3f, 6f];
        var window = new int[20];
        // The buffers are kept across trials, so each trial starts from the entries of the one
        // before; with fewer than 40 lines the kernels have to clear the rest.
        var expected = (Values: new float[40], Winners: new bool[40], Runs: new int[40], Paying: new int[40]);
        var actual = (Values: new float[40], Winners: new bool[40], Runs: new int[40], Paying: new int[40]);
        var wins = new LineWins();
        for (int trial = 0; trial < 1_000_000; trial++)
        {
            // Half the windows from the small table (one symbol in nine a wild, a bonus, a scatter, a coin), half from the
            // shipped one.
            bool small = (trial & 1) == 0;
            // The low three bits of trial choose the table, the line set and the direction, so
            // eight trials in a row cover the combinations. Trial 6 takes the small table, the
            // random lines and fromRight.
            var symbols = small ? new PaySymbols(Types, Pays) : new PaySymbols(shippedTypes, shippedPays);
            for (int i = 0; i < 20; i++)
                window[i] = random.Range(0, symbols.Types.Length);
            PayLines lines = lineSets[(trial >> 1) & 1];
            // About one trial in eight draws a count from 0 to 40, none and all included; the
            // others use all 40.
            int lineCount = random.Range(0, 8) == 0 ? random.Range(0, 41) : 40;
            var order = (trial & 4) == 0 ? PayoutOrder.fromLeft : PayoutOrder.fromRight;
            float bet = random.Range(1, 501), multiplier = multipliers[random.Range(0, 4)];
            var want = PayoutKernel.EvaluateScalar(window, lines, lineCount, symbols, order, bet, multiplier,
                new LineResults(expected.Values, expected.Winners, expected.Runs, expected.Paying));
            var got = PayoutKernel.EvaluateLanes(window, lines, lineCount, symbols, order, bet, multiplier,
                new LineResults(actual.Values, actual.Winners, actual.Runs, actual.Paying));
            if (want != got || !expected.Values.AsSpan().SequenceEqual(actual.Values) ||
                !expected.Winners.AsSpan().SequenceEqual(actual.Winners) ||
                !expected.Runs.AsSpan().SequenceEqual(actual.Runs) || !expected.Paying.AsSpan().SequenceEqual(actual.Paying))
                Assert.Fail($"window {string.Join(' ', window)}, {lineCount} lines, {order}: {want} but lanes gave {got}");

            // The wins entry, from the window's lane bytes: the same result, and exactly the lines with a pay tier.
            PayoutKernel.Evaluate(WindowLanes.Of(window, symbols), lines, lineCount, symbols, order, bet, multiplier,
                ref wins);
            bool same = wins.Result == want;
            for (int l = 0; l < 40 && same; l++)
            {
                bool pays = (wins.PayMask >> l & 1) != 0;
                // A bit stands for a paying run. Bonus lines are winners with a run of 0 and stay
                // out of the mask, so Runs is the measure and not Winners. Icon and Run are asked
                // only for lines in the mask.
                same = pays == expected.Runs[l] > 0 &&
                    (!pays || (wins.Icon(l) == expected.Paying[l] && wins.Run(l) == expected.Runs[l]));
            }
            // There are only 40 lines, so a bit from 40 upwards would be a win on no line.
            if (!same || wins.PayMask >> 40 != 0)
                Assert.Fail($"window {string.Join(' ', window)}, {lineCount} lines, {order}: {want} but wins gave " +
                    $"{wins.Result}, mask {wins.PayMask:X}");
        }
    }

    /// <summary>
    /// A run starts at the first reel of the order, and leading wilds join the normal symbol after
    /// them: W W A A B is four A's, 20 * 2 = 40. A bonus, scatter or coin ends the run, so W W O A
    /// A is left with the wild pair, 4 * 2 = 8. A tier of 0, as in Z Z B B B, gives no winner and a
    /// run of 0. Three or more bonus symbols count anywhere on the line, and five equal symbols set
    /// fiveOfKind even when they pay nothing.
    /// </summary>
    [Theory]
    [InlineData("A A A B B", PayoutOrder.fromLeft, 10f, true, 3, 0, false)]
    [InlineData("W W A A B", PayoutOrder.fromLeft, 40f, true, 4, 0, false)]
    [InlineData("A A W B B", PayoutOrder.fromLeft, 10f, true, 3, 0, false)]
    [InlineData("A A B B B", PayoutOrder.fromLeft, 6f, true, 2, 0, false)]
    [InlineData("W K A A A", PayoutOrder.fromLeft, 0f, false, 0, 0, false)]
    [InlineData("W C A A A", PayoutOrder.fromLeft, 0f, false, 0, 0, false)]
    [InlineData("W O A A A", PayoutOrder.fromLeft, 0f, false, 0, 0, false)]
    [InlineData("W W O A A", PayoutOrder.fromLeft, 8f, true, 2, 0, false)]
    [InlineData("A A O A A", PayoutOrder.fromLeft, 6f, true, 2, 0, false)]
    [InlineData("O O O O O", PayoutOrder.fromLeft, 0f, false, 0, 0, true)]
    [InlineData("O A A A B", PayoutOrder.fromLeft, 0f, false, 0, 0, false)]
    [InlineData("W W W W W", PayoutOrder.fromLeft, 1000f, true, 5, 0, true)]
    [InlineData("W W W W A", PayoutOrder.fromLeft, 200f, true, 5, 0, true)]
    [InlineData("A B B B B", PayoutOrder.fromLeft, 0f, false, 0, 0, false)]
    [InlineData("Z Z B B B", PayoutOrder.fromLeft, 0f, false, 0, 0, false)]
    [InlineData("Z Z Z B B", PayoutOrder.fromLeft, 10f, true, 3, 0, false)]
    [InlineData("K K K K K", PayoutOrder.fromLeft, 0f, true, 0, 5, true)]
    [InlineData("C C C C C", PayoutOrder.fromLeft, 0f, false, 0, 0, true)]
    [InlineData("K A K B K", PayoutOrder.fromLeft, 0f, true, 0, 3, false)]
    [InlineData("K K A A A", PayoutOrder.fromLeft, 0f, false, 0, 0, false)]
    [InlineData("B B A A A", PayoutOrder.fromRight, 10f, true, 3, 0, false)]
    [InlineData("B A A W W", PayoutOrder.fromRight, 40f, true, 4, 0, false)]
    [InlineData("A A A B B", PayoutOrder.fromRight, 2f, true, 2, 0, false)]
    [InlineData("A A A K W", PayoutOrder.fromRight, 0f, false, 0, 0, false)]
    public void Line_pays_by_its_symbol_run_and_tier(string line, PayoutOrder order, float value, bool winner, int run,
        int bonusPicks, bool fiveOfKind)
    {
        var outcome = Evaluate(Window(2, line), order: order);
        Assert.Equal(value, outcome.Values[2]);
        Assert.Equal(winner, outcome.Winners[2]);
        Assert.Equal(run, outcome.Runs[2]);
        Assert.Equal(bonusPicks, outcome.Result.BonusPicks);
        Assert.Equal(fiveOfKind, outcome.Result.FiveOfKind);
        Assert.Equal(10 * value, outcome.Result.LineWin); // the same row is read by lines 2, 6, ..., 38
        for (int l = 0; l < 40; l++)
            if (l % 4 != 2)
                Assert.False(outcome.Winners[l]);
    }

    /// <summary>
    /// W W B shows that the wilds go with the normal symbol even where they would pay more alone:
    /// three B's give 2 * 2 = 4, though a wild pair is worth 8. FiveOfKind means a run over all
    /// reels, so three symbols are enough on three reels.
    /// </summary>
    [Theory]
    [InlineData(5, 3, "A A A B B", 10f, 3, false)]
    [InlineData(5, 3, "W A A A A", 200f, 5, true)]
    [InlineData(3, 3, "A A A", 10f, 3, true)]
    [InlineData(3, 3, "W W B", 4f, 3, true)]
    [InlineData(4, 5, "B B W A", 4f, 3, false)]
    public void On_other_grids_a_line_reads_one_row_per_reel_and_a_run_over_every_reel_is_a_full_line(int reels, int rows,
        string line, float value, int run, bool fullLine)
    {
        var grid = new GridLayout(reels, rows);
        // One line along each row; the tested line lies on the middle row.
        var lines = new PayLines(grid, Enumerable.Range(0, rows).SelectMany(row => Enumerable.Range(0, reels)
            .Select(r => grid.Cell(r, row))).ToArray());
        var window = Enumerable.Range(0, grid.Cells).Select(i => Names.IndexOf(i / rows % 2 == 0 ? 'F' : 'G')).ToArray();
        string[] symbols = line.Split(' ');
        for (int r = 0; r < reels; r++)
            window[grid.Cell(r, rows / 2)] = Names.IndexOf(symbols[r][0]);
        var symbolsTable = new PaySymbols(Types, Pays);
        var scalar = new Outcome();
        scalar.Result = PayoutKernel.EvaluateScalar(window, lines, rows, symbolsTable, PayoutOrder.fromLeft, Bet, 1f,
            new LineResults(scalar.Values, scalar.Winners, scalar.Runs));
        // Only the middle line touches paying symbols, so the total win equals its value.
        Assert.Equal((value, run, fullLine, value), (scalar.Values[rows / 2], scalar.Runs[rows / 2],
            scalar.Result.FiveOfKind, scalar.Result.LineWin));
        // Lane support depends on the reel count and the processor, not on the rows: 5 by 3 can
        // have it, 3 by 3 and 4 by 5 cannot.
        Assert.Equal(reels == PayoutKernel.LaneReels && System.Runtime.Intrinsics.X86.Avx2.IsSupported,
            PayoutKernel.LanesSupported(symbolsTable, grid));
        if (!PayoutKernel.LanesSupported(symbolsTable, grid))
            return;
        var lanes = new Outcome();
        lanes.Result = PayoutKernel.EvaluateLanes(window, lines, rows, symbolsTable, PayoutOrder.fromLeft, Bet, 1f,
            new LineResults(lanes.Values, lanes.Winners, lanes.Runs));
        Assert.Equal(scalar.Result, lanes.Result);
        Assert.Equal(scalar.Values, lanes.Values);
        Assert.Equal(scalar.Runs, lanes.Runs);
    }

    /// <summary>
    /// NaN compares as above nothing and -0 equals 0, so neither pays, while the smallest positive
    /// float does. A test for "not zero" instead of "above zero" would pay -1 and NaN.
    /// </summary>
    [Theory]
    [InlineData(0x0000_0000u, false)] // 0
    [InlineData(0x8000_0000u, false)] // -0
    [InlineData(0xBF80_0000u, false)] // -1
    [InlineData(0x7FC0_0000u, false)] // NaN
    [InlineData(0x0000_0001u, true)] // the smallest positive float
    [InlineData(0x7F80_0000u, true)] // +infinity
    public void A_run_of_two_pays_only_where_its_tier_is_above_zero(uint tierBits, bool pays)
    {
        // Both kernels read the tier of A's run of two; the lanes carry "above zero" in each cell's lane byte.
        float[] table = (float[])Pays.Clone();
        // Pays is shared by the tests, so only a copy may be changed. Entry 0 is A's tier for a
        // run of two.
        table[0] = BitConverter.UInt32BitsToSingle(tierBits);
        var symbols = new PaySymbols(Types, table);
        var window = Window(1, "A A B B B");
        var scalar = new Outcome();
        var lanes = new Outcome();
        scalar.Result = PayoutKernel.EvaluateScalar(window, Lines, 40, symbols, PayoutOrder.fromLeft, Bet, 1f,
            new LineResults(scalar.Values, scalar.Winners, scalar.Runs));
        Assert.Equal(pays, scalar.Winners[1]);
        if (!PayoutKernel.LanesSupported(symbols, Machines.MoonGrove.Grid))
            return;
        lanes.Result = PayoutKernel.EvaluateLanes(window, Lines, 40, symbols, PayoutOrder.fromLeft, Bet, 1f,
            new LineResults(lanes.Values, lanes.Winners, lanes.Runs));
        Assert.Equal(scalar.Result, lanes.Result);
        Assert.Equal(scalar.Values, lanes.Values);
        Assert.Equal(scalar.Winners, lanes.Winners);
        Assert.Equal(scalar.Runs, lanes.Runs);
    }

    [Theory]
    [InlineData("W W A A B", 'A')]
    [InlineData("W W W W W", 'W')]
    [InlineData("A A W B B", 'A')]
    [InlineData("B B B A A", 'B')]
    public void Paying_symbol_is_reported_when_asked_for(string line, char paying)
    {
        var values = new float[40];
        var payingId = Enumerable.Repeat(-1, 40).ToArray();
        PayoutKernel.Evaluate(Window(2, line), Lines, 40, new PaySymbols(Types, Pays), PayoutOrder.fromLeft, Bet, 1f,
            new LineResults(values, new bool[40], new int[40], payingId));
        Assert.Equal(Names.IndexOf(paying), payingId[2]);
        Assert.Equal(0, payingId[0]);
    }

    [Theory]
    [InlineData(1f, 10f)]
    [InlineData(2f, 20f)]
    [InlineData(3f, 30f)]
    [InlineData(6f, 60f)]
    public void Payout_boost_multiplies_every_line_value(float multiplier, float value)
    {
        var outcome = Evaluate(Window(0, "A A A B B"), multiplier: multiplier);
        Assert.Equal(value, outcome.Values[0]);
        Assert.Equal(value, outcome.Values[36]);
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 3)]
    [InlineData(4, 8)]
    [InlineData(5, 15)]
    [InlineData(6, 24)]
    public void Scatters_anywhere_in_the_window_award_free_spins(int scatters, int freeSpins)
    {
        var window = Filler();
        // One cell on each of the five reels, then cell 10 as a second one on reel 2. Only cell 8
        // lies on row 0, which the single active line reads, so the count has to come from the
        // whole window.
        int[] cells = [1, 7, 8, 14, 19, 10];
        for (int i = 0; i < scatters; i++)
            window[cells[i]] = Names.IndexOf('C');
        var outcome = Evaluate(window, lineCount: 1);
        Assert.Equal(scatters, outcome.Result.ScatterCount);
        Assert.Equal(freeSpins, Machines.MoonGrove.FreeSpinsFor(outcome.Result.ScatterCount));

        // Coins in the other cells are no scatters.
        foreach (int cell in new[] { 0, 4, 9, 13, 17 })
            window[cell] = Names.IndexOf('O');
        Assert.Equal(scatters, Evaluate(window, lineCount: 1).Result.ScatterCount);
    }

    [Fact]
    public void Inactive_lines_are_reset_and_not_evaluated()
    {
        var outcome = new Outcome();
        // Stale entries, unlike zeros, show whether the inactive lines are really reset.
        Array.Fill(outcome.Values, 99f);
        Array.Fill(outcome.Winners, true);
        Array.Fill(outcome.Runs, 4);
        // Row 1 carries a five of a kind; with 10 lines active only lines 1, 5 and 9 read it.
        Evaluate(Window(1, "A A A A A"), lineCount: 10, into: outcome);
        Assert.Equal(200f, outcome.Values[9]);
        Assert.Equal(0f, outcome.Values[25]);
        Assert.False(outcome.Winners[25]);
        Assert.Equal(0, outcome.Runs[25]);
        Assert.Equal(0f, outcome.Values[0]);
        Assert.Equal(600f, outcome.Result.LineWin);

        // Only the inactive lines carry the five of a kind.
        Evaluate(Window(1, "K K K K K"), lineCount: 1, into: outcome);
        Assert.False(outcome.Result.FiveOfKind);
        Assert.Equal(0, outcome.Result.BonusPicks);
        Assert.DoesNotContain(true, outcome.Winners);
    }

    [Fact]
    public void The_last_line_with_bonus_symbols_sets_the_picks()
    {
        var window = Window(0, "K K K K F");
        for (int r = 0; r < 3; r++)
            window[r * 4 + 3] = Names.IndexOf('K');
        var outcome = Evaluate(window, lineCount: 4);
        Assert.Equal(3, outcome.Result.BonusPicks);
        Assert.True(outcome.Winners[0]);
        Assert.True(outcome.Winners[3]);
        Assert.Equal(4, Evaluate(window, lineCount: 3).Result.BonusPicks);
    }
}
