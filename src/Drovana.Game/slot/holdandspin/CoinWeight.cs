namespace Drovana.Game.Slot.HoldAndSpin;

/// <summary>One entry of the coin value law: the value drawn with a chance of its weight over the law's total.</summary>
public readonly record struct CoinWeight(Coin Value, int Weight);
