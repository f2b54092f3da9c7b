namespace Drovana.Engine;

/// <summary>
/// A uniform random source with the ranges the game relies on: integer draws include the lower bound and exclude
/// the upper; float draws include both ends.
/// </summary>
public interface IRandomSource
{
    /// <summary>An integer in [minInclusive, maxExclusive); returns minInclusive when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float in [0, 1], both ends included.</summary>
    float Value();

    /// <summary>An integer in [0, maxExclusive) and an independent float in [0, 1], as a draw-and-keep test wants
    /// them; a generator may make both from one step.</summary>
    (int Index, float Value) RangeAndValue(int maxExclusive) => (Range(0, maxExclusive), Value());
}
