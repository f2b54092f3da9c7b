using System.Numerics;
using Drovana.Game.Slot;
using Drovana.Game.Slot.HoldAndSpin;
using Drovana.Game.Slot.Machines;

namespace Drovana.Simulation;

/// <summary>
/// Exact base-game figures from the strip generator's chain (<see cref="StripChain"/>). For each reel and row the
/// chain gives a tensor P(state at cell 0, symbol in the cell, state after the top
/// cell); a line's symbol tuple is then a product along the reels, and its pay comes from the payout kernel itself.
/// </summary>
public static class ExactRtp
{
    /// <summary>The exact figures under every boost, for the same lines. A payout boost only multiplies the line
    /// pays, so its figures are the plain machine's with the line RTP scaled, except for <paramref name="run"/>'s own,
    /// which are worked out in full as the run's report has them.</summary>
    public static IReadOnlyDictionary<Boost, ExactFigures> ByBoost(SlotMachine machine, Boost run, int lines)
    {
        Boost[] walked = new[] { Boost.None, Boost.MoreBonus, Boost.MoreScatter, run }.Distinct().ToArray();
        var figures = new ExactFigures[walked.Length];
        Parallel.For(0, walked.Length, b => figures[b] = Compute(MachineModel.Of(machine, walked[b]), lines));
        var byBoost = walked.Zip(figures).ToDictionary(p => p.First, p => p.Second);
        foreach (Boost boost in Enum.GetValues<Boost>().Where(b => !byBoost.ContainsKey(b)))
        {
            ExactFigures plain = byBoost[Boost.None];
            byBoost[boost] = plain with { LineRtp = plain.LineRtp * MachineModel.Of(machine, boost).Multiplier };
        }
        return Enum.GetValues<Boost>().ToDictionary(b => b, b => byBoost[b]);
    }

    public static ExactFigures Compute(MachineModel model, int lines)
    {
        var chain = new StripChain(model);
        var cellTensors = new double[model.Grid.Reels][][];
        for (int r = 0; r < model.Grid.Reels; r++)
        {
            cellTensors[r] = new double[model.Grid.Rows][];
            for (int row = 0; row < model.Grid.Rows; row++)
                cellTensors[r][row] = chain.CellTensor(model.Layout.Length(r), model.Layout.Length(r) - 1 - row);
        }

        var lineValues = new double[lines];
        var lineHits = new double[lines][];
        Parallel.For(0, lines, l => (lineValues[l], lineHits[l]) = LineExpectation(model, chain, cellTensors, l));
        // Pays are per unit of bet per line; the total bet is one unit per line.
        double lineRtp = lineValues.Sum() / lines;
        var hits = new double[model.Types.Length * 4];
        foreach (double[] line in lineHits)
            for (int i = 0; i < hits.Length; i++)
                hits[i] += line[i];

        double[] scatters = model.WindowCount(model.Scatter);
        double trigger = 0, award = 0;
        for (int n = 3; n < scatters.Length; n++)
        {
            trigger += scatters[n];
            award += scatters[n] * model.FreeSpins[n];
        }
        return new ExactFigures(lineRtp, trigger, award, hits)
        {
            HoldAndSpin = model.HoldAndSpin is { } feature ? HoldAndSpinMath.Figures(feature, model.WindowCount(model.Coin)) : null,
            LineHitFrequency = LineHitFrequency(model, chain, lines),
        };
    }

    /// <summary>Columns of one reel the hit frequency enumerates at most.</summary>
    private const int MaxColumns = 1 << 13;

