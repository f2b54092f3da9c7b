using Drovana.Engine;

namespace Drovana.Game.Rules;

/// <summary>The pick game's rearrangement of its prizes at every start.</summary>
public static class PrizeShuffle
{
    /// <summary>
    /// From the last index down to 1, swaps each entry with one drawn from the entries below it, never with itself:
    /// every entry leaves its place (one cycle through all of them); a single entry stays.
    /// </summary>
    public static void Arrange<TRandom>(ref TRandom random, Span<float> values) where TRandom : IRandomSource
    {
        for (int n = values.Length - 1; n >= 1; n--)
        {
            int j = random.Range(0, n);
            (values[n], values[j]) = (values[j], values[n]);
        }
    }
}
