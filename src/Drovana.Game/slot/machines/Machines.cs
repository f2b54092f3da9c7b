using System.Collections.Immutable;

namespace Drovana.Game.Slot.Machines;

/// <summary>Every slot machine of the game, in lobby order.</summary>
public static class Machines
{
    public static readonly SlotMachine MoonGrove = MoonGroveMachine.Definition;

    public static readonly SlotMachine CoralCove = CoralCoveMachine.Definition;

    public static readonly ImmutableArray<SlotMachine> All = [MoonGrove, CoralCove];
}
