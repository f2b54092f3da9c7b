using Drovana.Engine;

namespace Drovana.Game.Minigames.HorseRace;

/// <summary>
/// The race's odds measured by playing seeded races of <see cref="RaceKernel"/> at the game's 60 frames a second:
/// how often each horse finishes in each place, and where the player's horse finishes when the player picks one of
/// the six at random (the pick drawn from a generator of its own, so the races are the same whoever is picked).
/// </summary>
public sealed class RaceOdds
{
    public const float FrameTime = 1f / 60f;

    private RaceOdds(int races, long[,] byHorse, long[] player, long frames)
    {
        (Races, ByHorse, PlayerPlaces, Frames) = (races, byHorse, player, frames);
    }

    public int Races { get; }

    /// <summary>Races in which horse h (choice-button order) finished in place p + 1, at [h, p].</summary>
    public long[,] ByHorse { get; }

    /// <summary>Races in which the player's horse finished in place p + 1, at [p].</summary>
    public long[] PlayerPlaces { get; }

    /// <summary>Frames played over all races.</summary>
    public long Frames { get; }

    /// <summary>The player's horse's share of races in place p + 1.</summary>
    public double PlayerShare(int p) => (double)PlayerPlaces[p] / Races;

    /// <summary>The mean prize of the measured races at the race's own stake.</summary>
    public double ExpectedPrize
    {
        get
        {
            double sum = 0;
            for (int p = 0; p < PlayerPlaces.Length; p++) sum += PlayerPlaces[p] * (double)RacePrize.Multiplier(p + 1, false);
            return RacePrize.Stake * sum / Races;
        }
    }

    public static RaceOdds Measure(RaceCourse course, int races, ulong seed)
    {
        var random = new SharedRandom(seed);
        var picks = new SharedRandom(seed ^ 0x9E3779B97F4A7C15UL);
        var kernel = new RaceKernel(course);
        int n = course.Runners;
        var byHorse = new long[n, n];
        var player = new long[n];
        Span<int> places = stackalloc int[n];
        long frames = 0;
        for (int race = 0; race < races; race++)
        {
            frames += kernel.Run(random, FrameTime, places);
            for (int h = 0; h < n; h++) byHorse[h, places[h] - 1]++;
            player[places[picks.Range(0, n)] - 1]++;
        }
        return new RaceOdds(races, byHorse, player, frames);
    }
}
