namespace Drovana.Game.Handoff;

/// <summary>The fortune wheel's coin result.</summary>
public sealed class WheelScore : HandOffAmount<WheelScore>;
