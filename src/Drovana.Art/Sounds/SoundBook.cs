using Drovana.Engine;

namespace Drovana.Art;

/// <summary>
/// Synthesises declared sounds by key, each at its declared length: "click", "reel-stop", "coin", "chime",
/// "win-fanfare", "spin-music" (a seamless loop of 4 s), "lose", "wheel-tick", "dice-roll", and the race's
/// "race-bugle" and "hoofbeats" (a loop of 2 s), and CoralCove's (see <see cref="CoralSounds"/>). A key without a recipe gives silence, logged once per
/// key. Safe to call from several threads at once.
/// </summary>
public sealed class SoundBook(Log log) : ISoundSynthesizer
{
    private static readonly Dictionary<string, Func<Synth, Synth>> Recipes = new(StringComparer.Ordinal)
    {
        ["click"] = Click,
        ["reel-stop"] = ReelStop,
        ["coin"] = Coin,
        ["chime"] = Chime,
        ["win-fanfare"] = WinFanfare,
        ["spin-music"] = SpinMusic,
        ["lose"] = Lose,
        ["wheel-tick"] = WheelTick,
        ["dice-roll"] = DiceSounds.Roll,
        ["race-bugle"] = RaceSounds.Bugle,
        ["hoofbeats"] = RaceSounds.Hoofbeats,
        ["coral-reel-stop"] = CoralSounds.ReelStop,
        ["coral-line-win"] = CoralSounds.LineWin,
        ["coral-big-win"] = CoralSounds.BigWin,
        ["coral-coin-pop"] = CoralSounds.CoinPop,
        ["coral-respin-tick"] = CoralSounds.RespinTick,
        ["coral-holdspin-fanfare"] = CoralSounds.HoldSpinFanfare,
        ["coral-jackpot-fanfare"] = CoralSounds.JackpotFanfare,
        ["coral-count-up"] = CoralSounds.CountUp,
    };

    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public static IEnumerable<string> Names => Recipes.Keys;

    public int SampleRate => Synth.SampleRate;

    public float[] Synthesize(AudioClip clip)
    {
        var synth = new Synth(clip.Length);
        if (Recipes.TryGetValue(clip.Name, out var recipe)) return recipe(synth).ToSamples();
        lock (_reported)
            if (_reported.Add(clip.Name)) log.Warn($"sound: no recipe for {clip.Name}, playing silence");
        return synth.ToSamples();
    }

    // A fortune wheel's peg against its pointer: a dry, woody clack.
    private static Synth WheelTick(Synth s) => s
        .Tone(0, 0.05f, 1250, 0.5f, 0.006f, 0.0005f, 1, 2.6f)
        .Noise(0, 0.03f, 0.5f, 0.005f, 0.6f)
        .Normalize(0.6f);

    // A short bright tick for buttons.
    private static Synth Click(Synth s) => s
        .Tone(0, 0.05f, 1800, 0.6f, 0.008f, 0.001f, 1, 2.1f)
        .Noise(0, 0.02f, 0.3f, 0.004f, 0.3f)
        .Normalize(0.7f);

    // A low thump as a reel lands: a falling sine under a dull knock.
    private static Synth ReelStop(Synth s) => s
        .Sweep(0, 0.25f, 150, 55, 1f, 0.05f)
        .Noise(0, 0.05f, 0.35f, 0.01f, 0.85f)
        .Normalize(0.85f);

    // A coin tick: two bright, slightly inharmonic partials.
    private static Synth Coin(Synth s) => s
        .Tone(0, 0.12f, 2350, 0.6f, 0.025f, 0.001f, 1, 1.5f, 2.7f)
        .Tone(0.02f, 0.1f, 3520, 0.35f, 0.02f, 0.001f, 1)
        .Normalize(0.6f);

    // A bell: inharmonic partials with a long decay.
    private static Synth Chime(Synth s) => s
        .Tone(0, 1.4f, 880, 0.7f, 0.35f, 0.002f, 1, 2.76f, 5.4f, 8.93f)
        .Tone(0.08f, 1.3f, 1318.5f, 0.4f, 0.3f, 0.002f, 1, 2.76f)
        .Normalize(0.75f);

    // A rising arpeggio into a held major chord.
    private static Synth WinFanfare(Synth s)
    {
        float[] notes = { 523.25f, 659.25f, 783.99f, 1046.5f };
        for (int i = 0; i < notes.Length; i++) s.Tone(i * 0.12f, 0.3f, notes[i], 0.6f, 0.12f, 0.005f, 1, 2, 3, 4);
        foreach (var f in notes) s.Tone(0.5f, 1.3f, f, 0.35f, 0.45f, 0.02f, 1, 2, 3);
        return s.Normalize(0.85f);
    }

    // The dealer wins: three soft falling notes of a minor chord over a low, fading hum.
    private static Synth Lose(Synth s) => s
        .Tone(0, 0.35f, 392f, 0.55f, 0.12f, 0.006f, 1, 2, 3)
        .Tone(0.22f, 0.35f, 311.13f, 0.55f, 0.12f, 0.006f, 1, 2, 3)
        .Tone(0.44f, 0.6f, 261.63f, 0.6f, 0.2f, 0.006f, 1, 2, 3)
        .Sweep(0.44f, 0.62f, 98f, 82f, 0.35f, 0.2f)
        .Normalize(0.75f);

    // Two bars at 120 beats a minute: a pulsing bass and a soft bell on the off-beats; every note ends inside the
    // 4 s loop, so it repeats without a click.
    private static Synth SpinMusic(Synth s)
    {
        const float beat = 0.5f;
        float[] bass = { 110f, 110f, 130.81f, 146.83f, 110f, 110f, 164.81f, 146.83f };
        float[] bell = { 659.25f, 783.99f, 880f, 783.99f, 659.25f, 587.33f, 659.25f, 523.25f };
        for (int i = 0; i < 8; i++)
        {
            s.Tone(i * beat, beat * 0.9f, bass[i], 0.7f, 0.15f, 0.005f, 1, 2, 3);
            s.Tone(i * beat + beat / 2, beat * 0.45f, bell[i], 0.25f, 0.1f, 0.003f, 1, 2.76f);
            s.Noise(i * beat, 0.04f, 0.12f, 0.01f, 0.2f);
        }
        return s.Normalize(0.6f);
    }
}
