namespace Drovana.Game.Slot.HoldAndSpin;

/// <summary>A coin that landed in an empty cell on a respin and locked there.</summary>
public readonly record struct Landing(int Cell, Coin Coin);
