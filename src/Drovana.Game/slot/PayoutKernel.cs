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
    /// <param name="window">The icon IDs of the lines' grid, index reel × rows + row.</param>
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
        LanesSupported(symbols, lines.Grid)
            ? EvaluateLanes(window, lines, lineCount, symbols, order, betPerLine, multiplier, results)
            : EvaluateScalar(window, lines, lineCount, symbols, order, betPerLine, multiplier, results);

    /// <summary>
    /// Evaluates a window given as lane bytes into <paramref name="wins"/>: the paying lines' mask with each one's icon
    /// and run, no per-line arrays. The same line logic as <see cref="Evaluate"/>, to the last bit of the line win.
    /// </summary>
    public static void Evaluate(
        in WindowLanes window,
        PayLines lines,
        int lineCount,
        PaySymbols symbols,
        PayoutOrder order,
        float betPerLine,
        float multiplier,
        ref LineWins wins)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(lineCount, LineWins.MaxLines, nameof(lineCount));
        ArgumentOutOfRangeException.ThrowIfGreaterThan(lineCount, lines.Count, nameof(lineCount));
        wins.Clear();
        if (LanesSupported(symbols, lines.Grid))
        {
            wins.Result = EvaluateLanes(window, lines, lineCount, symbols.Pays, order, betPerLine, multiplier, ref wins);
            return;
        }
        ArgumentOutOfRangeException.ThrowIfGreaterThan(lines.Grid.Cells, WindowLanes.MaxCells, nameof(lines));
        Span<int> icons = stackalloc int[lines.Grid.Cells];
        window.CopyTo(icons);
        wins.Result = EvaluateScalar(icons, lines, lineCount, symbols, order, betPerLine, multiplier, ref wins);
    }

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
        var sink = new ResultSink(results);
        return EvaluateScalar(window, lines, lineCount, symbols, order, betPerLine, multiplier, ref sink);
    }

    private static PayoutResult EvaluateScalar<TSink>(
        ReadOnlySpan<int> window,
        PayLines lines,
        int lineCount,
        PaySymbols symbols,
        PayoutOrder order,
        float betPerLine,
        float multiplier,
        ref TSink sink)
        where TSink : ILineSink, allows ref struct
    {
        ReadOnlySpan<int> lineCells = lines.Cells;
        int reels = lines.Grid.Reels;

        ReadOnlySpan<IconInfo.IconType> types = symbols.Types;
        int scatters = 0;
        for (int i = 0; i < lines.Grid.Cells; i++)
            if (types[window[i]] == IconInfo.IconType.Scatter)
                scatters++;

        int first = order == PayoutOrder.fromLeft ? 0 : reels - 1;
        int step = order == PayoutOrder.fromLeft ? 1 : -1;
        int bonusPicks = 0;
        bool fiveOfKind = false;
        float lineWin = 0f;
        Span<int> line = stackalloc int[reels];
        for (int l = 0; l < lineCount; l++)
        {
            // The line's symbols in reading order.
            ReadOnlySpan<int> cells = lineCells.Slice(l * reels, reels);
            for (int k = 0; k < reels; k++)
                line[k] = window[cells[first + k * step]];

            int bonus = 0;
            for (int k = 0; k < reels; k++)
                if (types[line[k]] == IconInfo.IconType.Bonus)
                    bonus++;
            if (bonus >= 3)
            {
                bonusPicks = bonus;
                sink.Bonus(l);
            }

            int paying = PayingSymbol(line, types);
            int run = RunLength(line, types, paying);
            if (run == reels)
                fiveOfKind = true;

            IconInfo.IconType payingType = types[paying];
            if (run < 2 || (payingType != IconInfo.IconType.Normal && payingType != IconInfo.IconType.Wild))
                continue;
            float pay = symbols.Pays[paying * 4 + run - 2];
            if (run == 2 && !(pay > 0f))
                continue;
            float value = pay * betPerLine * multiplier;
            sink.Paid(l, paying, run, value);
            lineWin += value;
        }

        return new PayoutResult(scatters, bonusPicks, fiveOfKind, lineWin);
    }

    /// <summary>Where an evaluation puts what it finds per line: a bonus line, a paying line with its value.</summary>
    internal interface ILineSink
    {
        void Bonus(int line);

        void Paid(int line, int icon, int run, float value);
    }

    /// <summary>Writes into the game's per-line result arrays.</summary>
    private readonly ref struct ResultSink(LineResults results) : ILineSink
    {
        private readonly LineResults _results = results;

        public void Bonus(int line) => _results.Winner[line] = true;

        public void Paid(int line, int icon, int run, float value)
        {
            _results.WinningValue[line] = value;
            _results.Winner[line] = true;
            _results.PayRun[line] = run;
            if (!_results.PayingId.IsEmpty)
                _results.PayingId[line] = icon;
        }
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
        ArgumentOutOfRangeException.ThrowIfLessThan(window.Length, lines.Grid.Cells, nameof(window));
        ArgumentOutOfRangeException.ThrowIfGreaterThan(lineCount, results.Count, nameof(lineCount));
        ArgumentOutOfRangeException.ThrowIfGreaterThan(lineCount, lines.Count, nameof(lineCount));
        results.WinningValue.Clear();
        results.Winner.Clear();
        results.PayRun.Clear();
        results.PayingId.Clear();
    }
}
