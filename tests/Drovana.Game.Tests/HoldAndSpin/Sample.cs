using Drovana.Game.Slot.HoldAndSpin;

namespace Drovana.Game.Tests.HoldAndSpin;

/// <summary>The tests' feature: 15 cells, six to trigger, three respins, p = 0.06, and a value law whose weights
/// add up to 1000 (cumulative 300, 600, 800, 900, 960, 990, 998, 1000); mean coin value 2.15 total bets.</summary>
internal static class Sample
{
    public static readonly HoldAndSpinFeature Feature = new(6, 3, 15, 0.06,
    [
        new(new Coin(0.5), 300),
        new(new Coin(1), 300),
        new(new Coin(2), 200),
        new(new Coin(3), 100),
        new(new Coin(5), 60),
        new(Coin.Of(Jackpot.Mini), 30),
        new(Coin.Of(Jackpot.Minor), 8),
        new(Coin.Of(Jackpot.Major), 2),
    ], new Jackpots(10, 25, 100, 1000));

    /// <summary>A window with coins in the given cells, each worth its cell number + 1 total bets.</summary>
    public static Coin?[] Window(params int[] coinCells)
    {
        var window = new Coin?[Feature.CellCount];
        foreach (int cell in coinCells)
            window[cell] = new Coin(cell + 1);
        return window;
    }
}
