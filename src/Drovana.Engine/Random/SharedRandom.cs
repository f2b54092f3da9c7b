namespace Drovana.Engine;

/// <summary>
/// The engine's one shared random generator. The game never seeds it; tests and the <c>--seed</c> option do, through
/// the world's construction.
/// </summary>
public sealed class SharedRandom : IRandomSource
{
    private Xoshiro256 _state;

    public SharedRandom(ulong seed) => _state = new Xoshiro256(seed);

    public static ulong SeedFromClock() => (ulong)Environment.TickCount64 ^ (ulong)DateTime.UtcNow.Ticks;

    public int Range(int minInclusive, int maxExclusive) => _state.Range(minInclusive, maxExclusive);

    public float Value() => _state.Value();

    public (int Index, int Fraction) RangeAndFraction(int maxExclusive) => _state.RangeAndFraction(maxExclusive);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * _state.Value();
}
