namespace Drovana.Game.Slot.Machines;

/// <summary>The keys of a machine's own art and sounds, which its stage and its lobby entry declare.</summary>
public sealed record MachineTheme
{
    /// <summary>Prefix of the symbols' pictures: the prefix, then each symbol's art key.</summary>
    public required string SymbolArt { get; init; }

    public required string Backdrop { get; init; }

    /// <summary>The backdrop while free spins run.</summary>
    public required string FreeSpinBackdrop { get; init; }

    public required string ReelFrame { get; init; }

    public required string LobbyIcon { get; init; }

    public required string ReelStopSound { get; init; }

    /// <summary>The loop under spinning reels, free spins and the pick game.</summary>
    public required string Music { get; init; }
}
