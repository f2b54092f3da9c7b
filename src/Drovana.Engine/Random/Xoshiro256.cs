using System.Runtime.CompilerServices;

namespace Drovana.Engine;

/// <summary>
/// xoshiro256** generator: fast, small state, good statistical quality. A mutable struct, so hot loops keep it in
/// registers; pass it by reference.
/// </summary>
public struct Xoshiro256 : IRandomSource
{
    private ulong _s0, _s1, _s2, _s3;

    public Xoshiro256(ulong seed)
    {
        // splitmix64 expands the seed so that nearby seeds give unrelated streams.
        _s0 = SplitMix(ref seed);
        _s1 = SplitMix(ref seed);
        _s2 = SplitMix(ref seed);
        _s3 = SplitMix(ref seed);
    }

    private static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ulong NextUInt64()
    {
        ulong result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        ulong t = _s1 << 17;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 45);
        return result;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        // Lemire's multiply-shift: unbiased enough for 32-bit ranges given the 64-bit product's high word.
        ulong span = (ulong)((long)maxExclusive - minInclusive);
        ulong hi = Math.BigMul(NextUInt64(), span, out _);
        return (int)(minInclusive + (long)hi);
    }

    /// <summary>One step: the index from the high 32 bits (multiply-shift), the fraction from the low 24.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public (int Index, int Fraction) RangeAndFraction(int maxExclusive)
    {
        ulong x = NextUInt64();
        int index = maxExclusive <= 0 ? 0 : (int)(((x >> 32) * (uint)maxExclusive) >> 32);
        return (index, (int)(x & IRandomSource.FractionSteps));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Value() => (int)(NextUInt64() >> 40) * IRandomSource.FractionStep;
}

file static class BitOperations
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ulong RotateLeft(ulong x, int k) => (x << k) | (x >> (64 - k));
}
