using Drovana.Game.Slot;

namespace Drovana.App.Simulation;

/// <summary>
/// Exact base-game figures from the strip generator. The cells of one build form a Markov chain whose state is the
/// number of wild pieces still to place, running through all five strips in order (the state carries across reels).
/// For each reel and row the chain gives a tensor P(state at cell 0, symbol in the cell, state after the top
/// cell); a line's symbol tuple is then a product along the reels, and its pay comes from the payout kernel itself.
/// </summary>
public static class ExactRtp
{
    public static ExactFigures Compute(MachineModel model, int lines)
    {
        var chain = new Chain(model);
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
    private static double LineExpectation(MachineModel model, Chain chain, double[][][] cellTensors, int line)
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

    /// <summary>The per-cell chain of one build: state s is the number of wild pieces still to place.</summary>
    private sealed class Chain
    {
        private readonly double[] _fresh; // symbol probabilities of a fresh draw
        private readonly WildGroup _wild;
        private readonly bool[] _scatter;

        public Chain(MachineModel model)
        {
            _wild = model.Wild;
            Symbols = model.Types.Length;
            States = Math.Max(1, model.Wild.Pieces);
            _fresh = new double[Symbols];
            double total = 0;
            for (int j = 0; j < Symbols - 1; j++)
            {
                double weight = 1.0 / ((int)model.Frequencies[j] + 1);
                int symbol = j;
                if (_wild.Contains(j))
                {
                    weight /= _wild.Pieces;
                    symbol = _wild.FirstId;
                }
                _fresh[symbol] += weight;
                total += weight;
            }
            for (int j = 0; j < Symbols; j++)
                _fresh[j] /= total;
            _scatter = model.Types.Select(t => t == IconInfo.IconType.Scatter).ToArray();
        }

        public int Symbols { get; }
        public int States { get; }

        /// <summary>Calls <paramref name="emit"/>(symbol, next state, probability) for each way a cell is filled in
        /// state <paramref name="state"/>.</summary>
        private void Emissions(int state, Action<int, int, double> emit)
        {
            if (state > 0)
            {
                emit(_wild.FirstId + _wild.Pieces - state, state - 1, 1);
                return;
            }
            for (int symbol = 0; symbol < Symbols; symbol++)
                if (_fresh[symbol] > 0)
                    emit(symbol, symbol == _wild.FirstId && _wild.Pieces > 1 ? _wild.Pieces - 1 : 0, _fresh[symbol]);
        }

        private double[] Step(double[] v)
        {
            var next = new double[States];
            for (int s = 0; s < States; s++)
                if (v[s] > 0)
                {
                    double mass = v[s];
                    Emissions(s, (_, n, p) => next[n] += mass * p);
                }
            return next;
        }

        private double[] Advance(double[] v, int cells)
        {
            for (int i = 0; i < cells; i++)
                v = Step(v);
            return v;
        }

        /// <summary>P(symbol in cell <paramref name="cell"/>, state after the strip's top cell | state at cell 0),
        /// flattened as [(in × symbols + symbol) × states + out].</summary>
        public double[] CellTensor(int length, int cell)
        {
            var tensor = new double[States * Symbols * States];
            for (int si = 0; si < States; si++)
            {
                var start = new double[States];
                start[si] = 1;
                double[] v = Advance(start, cell);
                for (int s = 0; s < States; s++)
                {
                    if (v[s] == 0)
                        continue;
                    double mass = v[s];
                    Emissions(s, (symbol, next, p) =>
                    {
                        var after = new double[States];
                        after[next] = 1;
                        after = Advance(after, length - 1 - cell);
                        for (int so = 0; so < States; so++)
                            tensor[(si * Symbols + symbol) * States + so] += mass * p * after[so];
                    });
                }
            }
            return tensor;
        }

        /// <summary>Distribution of the number of scatter cells in the 20-cell window.</summary>
        public double[] ScatterCountDistribution(StripLayout layout)
        {
            // joint[count, state] through the whole build
            var joint = new double[StripLayout.WindowCells + 1, States];
            joint[0, 0] = 1;
            for (int r = 0; r < StripLayout.Reels; r++)
            {
                int length = layout.Length(r);
                for (int i = 0; i < length; i++)
                {
                    bool inWindow = i >= length - StripLayout.Rows;
                    var next = new double[StripLayout.WindowCells + 1, States];
                    for (int c = 0; c <= StripLayout.WindowCells; c++)
                        for (int s = 0; s < States; s++)
                        {
                            double mass = joint[c, s];
                            if (mass == 0)
                                continue;
                            Emissions(s, (symbol, n, p) =>
                            {
                                int count = inWindow && _scatter[symbol] ? c + 1 : c;
                                next[count, n] += mass * p;
                            });
                        }
                    joint = next;
                }
            }
            var distribution = new double[StripLayout.WindowCells + 1];
            for (int c = 0; c <= StripLayout.WindowCells; c++)
                for (int s = 0; s < States; s++)
                    distribution[c] += joint[c, s];
            return distribution;
        }
    }
}
