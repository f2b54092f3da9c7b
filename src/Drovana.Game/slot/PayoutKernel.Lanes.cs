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
    // symbols. A coin, on a line the same as a scatter, takes the scatter's type with bit 5 set, which a scatter's
    // byte never has (it pays no run), so the scatter count tells them apart.
    private const byte IdBits = 0x1F;
    private const int PaysTwoShift = 5;
    private const byte PaysTwoBit = 1 << PaysTwoShift;
    private const int KindShift = 6;
    private const byte KindBits = 0xC0;
    private const byte WildCode = (byte)IconInfo.IconType.Wild << KindShift;
    private const byte BonusCode = (byte)IconInfo.IconType.Bonus << KindShift;
    private const byte ScatterCode = (byte)IconInfo.IconType.Scatter << KindShift;
    private const byte CoinCode = ScatterCode | PaysTwoBit;
    private const byte ScatterBits = KindBits | PaysTwoBit;

    /// <summary>Reels the byte-lane evaluation reads a line over, held in registers.</summary>
    public const int LaneReels = 5;

    /// <summary>Whether <see cref="EvaluateLanes"/> runs here: 256-bit byte shuffles, icon IDs that fit five bits and a
    /// window of <see cref="LaneReels"/> reels that the lane words hold.</summary>
    public static bool LanesSupported(PaySymbols symbols, GridLayout grid) =>
        Avx2.IsSupported && symbols.Types.Length <= WindowLanes.MaxSymbols && grid.Reels == LaneReels
        && grid.Cells <= WindowLanes.MaxCells;

    /// <summary>64 bytes on the stack: one block's lanes taken out of a vector.</summary>
    [InlineArray(64)]
    private struct LaneBytes
    {
        private byte _first;
    }

    /// <summary>
    /// The byte-lane evaluation of <see cref="Evaluate"/>: one byte lane per line, 64 lines per block where the
    /// processor has 512-bit byte permutes (<see cref="Lanes64"/>), else 32 (<see cref="Lanes32"/>). The paying symbol,
    /// the run and the bonus count are lane arithmetic; only the lines that pay are then priced one by one, in line
    /// order, so the sum is the scalar kernel's to the last bit.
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
        if (!LanesSupported(symbols, lines.Grid))
            throw new PlatformNotSupportedException("byte-lane payout evaluation needs AVX2, at most 32 symbols and five reels of at most 24 cells");
        Reset(window, lines, lineCount, results);
        var sink = new ResultSink(results);
        return EvaluateLanes(WindowLanes.Of(window[..lines.Grid.Cells], symbols), lines, lineCount, symbols.Pays, order, betPerLine,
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
        Vector256<byte> cells = Vector256.Create(window.Cells0, window.Cells1, window.Cells2, 0UL).AsByte();
        int scatters = BitOperations.PopCount(Vector256.Equals(cells & Vector256.Create(ScatterBits),
            Vector256.Create(ScatterCode)).ExtractMostSignificantBits());
        (int bonusPicks, bool fiveOfKind, float lineWin) = WideLanesSupported
            ? EvaluateBlocks<Lanes64, Window64, TSink>(new Window64(window), lines, lineCount, pays, order, betPerLine,
                multiplier, ref sink)
            : EvaluateBlocks<Lanes32, Window32, TSink>(new Window32(window), lines, lineCount, pays, order, betPerLine,
                multiplier, ref sink);
        return new PayoutResult(scatters, bonusPicks, fiveOfKind, lineWin);
    }

    /// <summary>Lines evaluated at once here: 64 or 32 in byte lanes, or 1, line by line.</summary>
    public static int LinesPerBlock(PaySymbols symbols, GridLayout grid) =>
        !LanesSupported(symbols, grid) ? 1 : WideLanesSupported ? PayLines.WideLanesPerBlock : PayLines.LanesPerBlock;

    /// <summary>Whether the 64-lane blocks run here: 512-bit vectors with byte permutes, so 40 lines take one block.</summary>
    public static bool WideLanesSupported => Avx512Vbmi.IsSupported && Vector512.IsHardwareAccelerated;

    /// <summary>
    /// The line logic over blocks of <typeparamref name="TLanes"/>' width, the cells gathered from
    /// <typeparamref name="TWindow"/>: per block the five reels' cells for all
    /// lanes, the paying symbol, the run and the bonus count in lane arithmetic, then the paying lines priced one by
    /// one in line order.
    /// </summary>
    [SkipLocalsInit]
    private static (int BonusPicks, bool FiveOfKind, float LineWin) EvaluateBlocks<TLanes, TWindow, TSink>(
        in TWindow window,
        PayLines lines,
        int lineCount,
        ReadOnlySpan<float> pays,
        PayoutOrder order,
        float betPerLine,
        float multiplier,
        ref TSink sink)
        where TLanes : struct, ILanes<TLanes>
        where TWindow : struct, ILaneWindow<TLanes>
        where TSink : ILineSink, allows ref struct
    {
        int first = order == PayoutOrder.fromLeft ? 0 : LaneReels - 1;
        int step = order == PayoutOrder.fromLeft ? 1 : -1;
        Unsafe.SkipInit(out LaneBytes paying);
        Unsafe.SkipInit(out LaneBytes runs);
        Unsafe.SkipInit(out LaneBytes bonuses);
        int bonusPicks = 0;
        bool fiveOfKind = false;
        float lineWin = 0f;
        TLanes kindBits = TLanes.Splat(KindBits), wild = TLanes.Splat(WildCode), bonus = TLanes.Splat(BonusCode);
        TLanes one = TLanes.Splat(1), two = TLanes.Splat(2), zero = TLanes.Splat(0), paysTwo = TLanes.Splat(PaysTwoBit);

        for (int block = 0; block * TLanes.Count < lineCount; block++)
        {
            int inBlock = Math.Min(TLanes.Count, lineCount - block * TLanes.Count);
            ulong active = inBlock == 64 ? ulong.MaxValue : (1UL << inBlock) - 1;

            // The five reels in reading order, held in registers.
            TLanes c0 = window.Gather(lines, block, first);
            TLanes c1 = window.Gather(lines, block, first + step);
            TLanes c2 = window.Gather(lines, block, first + 2 * step);
            TLanes c3 = window.Gather(lines, block, first + 3 * step);
            TLanes c4 = window.Gather(lines, block, first + 4 * step);
            TLanes k0 = c0 & kindBits, k1 = c1 & kindBits, k2 = c2 & kindBits, k3 = c3 & kindBits, k4 = c4 & kindBits;

            // The paying symbol starts as the first reel's, and a wild there starts the search for the first normal
            // symbol behind a row of wilds.
            var scan = (Pay: c0, Searching: TLanes.Equal(k0, wild));
            scan = Scan(scan, c1, k1, wild, zero);
            scan = Scan(scan, c2, k2, wild, zero);
            scan = Scan(scan, c3, k3, wild, zero);
            scan = Scan(scan, c4, k4, wild, zero);
            TLanes pay = scan.Pay, payKind = pay & kindBits;
            TLanes bonusCount = zero - TLanes.Equal(k0, bonus) - TLanes.Equal(k1, bonus) - TLanes.Equal(k2, bonus)
                - TLanes.Equal(k3, bonus) - TLanes.Equal(k4, bonus);

            // The run from the first reel: cells that show the paying symbol or a wild.
            TLanes alive = TLanes.Equal(c1, pay) | TLanes.Equal(k1, wild);
            TLanes run = one - alive;
            alive &= TLanes.Equal(c2, pay) | TLanes.Equal(k2, wild);
            run -= alive;
            alive &= TLanes.Equal(c3, pay) | TLanes.Equal(k3, wild);
            run -= alive;
            alive &= TLanes.Equal(c4, pay) | TLanes.Equal(k4, wild);
            run -= alive;

            // Only normal and wild symbols pay on a line, a run of two only where that symbol has a pay for it. Runs and
            // counts are at most 5: signed compares do.
            TLanes payable = (TLanes.Equal(payKind, zero) | TLanes.Equal(payKind, wild))
                & (TLanes.GreaterThan(run, two) | (TLanes.Equal(run, two) & TLanes.Equal(pay & paysTwo, paysTwo)));
            ulong payMask = TLanes.Mask(payable) & active;
            ulong bonusMask = TLanes.Mask(TLanes.GreaterThan(bonusCount, two)) & active;
            if ((TLanes.Mask(TLanes.Equal(run, TLanes.Splat(LaneReels))) & active) != 0)
                fiveOfKind = true;

            int lineBase = block * TLanes.Count;
            if (bonusMask != 0)
            {
                TLanes.Store(bonusCount, ref bonuses[0]);
                bonusPicks = bonuses[63 - BitOperations.LeadingZeroCount(bonusMask)];
                for (ulong m = bonusMask; m != 0; m &= m - 1)
                    sink.Bonus(lineBase + BitOperations.TrailingZeroCount(m));
            }
            if (payMask == 0)
                continue;
            TLanes.Store(pay, ref paying[0]);
            TLanes.Store(run, ref runs[0]);
            for (ulong m = payMask; m != 0; m &= m - 1)
            {
                int lane = BitOperations.TrailingZeroCount(m);
                int id = paying[lane] & IdBits, length = runs[lane];
                float value = pays[id * 4 + length - 2] * betPerLine * multiplier;
                sink.Paid(lineBase + lane, id, length, value);
                lineWin += value;
            }
        }
        return (bonusPicks, fiveOfKind, lineWin);
    }

    /// <summary>A cell's lane byte: its icon ID, whether the symbol pays for a run of two, its type. IDs up to 31.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static byte LaneByte(int id, PaySymbols symbols) => symbols.Types[id] switch
    {
        IconInfo.IconType.Coin => (byte)(id | CoinCode),
        IconInfo.IconType.Scatter => (byte)(id | ScatterCode),
        IconInfo.IconType type => (byte)(id | Positive(symbols.Pays[id * 4]) << PaysTwoShift | (int)type << KindShift),
    };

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
    private static (TLanes Pay, TLanes Searching) Scan<TLanes>((TLanes Pay, TLanes Searching) scan, TLanes cell,
        TLanes kind, TLanes wild, TLanes zero)
        where TLanes : struct, ILanes<TLanes>
    {
        TLanes take = scan.Searching & TLanes.Equal(kind, zero);
        return (TLanes.Select(take, cell, scan.Pay), scan.Searching & TLanes.Equal(kind, wild));
    }
}
