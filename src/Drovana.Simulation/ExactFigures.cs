using Drovana.Game.Slot.HoldAndSpin;

namespace Drovana.Simulation;

/// <summary>
/// Figures computed from the strip generator's probabilities rather than sampled. <see cref="AwardPerSpin"/> is the
/// expected number of free spins one spin awards; a series then lasts <c>1 / (1 − award)</c> times as long in
/// expectation, since every free spin can award more (without end when one spin awards one or more on average).
/// <see cref="PayHits"/> is, per symbol and run (index id × 4 + run − 2), the expected number of active lines that
/// pay it on one spin. <see cref="HoldAndSpin"/> holds the hold-and-spin feature's figures on a machine with one
/// (paid spins only: free spins' coins are blanks), and <see cref="LineHitFrequency"/> the chance that a paid spin's
/// lines pay, where it is worked out.
/// </summary>
public sealed record ExactFigures(double LineRtp, double TriggerProbability, double AwardPerSpin, double[] PayHits)
{
    public HoldAndSpinFigures? HoldAndSpin { get; init; }

    public double? LineHitFrequency { get; init; }

    public double HoldAndSpinRtp => HoldAndSpin?.PayPerSpin ?? 0;

    public double FreeSpinsPerPaidSpin =>
        AwardPerSpin < 1 ? AwardPerSpin / (1 - AwardPerSpin) : double.PositiveInfinity;
    public double FreeSpinRtp => LineRtp * FreeSpinsPerPaidSpin;
    /// <summary>Base game, free spins and hold and spin: what the reels return.</summary>
    public double GameRtp => LineRtp + FreeSpinRtp + HoldAndSpinRtp;
    public double SpinsPerSeries => FreeSpinsPerPaidSpin / TriggerProbability;
}
