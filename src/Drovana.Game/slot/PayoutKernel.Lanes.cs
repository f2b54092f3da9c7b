using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Drovana.Game.Slot;

public static partial class PayoutKernel
{
    // A cell's kind in a lane byte is its symbol's type value; a normal symbol's is 0.
    private const byte WildKind = (byte)IconInfo.IconType.Wild;
    private const byte BonusKind = (byte)IconInfo.IconType.Bonus;
    private const byte ScatterKind = (byte)IconInfo.IconType.Scatter;

    /// <summary>Whether <see cref="EvaluateLanes"/> runs here: 256-bit byte shuffles, and icon IDs that fit a byte.</summary>
    public static bool LanesSupported(PaySymbols symbols) => Avx2.IsSupported && symbols.Types.Length <= 256;

    /// <summary>
    /// The byte-lane evaluation of <see cref="Evaluate"/>: 32 lines per block, one byte lane per line. Each reel's
    /// symbols and kinds are gathered for all lanes by two in-lane shuffles of the window (cells 0 to 15 and 16 to 19);
    /// the paying symbol, the run and the bonus count are lane arithmetic; only the lines that pay are then priced one
    /// by one, in line order, so the sum is the scalar kernel's to the last bit.
    /// </summary>
    [SkipLocalsInit]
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
            throw new PlatformNotSupportedException("byte-lane payout evaluation needs AVX2 and at most 256 symbols");
        Reset(window, lines, lineCount, results);

        ReadOnlySpan<IconInfo.IconType> types = symbols.Types;
        Span<byte> ids = stackalloc byte[2 * Vector128<byte>.Count];
        Span<byte> kinds = stackalloc byte[2 * Vector128<byte>.Count];
        // Bytes 20 to 31 are never picked: a cell of 16 to 19 reads bytes 0 to 3 of the upper table.
        int scatters = 0;
        for (int i = 0; i < StripLayout.WindowCells; i++)
        {
            int id = window[i];
            byte kind = (byte)types[id];
            ids[i] = (byte)id;
            kinds[i] = kind;
            scatters += kind == ScatterKind ? 1 : 0;
        }
        Vector256<byte> idsLow = Broadcast(ids), idsHigh = Broadcast(ids[16..]);
        Vector256<byte> kindsLow = Broadcast(kinds), kindsHigh = Broadcast(kinds[16..]);

        int first = order == PayoutOrder.fromLeft ? 0 : StripLayout.Reels - 1;
        int step = order == PayoutOrder.fromLeft ? 1 : -1;
        Span<byte> paying = stackalloc byte[PayLines.LanesPerBlock];
        Span<byte> runs = stackalloc byte[PayLines.LanesPerBlock];
        Span<byte> bonuses = stackalloc byte[PayLines.LanesPerBlock];
        ReadOnlySpan<float> pays = symbols.Pays;
        int bonusPicks = 0;
        bool fiveOfKind = false;
        float lineWin = 0f;
        Vector256<byte> wild = Vector256.Create(WildKind), bonus = Vector256.Create(BonusKind);

