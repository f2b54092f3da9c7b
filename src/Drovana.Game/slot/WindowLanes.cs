namespace Drovana.Game.Slot;

/// <summary>
/// A window in the byte-lane form the payout evaluation gathers from: one lane byte per cell (see
/// <see cref="PayoutKernel.LaneByte"/>), cells 0 to 7 in <see cref="Cells0"/>, 8 to 15 in <see cref="Cells1"/> and
/// 16 to 23 in <see cref="Cells2"/>, cell i in byte i % 8; cells past the window's are 0. In a four-row window a
/// reel's cells are one 32-bit word.
/// </summary>
public readonly record struct WindowLanes(ulong Cells0, ulong Cells1, ulong Cells2)
{
    /// <summary>Icon IDs a lane byte holds: 0 to 31.</summary>
    public const int MaxSymbols = 32;

    /// <summary>Cells the three words hold.</summary>
    public const int MaxCells = 24;

    /// <summary>The lane bytes of a window of icon IDs (index reel × rows + row), every cell of the span.</summary>
    public static WindowLanes Of(ReadOnlySpan<int> window, PaySymbols symbols)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(window.Length, MaxCells, nameof(window));
        ArgumentOutOfRangeException.ThrowIfGreaterThan(symbols.Types.Length, MaxSymbols, "symbols");
        int n = window.Length;
        ulong cells0 = 0, cells1 = 0, cells2 = 0;
        for (int i = 0; i < Math.Min(n, 8); i++)
            cells0 |= (ulong)PayoutKernel.LaneByte(window[i], symbols) << (8 * i);
        for (int i = 8; i < Math.Min(n, 16); i++)
            cells1 |= (ulong)PayoutKernel.LaneByte(window[i], symbols) << (8 * (i - 8));
        for (int i = 16; i < n; i++)
            cells2 |= (ulong)PayoutKernel.LaneByte(window[i], symbols) << (8 * (i - 16));
        return new WindowLanes(cells0, cells1, cells2);
    }

    /// <summary>Five four-row reels' words (reel r's cells row 0 to 3 in its bytes 0 to 3) put together.</summary>
    public static WindowLanes OfReels(uint reel0, uint reel1, uint reel2, uint reel3, uint reel4) =>
        new(reel0 | (ulong)reel1 << 32, reel2 | (ulong)reel3 << 32, reel4);

    /// <summary>Five three-row reels' words (reel r's cells row 0 to 2 in its bytes 0 to 2, byte 3 empty) put
    /// together: reel r's cells are bytes 3r to 3r + 2.</summary>
    public static WindowLanes OfThreeRowReels(uint reel0, uint reel1, uint reel2, uint reel3, uint reel4)
    {
        UInt128 cells = reel0 | (UInt128)reel1 << 24 | (UInt128)reel2 << 48 | (UInt128)reel3 << 72 | (UInt128)reel4 << 96;
        return new WindowLanes((ulong)cells, (ulong)(cells >> 64), 0);
    }

    /// <summary>The icon ID in <paramref name="cell"/>.</summary>
    public int Icon(int cell)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)cell, (uint)MaxCells, nameof(cell));
        ulong word = cell < 8 ? Cells0 : cell < 16 ? Cells1 : Cells2;
        return PayoutKernel.LaneIcon((byte)(word >> (8 * (cell % 8))));
    }

    /// <summary>Writes the icon IDs of the span's cells into <paramref name="window"/> (index reel × rows + row).</summary>
    public void CopyTo(Span<int> window)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(window.Length, MaxCells, nameof(window));
        for (int i = 0; i < window.Length; i++)
            window[i] = Icon(i);
    }
}
