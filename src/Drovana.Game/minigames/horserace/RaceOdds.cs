using Drovana.Engine;

namespace Drovana.Game.Minigames.HorseRace;

/// <summary>
/// The race's odds measured by playing seeded races of <see cref="RaceKernel"/> at the game's 60 frames a second: how
/// often each horse finishes in each place, and where the player's horse finishes when the player picks blind (each
/// of the six equally likely, so each race counts once for every horse it placed).
/// </summary>
public sealed class RaceOdds
{
    public const float FrameTime = 1f / 60f;

    private RaceOdds(int races, long[,] byHorse, long frames) => (Races, ByHorse, Frames) = (races, byHorse, frames);

    public int Races { get; }

    /// <summary>Races in which horse h (choice-button order) finished in place p + 1, at [h, p].</summary>
    public long[,] ByHorse { get; }

    /// <summary>Frames played over all races.</summary>
    public long Frames { get; }

    public int Runners => ByHorse.GetLength(0);

    /// <summary>The share of races in which horse <paramref name="horse"/> finished in place <paramref name="place"/>.</summary>
    public double Share(int horse, int place) => (double)ByHorse[horse, place - 1] / Races;

    /// <summary>The share of a blind pick's races in place <paramref name="place"/>: the mean over the horses.</summary>
    public double PlayerShare(int place)
    {
        long sum = 0;
        for (int h = 0; h < Runners; h++) sum += ByHorse[h, place - 1];
        return (double)sum / ((long)Races * Runners);
    }

    /// <summary>A blind pick's mean prize at the race's own stake.</summary>
    public double ExpectedPrize
    {
        get
        {
            double sum = 0;
            for (int p = 1; p <= Runners; p++) sum += PlayerShare(p) * RacePrize.Multiplier(p, false);
            return RacePrize.Stake * sum;
        }
    }

    /// <summary>The mean prize of a player who always picks horse <paramref name="horse"/>.</summary>
    public double PrizeOf(int horse)
    {
        double sum = 0;
        for (int p = 1; p <= Runners; p++) sum += Share(horse, p) * RacePrize.Multiplier(p, false);
        return RacePrize.Stake * sum;
    }

    public static RaceOdds Measure(RaceCourse course, int races, ulong seed)
    {
        var random = new SharedRandom(seed);
        var kernel = new RaceKernel(course);
        int n = course.Runners;
        var byHorse = new long[n, n];
        Span<int> places = stackalloc int[n];
        long frames = 0;
        for (int race = 0; race < races; race++)
        {
            frames += kernel.Run(random, FrameTime, places);
            for (int h = 0; h < n; h++) byHorse[h, places[h] - 1]++;
        }
        return new RaceOdds(races, byHorse, frames);
    }
}
