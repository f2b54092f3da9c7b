/*
 * Checks the Coral Cove machine: the shape of its lines, what its symbols pay and how the boosts
 * act on it. The pay tests build a window of 15 symbol ids, where a cell's index is reel × 3 +
 * row, and hand it to Evaluate. That helper runs the payout kernel and its scalar counterpart over
 * the same window and compares them before it returns, so each pay test covers both. The machine
 * definition is shared by the tests and only read.
 */
using Drovana.Game.Slot;
using Drovana.Game.Slot.Machines;
using Drovana.Simulation;
using static Drovana.Game.Slot.IconInfo.Frequency;

namespace Drovana.Game.Tests.Slot;

public class CoralCoveMachineTests
{
    private static readonly SlotMachine Machine = Machines.CoralCove;

    [Fact]
    public void Its_25_lines_cross_the_5_by_3_window_once_per_reel_and_no_two_alike()
    {
        Assert.Equal(new GridLayout(5, 3), Machine.Grid);
        Assert.Equal(25, Machine.Lines.Length);
        Assert.Equal(25, Machine.Lines.Distinct().Count());
        // All lines in one flat array, five cells each, so line l starts at l × 5. Cell 7, for
        // example, is 2 × 3 + 1: the third reel, middle row.
        int[] cells = Machine.LineCells();
        for (int l = 0; l < 25; l++)
            for (int r = 0; r < 5; r++)
                // Cell r × 3 + row: on its own reel, within the three rows.
                Assert.Equal(r, cells[l * 5 + r] / 3);
        // The three straight rows come first, the middle one as line 1.
        Assert.Equal([1, 4, 7, 10, 13], cells[..5]);
        Assert.Equal([0, 3, 6, 9, 12], cells[5..10]);
        Assert.Equal([2, 5, 8, 11, 14], cells[10..15]);
    }

    /// <summary>
    /// Each paying or wild symbol with each run from 2 to 5. Scatter, bonus and coin symbols are
    /// left out, as they have no line pays to check.
    /// </summary>
    public static TheoryData<int, int> PayingRuns()
    {
        var data = new TheoryData<int, int>();
        for (int id = 0; id < Machine.Symbols.Length; id++)
            if (Machine.Symbols[id].Role is SymbolRole.Paying or SymbolRole.Wild)
                for (int run = 2; run <= 5; run++)
                    data.Add(id, run);
        return data;
    }

    [Theory]
    [MemberData(nameof(PayingRuns))]
    public void A_run_on_every_line_pays_the_table_and_a_coin_ends_it(int id, int run)
    {
        // The symbol fills the first reels, a reel of coins follows, then a low symbol of another kind.
        int coin = Machine.SymbolOf(SymbolRole.Coin), other = id == 0 ? 1 : 0;
        // cell / 3 is the reel. For a run of 3, cells 0 to 8 hold the symbol, 9 to 11 the coin and
        // 12 to 14 the other symbol. A run of 5 fills the window and leaves no room for either.
        var window = new int[15];
        for (int cell = 0; cell < 15; cell++)
            window[cell] = cell / 3 < run ? id : cell / 3 == run ? coin : other;
        SymbolDefinition symbol = Machine.Symbols[id];
        // The table starts at a run of two, hence run - 2: a run of 2 reads XTwo, a run of 5 reads
        // XFive.
        float pay = new[] { symbol.XTwo, symbol.XThree, symbol.XFour, symbol.XFive }[run - 2];

        var (result, values, runs) = Evaluate(window, betPerLine: 2);

        // Whole reels are filled, so all 25 lines see the same run and win the same. A pay of 10
        // at 2 coins per line would give 25 × 10 × 2 = 500.
        Assert.Equal(25 * pay * 2, result.LineWin);
        Assert.All(values, v => Assert.Equal(pay * 2, v));
        // A run the table pays nothing for is reported with length 0, not with the length it had.
        Assert.All(runs, r => Assert.Equal(pay > 0 ? run : 0, r));
        Assert.Equal(run == 5, result.FiveOfKind);
        Assert.Equal(0, result.ScatterCount);
    }

