using System.Collections.Immutable;
using Drovana.Engine;
using Drovana.Engine.Jitter;
using Drovana.Game.Minigames.Dice;

namespace Drovana.Simulation;

/// <summary>
/// Seeded throws of the dice roll on the physics roller, as the scene makes them: throw n is a roller seeded with n
/// and the scene's force from the spawn point with three floats of a generator seeded with n, stepped at 1/60 s under
/// the scene's gravity until the dice rest. What the faces come to is the dice roll's prize distribution.
/// </summary>
public static class DiceSurvey
{
    private const float Frame = 1f / 60f;

    /// <summary>Frames a throw may take before it counts as not come to rest: a minute.</summary>
    public const int FrameLimit = 60 * 60;

    /// <summary>The faces of the two dice (1 to 6, 0 when they did not rest), how flat the less flat of them lies
    /// (the cosine of its upper face's tilt), the frames they took to rest and how often the roller nudged a die.</summary>
    public readonly record struct Throw(int First, int Second, float Flatness, int Frames, int Nudges)
    {
        public bool Rested => First > 0;
        public int Total => First + Second;
    }

    public static Throw Play(ulong seed)
    {
        // The roller says in its log when it nudges a die, and nothing else.
        var log = new Log();
        var roller = new JitterDiceRoller(seed, log);
        var random = new Xoshiro256(seed);
        var spawn = DiceThrow.Spawn;
        roller.Roll(DiceThrow.Dice, DiceThrow.RedDots, spawn, DiceThrow.Force(spawn, random.Value(), random.Value(), random.Value()));
        int frames = 0;
        do
        {
            roller.Step(Frame, DiceThrow.Gravity);
            frames++;
        }
        while (roller.Rolling && frames < FrameLimit);
        int nudges = log.Lines.Count;
        if (roller.Rolling) return new Throw(0, 0, 0, frames, nudges);
        D6.UpperFace(roller.Dice[0].Rotation, out float first);
        D6.UpperFace(roller.Dice[1].Rotation, out float second);
        return new Throw(roller.Dice[0].UpperFace, roller.Dice[1].UpperFace, MathF.Min(first, second), frames, nudges);
    }

    /// <summary>Throws 1 to <paramref name="count"/>, on all cores.</summary>
    public static Throw[] PlayMany(int count)
    {
        var throws = new Throw[count];
        Parallel.For(0, count, i => throws[i] = Play((ulong)i + 1));
        return throws;
    }

    /// <summary>How many of <paramref name="throws"/> came to each total, 0 to 12.</summary>
    public static int[] CountTotals(IEnumerable<Throw> throws)
    {
        var counts = new int[13];
        foreach (var t in throws) counts[t.Total]++;
        return counts;
    }
}
