namespace Drovana.Art;

/// <summary>The horse race's sounds: the bugle call at the start and the loop of galloping hooves.</summary>
internal static class RaceSounds
{
    // The call to the post: a bright brass figure on the notes of one chord, the last held.
    public static Synth Bugle(Synth s)
    {
        (float At, float Length, float Note)[] call =
        [
            (0f, 0.16f, 392f), (0.18f, 0.16f, 523.25f), (0.36f, 0.16f, 659.25f), (0.54f, 0.3f, 783.99f),
            (0.86f, 0.14f, 659.25f), (1.02f, 0.56f, 783.99f),
        ];
        foreach (var (at, length, note) in call) s.Tone(at, length, note, 0.6f, 0.4f, 0.02f, 1, 2, 3, 4, 5);
        return s.Normalize(0.8f);
    }

    // Six horses at a gallop over 2 s: dull thuds in threes, loosely out of step, each ending inside the loop.
    public static Synth Hoofbeats(Synth s)
    {
        var random = new Random(0x484F4F46);
        for (int horse = 0; horse < 6; horse++)
        {
            float offset = (float)random.NextDouble() * 0.4f;
            for (float stride = offset; stride < 1.75f; stride += 0.42f)
                for (int beat = 0; beat < 3; beat++)
                {
                    float at = stride + beat * 0.07f;
                    s.Sweep(at, 0.09f, 120 + horse * 9, 60, 0.5f, 0.02f);
                    s.Noise(at, 0.04f, 0.25f, 0.01f, 0.7f);
                }
        }
        return s.Normalize(0.6f);
    }
}
