namespace Drovana.Game.Slot;

/// <summary>
/// The law of the number of cells showing one symbol (the scatter, the hold-and-spin coin) in a window, averaged over
/// strip builds exactly as the strip kernel makes them: the reels' strips are filled bottom to top, one reel after the
/// other; a fresh cell draws one of the drawn symbols (<see cref="StripKernel.DrawnSymbols"/>) and keeps it with
/// weight 1 / (frequency class + 1), a wild piece's weight divided by the piece count; a kept wild places its pieces in the next cells without a draw, across reels too. The
/// window is each strip's top <c>rows</c> cells. The chain's state is the count so far and the wild pieces still to
/// place.
/// </summary>
public static class WindowSymbolCount
{
    /// <param name="frequencyClasses">Each symbol's frequency class (0 most common); the wild's continuation pieces close it.</param>
    /// <param name="wildFirst">The wild's first piece id; <paramref name="wildPieces"/> ids from it are its pieces.</param>
    /// <param name="symbol">The counted symbol's id.</param>
    /// <param name="reelLengths">Each strip's length; at least twice <paramref name="rows"/>, so that the cells a
    /// following build copies from the old window lie below the new one.</param>
    /// <returns>P(n cells of the symbol in the window), n = 0 to reels × rows.</returns>
    public static double[] Distribution(ReadOnlySpan<int> frequencyClasses, int wildFirst, int wildPieces, int symbol,
        ReadOnlySpan<int> reelLengths, int rows)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frequencyClasses.Length, 2, nameof(frequencyClasses));
        ArgumentOutOfRangeException.ThrowIfLessThan(wildPieces, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(rows, 1);
        foreach (int length in reelLengths)
            ArgumentOutOfRangeException.ThrowIfLessThan(length, 2 * rows, nameof(reelLengths));
        bool IsWild(int id) => (uint)(id - wildFirst) < (uint)wildPieces;
        if (IsWild(symbol))
            throw new ArgumentException("the counted symbol cannot be a piece of the wild", nameof(symbol));

        // A fresh cell: P(the symbol), P(wild start), P(anything else).
        double symbolWeight = 0, wildWeight = 0, total = 0;
        int drawn = StripKernel.DrawnSymbols(frequencyClasses.Length, new WildGroup(wildFirst, wildPieces));
        for (int j = 0; j < drawn; j++)
        {
            double weight = 1.0 / (frequencyClasses[j] + 1) / (IsWild(j) ? wildPieces : 1);
            total += weight;
            if (j == symbol)
                symbolWeight += weight;
            else if (IsWild(j))
                wildWeight += weight;
        }
        double pSymbol = symbolWeight / total, pWild = wildWeight / total, pOther = 1 - pSymbol - pWild;

        int window = reelLengths.Length * rows;
        // joint[count, pieces still to place]
        var joint = new double[window + 1, wildPieces];
        var next = new double[window + 1, wildPieces];
        joint[0, 0] = 1;
        foreach (int length in reelLengths)
            for (int i = 0; i < length; i++)
            {
                int inWindow = i >= length - rows ? 1 : 0;
                Array.Clear(next);
                for (int c = 0; c <= window; c++)
                {
                    double fresh = joint[c, 0];
                    next[c, 0] += fresh * pOther;
                    next[c, wildPieces - 1] += fresh * pWild;
                    if (c + inWindow <= window)
                        next[c + inWindow, 0] += fresh * pSymbol;
                    for (int s = 1; s < wildPieces; s++)
                        next[c, s - 1] += joint[c, s];
                }
                (joint, next) = (next, joint);
            }
        var distribution = new double[window + 1];
        for (int c = 0; c <= window; c++)
            for (int s = 0; s < wildPieces; s++)
                distribution[c] += joint[c, s];
        return distribution;
    }
}
