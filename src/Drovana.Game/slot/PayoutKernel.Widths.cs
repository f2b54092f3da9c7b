using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Drovana.Game.Slot;

public static partial class PayoutKernel
{
    /// <summary>A vector of byte lanes, one per line of a block, with what the line logic does to them.</summary>
    private interface ILanes<TSelf> where TSelf : struct, ILanes<TSelf>
    {
        /// <summary>Lanes, so lines, per block.</summary>
        static abstract int Count { get; }

        static abstract TSelf Splat(byte value);

        static abstract TSelf operator &(TSelf a, TSelf b);

        static abstract TSelf operator |(TSelf a, TSelf b);

        static abstract TSelf operator -(TSelf a, TSelf b);

        /// <summary>All ones where the lanes are equal.</summary>
        static abstract TSelf Equal(TSelf a, TSelf b);

        /// <summary>All ones where a is above b, read as signed bytes.</summary>
        static abstract TSelf GreaterThan(TSelf a, TSelf b);

        /// <summary>a where the mask's lane is all ones, else b.</summary>
        static abstract TSelf Select(TSelf mask, TSelf a, TSelf b);

        /// <summary>Each lane's top bit, lane 0 in bit 0.</summary>
        static abstract ulong Mask(TSelf lanes);

        static abstract void Store(TSelf lanes, ref byte destination);
    }

    /// <summary>A window's lane bytes laid out for one width's gathers.</summary>
    private interface ILaneWindow<TLanes> where TLanes : struct, ILanes<TLanes>
    {
        /// <summary>Every lane's cell on <paramref name="reel"/> for the lines of <paramref name="block"/>.</summary>
        TLanes Gather(PayLines lines, int block, int reel);
    }

    /// <summary>32 lanes in a 256-bit vector.</summary>
    private readonly struct Lanes32(Vector256<byte> v) : ILanes<Lanes32>
    {
        public readonly Vector256<byte> V = v;

        public static int Count => PayLines.LanesPerBlock;

        public static Lanes32 Splat(byte value) => new(Vector256.Create(value));

        public static Lanes32 operator &(Lanes32 a, Lanes32 b) => new(a.V & b.V);

        public static Lanes32 operator |(Lanes32 a, Lanes32 b) => new(a.V | b.V);

        public static Lanes32 operator -(Lanes32 a, Lanes32 b) => new(a.V - b.V);

        public static Lanes32 Equal(Lanes32 a, Lanes32 b) => new(Vector256.Equals(a.V, b.V));

        public static Lanes32 GreaterThan(Lanes32 a, Lanes32 b) =>
            new(Vector256.GreaterThan(a.V.AsSByte(), b.V.AsSByte()).AsByte());

        public static Lanes32 Select(Lanes32 mask, Lanes32 a, Lanes32 b) => new(Vector256.ConditionalSelect(mask.V, a.V, b.V));

        public static ulong Mask(Lanes32 lanes) => lanes.V.ExtractMostSignificantBits();

        public static void Store(Lanes32 lanes, ref byte destination) => lanes.V.StoreUnsafe(ref destination);
    }

    /// <summary>
    /// The window for 32-lane gathers: cells 0 to 15 and 16 to 19 as two tables, each in both 128-bit halves, since a
    /// 256-bit byte shuffle picks within a half. A reel's cells are the two shuffles of
    /// <see cref="PayLines.LaneShuffles"/> or-ed.
    /// </summary>
    private readonly struct Window32 : ILaneWindow<Lanes32>
    {
        private readonly Vector256<byte> _low, _high;

        public Window32(in WindowLanes window)
        {
            Vector128<byte> low = Vector128.Create(window.Cells0, window.Cells1).AsByte();
            Vector128<byte> high = Vector128.CreateScalar(window.Cells2).AsByte();
            _low = Vector256.Create(low, low);
            _high = Vector256.Create(high, high);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Lanes32 Gather(PayLines lines, int block, int reel)
        {
            ref byte at = ref MemoryMarshal.GetReference(lines.LaneShuffles(block, reel));
            return new(Avx2.Shuffle(_low, Vector256.LoadUnsafe(ref at)) |
                Avx2.Shuffle(_high, Vector256.LoadUnsafe(ref at, (nuint)PayLines.LanesPerBlock)));
        }
    }

    /// <summary>64 lanes in a 512-bit vector.</summary>
    private readonly struct Lanes64(Vector512<byte> v) : ILanes<Lanes64>
    {
        public readonly Vector512<byte> V = v;

        public static int Count => PayLines.WideLanesPerBlock;

        public static Lanes64 Splat(byte value) => new(Vector512.Create(value));

        public static Lanes64 operator &(Lanes64 a, Lanes64 b) => new(a.V & b.V);

        public static Lanes64 operator |(Lanes64 a, Lanes64 b) => new(a.V | b.V);

        public static Lanes64 operator -(Lanes64 a, Lanes64 b) => new(a.V - b.V);

        public static Lanes64 Equal(Lanes64 a, Lanes64 b) => new(Vector512.Equals(a.V, b.V));

        public static Lanes64 GreaterThan(Lanes64 a, Lanes64 b) =>
            new(Vector512.GreaterThan(a.V.AsSByte(), b.V.AsSByte()).AsByte());

        public static Lanes64 Select(Lanes64 mask, Lanes64 a, Lanes64 b) => new(Vector512.ConditionalSelect(mask.V, a.V, b.V));

        public static ulong Mask(Lanes64 lanes) => lanes.V.ExtractMostSignificantBits();

        public static void Store(Lanes64 lanes, ref byte destination) => lanes.V.StoreUnsafe(ref destination);
    }

    /// <summary>The window for 64-lane gathers: all 20 cells in one table, a reel's cells one byte permute by
    /// <see cref="PayLines.LanePermutes"/>.</summary>
    private readonly struct Window64(in WindowLanes window) : ILaneWindow<Lanes64>
    {
        private readonly Vector512<byte> _table = Vector512.Create(window.Cells0, window.Cells1, window.Cells2, 0, 0, 0, 0, 0).AsByte();

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Lanes64 Gather(PayLines lines, int block, int reel) =>
            new(Avx512Vbmi.PermuteVar64x8(_table, Vector512.LoadUnsafe(ref MemoryMarshal.GetReference(lines.LanePermutes(block, reel)))));
    }
}
