/*
 * Turns the visible symbols in faceIcons into wins. CalculatePayout lets PrepareEvaluation flatten
 * the symbol table and the paylines into reused buffers, passes them to PayoutKernel.Evaluate,
 * then copies the per-line results into the LineInfo objects and keeps the overall result in spin
 * and tempBonusState. faceIcons must already hold the new window when it is called.
 */
using Drovana.Game.Rules;

namespace Drovana.Game.Slot;

public partial class VantorSlots
{
    // Evaluation buffers, sized to the symbol table and the payline set.
    private IconInfo.IconType[] _types = [];
    private float[] _pays = [];
    /// <summary>
    /// Flat table: entry line * numOfReels + reel holds the window cell reel * numOfSlots + row.
    /// With four rows, reel 2 and row 1 give cell 9.
    /// </summary>
    private int[] _lineCells = [];
    private PayLines? _payLines;
    private float[] _lineValues = [];
    private bool[] _lineWinners = [];
    private int[] _lineRuns = [];

    /// <summary>Evaluates the new window over the active lines and writes the results into the lines and fields.</summary>
    public void CalculatePayout()
    {
        var lines = linesInfo.lineInfo;
        // Must come before the evaluation: it creates _payLines and sizes the result buffers.
        PrepareEvaluation(lines);
        float multiplier = Boosts.PayoutMultiplier(userData?.doubleWinPayout == true, userData?.tripleWinPayout == true);
        int active = Math.Clamp(lineCount, 0, lines.Length);
        var result = PayoutKernel.Evaluate(faceIcons, _payLines!, active, new PaySymbols(_types, _pays), payoutOrder,
            BetPerLine, multiplier, new LineResults(_lineValues, _lineWinners, _lineRuns));

        spin = new SpinOutcome(result, machine.FreeSpinsFor(result.ScatterCount));
        tempBonusState = result.BonusPicks;
        for (int l = 0; l < lines.Length; l++)
        {
            var line = lines[l];
            line.lineParent?.SetActive(false);
            line.winningValue = _lineValues[l];
            line.winner = _lineWinners[l];
            // A run of 0 leaves winningIconIDs as it was, so its rows can stem from an earlier
            // spin.
            if (_lineRuns[l] > 0) line.winningIconIDs = WinningRows(line, _lineRuns[l]);
        }
    }

    /// <summary>The line's rows on the first <paramref name="run"/> reels of the reading direction.</summary>
    private int[] WinningRows(LineInfo line, int run)
    {
        var rows = new int[run];
        // From the right, a run of 3 on five reels reads reels 4, 3, 2; AnimateLineIcons maps
        // positions to reels the same way.
        for (int j = 0; j < run; j++)
            rows[j] = (int)line.LineNumbers[payoutOrder == PayoutOrder.fromLeft ? j : numOfReels - 1 - j];
        return rows;
    }

    private void PrepareEvaluation(LineInfo[] lines)
    {
        if (_types.Length != iconInfo.Length)
        {
            _types = new IconInfo.IconType[iconInfo.Length];
            _pays = new float[iconInfo.Length * 4];
        }
        // Refilled on each call, so changed symbol data counts in the next evaluation.
        PaySymbols.Read(iconInfo, _types, _pays);
        if (_lineValues.Length != lines.Length)
        {
            _lineCells = new int[lines.Length * numOfReels];
            _lineValues = new float[lines.Length];
            _lineWinners = new bool[lines.Length];
            _lineRuns = new int[lines.Length];
        }
        // Uses the cells stored by GenerateLineInfo if present, otherwise works out the same index
        // from the row.
        for (int l = 0; l < lines.Length; l++)
            for (int r = 0; r < numOfReels; r++)
                _lineCells[l * numOfReels + r] = lines[l].lineNumbers.Length == numOfReels
                    ? lines[l].lineNumbers[r]
                    : r * numOfSlots + (int)lines[l].LineNumbers[r];
        if (_payLines is null) _payLines = new PayLines(machine.Grid, _lineCells);
        else _payLines.Set(machine.Grid, _lineCells);
    }
}
