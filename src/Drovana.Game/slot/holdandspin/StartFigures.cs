namespace Drovana.Game.Slot.HoldAndSpin;

/// <summary>A round started with <see cref="StartCoins"/> coins: the law of its final coin count, the mean final
/// count, the chance of a full grid, and the mean and mean square of its pay in total bets.</summary>
public sealed record StartFigures(int StartCoins, double[] FinalCounts, double MeanFinalCoins, double FullChance,
    double MeanPay, double MeanSquarePay);
