using Drovana.Game.Slot;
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

        double[] scatters = chain.ScatterCountDistribution(model.Layout);
        double trigger = 0, award = 0;
        for (int n = 3; n < scatters.Length; n++)
        {
            trigger += scatters[n];
            award += scatters[n] * model.FreeSpins[n];
        }
        return new ExactFigures(lineRtp, trigger, award, hits);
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
