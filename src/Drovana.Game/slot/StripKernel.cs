using Drovana.Engine;

namespace Drovana.Game.Slot;

/// <summary>
/// Builds the symbol strips of a spin, one per reel. Pure and allocation-free so that the slot controller, the tests and the
/// simulator share it; the random source is generic and passed by reference so that a struct generator stays in
/// registers.
/// </summary>
public static class StripKernel
{
    /// <summary>Largest symbol table a build accepts (its acceptance table lives on the stack).</summary>
    public const int MaxSymbols = 1024;

    /// <summary>Largest strip set a window-only build accepts (its cells then live on the stack).</summary>
    public const int MaxScratchCells = 8192;

    /// <summary>
    /// Fills the strips and the window. Each strip's cells 0 to rows − 1 repeat <paramref name="prevFaceIcons"/> (old
    /// top row in the highest)
    /// when <paramref name="iconsSet"/> is true, yet a symbol is still chosen for them, so the random stream and the
    /// wild carried upwards are the same either way. The wild state is reset once per build, not per reel: a wild
    /// begun in a reel's top cell continues in the next reel's cell 0.
    /// </summary>
    /// <param name="frequencies">Frequency class of every symbol; at least two entries (see <see cref="DrawnSymbols"/>).</param>
    /// <param name="cells">Flat strips as laid out by <paramref name="layout"/>, or empty when only the window is wanted.</param>
    /// <param name="faceIcons">The window, index reel × rows + row; row k is cell L(r) − 1 − k.</param>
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
        GridLayout grid = layout.Grid;
        ArgumentOutOfRangeException.ThrowIfLessThan(layout.IconsPerReel, grid.Rows, nameof(layout));
        ArgumentOutOfRangeException.ThrowIfNegative(layout.IconsPerReelDifference, nameof(layout));
        ArgumentOutOfRangeException.ThrowIfNegative(wild.Pieces, nameof(wild));
        ArgumentOutOfRangeException.ThrowIfLessThan(faceIcons.Length, grid.Cells, nameof(faceIcons));
        if (iconsSet)
            ArgumentOutOfRangeException.ThrowIfLessThan(prevFaceIcons.Length, grid.Cells, nameof(prevFaceIcons));
        int total = layout.TotalCells;
        bool writeCells = !cells.IsEmpty;
        if (writeCells)
            ArgumentOutOfRangeException.ThrowIfLessThan(cells.Length, total, nameof(cells));
        else
            ArgumentOutOfRangeException.ThrowIfGreaterThan(total, MaxScratchCells, nameof(layout));
        ArgumentOutOfRangeException.ThrowIfGreaterThan(frequencies.Length, MaxSymbols, nameof(frequencies));

        // Acceptance threshold of every drawable symbol, computed once per build instead of once per draw.
        int drawRange = DrawnSymbols(frequencies.Length, wild);
        Span<int> keep = stackalloc int[drawRange];
        for (int j = 0; j < drawRange; j++)
            keep[j] = KeptFractions(1f / (((int)frequencies[j] + 1) * (wild.Contains(j) ? wild.Pieces : 1)));

        Span<int> chosen = writeCells ? cells[..total] : stackalloc int[total];
        int nextIconWild = Choose(ref random, keep, wild, chosen);

        int offset = 0;
        for (int reel = 0; reel < grid.Reels; reel++)
        {
            int length = layout.Length(reel);
            int faceBase = reel * grid.Rows;
            Span<int> strip = chosen.Slice(offset, length);
            if (iconsSet)
                for (int i = 0; i < grid.Rows; i++)
                    strip[i] = prevFaceIcons[faceBase + grid.Rows - 1 - i];
            for (int k = 0; k < grid.Rows; k++)
                faceIcons[faceBase + k] = strip[length - 1 - k];
            offset += length;
        }
        return nextIconWild;
    }

    /// <summary>How many of the table's first symbols a fresh cell draws from: all but the multi-cell wild's
    /// continuation pieces, which close the table and are only ever placed above its first piece.</summary>
    public static int DrawnSymbols(int symbols, WildGroup wild) => symbols - Math.Max(wild.Pieces - 1, 0);

    /// <summary>Copies the frequency classes out of the symbol table (boosts change them at run time).</summary>
    public static void ReadFrequencies(IconInfo[] icons, Span<IconInfo.Frequency> frequencies)
    {
        for (int i = 0; i < icons.Length; i++)
            frequencies[i] = icons[i].frequency;
    }

    /// <summary>
    /// How many fractions of <see cref="IRandomSource.RangeAndFraction"/> keep a draw: those whose float u is below
    /// <paramref name="keep"/> = 1 / d. The float u grows with the fraction, so the kept ones are 0 up to the count
    /// and the integer comparison decides exactly as the float one.
    /// </summary>
    private static int KeptFractions(float keep)
    {
        int count = Math.Clamp((int)(keep * IRandomSource.FractionSteps), 0, IRandomSource.FractionSteps + 1);
        while (count > 0 && (count - 1) * IRandomSource.FractionStep >= keep)
            count--;
        while (count <= IRandomSource.FractionSteps && count * IRandomSource.FractionStep < keep)
            count++;
        return count;
    }

    /// <summary>
    /// Chooses every cell in build order: a continuation piece of the multi-cell wild without a draw, or draws j from
    /// the drawn symbols until one is kept (u &lt; 1 / d, d = class + 1, times the piece count for a wild piece,
    /// as the fraction below <paramref name="keep"/>[j]). One flat loop over the draws with the keep decision as
    /// arithmetic, so the processor does not have to guess it; the generator is held in a local so that its state
    /// stays in registers between draws. Returns the wild pieces still to place.
    /// </summary>
    private static int Choose<TRandom>(ref TRandom random, ReadOnlySpan<int> keep, WildGroup wild, Span<int> chosen)
        where TRandom : IRandomSource
    {
        TRandom local = random;
        int first = wild.FirstId, pieces = wild.Pieces;
        int nextIconWild = 0;
        int cell = 0;
        while (cell < chosen.Length)
        {
            if (nextIconWild > 0)
            {
                chosen[cell++] = first + pieces - nextIconWild;
                nextIconWild--;
                continue;
            }
            var (j, fraction) = local.RangeAndFraction(keep.Length);
            bool kept = fraction < keep[j];
            bool isWild = wild.Contains(j);
            chosen[cell] = isWild ? first : j;
            cell += kept ? 1 : 0;
            nextIconWild = kept & isWild ? pieces - 1 : 0;
        }
        random = local;
        return nextIconWild;
    }
}
