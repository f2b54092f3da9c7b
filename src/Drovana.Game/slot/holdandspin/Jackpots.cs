namespace Drovana.Game.Slot.HoldAndSpin;

/// <summary>The jackpots as fixed multiples of the total bet.</summary>
public sealed record Jackpots(double Mini, double Minor, double Major, double Grand)
{
    public double Of(Jackpot jackpot) => jackpot switch
    {
        Jackpot.Mini => Mini,
        Jackpot.Minor => Minor,
        Jackpot.Major => Major,
        Jackpot.Grand => Grand,
        _ => throw new ArgumentOutOfRangeException(nameof(jackpot), jackpot, "not a jackpot"),
    };
}
