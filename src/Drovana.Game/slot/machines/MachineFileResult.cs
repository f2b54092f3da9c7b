using Drovana.Game.Slot.HoldAndSpin;

namespace Drovana.Game.Slot.Machines;

/// <summary>What reading a machine file gave: the machine, or the faults that keep it out (never both).</summary>
public sealed record MachineFileResult(SlotMachine? Machine, IReadOnlyList<FieldError> Faults)
{
    public static MachineFileResult Broken(FieldError fault) => new(null, [fault]);
}
