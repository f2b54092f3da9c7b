using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Drovana.Game.Slot;

public static partial class PayoutKernel
{
    // A cell's lane byte holds its icon ID in the low five bits, whether its symbol pays for a run of two in bit 5 and
    // its type value in the top two (a normal symbol's is 0): one shuffle gathers all, and equal bytes are equal
    // symbols.
    private const byte IdBits = 0x1F;
    private const int PaysTwoShift = 5;
    private const byte PaysTwoBit = 1 << PaysTwoShift;
    private const int KindShift = 6;
    private const byte KindBits = 0xC0;
    private const byte WildCode = (byte)IconInfo.IconType.Wild << KindShift;
    private const byte BonusCode = (byte)IconInfo.IconType.Bonus << KindShift;
    private const byte ScatterCode = (byte)IconInfo.IconType.Scatter << KindShift;

    /// <summary>Whether <see cref="EvaluateLanes"/> runs here: 256-bit byte shuffles, and icon IDs that fit five bits.</summary>
    public static bool LanesSupported(PaySymbols symbols) => Avx2.IsSupported && symbols.Types.Length <= WindowLanes.MaxSymbols;

    /// <summary>32 bytes on the stack: one block's lanes taken out of a vector.</summary>
    [InlineArray(PayLines.LanesPerBlock)]
    private struct LaneBytes
    {
        private byte _first;
    }

    /// <summary>
    /// The byte-lane evaluation of <see cref="Evaluate"/>: 32 lines per block, one byte lane per line. Each reel's
    /// cells are gathered for all lanes by two in-lane shuffles of the window's lane bytes (cells 0 to 15 and 16 to
    /// 19); the paying symbol, the run and the bonus count are lane arithmetic; only the lines that pay are then
    /// priced one by one, in line order, so the sum is the scalar kernel's to the last bit.
    /// </summary>
    public static PayoutResult EvaluateLanes(
        ReadOnlySpan<int> window,
        PayLines lines,
        int lineCount,
        PaySymbols symbols,
        PayoutOrder order,
        float betPerLine,
        float multiplier,
        LineResults results)
    {
        if (!LanesSupported(symbols))
            throw new PlatformNotSupportedException("byte-lane payout evaluation needs AVX2 and at most 32 symbols");
        Reset(window, lines, lineCount, results);
        var sink = new ResultSink(results);
        return EvaluateLanes(WindowLanes.Of(window, symbols), lines, lineCount, symbols.Pays, order, betPerLine,
            multiplier, ref sink);
    }

