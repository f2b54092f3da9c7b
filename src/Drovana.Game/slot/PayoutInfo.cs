namespace Drovana.Game.Slot;

/// <summary>Working record of one payline's evaluation: run length so far and paying icon ID.</summary>
public sealed class PayoutInfo
{
    public int amount;
    public int ID;
}
