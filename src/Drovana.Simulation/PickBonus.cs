using Drovana.Engine;
using Drovana.Game.Rules;

namespace Drovana.Simulation;

/// <summary>The pick game as a player meets it: the prizes are rearranged, then the player opens objects blind.</summary>
public static class PickBonus
{
    /// <summary>
    /// Rearranges <paramref name="prizes"/> in place as the game does (every entry leaves its place), then opens
    /// <paramref name="picks"/> distinct objects chosen uniformly. Returns the sum of the opened prizes.
    /// </summary>
    /// <param name="objects">Scratch of the same length as the prizes, any order of 0 to length − 1.</param>
    public static float Play<TRandom>(ref TRandom random, Span<float> prizes, Span<int> objects, int picks)
        where TRandom : IRandomSource
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(picks, prizes.Length, nameof(picks));
        PrizeShuffle.Arrange(ref random, prizes);
        float sum = 0f;
        for (int k = 0; k < picks; k++)
        {
            int j = random.Range(k, objects.Length);
            (objects[k], objects[j]) = (objects[j], objects[k]);
            sum += prizes[objects[k]];
        }
        return sum;
    }

    /// <summary>Expected sum of <paramref name="picks"/> blind picks: the player cannot tell the objects apart.</summary>
    public static double ExpectedValue(ReadOnlySpan<float> prizes, int picks)
    {
        double total = 0;
        foreach (float prize in prizes)
            total += prize;
        return picks * total / prizes.Length;
    }
}
