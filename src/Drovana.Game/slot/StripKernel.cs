using System.Runtime.CompilerServices;
using Drovana.Engine;

namespace Drovana.Game.Slot;

/// <summary>
/// Builds the five symbol strips of a spin. Pure and allocation-free so that the slot controller, the tests and the
/// simulator share it; the random source is generic and passed by reference so that a struct generator stays in
/// registers.
/// </summary>
public static class StripKernel
{
    /// <summary>Largest symbol table a build accepts (its acceptance table lives on the stack).</summary>
    public const int MaxSymbols = 1024;

    /// <summary>
    /// Fills the strips and the window. Cells 0 to 3 repeat <paramref name="prevFaceIcons"/> (old top row in cell 3)
    /// when <paramref name="iconsSet"/> is true, yet a symbol is still chosen for them, so the random stream and the
    /// wild carried upwards are the same either way. The wild state is reset once per build, not per reel: a wild
    /// begun in a reel's top cell continues in the next reel's cell 0.
    /// </summary>
    /// <param name="frequencies">Frequency class of every symbol; at least two entries (the last is never drawn).</param>
    /// <param name="cells">Flat strips as laid out by <paramref name="layout"/>, or empty when only the window is wanted.</param>
    /// <param name="faceIcons">The window, index reel × 4 + row; row k is cell L(r) − 1 − k.</param>
    /// <returns>Wild pieces still to place after the last cell (the controller's <c>nextIconWild</c>).</returns>
    public static int Build<TRandom>(
        ref TRandom random,
        ReadOnlySpan<IconInfo.Frequency> frequencies,
        WildGroup wild,
        StripLayout layout,
        bool iconsSet,
        ReadOnlySpan<int> prevFaceIcons,
        Span<int> cells,
        Span<int> faceIcons)
        where TRandom : IRandomSource
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frequencies.Length, 2, nameof(frequencies));
        ArgumentOutOfRangeException.ThrowIfLessThan(layout.IconsPerReel, StripLayout.Rows, nameof(layout));
        ArgumentOutOfRangeException.ThrowIfNegative(layout.IconsPerReelDifference, nameof(layout));
        ArgumentOutOfRangeException.ThrowIfNegative(wild.Pieces, nameof(wild));
        ArgumentOutOfRangeException.ThrowIfLessThan(faceIcons.Length, StripLayout.WindowCells, nameof(faceIcons));
        if (iconsSet)
            ArgumentOutOfRangeException.ThrowIfLessThan(prevFaceIcons.Length, StripLayout.WindowCells, nameof(prevFaceIcons));
        bool writeCells = !cells.IsEmpty;
        if (writeCells)
            ArgumentOutOfRangeException.ThrowIfLessThan(cells.Length, layout.TotalCells, nameof(cells));

        // Acceptance threshold 1 / d of every drawable symbol, computed once per build instead of once per draw.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(frequencies.Length, MaxSymbols, nameof(frequencies));
        int drawRange = frequencies.Length - 1;
        Span<float> keep = stackalloc float[drawRange];
        for (int j = 0; j < drawRange; j++)
            keep[j] = 1f / (((int)frequencies[j] + 1) * (wild.Contains(j) ? wild.Pieces : 1));

        int nextIconWild = 0;
        int offset = 0;
        for (int reel = 0; reel < StripLayout.Reels; reel++)
        {
            int length = layout.Length(reel);
            int windowStart = length - StripLayout.Rows;
            int faceBase = reel * StripLayout.Rows;
            for (int i = 0; i < length; i++)
            {
                int id = Choose(ref random, keep, wild, ref nextIconWild);
                if (iconsSet && i < StripLayout.Rows)
                    id = prevFaceIcons[faceBase + StripLayout.Rows - 1 - i];
                if (writeCells)
                    cells[offset + i] = id;
                if (i >= windowStart)
                    faceIcons[faceBase + length - 1 - i] = id;
            }
            offset += length;
        }
        return nextIconWild;
    }

    /// <summary>Copies the frequency classes out of the symbol table (boosts change them at run time).</summary>
    public static void ReadFrequencies(IconInfo[] icons, Span<IconInfo.Frequency> frequencies)
    {
        for (int i = 0; i < icons.Length; i++)
            frequencies[i] = icons[i].frequency;
    }

    /// <summary>
    /// One cell's symbol: a continuation piece of the multi-cell wild without a draw, or a draw j from all but the
    /// last symbol, kept when u &lt; <paramref name="keep"/>[j] = 1 / d (d = class + 1, times the piece count for a
    /// wild piece).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Choose<TRandom>(ref TRandom random, ReadOnlySpan<float> keep, WildGroup wild, ref int nextIconWild)
        where TRandom : IRandomSource
    {
        if (nextIconWild > 0)
        {
            int piece = wild.FirstId + wild.Pieces - nextIconWild;
            nextIconWild--;
            return piece;
        }
        int j;
        do
        {
            j = random.Range(0, keep.Length);
        }
        while (!(random.Value() < keep[j]));
        if (!wild.Contains(j))
            return j;
        nextIconWild = wild.Pieces - 1;
        return wild.FirstId;
    }
}
