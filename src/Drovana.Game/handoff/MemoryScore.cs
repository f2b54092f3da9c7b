namespace Drovana.Game.Handoff;

/// <summary>The memory match's and the dice roll's prize.</summary>
public sealed class MemoryScore : HandOffAmount<MemoryScore>;
