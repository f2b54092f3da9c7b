namespace Drovana.Game.Slot.HoldAndSpin;

/// <summary>
/// The feature's exact figures for one paid spin, from <see cref="WindowCoins"/>, P(n coins in the window) for n = 0
/// to the cell count, and <see cref="ByStart"/>, a round's figures per start count from the trigger count up.
/// </summary>
public sealed record HoldAndSpinFigures(double[] WindowCoins, IReadOnlyList<StartFigures> ByStart)
{
    /// <summary>P(the trigger count or more coins in a paid window).</summary>
    public double TriggerChance => ByStart.Sum(s => WindowCoins[s.StartCoins]);

    /// <summary>The feature's return per paid spin in total bets: its share of the RTP.</summary>
    public double PayPerSpin => ByStart.Sum(s => WindowCoins[s.StartCoins] * s.MeanPay);

    /// <summary>The mean square of the feature's pay per paid spin (0 on a spin without it), in total bets squared.</summary>
    public double MeanSquarePayPerSpin => ByStart.Sum(s => WindowCoins[s.StartCoins] * s.MeanSquarePay);

    /// <summary>The mean pay of a round, in total bets.</summary>
    public double PayPerRound => PayPerSpin / TriggerChance;

    /// <summary>The coins locked at the rounds' ends per paid spin (0 on a spin without a round).</summary>
    public double CoinsPerSpin => ByStart.Sum(s => WindowCoins[s.StartCoins] * s.MeanFinalCoins);

    /// <summary>The chance that a round ends with a full grid.</summary>
    public double FullChancePerRound => ByStart.Sum(s => WindowCoins[s.StartCoins] * s.FullChance) / TriggerChance;
}
