using System.Runtime.CompilerServices;

namespace Drovana.Game.Slot;

/// <summary>
/// What one evaluation found, in the compact form a simulation reads: the window-wide result, a bit per paying line
/// and, for those lines, the paying icon ID and the run. Up to <see cref="MaxLines"/> lines; reused from spin to spin,
/// since only the paying lines' entries are written and read.
/// </summary>
public struct LineWins : PayoutKernel.ILineSink
{
    public const int MaxLines = 64;

    [InlineArray(MaxLines)]
    private struct Bytes
    {
        private byte _first;
    }

    private Bytes _icons;
    private Bytes _runs;

    /// <summary>Bit l set where line l pays (its run has a pay tier).</summary>
    public ulong PayMask { get; private set; }

    public PayoutResult Result { get; internal set; }

    /// <summary>The paying icon ID of a line in <see cref="PayMask"/>.</summary>
    public readonly int Icon(int line) => _icons[line];

    /// <summary>The paying run (2 to 5) of a line in <see cref="PayMask"/>.</summary>
    public readonly int Run(int line) => _runs[line];

    internal void Clear() => PayMask = 0;

    void PayoutKernel.ILineSink.Bonus(int line)
    {
    }

    void PayoutKernel.ILineSink.Paid(int line, int icon, int run, float value)
    {
        PayMask |= 1UL << line;
        _icons[line] = (byte)icon;
        _runs[line] = (byte)run;
    }
}
