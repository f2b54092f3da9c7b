/*
 * Checks a feature's validation, its weighted coin draws and its mean coin values, with the sample
 * feature as the base. The faulty features are `with` copies of it that change just the fields
 * under test, so an error points back to that change. Draws come from a scripted random source,
 * which ties a known number to a known coin.
 */
using Drovana.Game.Slot.HoldAndSpin;

namespace Drovana.Game.Tests.HoldAndSpin;

public class HoldAndSpinFeatureTests
{
    private static readonly HoldAndSpinFeature Good = Sample.Feature;

    /// <summary>
    /// The last column is the exact list of field names in the order Validate reports them, so an
    /// extra error fails the case too. With no cells the trigger count is also 0, and both fields
    /// are named.
    /// </summary>
    public static TheoryData<string, HoldAndSpinFeature, string> Broken => new()
    {
        { "no cells", Good with { CellCount = 0, TriggerCount = 0 }, "cellCount,triggerCount" },
        { "trigger above the cells", Good with { TriggerCount = 16 }, "triggerCount" },
        { "no trigger", Good with { TriggerCount = 0 }, "triggerCount" },
        { "no respins", Good with { Respins = 0 }, "respins" },
        { "chance below 0", Good with { LandChance = -0.01 }, "landChance" },
        { "chance above 1", Good with { LandChance = 1.5 }, "landChance" },
        { "chance NaN", Good with { LandChance = double.NaN }, "landChance" },
        { "empty law", Good with { Values = [] }, "values" },
        { "zero weight", Good with { Values = [new(new Coin(1), 5), new(new Coin(2), 0)] }, "values[1].weight" },
        { "zero multiple", Good with { Values = [new(new Coin(0), 5)] }, "values[0].multiple" },
        { "infinite multiple", Good with { Values = [new(new Coin(double.PositiveInfinity), 5)] }, "values[0].multiple" },
        { "Grand as a coin", Good with { Values = [new(new Coin(1), 5), new(Coin.Of(Jackpot.Grand), 1)] }, "values[1].jackpot" },
        { "weights overflow", Good with { Values = [new(new Coin(1), int.MaxValue), new(new Coin(2), 1)] }, "values" },
        { "Grand of 0", Good with { Jackpots = Good.Jackpots with { Grand = 0 } }, "jackpots.grand" },
        { "Mini NaN", Good with { Jackpots = Good.Jackpots with { Mini = double.NaN } }, "jackpots.mini" },
    };

    [Fact]
    public void The_sample_feature_validates_clean() => Assert.Empty(Good.Validate());

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_field_is_named_with_a_reason(string fault, HoldAndSpinFeature feature, string fields)
    {
        IReadOnlyList<FieldError> errors = feature.Validate();
        Assert.True(string.Join(',', errors.Select(e => e.Field)) == fields && errors.All(e => e.Reason.Length > 0),
            $"{fault}: {string.Join("; ", errors)}");
    }

    /// <summary>
    /// Draws run over a total weight of 1000 in consecutive bands: 0 to 299 gives 0.5, 300 to 599
    /// gives 1, 960 to 989 the Mini. A negative expected value is a jackpot's enum number negated,
    /// so -2 means the Minor.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5)]
    [InlineData(299, 0.5)]
    [InlineData(300, 1)]
    [InlineData(899, 3)]
    [InlineData(960, -1)]
    [InlineData(997, -2)]
    [InlineData(999, -3)]
    public void A_drawn_coin_follows_the_weights(int draw, double expected)
    {
        var random = new ForcedRandom([], [draw]);
        Coin coin = Good.DrawCoin(ref random);
        Coin wanted = expected > 0 ? new Coin(expected) : Coin.Of((Jackpot)(int)-expected);
        Assert.Equal(wanted, coin);
        Assert.True(random.Exhausted);
    }

    [Fact]
    public void Jackpot_coins_are_worth_the_jackpots_multiples_and_the_law_means_them()
    {
        Assert.Equal(25, Good.ValueOf(Coin.Of(Jackpot.Minor)));
        Assert.Equal(2.5, Good.ValueOf(new Coin(2.5)));
        Assert.Equal(2.15, Good.MeanCoinValue(), 12);
        // Each term is a multiple squared times its weight, with the jackpots at 10, 25 and 100:
        // 31575 / 1000 = 31.575.
        double square = (0.25 * 300 + 300 + 4 * 200 + 9 * 100 + 25 * 60 + 100 * 30 + 625 * 8 + 10000 * 2) / 1000.0;
        Assert.Equal(square, Good.MeanSquareCoinValue(), 12);
    }
}
