namespace Drovana.Game.Slot;

/// <summary>
/// A payline set over a grid in the forms the payout evaluation reads: one window cell per reel per line and, for the
/// byte-lane evaluation, per reel the cell of every line as two byte shuffles of the window, lines grouped in blocks
/// of 32 lanes, or as one byte permute, in blocks of 64. Built once per payline set and refilled only when the lines
/// change.
/// </summary>
public sealed class PayLines
{
    /// <summary>Lines one lane block holds.</summary>
    public const int LanesPerBlock = 32;

    /// <summary>Lines one wide (512-bit) lane block holds.</summary>
    public const int WideLanesPerBlock = 64;

    /// <summary>A shuffle byte that picks nothing: an in-lane byte shuffle gives 0 where the high bit is set.</summary>
    private const byte None = 0x80;

    private int[] _cells = [];
    private byte[] _laneShuffles = [];
    private byte[] _lanePermutes = [];

    public PayLines(GridLayout grid, ReadOnlySpan<int> lineCells) => Set(grid, lineCells);

    /// <summary>The window the lines run over.</summary>
    public GridLayout Grid { get; private set; }

    /// <summary>Number of lines.</summary>
    public int Count { get; private set; }

    /// <summary>One window cell per reel per line, lines one after another.</summary>
    public ReadOnlySpan<int> Cells => _cells;

    /// <summary>Blocks of <see cref="LanesPerBlock"/> lines.</summary>
    public int Blocks => (Count + LanesPerBlock - 1) / LanesPerBlock;

    /// <summary>
    /// The window cell on <paramref name="reel"/> of the 32 lines of <paramref name="block"/> as two shuffles of 32
    /// bytes: the first picks cells 0 to 15 from a table of those 16, the second cells 16 to 19 from a table of
    /// those 4; each leaves the other's lanes at 0, so the two results or-ed give every lane its cell. Lanes past
    /// the last line pick cell 0.
    /// </summary>
    public ReadOnlySpan<byte> LaneShuffles(int block, int reel) =>
        _laneShuffles.AsSpan((block * Grid.Reels + reel) * 2 * LanesPerBlock, 2 * LanesPerBlock);

    /// <summary>The window cell on <paramref name="reel"/> of the 64 lines of wide block
    /// <paramref name="block"/>, one byte per lane; lanes past the last line pick cell 0.</summary>
    public ReadOnlySpan<byte> LanePermutes(int block, int reel) =>
        _lanePermutes.AsSpan((block * Grid.Reels + reel) * WideLanesPerBlock, WideLanesPerBlock);

    /// <summary>Takes a new payline set (one window cell of <paramref name="grid"/> per reel per line); the same set
    /// again costs a comparison.</summary>
    public void Set(GridLayout grid, ReadOnlySpan<int> lineCells)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(grid.Reels, 1, nameof(grid));
        ArgumentOutOfRangeException.ThrowIfLessThan(grid.Rows, 1, nameof(grid));
        int reels = grid.Reels;
        if (lineCells.Length % reels != 0)
            throw new ArgumentException("one window cell per reel per line", nameof(lineCells));
        if (grid == Grid && lineCells.SequenceEqual(_cells))
            return;
        foreach (int cell in lineCells)
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)cell, (uint)grid.Cells, nameof(lineCells));
        Grid = grid;
        _cells = lineCells.ToArray();
        Count = lineCells.Length / reels;
        _laneShuffles = new byte[Blocks * reels * 2 * LanesPerBlock];
        for (int block = 0; block < Blocks; block++)
            for (int r = 0; r < reels; r++)
                for (int lane = 0; lane < LanesPerBlock; lane++)
                {
                    int l = block * LanesPerBlock + lane;
                    int cell = l < Count ? lineCells[l * reels + r] : 0;
                    int at = (block * reels + r) * 2 * LanesPerBlock + lane;
                    _laneShuffles[at] = cell < 16 ? (byte)cell : None;
                    _laneShuffles[at + LanesPerBlock] = cell < 16 ? None : (byte)(cell - 16);
                }
        int wideBlocks = (Count + WideLanesPerBlock - 1) / WideLanesPerBlock;
        _lanePermutes = new byte[wideBlocks * reels * WideLanesPerBlock];
        for (int block = 0; block < wideBlocks; block++)
            for (int r = 0; r < reels; r++)
                for (int lane = 0; lane < WideLanesPerBlock; lane++)
                {
                    int l = block * WideLanesPerBlock + lane;
                    _lanePermutes[(block * reels + r) * WideLanesPerBlock + lane] =
                        l < Count ? (byte)lineCells[l * reels + r] : (byte)0;
                }
    }
}
