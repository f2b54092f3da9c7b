using System.Runtime.CompilerServices;

namespace Drovana.Game.Slot;

/// <summary>
/// Evaluates one window over the paylines. Pure and allocation-free, shared by the slot controller and the
/// simulator: on a processor with 256-bit byte shuffles all lines of a block are evaluated at once in byte lanes
/// (<see cref="EvaluateLanes"/>), otherwise line by line (<see cref="EvaluateScalar"/>); both give the same results.
/// </summary>
public static partial class PayoutKernel
{
    /// <summary>
    /// Resets every line of <paramref name="results"/>, then evaluates the first <paramref name="lineCount"/> lines.
    /// </summary>
    /// <param name="window">20 icon IDs, index reel × 4 + row.</param>
    /// <param name="multiplier">Payout boost applied to every line value: 1, 2, 3 or 6.</param>
    public static PayoutResult Evaluate(
        ReadOnlySpan<int> window,
        PayLines lines,
        int lineCount,
        PaySymbols symbols,
        PayoutOrder order,
        float betPerLine,
        float multiplier,
        LineResults results) =>
        LanesSupported(symbols)
            ? EvaluateLanes(window, lines, lineCount, symbols, order, betPerLine, multiplier, results)
            : EvaluateScalar(window, lines, lineCount, symbols, order, betPerLine, multiplier, results);

    /// <summary>The line-by-line evaluation of <see cref="Evaluate"/>.</summary>
    public static PayoutResult EvaluateScalar(
        ReadOnlySpan<int> window,
        PayLines lines,
        int lineCount,
        PaySymbols symbols,
        PayoutOrder order,
        float betPerLine,
        float multiplier,
        LineResults results)
    {
        Reset(window, lines, lineCount, results);
        ReadOnlySpan<int> lineCells = lines.Cells;

        ReadOnlySpan<IconInfo.IconType> types = symbols.Types;
        int scatters = 0;
        for (int i = 0; i < StripLayout.WindowCells; i++)
            if (types[window[i]] == IconInfo.IconType.Scatter)
                scatters++;

        int first = order == PayoutOrder.fromLeft ? 0 : StripLayout.Reels - 1;
        int step = order == PayoutOrder.fromLeft ? 1 : -1;
        int bonusPicks = 0;
        bool fiveOfKind = false;
        float lineWin = 0f;
        Span<int> line = stackalloc int[StripLayout.Reels];
        for (int l = 0; l < lineCount; l++)
        {
            // The line's symbols in reading order.
            ReadOnlySpan<int> cells = lineCells.Slice(l * StripLayout.Reels, StripLayout.Reels);
            for (int k = 0; k < StripLayout.Reels; k++)
                line[k] = window[cells[first + k * step]];

            int bonus = 0;
            for (int k = 0; k < StripLayout.Reels; k++)
                if (types[line[k]] == IconInfo.IconType.Bonus)
                    bonus++;
            if (bonus >= 3)
            {
                bonusPicks = bonus;
                results.Winner[l] = true;
            }

            int paying = PayingSymbol(line, types);
            int run = RunLength(line, types, paying);
            if (run == StripLayout.Reels)
                fiveOfKind = true;

            IconInfo.IconType payingType = types[paying];
            if (run < 2 || (payingType != IconInfo.IconType.Normal && payingType != IconInfo.IconType.Wild))
                continue;
            float pay = symbols.Pays[paying * 4 + run - 2];
            if (run == 2 && !(pay > 0f))
                continue;
            float value = pay * betPerLine * multiplier;
            results.WinningValue[l] = value;
            results.Winner[l] = true;
            results.PayRun[l] = run;
            if (!results.PayingId.IsEmpty)
                results.PayingId[l] = paying;
            lineWin += value;
        }

        int freeSpins = FreeSpinsFor(scatters);
        return new PayoutResult(scatters, freeSpins, bonusPicks, fiveOfKind, lineWin);
    }

    /// <summary>
    /// The first symbol, or, when it is a wild, the first normal symbol behind a row of wilds; a bonus or scatter
    /// ends that search and the wild pays as itself.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int PayingSymbol(ReadOnlySpan<int> line, ReadOnlySpan<IconInfo.IconType> types)
    {
        int head = line[0];
        if (types[head] != IconInfo.IconType.Wild)
            return head;
        for (int k = 1; k < line.Length; k++)
        {
            IconInfo.IconType type = types[line[k]];
            if (type == IconInfo.IconType.Normal)
                return line[k];
            if (type != IconInfo.IconType.Wild)
                break;
        }
        return head;
    }

    /// <summary>Consecutive cells from the first reel that show the paying symbol or a wild.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int RunLength(ReadOnlySpan<int> line, ReadOnlySpan<IconInfo.IconType> types, int paying)
    {
        int run = 1;
        while (run < line.Length && (line[run] == paying || types[line[run]] == IconInfo.IconType.Wild))
            run++;
        return run;
    }

    private static void Reset(ReadOnlySpan<int> window, PayLines lines, int lineCount, LineResults results)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(window.Length, StripLayout.WindowCells, nameof(window));
        ArgumentOutOfRangeException.ThrowIfGreaterThan(lineCount, results.Count, nameof(lineCount));
        ArgumentOutOfRangeException.ThrowIfGreaterThan(lineCount, lines.Count, nameof(lineCount));
        results.WinningValue.Clear();
        results.Winner.Clear();
        results.PayRun.Clear();
        results.PayingId.Clear();
    }

    /// <summary>Free spins that <paramref name="scatters"/> scatter symbols in the window award: n × (n − 2) from 3 on.</summary>
    public static int FreeSpinsFor(int scatters) => scatters >= 3 ? scatters * (scatters - 2) : 0;
}
