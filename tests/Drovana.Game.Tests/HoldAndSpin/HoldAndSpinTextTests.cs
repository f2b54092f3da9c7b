/*
 * Checks the text form in which a round is saved: version, respins left and cells, separated by
 * semicolons. A round saved in play must come back equal and then play on in step with the one it
 * was taken from. A known text must read and write back unchanged, and damaged texts must raise a
 * FormatException.
 */
using Drovana.Engine;
using Drovana.Game.Slot.HoldAndSpin;

namespace Drovana.Game.Tests.HoldAndSpin;

public class HoldAndSpinTextTests
{
    private static readonly HoldAndSpinFeature Feature = Sample.Feature;

    private static string Cells(params string[] cells) => string.Join(',', cells);

    /// <summary>
    /// Fifteen cells, with a dash for an empty one, holding exactly the six coins a round needs to
    /// start.
    /// </summary>
    private static readonly string SixCoins = Cells("0.1", "Mini", "3", "-", "-", "-", "-", "5", "-", "Major", "-", "-", "2", "-", "-");

    [Fact]
    public void A_round_saved_mid_play_restores_exactly_and_plays_on_alike()
    {
        Coin?[] window = Sample.Window(1, 3, 5, 7, 9);
        window[11] = new Coin(0.1 + 0.2); // a value whose text must keep every bit
        var round = HoldAndSpinRound.Start(Feature with { LandChance = 0.3 }, window);
        var random = new Xoshiro256(7);
        var landed = new Landing[15];
        round.Respin(ref random, landed);
        round.Respin(ref random, landed);

        string text = round.ToText();
        var restored = HoldAndSpinRound.Parse(round.Feature, text);
        Assert.Equal(round.Cells.ToArray(), restored.Cells.ToArray());
        Assert.Equal((round.RespinsLeft, round.Coins, round.Pays), (restored.RespinsLeft, restored.Coins, restored.Pays));
        Assert.Equal(text, restored.ToText());

        // Both rounds must draw the same numbers from here on, so this assignment has to copy the
        // generator's state; a shared generator would feed them alternate draws and break the
        // comparison.
        var again = random;
        while (!round.IsOver)
        {
            Assert.Equal(round.Respin(ref random, landed), restored.Respin(ref again, landed));
            Assert.Equal(round.ToText(), restored.ToText());
        }
        Assert.True(restored.IsOver);
        Assert.Equal(round.Pays, restored.Pays);
    }

    [Fact]
    public void The_form_names_its_version_respins_and_cells()
    {
        var round = HoldAndSpinRound.Parse(Feature, "1;2;" + SixCoins);
        Assert.Equal(2, round.RespinsLeft);
        Assert.Equal(Coin.Of(Jackpot.Mini), round.Cells[1]);
        Assert.Equal(0.1 + 10 + 3 + 5 + 100 + 2, round.Pays, 12);
        Assert.Equal("1;2;" + SixCoins, round.ToText());
    }

    /// <summary>
    /// The cases cover a wrong version, respins outside 0 to 3, missing or extra parts, 14 or 16
    /// cells, five coins, a Grand as a coin, a misspelt jackpot, and multiples that are zero,
    /// negative, not finite, padded with a space or hexadecimal. 1e999 is too large for a double.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1;2")]
    [InlineData("2;2;SIX")]
    [InlineData("1;4;SIX")]
    [InlineData("1;-1;SIX")]
    [InlineData("1; 2;SIX")]
    [InlineData("1;2;SIX;")]
    [InlineData("1;2;SIX,-")]
    [InlineData("1;2;-,SIX")]
    [InlineData("1;2;0.1,Mini,3,-,-,-,-,5,-,Major,-,-,2,-")]
    [InlineData("1;2;0.1,Mini,3,-,-,-,-,5,-,Major,-,-,-,-,-")]
    [InlineData("1;2;0.1,Grand,3,-,-,-,-,5,-,Major,-,-,2,-,-")]
    [InlineData("1;2;0.1,mini,3,-,-,-,-,5,-,Major,-,-,2,-,-")]
    [InlineData("1;2;0,Mini,3,-,-,-,-,5,-,Major,-,-,2,-,-")]
    [InlineData("1;2;-4,Mini,3,-,-,-,-,5,-,Major,-,-,2,-,-")]
    [InlineData("1;2;NaN,Mini,3,-,-,-,-,5,-,Major,-,-,2,-,-")]
    [InlineData("1;2;Infinity,Mini,3,-,-,-,-,5,-,Major,-,-,2,-,-")]
    [InlineData("1;2;1e999,Mini,3,-,-,-,-,5,-,Major,-,-,2,-,-")]
    [InlineData("1;2; 1,Mini,3,-,-,-,-,5,-,Major,-,-,2,-,-")]
    [InlineData("1;2;0x1,Mini,3,-,-,-,-,5,-,Major,-,-,2,-,-")]
    public void A_damaged_form_is_refused(string damaged)
    {
        // Attribute arguments must be constants, so the cases write SIX and the joined cells are
        // put in here.
        string text = damaged.Replace("SIX", SixCoins, StringComparison.Ordinal);
        var error = Assert.Throws<FormatException>(() => HoldAndSpinRound.Parse(Feature, text));
        Assert.False(string.IsNullOrEmpty(error.Message));
    }
}
