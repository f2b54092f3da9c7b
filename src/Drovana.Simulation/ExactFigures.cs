namespace Drovana.Simulation;

/// <summary>
/// Figures computed from the strip generator's probabilities rather than sampled. <see cref="AwardPerSpin"/> is the
/// expected number of free spins one spin awards; a series then lasts <c>1 / (1 − award)</c> times as long in
/// expectation, since every free spin can award more (without end when one spin awards one or more on average).
/// <see cref="PayHits"/> is, per symbol and run (index id × 4 + run − 2), the expected number of active lines that
/// pay it on one spin.
/// </summary>
public sealed record ExactFigures(double LineRtp, double TriggerProbability, double AwardPerSpin, double[] PayHits)
{
    public double FreeSpinsPerPaidSpin =>
        AwardPerSpin < 1 ? AwardPerSpin / (1 - AwardPerSpin) : double.PositiveInfinity;
    public double FreeSpinRtp => LineRtp * FreeSpinsPerPaidSpin;
    public double GameRtp => LineRtp + FreeSpinRtp;
    public double SpinsPerSeries => FreeSpinsPerPaidSpin / TriggerProbability;
}
