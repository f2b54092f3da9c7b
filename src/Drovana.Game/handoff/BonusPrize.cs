namespace Drovana.Game.Handoff;

/// <summary>What a bonus game in a scene of its own pays on average, in coins (independent of the bet), and how that
/// figure was reached, for the simulator's report.</summary>
public sealed record BonusPrize(double ExpectedCoins, string Assumption);
