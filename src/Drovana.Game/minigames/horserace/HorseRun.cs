using Drovana.Engine;

namespace Drovana.Game.Minigames.HorseRace;

/// <summary>
/// The rules of one runner, shared by the race scene's horses and the measurement of the race's odds: the speeds and
/// spells its speed routine draws, the easing towards the drawn speed, the step along the track, and the progress
/// from the start line to the finish line.
/// </summary>
public static class HorseRun
{
    public const float SlowestPace = 1.75f;
    public const float FastestPace = 4f;
    public const float ShortestSpell = 1.15f;
    public const float LongestSpell = 3.25f;

    /// <summary>A new speed to ease towards, 1.75 to 4 units a second, both ends included.</summary>
    public static float DrawPace(IRandomSource random) => SlowestPace + (FastestPace - SlowestPace) * random.Value();

    /// <summary>How long the speed holds, 1.15 to 3.25 seconds, both ends included.</summary>
    public static float DrawSpell(IRandomSource random) => ShortestSpell + (LongestSpell - ShortestSpell) * random.Value();

    /// <summary>The speed after a frame: half the gap closes per second, and a frame of 2 s or more closes it all.</summary>
    public static float Ease(float velocity, float target, float deltaTime) =>
        velocity + (target - velocity) * MathF.Min(deltaTime * 0.5f, 1f);

    /// <summary>The x after a frame at <paramref name="velocity"/>, never past the end of the track.</summary>
    public static float Advance(float x, float velocity, float deltaTime, float trackEnd) =>
        MathF.Min(x + velocity * deltaTime, trackEnd);

    /// <summary>Progress from the start line to the finish line, 0 to 1; the body's radius counts, so a horse is
    /// home when its nose reaches the line.</summary>
    public static float Completion(float x, float radius, float startLine, float finishLine) =>
        Math.Clamp((x - startLine + radius) / (finishLine - startLine), 0f, 1f);
}
