namespace Drovana.Game.Slot;

/// <summary>The direction in which a payline is read.</summary>
public enum PayoutOrder
{
    fromLeft = 0,
    fromRight = 1,
}
