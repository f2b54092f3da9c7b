namespace Drovana.Game.Slot.HoldAndSpin;

/// <summary>
/// The value a coin symbol carries: <see cref="Multiple"/> times the total bet, or, when <see cref="Jackpot"/> is
/// not <see cref="HoldAndSpin.Jackpot.None"/>, that jackpot (whose multiple the feature's <see cref="Jackpots"/> give).
/// </summary>
public readonly record struct Coin(double Multiple, Jackpot Jackpot = Jackpot.None)
{
    public static Coin Of(Jackpot jackpot) => new(0, jackpot);

    public bool IsJackpot => Jackpot != Jackpot.None;
}
