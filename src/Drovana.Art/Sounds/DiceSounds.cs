namespace Drovana.Art;

/// <summary>The dice roll's sound: "dice-roll".</summary>
internal static class DiceSounds
{
    /// <summary>Two dice rattling over the felt: woody knocks, closer together and softer as they settle.</summary>
    public static Synth Roll(Synth s)
    {
        float at = 0, gap = 0.16f, volume = 1f;
        for (int knock = 0; knock < 14 && at < 1.1f; knock++)
        {
            float pitch = knock % 2 == 0 ? 620 : 760;
            s.Tone(at, 0.07f, pitch, 0.5f * volume, 0.012f, 0.001f, 1, 2.3f, 4.1f)
             .Noise(at, 0.03f, 0.45f * volume, 0.006f, 0.6f);
            at += gap;
            gap *= 0.84f;
            volume *= 0.88f;
        }
        return s.Normalize(0.7f);
    }
}
