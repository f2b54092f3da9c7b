using Drovana.Engine;
using Drovana.Game.Slot;
using Drovana.Game.Slot.Machines;

namespace Drovana.Bench;

/// <summary>
/// The yardstick: a conventional fixed-strip 5 × 4 slot with the shipped machine's symbols. Five strips are filled
/// once with the shipped frequency classes and wild pairs; a spin draws five stop positions, reads the window under
/// them and evaluates the 40 lines line by line.
/// </summary>
public sealed class FixedStripSlot
{
    private const int StripLength = 64;

    private static readonly SlotMachine Machine = Machines.MoonGrove;
    private static readonly GridLayout Grid = Machine.Grid;

    private readonly int[] _strips;
    private readonly int[] _window = new int[Grid.Cells];
    private readonly IconInfo.IconType[] _types;
    private readonly float[] _pays;
    private readonly PayLines _lines = new(Grid, Machine.LineCells());
    private readonly float[] _values;
    private readonly bool[] _winners;
    private readonly int[] _runs;
    private Xoshiro256 _random;

    public FixedStripSlot(ulong seed)
    {
        IconInfo[] icons = Machine.CreateIconInfo();
        var frequencies = new IconInfo.Frequency[icons.Length];
        StripKernel.ReadFrequencies(icons, frequencies);
        _types = new IconInfo.IconType[icons.Length];
        _pays = new float[icons.Length * 4];
        PaySymbols.Read(icons, _types, _pays);
        _random = new Xoshiro256(seed);
        var layout = new StripLayout(Grid, StripLength, 0);
        _strips = new int[layout.TotalCells];
        StripKernel.Build(ref _random, frequencies, Machine.StackedWild,
            layout, false, [], _strips, _window);
        _values = new float[_lines.Count];
        _winners = new bool[_lines.Count];
        _runs = new int[_lines.Count];
    }

    /// <summary>One spin: five stops, the window, the line wins and the free spins it awards.</summary>
    public float Spin(out int freeSpins)
    {
        for (int reel = 0; reel < Grid.Reels; reel++)
        {
            int stop = _random.Range(0, StripLength);
            for (int row = 0; row < Grid.Rows; row++)
                _window[Grid.Cell(reel, row)] = _strips[reel * StripLength + (stop + Grid.Rows - 1 - row) % StripLength];
        }
        PayoutResult result = PayoutKernel.EvaluateScalar(_window, _lines, _lines.Count, new PaySymbols(_types, _pays),
            PayoutOrder.fromLeft, 1f, 1f, new LineResults(_values, _winners, _runs));
        freeSpins = Machine.FreeSpinsFor(result.ScatterCount);
        return result.LineWin;
    }
}
