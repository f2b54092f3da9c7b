/*
 * Plays rounds on the sample feature's fifteen cells with scripted random numbers and checks the
 * locked coins, the respins left and the pay. A test starts a round from a window, where the
 * sample coin in cell n is worth n + 1, and most then feed it respins through RespinWith. A respin
 * takes one float per empty cell and one integer per coin that lands, so a script has to fit the
 * state the round has reached.
 */
using Drovana.Game.Slot.HoldAndSpin;

namespace Drovana.Game.Tests.HoldAndSpin;

public class HoldAndSpinRoundTests
{
    /// <summary>
    /// The sample's land chance is 0.06, so 0.01 lands a coin and 0.5 leaves the cell empty.
    /// </summary>
    private const float Land = 0.01f, Miss = 0.5f;
    private static readonly HoldAndSpinFeature Feature = Sample.Feature;

    /// <summary>Floats for one respin over the empty cells, in cell order: those listed land, the others miss.</summary>
    private static float[] Respin(int empties, params int[] landing) =>
        Enumerable.Range(0, empties).Select(i => landing.Contains(i) ? Land : Miss).ToArray();

    /// <summary>
    /// Too short a script throws in ForcedRandom and a leftover entry fails the assertion, so a
    /// passing call proves the exact number of draws. The buffer has room for a landing in every
    /// cell; the slice keeps the count that Respin returned.
    /// </summary>
    private static int RespinWith(HoldAndSpinRound round, float[] values, int[] draws, out Landing[] landed)
    {
        var random = new ForcedRandom(values, draws);
        var buffer = new Landing[Feature.CellCount];
        int count = round.Respin(ref random, buffer);
        Assert.True(random.Exhausted, "the respin left scripted draws unused");
        landed = buffer[..count];
        return count;
    }

    [Fact]
    public void Start_locks_the_window_coins_with_three_respins()
    {
        var round = HoldAndSpinRound.Start(Feature, Sample.Window(0, 2, 4, 6, 8, 14));
        Assert.Equal((6, 3, false, false), (round.Coins, round.RespinsLeft, round.IsOver, round.IsFull));
        Assert.Equal(1 + 3 + 5 + 7 + 9 + 15, round.CoinTotal);
        Assert.Equal(round.CoinTotal, round.Pays);
    }

    [Fact]
    public void Too_few_coins_or_a_window_of_another_size_start_nothing()
    {
        Assert.False(HoldAndSpinRound.Triggers(Feature, Sample.Window(0, 1, 2, 3, 4)));
        Assert.Throws<ArgumentException>(() => HoldAndSpinRound.Start(Feature, Sample.Window(0, 1, 2, 3, 4)));
        // Fourteen coins are more than the trigger needs, so the refusal here comes from the
        // window being one cell short of fifteen.
        Assert.Throws<ArgumentException>(() => HoldAndSpinRound.Start(Feature, new Coin?[14].Select((_, i) => (Coin?)new Coin(1)).ToArray()));
    }

    [Fact]
    public void Locked_coins_stay_and_only_empty_cells_draw_and_a_landing_resets_the_respins_to_three()
    {
        Coin?[] window = Sample.Window(0, 1, 2, 3, 4, 5);
        var round = HoldAndSpinRound.Start(Feature, window);
        Assert.Equal(0, RespinWith(round, Respin(9), [], out _));
        Assert.Equal(0, RespinWith(round, Respin(9), [], out _));
        Assert.Equal(1, round.RespinsLeft);

        // Empty cells 6 to 14: the 2nd and the 9th (cells 7 and 14) land, a 1 and a Major.
        Assert.Equal(2, RespinWith(round, Respin(9, 1, 8), [300, 999], out Landing[] landed));
        Assert.Equal([new Landing(7, new Coin(1)), new Landing(14, Coin.Of(Jackpot.Major))], landed);
        Assert.Equal((8, 3), (round.Coins, round.RespinsLeft));
        for (int cell = 0; cell < 6; cell++)
            Assert.Equal(window[cell], round.Cells[cell]);
        // The six window coins make 21, and the landed 1 and Major bring the pay to 122.
        Assert.Equal(window.Sum(c => c?.Multiple ?? 0) + 1 + 100, round.Pays);

        // The next respin draws for the seven cells still empty only.
        RespinWith(round, Respin(7), [], out _);
        Assert.Equal(2, round.RespinsLeft);
    }

    [Fact]
    public void Three_respins_without_a_coin_end_the_round_and_it_pays_its_coins()
    {
        var round = HoldAndSpinRound.Start(Feature, Sample.Window(0, 1, 2, 3, 4, 5));
        for (int respin = 0; respin < 3; respin++)
        {
            Assert.False(round.IsOver);
            RespinWith(round, Respin(9), [], out _);
        }
        Assert.Equal((0, true, false), (round.RespinsLeft, round.IsOver, round.IsFull));
        Assert.Equal(21, round.Pays);
        // Nine floats are supplied because an empty script would throw the same exception type and
        // so hide a round that still accepted respins.
        var random = new ForcedRandom(Respin(9), []);
        Assert.Throws<InvalidOperationException>(() => round.Respin(ref random, new Landing[15]));
    }

    [Fact]
    public void Filling_the_grid_ends_the_round_and_adds_the_Grand()
    {
        // Cells 0 to 13 are filled, so one float decides cell 14 and draw 600 makes it a 2. The
        // coins total 105 + 2 = 107; the Grand lifts the pay to 1107 but stays out of CoinTotal.
        var round = HoldAndSpinRound.Start(Feature, Sample.Window(Enumerable.Range(0, 14).ToArray()));
        RespinWith(round, Respin(1, 0), [600], out Landing[] landed);
        Assert.Equal(new Landing(14, new Coin(2)), Assert.Single(landed));
        Assert.Equal((true, true), (round.IsFull, round.IsOver));
        Assert.Equal(Enumerable.Range(1, 14).Sum() + 2, round.CoinTotal);
        Assert.Equal(round.CoinTotal + 1000, round.Pays);
    }

    [Fact]
    public void A_full_grid_on_the_trigger_pays_the_Grand_at_once_without_respins()
    {
        var round = HoldAndSpinRound.Start(Feature, Sample.Window(Enumerable.Range(0, 15).ToArray()));
        Assert.Equal((true, true), (round.IsFull, round.IsOver));
        Assert.Equal(Enumerable.Range(1, 15).Sum() + 1000, round.Pays);
        var random = new ForcedRandom([], []);
        Assert.Throws<InvalidOperationException>(() => round.Respin(ref random, new Landing[15]));
    }

    [Fact]
    public void Jackpot_coins_pay_their_jackpots_multiples()
    {
        Coin?[] window = Sample.Window(0, 1, 2, 3);
        window[10] = Coin.Of(Jackpot.Mini);
        window[11] = Coin.Of(Jackpot.Major);
        var round = HoldAndSpinRound.Start(Feature, window);
        // Cells 4 to 9 and 12 to 14 are empty. The first float fills cell 4, and draw 990 is the
        // lowest that gives a Minor.
        RespinWith(round, Respin(9, 0), [990], out Landing[] landed);
        Assert.Equal(Coin.Of(Jackpot.Minor), Assert.Single(landed).Coin);
        Assert.Equal(1 + 2 + 3 + 4 + 10 + 100 + 25, round.Pays);
    }
}
