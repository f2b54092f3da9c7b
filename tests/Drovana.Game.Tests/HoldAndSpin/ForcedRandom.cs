using Drovana.Engine;

namespace Drovana.Game.Tests.HoldAndSpin;

/// <summary>A random source that hands out scripted floats and integer draws in order and fails when either runs
/// out, so a test states every draw the round makes.</summary>
internal sealed class ForcedRandom(float[] values, int[] draws) : IRandomSource
{
    private int _nextValue, _nextDraw;

    public int ValuesDrawn => _nextValue;

    public bool Exhausted => _nextValue == values.Length && _nextDraw == draws.Length;

    public float Value() => _nextValue < values.Length ? values[_nextValue++] : throw new InvalidOperationException("no scripted float left");

    public int Range(int minInclusive, int maxExclusive)
    {
        if (_nextDraw == draws.Length)
            throw new InvalidOperationException("no scripted draw left");
        int draw = draws[_nextDraw++];
        return draw >= minInclusive && draw < maxExclusive ? draw : throw new InvalidOperationException($"draw {draw} outside [{minInclusive}, {maxExclusive})");
    }
}
