namespace Drovana.Game.Slot;

/// <summary>A spin as drawn and evaluated: the payout kernel's result and the free spins the machine's table awards
/// for its scatters. Kept from the press to the stop, which settles it.</summary>
public readonly record struct SpinOutcome(PayoutResult Payout, int FreeSpins)
{
    /// <summary>The window holds enough coins to start the machine's hold-and-spin feature.</summary>
    public bool HoldAndSpinCoins { get; init; }
}