    /// <summary>
    /// The chance that a paid spin's active lines pay, where the window's cells are independent (no wild stands over
    /// several cells, so the chain has one state) and every paying symbol pays for runs of 3 to 5: then the first three
    /// reels read decide whether a line pays, by the symbols on them. The kernel says, for every two first symbols,
    /// which third ones make a line pay; for every pair of columns on the first two reels, each line then bars those
    /// symbols from its cell on the third, and the cells being independent, the pair misses with the product over the
    /// third reel's rows of one minus the barred symbols' chance. Null where that does not hold.
    /// </summary>
    private static double? LineHitFrequency(MachineModel model, StripChain chain, int lines)
    {
        GridLayout grid = model.Grid;
        int symbols = chain.Symbols, rows = grid.Rows, reels = grid.Reels;
        if (chain.States != 1 || reels < 3 || grid.Cells > WindowLanes.MaxCells || symbols > 16
            || Math.Pow(symbols, rows) > MaxColumns)
            return null;
        for (int id = 0; id < symbols; id++)
            if (model.Types[id] is IconInfo.IconType.Normal or IconInfo.IconType.Wild
                && !(model.Pays[id * 4 + 1] > 0 && model.Pays[id * 4 + 2] > 0 && model.Pays[id * 4 + 3] > 0))
                return null;

        // One state: every cell draws from the same law.
        double[] tensor = chain.CellTensor(model.Layout.Length(0), model.Layout.Length(0) - 1);
        int[] drawn = Enumerable.Range(0, symbols).Where(s => tensor[s] > 0).ToArray();
        int step = model.Order == PayoutOrder.fromLeft ? 1 : -1;
        int first = step == 1 ? 0 : reels - 1, second = first + step, third = first + 2 * step;

        // paysWith[a × symbols + b]: the third symbols that make a line read a, b, ... pay, as a bit mask; read off
        // one line along the top row, the other reels holding the table's first symbol (they cannot make a run pay
        // that the first three do not).
        var symbolsTable = new PaySymbols(model.Types, model.Pays);
        var top = new PayLines(grid, Enumerable.Range(0, reels).Select(r => grid.Cell(r, 0)).ToArray());
        var window = new int[grid.Cells];
        var wins = new LineWins();
        var paysWith = new int[symbols * symbols];
        foreach (int a in drawn)
            foreach (int b in drawn)
                foreach (int c in drawn)
                {
                    window[grid.Cell(first, 0)] = a;
                    window[grid.Cell(second, 0)] = b;
                    window[grid.Cell(third, 0)] = c;
                    PayoutKernel.Evaluate(WindowLanes.Of(window, symbolsTable), top, 1, symbolsTable, model.Order, 1f, 1f,
                        ref wins);
                    if (wins.PayMask != 0)
                        paysWith[a * symbols + b] |= 1 << c;
                }
        // The chance of a cell showing one of a mask's symbols.
        var chanceOf = new double[1 << symbols];
        for (int mask = 1; mask < chanceOf.Length; mask++)
        {
            int lowest = BitOperations.TrailingZeroCount(mask);
            chanceOf[mask] = chanceOf[mask & (mask - 1)] + tensor[lowest];
        }

        var columns = new List<(int[] Cells, double P)> { ([], 1.0) };
        for (int row = 0; row < rows; row++)
            columns = columns.SelectMany(c => drawn.Select(s => (Cells: (int[])[.. c.Cells, s], P: c.P * tensor[s]))).ToList();
        var lineRows = new (int First, int Second, int Third)[lines];
        for (int l = 0; l < lines; l++)
            lineRows[l] = (model.LineCells[l * reels + first] - first * rows, model.LineCells[l * reels + second] - second * rows,
                model.LineCells[l * reels + third] - third * rows);

        // Each first column's share apart, added up in order: the same figure to the last bit on every run.
        var misses = new double[columns.Count];
        Parallel.For(0, columns.Count, i =>
        {
            Span<int> barred = stackalloc int[rows];
            (int[] a, double pa) = columns[i];
            double local = 0;
            foreach ((int[] b, double pb) in columns)
            {
                barred.Clear();
                foreach (var (r0, r1, r2) in lineRows)
                    barred[r2] |= paysWith[a[r0] * symbols + b[r1]];
                double pass = pa * pb;
                for (int row = 0; row < rows; row++)
                    pass *= Math.Max(0, 1 - chanceOf[barred[row]]);
                local += pass;
            }
            misses[i] = local;
        });
        return 1 - misses.Sum();
    }

