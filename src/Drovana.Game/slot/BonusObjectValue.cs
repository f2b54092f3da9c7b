using Drovana.Engine;

namespace Drovana.Game.Slot;

/// <summary>The prize of a pickable object and whether its label shows.</summary>
public sealed class BonusObjectValue : Component
{
    public float Value;
    public bool displayValue;
}