    [SkipLocalsInit]
    private static PayoutResult EvaluateLanes<TSink>(
        in WindowLanes window,
        PayLines lines,
        int lineCount,
        ReadOnlySpan<float> pays,
        PayoutOrder order,
        float betPerLine,
        float multiplier,
        ref TSink sink)
        where TSink : ILineSink, allows ref struct
    {
        Vector128<byte> cellsLow = Vector128.Create(window.Cells0, window.Cells1).AsByte();
        Vector128<byte> cellsHigh = Vector128.CreateScalar(window.Cells2).AsByte();
        Vector256<byte> tableLow = Vector256.Create(cellsLow, cellsLow), tableHigh = Vector256.Create(cellsHigh, cellsHigh);
        Vector256<byte> kindBits = Vector256.Create(KindBits);
        int scatters = BitOperations.PopCount(Vector256.Equals(Vector256.Create(cellsLow, cellsHigh) & kindBits,
            Vector256.Create(ScatterCode)).ExtractMostSignificantBits());

        int first = order == PayoutOrder.fromLeft ? 0 : StripLayout.Reels - 1;
        int step = order == PayoutOrder.fromLeft ? 1 : -1;
        Unsafe.SkipInit(out LaneBytes paying);
        Unsafe.SkipInit(out LaneBytes runs);
        Unsafe.SkipInit(out LaneBytes bonuses);
        int bonusPicks = 0;
        bool fiveOfKind = false;
        float lineWin = 0f;
        Vector256<byte> wild = Vector256.Create(WildCode), bonus = Vector256.Create(BonusCode);
        Vector256<byte> one = Vector256.Create((byte)1);

        for (int block = 0; block * PayLines.LanesPerBlock < lineCount; block++)
        {
            int inBlock = Math.Min(PayLines.LanesPerBlock, lineCount - block * PayLines.LanesPerBlock);
            uint active = inBlock == 32 ? uint.MaxValue : (1u << inBlock) - 1;

            // The five reels in reading order, held in registers.
            Vector256<byte> c0 = Gather(lines.LaneShuffles(block, first), tableLow, tableHigh);
            Vector256<byte> c1 = Gather(lines.LaneShuffles(block, first + step), tableLow, tableHigh);
            Vector256<byte> c2 = Gather(lines.LaneShuffles(block, first + 2 * step), tableLow, tableHigh);
            Vector256<byte> c3 = Gather(lines.LaneShuffles(block, first + 3 * step), tableLow, tableHigh);
            Vector256<byte> c4 = Gather(lines.LaneShuffles(block, first + 4 * step), tableLow, tableHigh);
            Vector256<byte> k0 = c0 & kindBits, k1 = c1 & kindBits, k2 = c2 & kindBits, k3 = c3 & kindBits, k4 = c4 & kindBits;

            // The paying symbol starts as the first reel's, and a wild there starts the search for the first normal
            // symbol behind a row of wilds.
            var scan = (Pay: c0, Searching: Vector256.Equals(k0, wild));
            scan = Scan(scan, c1, k1, wild);
            scan = Scan(scan, c2, k2, wild);
            scan = Scan(scan, c3, k3, wild);
            scan = Scan(scan, c4, k4, wild);
            Vector256<byte> pay = scan.Pay, payKind = pay & kindBits;
            Vector256<byte> bonusCount = Vector256<byte>.Zero - Vector256.Equals(k0, bonus) - Vector256.Equals(k1, bonus)
                - Vector256.Equals(k2, bonus) - Vector256.Equals(k3, bonus) - Vector256.Equals(k4, bonus);

            // The run from the first reel: cells that show the paying symbol or a wild.
            Vector256<byte> alive = Vector256.Equals(c1, pay) | Vector256.Equals(k1, wild);
            Vector256<byte> run = one - alive;
            alive &= Vector256.Equals(c2, pay) | Vector256.Equals(k2, wild);
            run -= alive;
            alive &= Vector256.Equals(c3, pay) | Vector256.Equals(k3, wild);
            run -= alive;
            alive &= Vector256.Equals(c4, pay) | Vector256.Equals(k4, wild);
            run -= alive;

            // Only normal and wild symbols pay on a line, a run of two only where that symbol has a pay for it. Runs and
            // counts are at most 5: signed compares do.
            Vector256<byte> payable = (Vector256.Equals(payKind, Vector256<byte>.Zero) | Vector256.Equals(payKind, wild))
                & (Vector256.GreaterThan(run.AsSByte(), Vector256.Create((sbyte)2)).AsByte()
                    | (Vector256.Equals(run, Vector256.Create((byte)2)) & Vector256.Equals(pay & Vector256.Create(PaysTwoBit), Vector256.Create(PaysTwoBit))));
            uint payMask = payable.ExtractMostSignificantBits() & active;
            uint bonusMask = Vector256.GreaterThan(bonusCount.AsSByte(), Vector256.Create((sbyte)2)).ExtractMostSignificantBits() & active;
            if ((Vector256.Equals(run, Vector256.Create((byte)StripLayout.Reels)).ExtractMostSignificantBits() & active) != 0)
                fiveOfKind = true;

            int lineBase = block * PayLines.LanesPerBlock;
            if (bonusMask != 0)
            {
                bonusCount.StoreUnsafe(ref bonuses[0]);
                bonusPicks = bonuses[31 - BitOperations.LeadingZeroCount(bonusMask)];
                for (uint m = bonusMask; m != 0; m &= m - 1)
                    sink.Bonus(lineBase + BitOperations.TrailingZeroCount(m));
            }
            if (payMask == 0)
                continue;
            pay.StoreUnsafe(ref paying[0]);
            run.StoreUnsafe(ref runs[0]);
            for (uint m = payMask; m != 0; m &= m - 1)
            {
                int lane = BitOperations.TrailingZeroCount(m);
                int id = paying[lane] & IdBits, length = runs[lane];
                float value = pays[id * 4 + length - 2] * betPerLine * multiplier;
                sink.Paid(lineBase + lane, id, length, value);
                lineWin += value;
            }
        }

        return new PayoutResult(scatters, FreeSpinsFor(scatters), bonusPicks, fiveOfKind, lineWin);
    }

    /// <summary>A cell's lane byte: its icon ID, whether the symbol pays for a run of two, its type. IDs up to 31.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static byte LaneByte(int id, PaySymbols symbols) =>
        (byte)(id | Positive(symbols.Pays[id * 4]) << PaysTwoShift | (int)symbols.Types[id] << KindShift);

    /// <summary>The icon ID of a lane byte.</summary>
    public static int LaneIcon(byte lane) => lane & IdBits;

    /// <summary>1 where <paramref name="value"/> &gt; 0 (so not for 0, −0, negatives or NaN), else 0: from the bits,
    /// without a branch the processor would have to guess per cell. Exactly the positive floats, +∞ included, have
    /// bits from 1 to 0x7F800000.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Positive(float value) =>
        (int)(((ulong)(BitConverter.SingleToUInt32Bits(value) - 1u) - 0x7F80_0000UL) >> 63);

    /// <summary>One reel further along the search for the paying symbol: a normal symbol behind a row of wilds
    /// becomes it; anything but a wild ends the search.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Vector256<byte> Pay, Vector256<byte> Searching) Scan(
        (Vector256<byte> Pay, Vector256<byte> Searching) scan, Vector256<byte> cell, Vector256<byte> kind,
        Vector256<byte> wild)
    {
        Vector256<byte> take = scan.Searching & Vector256.Equals(kind, Vector256<byte>.Zero);
        return (Vector256.ConditionalSelect(take, cell, scan.Pay), scan.Searching & Vector256.Equals(kind, wild));
    }

    /// <summary>Every lane's cell: the two shuffles of <see cref="PayLines.LaneShuffles"/> over the tables of cells
    /// 0 to 15 and 16 to 19, or-ed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<byte> Gather(ReadOnlySpan<byte> shuffles, Vector256<byte> tableLow, Vector256<byte> tableHigh)
    {
        ref byte at = ref MemoryMarshal.GetReference(shuffles);
        return Avx2.Shuffle(tableLow, Vector256.LoadUnsafe(ref at)) |
            Avx2.Shuffle(tableHigh, Vector256.LoadUnsafe(ref at, (nuint)PayLines.LanesPerBlock));
    }
}