    /// <summary>Expected pay of one line at a bet per line of 1, boost included, and the probability that it pays
    /// each symbol and run (index id × 4 + run − 2). The last reel's symbols are evaluated together: each goes into a
    /// window cell the line does not use, read by a line of its own.</summary>
    private static (double Value, double[] Hits) LineExpectation(MachineModel model, StripChain chain,
        double[][][] cellTensors, int line)
    {
        int last = model.Grid.Reels - 1;
        int states = chain.States;
        int symbols = chain.Symbols;
        var rows = new int[model.Grid.Reels];
        var cells = model.LineCells.AsSpan(line * model.Grid.Reels, model.Grid.Reels).ToArray();
        for (int r = 0; r < model.Grid.Reels; r++)
            rows[r] = cells[r] - r * model.Grid.Rows;
        int[] spare = Enumerable.Range(0, model.Grid.Cells).Where(c => Array.IndexOf(cells, c, 0, last) < 0).ToArray();
        int batch = Math.Min(spare.Length, LineWins.MaxLines);
        var batchCells = new int[batch * model.Grid.Reels];
        for (int b = 0; b < batch; b++)
        {
            Array.Copy(cells, 0, batchCells, b * model.Grid.Reels, last);
            batchCells[b * model.Grid.Reels + last] = spare[b];
        }
        var batchLines = new PayLines(model.Grid, batchCells);
        var window = new int[model.Grid.Cells];
        var wins = new LineWins();
        var probability = new double[model.Grid.Reels][];
        for (int d = 0; d < model.Grid.Reels; d++)
            probability[d] = new double[states];
        probability[0][0] = 1;
        var after = new double[states];
        var mass = new double[symbols];
        var hits = new double[symbols * 4];
        double total = 0;

        // The mass of each symbol in the reel's cell of the line, given the state before the reel; after, for the
        // last one, is the state vector it leaves.
        double Step(double[] before, double[] tensor, int symbol, double[] after)
        {
            double sum = 0;
            for (int so = 0; so < states; so++)
            {
                double reach = 0;
                for (int si = 0; si < states; si++)
                    reach += before[si] * tensor[(si * symbols + symbol) * states + so];
                after[so] = reach;
                sum += reach;
            }
            return sum;
        }

        void Walk(int reel)
        {
            double[] before = probability[reel];
            double[] tensor = cellTensors[reel][rows[reel]];
            if (reel == last)
            {
                for (int symbol = 0; symbol < symbols; symbol++)
                    mass[symbol] = Step(before, tensor, symbol, after);
                for (int start = 0; start < symbols; start += batch)
                {
                    int count = Math.Min(batch, symbols - start);
                    for (int b = 0; b < count; b++)
                        window[spare[b]] = start + b;
                    PayoutKernel.Evaluate(WindowLanes.Of(window, new PaySymbols(model.Types, model.Pays)), batchLines,
                        count, new PaySymbols(model.Types, model.Pays), model.Order, 1f, model.Multiplier, ref wins);
                    for (int b = 0; b < count; b++)
                    {
                        if (mass[start + b] == 0 || (wins.PayMask >> b & 1) == 0)
                            continue;
                        int tier = wins.Icon(b) * 4 + wins.Run(b) - 2;
                        total += mass[start + b] * (model.Pays[tier] * 1f * model.Multiplier);
                        hits[tier] += mass[start + b];
                    }
                }
                return;
            }
            for (int symbol = 0; symbol < symbols; symbol++)
            {
                if (Step(before, tensor, symbol, probability[reel + 1]) == 0)
                    continue;
                window[cells[reel]] = symbol;
                Walk(reel + 1);
            }
        }

        Walk(0);
        return (total, hits);
    }
}
