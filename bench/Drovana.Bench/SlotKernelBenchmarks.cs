/*
 * Times strip building and payout evaluation on their own, with no world or scene. Setup must run
 * first: it fills the symbol tables, one strip set and a pool of 1024 windows, where the fields
 * start out empty. The strip benchmarks pass _face as the previous window and receive the new one
 * in _prev, which they don't copy back, so they keep starting from the last pooled window while
 * the random state moves on. The payout benchmarks walk the pool through the shared counter _next.
 */
using BenchmarkDotNet.Attributes;
using Drovana.Engine;
using Drovana.Game.Slot;
using Drovana.Game.Slot.Machines;

namespace Drovana.Bench;

/// <summary>The strip kernel per strip set (full strips and window only) and the payout kernel over 40 lines, on the
/// shipped machine's symbols.</summary>
[MemoryDiagnoser]
public class SlotKernelBenchmarks
{
    private static readonly SlotMachine Machine = Machines.MoonGrove;

    private readonly IconInfo.Frequency[] _frequencies = new IconInfo.Frequency[Machine.Symbols.Length];
    private readonly IconInfo.IconType[] _types = new IconInfo.IconType[Machine.Symbols.Length];
    private readonly float[] _pays = new float[Machine.Symbols.Length * 4];
    private readonly PayLines _lines = new(Machine.Grid, Machine.LineCells());
    private readonly WildGroup _wild = Machine.StackedWild;
    private readonly int[] _face = new int[Machine.Grid.Cells];
    private readonly int[] _prev = new int[Machine.Grid.Cells];
    private readonly float[] _values = new float[Machine.Lines.Length];
    private readonly bool[] _winners = new bool[Machine.Lines.Length];
    private readonly int[] _runs = new int[Machine.Lines.Length];
    private int[][] _windows = [];
    private WindowLanes[] _lanes = [];
    private LineWins _wins;
    /// <summary>
    /// Grows without a reset; the mask in its readers keeps the index in the pool even after the
    /// int wraps, as -1 &amp; 1023 is 1023.
    /// </summary>
    private int _next;
    private int[] _cells = [];
    private StripLayout _layout;
    private Xoshiro256 _random;
    private SharedRandom _shared = new(1);

    [Params(20, 100)]
    public int IconsPerReel { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        IconInfo[] icons = Machine.CreateIconInfo();
        StripKernel.ReadFrequencies(icons, _frequencies);
        PaySymbols.Read(icons, _types, _pays);
        // The shipped sizes are 20 and 5; the editor maxima 100 and 20.
        _layout = new StripLayout(Machine.Grid, IconsPerReel, IconsPerReel == 20 ? 5 : 20);
        _cells = new int[_layout.TotalCells];
        // Fixed seeds make each run draw the same pool, so figures can be compared between runs.
        _random = new Xoshiro256(42);
        _shared = new SharedRandom(42);
        // This build has no previous window (false); it gives _face the contents that the loop
        // below starts from.
        StripKernel.Build(ref _random, _frequencies, _wild, _layout, false, _prev, _cells, _face);
        // A pool of the game's windows, so that the payout figures are those of varied windows, not one.
        _windows = new int[1024][];
        for (int w = 0; w < _windows.Length; w++)
        {
            _windows[w] = new int[Machine.Grid.Cells];
            // The empty span leaves out the strips, so this fills the window alone.
            StripKernel.Build(ref _random, _frequencies, _wild, _layout, true, _face, Span<int>.Empty, _windows[w]);
            // Hands this window on as the next one's previous; without the copy, each would follow
            // from the first.
            _windows[w].CopyTo(_face, 0);
        }
        // Converted here to keep the cost out of Payout40LinesWins; needs _types, _pays and the
        // finished pool.
        _lanes = _windows.Select(w => WindowLanes.Of(w, new PaySymbols(_types, _pays))).ToArray();
    }

    [Benchmark]
    public int StripSet() =>
        StripKernel.Build(ref _random, _frequencies, _wild, _layout, true, _face, _cells, _prev);

    [Benchmark]
    public int StripSetWithSharedRandom() =>
        StripKernel.Build(ref _shared, _frequencies, _wild, _layout, true, _face, _cells, _prev);

    [Benchmark]
    public int WindowOnly() =>
        StripKernel.Build(ref _random, _frequencies, _wild, _layout, true, _face, Span<int>.Empty, _prev);

    [Benchmark]
    public float Payout40Lines() =>
        PayoutKernel.Evaluate(NextWindow(), _lines, _lines.Count, new PaySymbols(_types, _pays),
            PayoutOrder.fromLeft, 1f, 1f, new LineResults(_values, _winners, _runs)).LineWin;

    [Benchmark]
    public float Payout40LinesScalar() =>
        PayoutKernel.EvaluateScalar(NextWindow(), _lines, _lines.Count, new PaySymbols(_types, _pays),
            PayoutOrder.fromLeft, 1f, 1f, new LineResults(_values, _winners, _runs)).LineWin;

    /// <summary>The simulator's entry: lane bytes in, the paying lines' mask with icon and run out.</summary>
    [Benchmark]
    public float Payout40LinesWins()
    {
        PayoutKernel.Evaluate(_lanes[_next++ & (_lanes.Length - 1)], _lines, _lines.Count, new PaySymbols(_types, _pays),
            PayoutOrder.fromLeft, 1f, 1f, ref _wins);
        return _wins.Result.LineWin;
    }

    /// <summary>
    /// The mask works as a remainder because the pool's length, 1024, is a power of two; another
    /// size would skip windows.
    /// </summary>
    private int[] NextWindow() => _windows[_next++ & (_windows.Length - 1)];
}
