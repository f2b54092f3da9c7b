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

    /// <summary>Steps of the float grid that <see cref="RangeAndFraction"/> draws on: fraction m stands for the float
    /// m × <see cref="FractionStep"/>, 0 to 1 with both ends included.</summary>
    const int FractionSteps = 0xFF_FFFF;

    /// <summary>The float value of one fraction step, 1 / <see cref="FractionSteps"/> rounded to a float.</summary>
    const float FractionStep = 1f / FractionSteps;

    /// <summary>An integer in [0, maxExclusive) and an independent fraction 0 to <see cref="FractionSteps"/>, as a
    /// draw-and-keep test wants them, so the test compares integers; a generator may make both from one step. The
    /// default rounds <see cref="Value"/> to the nearest fraction.</summary>
    (int Index, int Fraction) RangeAndFraction(int maxExclusive) =>
        (Range(0, maxExclusive), (int)MathF.Round(Value() * FractionSteps));
}
