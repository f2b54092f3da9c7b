namespace Drovana.Game.Slot;

/// <summary>
/// A payline set in the two forms the payout evaluation reads: five window cells per line (reel 0 to 4) and, for the
/// byte-lane evaluation, per reel the cell of every line as one byte, lines grouped in blocks of 32 lanes. Built
/// once per payline set and refilled only when the lines change.
/// </summary>
public sealed class PayLines
{
    /// <summary>Lines one lane block holds.</summary>
    public const int LanesPerBlock = 32;

    private int[] _cells = [];
    private byte[] _laneCells = [];

    public PayLines(ReadOnlySpan<int> lineCells) => Set(lineCells);

    /// <summary>Number of lines.</summary>
    public int Count { get; private set; }

    /// <summary>Five window cells per line, lines one after another.</summary>
    public ReadOnlySpan<int> Cells => _cells;

    /// <summary>Blocks of <see cref="LanesPerBlock"/> lines.</summary>
    public int Blocks => (Count + LanesPerBlock - 1) / LanesPerBlock;

    /// <summary>The window cell on <paramref name="reel"/> of the 32 lines of <paramref name="block"/>; lanes past the
    /// last line hold cell 0.</summary>
    public ReadOnlySpan<byte> LaneCells(int block, int reel) =>
        _laneCells.AsSpan((block * StripLayout.Reels + reel) * LanesPerBlock, LanesPerBlock);

    /// <summary>Takes a new payline set (five window cells 0 to 19 per line); the same set again costs a comparison.</summary>
    public void Set(ReadOnlySpan<int> lineCells)
    {
        if (lineCells.Length % StripLayout.Reels != 0)
            throw new ArgumentException("five window cells per line", nameof(lineCells));
        if (lineCells.SequenceEqual(_cells))
            return;
        foreach (int cell in lineCells)
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)cell, (uint)StripLayout.WindowCells, nameof(lineCells));
        _cells = lineCells.ToArray();
        Count = lineCells.Length / StripLayout.Reels;
        _laneCells = new byte[Blocks * StripLayout.Reels * LanesPerBlock];
        for (int l = 0; l < Count; l++)
            for (int r = 0; r < StripLayout.Reels; r++)
                _laneCells[((l / LanesPerBlock) * StripLayout.Reels + r) * LanesPerBlock + l % LanesPerBlock] =
                    (byte)lineCells[l * StripLayout.Reels + r];
    }
}
