using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Drovana.Engine;
using Drovana.Game.Slot;

namespace Drovana.Simulation;

/// <summary>
/// Draws a build's window straight from the strip generator's chain instead of building the strips: only the window's
/// cells and the wild pieces carried into them decide a spin. A reel's three or four window cells are two blocks, the
/// lower of one or two cells and the upper of two, each drawn in one step from an alias table over every way the block
/// can be filled (both symbols and the state left behind) given the state before it. The first block's table also
/// takes the chain across the strip's hidden cells below the window, whose only effect is the state they leave. So a
/// window of five reels is ten draws, bottom row first as the strip is built, and has the game's distribution; the previous window never matters, since the game discards
/// the symbols drawn under it. Every table has the same power-of-two count of columns (those past its outcomes have
/// none of the probability), so a draw's top bits pick the column without a multiplication or a table of sizes.
/// The tables hold the payout evaluation's lane bytes, placed where they go in their reel's word, so a drawn window
/// goes to the evaluation without a lookup per cell.
/// </summary>
public sealed class WindowSampler
{
    /// <summary>The windows the sampler draws: five reels of three or four rows, each reel's cells one word of lane
    /// bytes.</summary>
    private const int Reels = 5, MinRows = 3, MaxRows = 4;
    /// <summary>Cells of a reel's upper block; the lower one has the rest.</summary>
    private const int UpperCells = 2;
    private const double Unit32 = 4294967296.0; // 2^32

    /// <summary>A column of an alias table: kept when the draw's low 32 bits are at most <see cref="Keep"/>. A block
    /// packs its cells' lane bytes in the half of its reel's word they fill (row 2, and 3 on four rows, in bits 16 to
    /// 31 for the first block, rows 0 and 1 in bits 0 to 15 for the second) and the state after it in the other half.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Column(uint Keep, uint Own, uint Alias);

    private readonly int _states;
    /// <summary>Tables one after another: the first block of reel r from state s before its hidden cells at
    /// r × states + s, then the second block from state s.</summary>
    private readonly Column[] _columns;
    /// <summary>log2 of the columns in a table.</summary>
    private readonly int _bits;
    private readonly int _rows;

    /// <summary>Whether the sampler draws windows of <paramref name="grid"/>'s shape.</summary>
    public static bool Draws(GridLayout grid) => grid.Reels == Reels && grid.Rows is >= MinRows and <= MaxRows;

    public WindowSampler(MachineModel model)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(model.Types.Length, WindowLanes.MaxSymbols, "symbols");
        if (!Draws(model.Grid))
            throw new ArgumentException($"the window sampler draws {Reels} reels of {MinRows} to {MaxRows} rows, not {model.Grid}", nameof(model));
        var chain = new StripChain(model);
        _states = chain.States;
        _rows = model.Grid.Rows;
        var lower = new List<(int[] Symbols, int After, double Probability)>[_states];
        var upper = new List<(int[] Symbols, int After, double Probability)>[_states];
        for (int s = 0; s < _states; s++)
        {
            lower[s] = chain.Blocks(s, _rows - UpperCells);
            upper[s] = chain.Blocks(s, UpperCells);
        }

        var tables = new List<List<(uint Block, double Probability)>>();
        for (int r = 0; r < Reels; r++)
        {
            double[] hidden = chain.Transition(model.Layout.Length(r) - _rows);
            for (int before = 0; before < _states; before++)
            {
                var table = new List<(uint, double)>();
                for (int entering = 0; entering < _states; entering++)
                {
                    double reach = hidden[before * _states + entering];
                    if (reach > 0)
                        table.AddRange(lower[entering].Select(b =>
                            (PackLower(b.Symbols, b.After, model), reach * b.Probability)));
                }
                tables.Add(table);
            }
        }
        for (int s = 0; s < _states; s++)
            tables.Add(upper[s].Select(b => (PackUpper(b.Symbols, b.After, model), b.Probability)).ToList());

