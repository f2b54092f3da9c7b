namespace Drovana.Engine;

/// <summary>
/// What a routine yields: a wait in seconds of frame time, one frame, or another routine. Yielding null also waits
/// one frame; yielding an <see cref="System.Collections.IEnumerator"/> runs it as a nested routine and waits for it.
/// </summary>
public abstract class Wait
{
    /// <summary>Resume on the next frame.</summary>
    public static readonly Wait NextFrame = new Frames(1);

    public static Wait Seconds(float seconds) => new ForSeconds(seconds);

    public static Wait ForFrames(int frames) => new Frames(frames);

    public static Wait ForRoutine(Routine routine) => new ForOther(routine);

    internal sealed class ForSeconds(float seconds) : Wait
    {
        public float Duration { get; } = seconds;
    }

    internal sealed class Frames(int count) : Wait
    {
        public int Count { get; } = count;
    }

    internal sealed class ForOther(Routine routine) : Wait
    {
        public Routine Routine { get; } = routine;
    }
}
