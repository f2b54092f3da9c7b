using Drovana.Engine;

namespace Drovana.Game.Tests.Kernels;

/// <summary>A random source that hands out scripted integer draws (then 0) and always draws 0 for floats.</summary>
internal sealed class ScriptedRandom(params int[] draws) : IRandomSource
{
    private int _next;

    public int Range(int minInclusive, int maxExclusive) => _next < draws.Length ? draws[_next++] : minInclusive;

    public float Value() => 0f;
}