        _bits = Math.Max(1, BitOperations.Log2((uint)tables.Max(t => t.Count) - 1) + 1);
        _columns = tables.SelectMany(t => AliasTable(t, 1 << _bits)).ToArray();
    }

    /// <summary>Fills <paramref name="faceIcons"/> (index reel × rows + row, row 0 at the top) with a new window.</summary>
    public void Sample(ref Xoshiro256 random, Span<int> faceIcons) => Sample(ref random).CopyTo(faceIcons);

    /// <summary>A new window as the payout evaluation's lane bytes.</summary>
    public WindowLanes Sample(ref Xoshiro256 random)
    {
        Xoshiro256 local = random;
        int second = Reels * _states;
        uint reel0 = Reel(ref local, 0, second, out int state);
        uint reel1 = Reel(ref local, _states + state, second, out state);
        uint reel2 = Reel(ref local, 2 * _states + state, second, out state);
        uint reel3 = Reel(ref local, 3 * _states + state, second, out state);
        uint reel4 = Reel(ref local, 4 * _states + state, second, out _);
        random = local;
        return _rows == MaxRows
            ? WindowLanes.OfReels(reel0, reel1, reel2, reel3, reel4)
            : WindowLanes.OfThreeRowReels(reel0, reel1, reel2, reel3, reel4);
    }

    /// <summary>A reel's word from the first block's table <paramref name="table"/>, bottom rows first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private uint Reel(ref Xoshiro256 random, int table, int second, out int after)
    {
        uint lower = Draw(ref random, table);
        uint upper = Draw(ref random, second + (int)(lower & 0xFFFF));
        after = (int)(upper >> 16);
        return (lower & 0xFFFF_0000) | (upper & 0xFFFF);
    }

    /// <summary>One block from table <paramref name="table"/>: the column from the top bits of one draw, kept or
    /// aliased by the low 32.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private uint Draw(ref Xoshiro256 random, int table)
    {
        ulong x = random.NextUInt64();
        // In range by construction: table < 5 × states + states, and the top bits are below the table's columns.
        Column c = Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_columns), (table << _bits) + (int)(x >> (64 - _bits)));
        // Selected by arithmetic: whether a column keeps its own block is a coin the processor cannot guess.
        uint kept = (uint)x <= c.Keep ? 1u : 0u;
        return c.Alias ^ ((c.Own ^ c.Alias) & (0u - kept));
    }

    /// <summary>The first block of a reel from the bottom, rows 3 and 2 (cells in bits 24 to 31 and 16 to 23) or, on
    /// three rows, row 2 alone.</summary>
    private static uint PackLower(int[] cells, int after, MachineModel model)
    {
        uint packed = (uint)after;
        for (int i = 0; i < cells.Length; i++)
            packed |= (uint)Lane(cells[i], model) << (8 * (cells.Length + 1 - i));
        return packed;
    }

    /// <summary>The second block, rows 1 and 0: cells in bits 8 to 15 and 0 to 7.</summary>
    private static uint PackUpper(int[] cells, int after, MachineModel model) =>
        (uint)(Lane(cells[0], model) << 8 | Lane(cells[1], model) | after << 16);

    private static int Lane(int icon, MachineModel model) =>
        PayoutKernel.LaneByte(icon, new PaySymbols(model.Types, model.Pays));

    /// <summary>Vose's alias table of <paramref name="n"/> columns over 2^32: column c keeps its own block with
    /// probability (keep + 1) / 2^32, else gives its alias's; columns past the outcomes have no probability.</summary>
    private static Column[] AliasTable(List<(uint Block, double Probability)> outcomes, int n)
    {
        outcomes = outcomes.Concat(Enumerable.Repeat((Block: 0u, Probability: 0.0), n - outcomes.Count)).ToList();
        double total = outcomes.Sum(o => o.Probability);
        var columns = new Column[n];
        var scaled = new double[n];
        var small = new Stack<int>();
        var large = new Stack<int>();
        for (int i = 0; i < n; i++)
        {
            scaled[i] = outcomes[i].Probability / total * n;
            (scaled[i] < 1 ? small : large).Push(i);
        }
        while (small.Count > 0 && large.Count > 0)
        {
            int s = small.Pop(), l = large.Peek();
            double kept = Math.Round(scaled[s] * Unit32);
            // A share that rounds to nothing always gives the alias.
            columns[s] = kept < 1
                ? new Column(uint.MaxValue, outcomes[l].Block, outcomes[l].Block)
                : new Column((uint)(kept - 1), outcomes[s].Block, outcomes[l].Block);
            scaled[l] -= 1 - scaled[s];
            if (scaled[l] < 1)
                small.Push(large.Pop());
        }
        // What is left is 1 up to rounding: always kept.
        foreach (int i in small.Concat(large))
            columns[i] = new Column(uint.MaxValue, outcomes[i].Block, outcomes[i].Block);
        return columns;
    }
}