        for (int block = 0; block * PayLines.LanesPerBlock < lineCount; block++)
        {
            int inBlock = Math.Min(PayLines.LanesPerBlock, lineCount - block * PayLines.LanesPerBlock);
            uint active = inBlock == 32 ? uint.MaxValue : (1u << inBlock) - 1;

            // Reel `first` of the reading direction: the paying symbol starts as its symbol, and a wild there starts
            // the search for the first normal symbol behind a row of wilds. The reels are held in registers.
            var (s0, k0) = Gather(lines.LaneCells(block, first), idsLow, idsHigh, kindsLow, kindsHigh);
            var (s1, k1) = Gather(lines.LaneCells(block, first + step), idsLow, idsHigh, kindsLow, kindsHigh);
            var (s2, k2) = Gather(lines.LaneCells(block, first + 2 * step), idsLow, idsHigh, kindsLow, kindsHigh);
            var (s3, k3) = Gather(lines.LaneCells(block, first + 3 * step), idsLow, idsHigh, kindsLow, kindsHigh);
            var (s4, k4) = Gather(lines.LaneCells(block, first + 4 * step), idsLow, idsHigh, kindsLow, kindsHigh);
            var scan = (Pay: s0, Kind: k0, Searching: Vector256.Equals(k0, wild));
            scan = Scan(scan, s1, k1, wild);
            scan = Scan(scan, s2, k2, wild);
            scan = Scan(scan, s3, k3, wild);
            scan = Scan(scan, s4, k4, wild);
            Vector256<byte> pay = scan.Pay, payKind = scan.Kind;
            Vector256<byte> bonusCount = Vector256<byte>.Zero - Vector256.Equals(k0, bonus) - Vector256.Equals(k1, bonus)
                - Vector256.Equals(k2, bonus) - Vector256.Equals(k3, bonus) - Vector256.Equals(k4, bonus);

            // The run from the first reel: cells that show the paying symbol or a wild.
            Vector256<byte> alive = Vector256.Equals(s1, pay) | Vector256.Equals(k1, wild);
            Vector256<byte> run = Vector256.Create((byte)1) - alive;
            alive &= Vector256.Equals(s2, pay) | Vector256.Equals(k2, wild);
            run -= alive;
            alive &= Vector256.Equals(s3, pay) | Vector256.Equals(k3, wild);
            run -= alive;
            alive &= Vector256.Equals(s4, pay) | Vector256.Equals(k4, wild);
            run -= alive;

            // Only normal and wild symbols pay on a line.
            Vector256<byte> payable = (Vector256.Equals(payKind, Vector256<byte>.Zero) | Vector256.Equals(payKind, wild))
                & Vector256.GreaterThan(run, Vector256.Create((byte)1));
            uint payMask = payable.ExtractMostSignificantBits() & active;
            uint bonusMask = Vector256.GreaterThan(bonusCount, Vector256.Create((byte)2)).ExtractMostSignificantBits() & active;
            if ((Vector256.Equals(run, Vector256.Create((byte)StripLayout.Reels)).ExtractMostSignificantBits() & active) != 0)
                fiveOfKind = true;

            int lineBase = block * PayLines.LanesPerBlock;
            if (bonusMask != 0)
            {
                bonusCount.CopyTo(bonuses);
                bonusPicks = bonuses[31 - BitOperations.LeadingZeroCount(bonusMask)];
                for (uint m = bonusMask; m != 0; m &= m - 1)
                    results.Winner[lineBase + BitOperations.TrailingZeroCount(m)] = true;
            }
            if (payMask == 0)
                continue;
            pay.CopyTo(paying);
            run.CopyTo(runs);
            for (uint m = payMask; m != 0; m &= m - 1)
            {
                int lane = BitOperations.TrailingZeroCount(m);
                int id = paying[lane], length = runs[lane];
                float tier = pays[id * 4 + length - 2];
                if (length == 2 && !(tier > 0f))
                    continue;
                int l = lineBase + lane;
                float value = tier * betPerLine * multiplier;
                results.WinningValue[l] = value;
                results.Winner[l] = true;
                results.PayRun[l] = length;
                if (!results.PayingId.IsEmpty)
                    results.PayingId[l] = id;
                lineWin += value;
            }
        }

        return new PayoutResult(scatters, FreeSpinsFor(scatters), bonusPicks, fiveOfKind, lineWin);
    }

    /// <summary>Sixteen bytes repeated in both 128-bit halves, as an in-lane shuffle reads its table.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<byte> Broadcast(ReadOnlySpan<byte> sixteen)
    {
        Vector128<byte> half = Vector128.LoadUnsafe(ref MemoryMarshal.GetReference(sixteen));
        return Vector256.Create(half, half);
    }

    /// <summary>One reel further along the search for the paying symbol: a normal symbol behind a row of wilds
    /// becomes it; anything but a wild ends the search.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Vector256<byte> Pay, Vector256<byte> Kind, Vector256<byte> Searching) Scan(
        (Vector256<byte> Pay, Vector256<byte> Kind, Vector256<byte> Searching) scan, Vector256<byte> id,
        Vector256<byte> kind, Vector256<byte> wild)
    {
        Vector256<byte> take = scan.Searching & Vector256.Equals(kind, Vector256<byte>.Zero);
        return (Vector256.ConditionalSelect(take, id, scan.Pay), Vector256.ConditionalSelect(take, kind, scan.Kind),
            scan.Searching & Vector256.Equals(kind, wild));
    }

    /// <summary>The symbol and kind of every lane's cell: shuffles pick cells 0 to 15 and 16 to 19 by the low four
    /// bits of the cell, and the cell's own range chooses between them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Vector256<byte> Id, Vector256<byte> Kind) Gather(ReadOnlySpan<byte> laneCells,
        Vector256<byte> idsLow, Vector256<byte> idsHigh, Vector256<byte> kindsLow, Vector256<byte> kindsHigh)
    {
        Vector256<byte> cells = Vector256.LoadUnsafe(ref MemoryMarshal.GetReference(laneCells));
        Vector256<byte> low = cells & Vector256.Create((byte)15);
        Vector256<byte> high = Vector256.GreaterThan(cells, Vector256.Create((byte)15));
        return (Vector256.ConditionalSelect(high, Avx2.Shuffle(idsHigh, low), Avx2.Shuffle(idsLow, low)),
            Vector256.ConditionalSelect(high, Avx2.Shuffle(kindsHigh, low), Avx2.Shuffle(kindsLow, low)));
    }
}