    [Fact]
    public void A_window_of_coins_pays_no_line_and_holds_no_scatter_and_the_scatters_are_counted_apart()
    {
        int coin = Machine.SymbolOf(SymbolRole.Coin), scatter = Machine.SymbolOf(SymbolRole.Scatter);
        var (coins, _, _) = Evaluate(Enumerable.Repeat(coin, 15).ToArray(), betPerLine: 1);
        Assert.Equal((0, 0f), (coins.ScatterCount, coins.LineWin));

        // c % 3 == 0 picks the top row, which puts one scatter on each of the five reels. Those
        // cells are also a complete pay line, so the line win of 0 shows that scatters do not pay
        // as a run.
        int[] mixed = Enumerable.Range(0, 15).Select(c => c % 3 == 0 ? scatter : coin).ToArray();
        var (result, _, _) = Evaluate(mixed, betPerLine: 1);
        Assert.Equal((5, 0f), (result.ScatterCount, result.LineWin));
        Assert.Equal(20, Machine.FreeSpinsFor(result.ScatterCount));
    }

    [Fact]
    public void The_pays_rise_with_the_run_and_the_top_symbol_and_the_wild_pay_most()
    {
        var paying = Machine.Symbols.Where(s => s.Role is SymbolRole.Paying or SymbolRole.Wild).ToList();
        // The pays for two and three may be equal, for instance both 0; from three on each must be
        // strictly higher. The ArtKey names the symbol that fails.
        Assert.All(paying, s => Assert.True(s.XTwo <= s.XThree && s.XThree < s.XFour && s.XFour < s.XFive, s.ArtKey));
        float top = paying.Max(s => s.XFive);
        Assert.Equal(top, Machine.Symbols[Machine.SymbolOf(SymbolRole.Wild)].XFive);
        Assert.Equal(top, paying.Single(s => s.ArtKey == "mermaid-crown").XFive);
        // Every symbol is drawn onto the strips: the one-cell wild leaves no piece that only follows another.
        Assert.Equal(Machine.Symbols.Length, StripKernel.DrawnSymbols(Machine.Symbols.Length, Machine.StackedWild));
    }

    [Theory]
    [InlineData(MostCommon, MostCommon)]
    [InlineData(Common, Common)]
    [InlineData(LessCommon, Common)]
    [InlineData(Rare, Common)]
    public void A_symbol_boost_makes_its_symbol_common_and_never_rarer(IconInfo.Frequency own, IconInfo.Frequency boosted) =>
        Assert.Equal(boosted, IconInfo.Boosted(own));

    [Fact]
    public void More_bonus_acts_on_the_coin_where_there_is_no_bonus_symbol()
    {
        int coin = Machine.SymbolOf(SymbolRole.Coin);
        Assert.Equal(coin, Machine.MoreBonusSymbol);
        // The coin is as common as a symbol gets already: the boost leaves the strips as they are.
        Assert.Equal(MachineModel.Of(Machine).Frequencies, MachineModel.Of(Machine, Boost.MoreBonus).Frequencies);
        // The contrast: a machine that has a bonus symbol uses that one and not a coin.
        Assert.Equal(Machines.MoonGrove.SymbolOf(SymbolRole.Bonus), Machines.MoonGrove.MoreBonusSymbol);
    }

    /// <summary>
    /// Evaluates a window on all 25 lines and returns the totals with each line's win and run
    /// length. The kernel writes into the arrays passed in LineResults, so they are filled only
    /// once the call has returned.
    /// </summary>
    private static (PayoutResult Result, float[] Values, int[] Runs) Evaluate(int[] window, float betPerLine)
    {
        IconInfo[] icons = Machine.CreateIconInfo();
        var types = new IconInfo.IconType[icons.Length];
        // Four pays for each symbol, for runs of two to five.
        var pays = new float[icons.Length * 4];
        PaySymbols.Read(icons, types, pays);
        var lines = new PayLines(Machine.Grid, Machine.LineCells());
        var values = new float[25];
        var runs = new int[25];
        var result = PayoutKernel.Evaluate(window, lines, 25, new PaySymbols(types, pays), Machine.Order, betPerLine, 1f,
            new LineResults(values, new bool[25], runs));
        // The byte-lane path, where it runs, agrees with the line-by-line one.
        var scalarValues = new float[25];
        // Runs with result arrays of its own, so it cannot overwrite the values it is compared
        // with. The comparison has no tolerance: both ways must give exactly the same floats.
        var scalar = PayoutKernel.EvaluateScalar(window, lines, 25, new PaySymbols(types, pays), Machine.Order, betPerLine,
            1f, new LineResults(scalarValues, new bool[25], new int[25]));
        Assert.Equal(scalar, result);
        Assert.Equal(scalarValues, values);
        return (result, values, runs);
    }
}
