namespace Drovana.Art;

/// <summary>
/// CoralCove's sounds, a steel-drum and marimba island band: "coral-reel-stop", "coral-line-win", "coral-big-win",
/// "coral-coin-pop" (a coin landing and locking), "coral-respin-tick", "coral-holdspin-fanfare",
/// "coral-jackpot-fanfare" and "coral-count-up" (one tick of a counting total, repeated by the game).
/// </summary>
public static class CoralSounds
{
    /// <summary>Each sound's key with the length it is made for, in seconds.</summary>
    public static readonly IReadOnlyList<(string Key, float Seconds)> Clips =
    [
        ("coral-reel-stop", 0.3f),
        ("coral-line-win", 0.9f),
        ("coral-big-win", 2.4f),
        ("coral-coin-pop", 0.35f),
        ("coral-respin-tick", 0.15f),
        ("coral-holdspin-fanfare", 1.8f),
        ("coral-jackpot-fanfare", 3f),
        ("coral-count-up", 0.09f),
    ];

    /// <summary>The steel drum's partials: a bright, slightly hollow ring.</summary>
    private static readonly float[] Pan = [1, 2, 3.01f, 4.2f];

    /// <summary>A marimba's: a woody fundamental with a high fourth partial.</summary>
    private static readonly float[] Marimba = [1, 3.9f, 9.2f];

    // C major pentatonic from C5, the band's scale.
    private static readonly float[] Scale = [523.25f, 587.33f, 659.25f, 783.99f, 880f, 1046.5f, 1174.66f, 1318.51f, 1567.98f];

    /// <summary>A reel settling into the sand: a soft low thump with a watery bloop.</summary>
    public static Synth ReelStop(Synth s) => s
        .Sweep(0, 0.22f, 170, 60, 1f, 0.05f)
        .Sweep(0.01f, 0.08f, 320, 620, 0.35f, 0.03f)
        .Noise(0, 0.05f, 0.25f, 0.01f, 0.9f)
        .Normalize(0.8f);

    /// <summary>Three quick steel-drum notes up the scale.</summary>
    public static Synth LineWin(Synth s)
    {
        for (int i = 0; i < 3; i++) s.Tone(i * 0.1f, 0.6f, Scale[i * 2], 0.6f, 0.14f, 0.003f, Pan);
        return s.Normalize(0.8f);
    }

    /// <summary>A steel-drum run up two octaves into a rolled chord, with a shimmer of high marimba on top.</summary>
    public static Synth BigWin(Synth s)
    {
        for (int i = 0; i < Scale.Length; i++) s.Tone(i * 0.07f, 0.4f, Scale[i] / 2, 0.5f, 0.1f, 0.003f, Pan);
        float chord = Scale.Length * 0.07f;
        foreach (var f in new[] { 261.63f, 329.63f, 392f, 523.25f })
            for (int roll = 0; roll < 6; roll++) s.Tone(chord + roll * 0.16f, 0.3f, f, 0.35f, 0.12f, 0.004f, Pan);
        for (int i = 0; i < 10; i++) s.Tone(chord + i * 0.1f, 0.25f, Scale[Scale.Length - 1 - i % 4] * 2, 0.12f, 0.06f, 0.002f, Marimba);
        return s.Normalize(0.85f);
    }

    /// <summary>A coin popping into its cell: an upward blip, then a bright ring as it locks.</summary>
    public static Synth CoinPop(Synth s) => s
        .Sweep(0, 0.07f, 380, 1300, 0.8f, 0.04f)
        .Tone(0.05f, 0.28f, 2093f, 0.5f, 0.07f, 0.002f, 1, 1.5f, 2.7f)
        .Tone(0.07f, 0.25f, 3136f, 0.25f, 0.05f, 0.002f, 1)
        .Normalize(0.75f);

    /// <summary>A respin ticking down: one dry marimba note.</summary>
    public static Synth RespinTick(Synth s) => s
        .Tone(0, 0.14f, 880f, 0.7f, 0.03f, 0.002f, Marimba)
        .Noise(0, 0.02f, 0.2f, 0.004f, 0.5f)
        .Normalize(0.7f);

    /// <summary>The hold-and-spin begins: a rising call on the pans, answered by a held chord.</summary>
    public static Synth HoldSpinFanfare(Synth s)
    {
        int[] call = [0, 2, 4, 2, 4, 6];
        for (int i = 0; i < call.Length; i++) s.Tone(i * 0.11f, 0.35f, Scale[call[i]], 0.55f, 0.1f, 0.003f, Pan);
        foreach (var f in new[] { 523.25f, 659.25f, 783.99f })
            for (int roll = 0; roll < 4; roll++) s.Tone(0.7f + roll * 0.2f, 0.4f, f, 0.35f, 0.14f, 0.004f, Pan);
        s.Sweep(0.66f, 0.4f, 110, 55, 0.5f, 0.2f);
        return s.Normalize(0.85f);
    }

    /// <summary>A jackpot: a trill, a big descending-then-rising melody over a drum roll, and a long bright chord.</summary>
    public static Synth JackpotFanfare(Synth s)
    {
        for (int i = 0; i < 8; i++) s.Tone(i * 0.05f, 0.1f, i % 2 == 0 ? Scale[6] : Scale[7], 0.4f, 0.05f, 0.002f, Pan);
        int[] tune = [5, 4, 3, 4, 5, 6, 8];
        for (int i = 0; i < tune.Length; i++) s.Tone(0.45f + i * 0.14f, 0.4f, Scale[tune[i]], 0.55f, 0.14f, 0.003f, Pan);
        for (int i = 0; i < 14; i++) s.Noise(0.45f + i * 0.07f, 0.05f, 0.18f + i * 0.01f, 0.02f, 0.7f);
        float chord = 0.45f + tune.Length * 0.14f;
        foreach (var f in new[] { 261.63f, 392f, 523.25f, 659.25f, 783.99f })
            for (int roll = 0; roll < 7; roll++) s.Tone(chord + roll * 0.2f, 0.32f, f, 0.3f, 0.16f, 0.004f, Pan);
        s.Sweep(chord, 1.2f, 98, 65, 0.5f, 0.4f);
        return s.Normalize(0.9f);
    }

    /// <summary>One tick of a counting total: a short, bright marimba note.</summary>
    public static Synth CountUp(Synth s) => s
        .Tone(0, 0.08f, 1567.98f, 0.6f, 0.02f, 0.001f, Marimba)
        .Normalize(0.6f);
}
