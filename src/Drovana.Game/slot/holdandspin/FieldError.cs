namespace Drovana.Game.Slot.HoldAndSpin;

/// <summary>One fault of a definition: the field, named as a definition file names it, and why it is wrong.</summary>
public sealed record FieldError(string Field, string Reason)
{
    public override string ToString() => $"{Field}: {Reason}";
}
