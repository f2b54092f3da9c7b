using Drovana.Engine;
using Drovana.Game.Slot;

namespace Drovana.App.Simulation;

/// <summary>
/// Draws a build's window straight from the strip generator's chain instead of building the strips: only the 20 window
/// cells and the wild pieces carried into them decide a spin. Per reel one draw takes the chain across the strip's
/// hidden cells (their effect is only the state they leave), then each window cell is a continuation piece without a
/// draw or one fresh symbol from an alias table, bottom row first as the strip is built. The window has the game's
/// distribution; the previous window never matters, since the game discards the symbols drawn under it.
/// </summary>
public sealed class WindowSampler
{
    private const double Unit53 = 9007199254740992.0; // 2^53
    private const double Unit32 = 4294967296.0; // 2^32

    private readonly WildGroup _wild;
    private readonly int _states;
    private readonly int _symbols;
    private readonly ulong[] _keep; // alias table: keep the column when the low 32 bits are below this
    private readonly int[] _alias;
    private readonly ulong[][] _hidden; // per reel, P(state after the hidden cells | state before), cumulative over 2^53

    public WindowSampler(MachineModel model)
    {
        var chain = new StripChain(model);
        _wild = model.Wild;
        _states = chain.States;
        _symbols = chain.Symbols;
        (_keep, _alias) = AliasTable(chain.Fresh);
        _hidden = new ulong[StripLayout.Reels][];
        for (int r = 0; r < StripLayout.Reels; r++)
        {
            double[] transition = chain.Transition(model.Layout.Length(r) - StripLayout.Rows);
            var cumulative = new ulong[_states * _states];
            for (int from = 0; from < _states; from++)
            {
                double sum = 0;
                for (int to = 0; to < _states; to++)
                {
                    sum += transition[from * _states + to];
                    cumulative[from * _states + to] = to == _states - 1 ? ulong.MaxValue : (ulong)Math.Round(sum * Unit53);
                }
            }
            _hidden[r] = cumulative;
        }
    }

    /// <summary>Fills <paramref name="faceIcons"/> (index reel × 4 + row, row 0 at the top) with a new window.</summary>
    public void Sample(ref Xoshiro256 random, Span<int> faceIcons)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(faceIcons.Length, StripLayout.WindowCells, nameof(faceIcons));
        Xoshiro256 local = random;
        int first = _wild.FirstId, pieces = _wild.Pieces;
        int state = 0;
        for (int r = 0; r < StripLayout.Reels; r++)
        {
            if (_states > 1)
            {
                ulong u = local.NextUInt64() >> 11;
                ReadOnlySpan<ulong> row = _hidden[r].AsSpan(state * _states, _states);
                int next = 0;
                while (u >= row[next])
                    next++;
                state = next;
            }
            for (int k = StripLayout.Rows - 1; k >= 0; k--)
            {
                int symbol;
                if (state > 0)
                {
                    symbol = first + pieces - state;
                    state--;
                }
                else
                {
                    ulong x = local.NextUInt64();
                    int column = (int)(((x >> 32) * (ulong)_symbols) >> 32);
                    symbol = (x & 0xFFFF_FFFF) < _keep[column] ? column : _alias[column];
                    if (symbol == first && pieces > 1)
                        state = pieces - 1;
                }
                faceIcons[r * StripLayout.Rows + k] = symbol;
            }
        }
        random = local;
    }

    /// <summary>Vose's alias table over 2^32: column c is kept with probability keep / 2^32, else it gives alias[c].</summary>
    private static (ulong[] Keep, int[] Alias) AliasTable(ReadOnlySpan<double> probabilities)
    {
        int n = probabilities.Length;
        var keep = new ulong[n];
        var alias = new int[n];
        var scaled = new double[n];
        var small = new Stack<int>();
        var large = new Stack<int>();
        for (int i = 0; i < n; i++)
        {
            scaled[i] = probabilities[i] * n;
            (scaled[i] < 1 ? small : large).Push(i);
        }
        while (small.Count > 0 && large.Count > 0)
        {
            int s = small.Pop(), l = large.Peek();
            keep[s] = (ulong)Math.Round(scaled[s] * Unit32);
            alias[s] = l;
            scaled[l] -= 1 - scaled[s];
            if (scaled[l] < 1)
                small.Push(large.Pop());
        }
        // What is left is 1 up to rounding: always kept.
        foreach (int i in small.Concat(large))
        {
            keep[i] = (ulong)Unit32;
            alias[i] = i;
        }
        return (keep, alias);
    }
}
