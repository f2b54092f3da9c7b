using BenchmarkDotNet.Attributes;
using Drovana.Engine;
using Drovana.Game.Slot;
using Drovana.Game.Slot.HoldAndSpin;

namespace Drovana.Bench;

/// <summary>
/// A hold-and-spin round played out from a six-coin trigger (start, respins until over, pay) at p = 0.06, as the
/// simulator plays one, and the exact figures a definition check computes: the window's coin count over strip builds
/// of 20 to 40 cells (13 drawn symbols, a one-cell wild) and the respin chain over 15 cells with the value law.
/// </summary>
[MemoryDiagnoser]
public class HoldAndSpinBenchmarks
{
    private static readonly HoldAndSpinFeature Feature = new(6, 3, 15, 0.06,
    [
        new(new Coin(0.5), 300), new(new Coin(1), 300), new(new Coin(2), 200), new(new Coin(3), 100),
        new(new Coin(5), 60), new(Coin.Of(Jackpot.Mini), 30), new(Coin.Of(Jackpot.Minor), 8), new(Coin.Of(Jackpot.Major), 2),
    ], new Jackpots(10, 25, 100, 1000));

    private readonly Coin?[] _window = new Coin?[15];
    private readonly Landing[] _landed = new Landing[15];
    private readonly int[] _classes = [0, 0, 0, 0, 1, 1, 1, 2, 2, 3, 3, 2, 0];
    private readonly int[] _reelLengths = [20, 25, 30, 35, 40];
    private Xoshiro256 _random = new(42);

    [GlobalSetup]
    public void Setup()
    {
        foreach (int cell in new[] { 0, 3, 5, 7, 10, 14 })
            _window[cell] = new Coin(2);
    }

    [Benchmark]
    public double Round()
    {
        var round = HoldAndSpinRound.Start(Feature, _window);
        while (!round.IsOver)
            round.Respin(ref _random, _landed);
        return round.Pays;
    }

    [Benchmark]
    public double Chain() => HoldAndSpinMath.Figures(Feature,
        WindowSymbolCount.Distribution(_classes, 10, 1, 12, _reelLengths, 3)).PayPerSpin;
}
