using Drovana.Game.Slot;

namespace Drovana.Simulation;

/// <summary>
/// The strip generator as a Markov chain over the cells of one build: state s is the number of wild pieces still to
/// place, running through all five strips in order (the state carries across reels). A fresh draw keeps symbol j with
/// weight 1 / (class + 1), a wild piece's weight divided by the piece count, and every piece counts for the lowest.
/// </summary>
public sealed class StripChain
{
    private readonly double[] _fresh; // symbol probabilities of a fresh draw
    private readonly WildGroup _wild;

    public StripChain(MachineModel model)
    {
        _wild = model.Wild;
        Symbols = model.Types.Length;
        States = Math.Max(1, model.Wild.Pieces);
        _fresh = new double[Symbols];
        double total = 0;
        for (int j = 0; j < StripKernel.DrawnSymbols(Symbols, _wild); j++)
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
    }

    public int Symbols { get; }
    public int States { get; }

    /// <summary>P(state after <paramref name="cells"/> cells | state before), flattened as [before × states + after].</summary>
    public double[] Transition(int cells)
    {
        var matrix = new double[States * States];
        for (int s = 0; s < States; s++)
        {
            var start = new double[States];
            start[s] = 1;
            Advance(start, cells).CopyTo(matrix, s * States);
        }
        return matrix;
    }

    /// <summary>Every way <paramref name="cells"/> consecutive cells are filled from state <paramref name="state"/>:
    /// their symbols in build order, the state after the last and the probability.</summary>
    public List<(int[] Symbols, int After, double Probability)> Blocks(int state, int cells)
    {
        var blocks = new List<(int[], int, double)>();
        var symbols = new int[cells];
        void Fill(int cell, int s, double p)
        {
            if (cell == cells)
            {
                blocks.Add(((int[])symbols.Clone(), s, p));
                return;
            }
            Emissions(s, (symbol, next, q) =>
            {
                symbols[cell] = symbol;
                Fill(cell + 1, next, p * q);
            });
        }
        Fill(0, state, 1);
        return blocks;
    }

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
}
