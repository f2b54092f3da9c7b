using Drovana.Game.Slot;

namespace Drovana.App.Simulation;

/// <summary>
/// Exact base-game figures from the strip generator's chain (<see cref="StripChain"/>). For each reel and row the
/// chain gives a tensor P(state at cell 0, symbol in the cell, state after the top
/// cell); a line's symbol tuple is then a product along the reels, and its pay comes from the payout kernel itself.
/// </summary>
public static class ExactRtp
{
    public static ExactFigures Compute(MachineModel model, int lines)
    {
        var chain = new StripChain(model);
        var cellTensors = new double[StripLayout.Reels][][];
        for (int r = 0; r < StripLayout.Reels; r++)
        {
            cellTensors[r] = new double[StripLayout.Rows][];
            for (int row = 0; row < StripLayout.Rows; row++)
                cellTensors[r][row] = chain.CellTensor(model.Layout.Length(r), model.Layout.Length(r) - 1 - row);
        }

        var lineValues = new double[lines];
        Parallel.For(0, lines, l => lineValues[l] = LineExpectation(model, chain, cellTensors, l));
        // Pays are per unit of bet per line; the total bet is one unit per line.
        double lineRtp = lineValues.Sum() / lines;

        double[] scatters = chain.ScatterCountDistribution(model.Layout);
        double trigger = 0, award = 0;
        for (int n = 3; n < scatters.Length; n++)
        {
            trigger += scatters[n];
            award += scatters[n] * PayoutKernel.FreeSpinsFor(n);
        }
        return new ExactFigures(lineRtp, trigger, award);
    }

    /// <summary>Expected pay of one line at a bet per line of 1, boost included.</summary>
    private static double LineExpectation(MachineModel model, StripChain chain, double[][][] cellTensors, int line)
    {
        int states = chain.States;
        int symbols = chain.Symbols;
        var rows = new int[StripLayout.Reels];
        var cells = model.LineCells.AsSpan(line * StripLayout.Reels, StripLayout.Reels).ToArray();
        for (int r = 0; r < StripLayout.Reels; r++)
            rows[r] = cells[r] - r * StripLayout.Rows;
        var window = new int[StripLayout.WindowCells];
        var payLine = new PayLines(cells);
        var value = new float[1];
        var winner = new bool[1];
        var run = new int[1];
        var probability = new double[StripLayout.Reels + 1][];
        for (int d = 0; d <= StripLayout.Reels; d++)
            probability[d] = new double[states];
        probability[0][0] = 1;
        double total = 0;

        void Walk(int reel)
        {
            double[] before = probability[reel];
            if (reel == StripLayout.Reels)
            {
                double p = before.Sum();
                PayoutKernel.Evaluate(window, payLine, 1, new PaySymbols(model.Types, model.Pays), model.Order, 1f,
                    model.Multiplier, new LineResults(value, winner, run));
                total += p * value[0];
                return;
            }
            double[] tensor = cellTensors[reel][rows[reel]];
            double[] after = probability[reel + 1];
            for (int symbol = 0; symbol < symbols; symbol++)
            {
                double mass = 0;
                for (int so = 0; so < states; so++)
                {
                    double sum = 0;
                    for (int si = 0; si < states; si++)
                        sum += before[si] * tensor[(si * symbols + symbol) * states + so];
                    after[so] = sum;
                    mass += sum;
                }
                if (mass == 0)
                    continue;
                window[cells[reel]] = symbol;
                Walk(reel + 1);
            }
        }

        Walk(0);
        return total;
    }
}
