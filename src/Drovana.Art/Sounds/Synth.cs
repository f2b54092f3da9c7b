namespace Drovana.Art;

/// <summary>
/// A small additive synthesiser writing into mono float buffers: decaying tones with harmonics, pitch sweeps and
/// noise bursts. Deterministic (the noise has a fixed seed), so a sound is the same on every run.
/// </summary>
public sealed class Synth
{
    public const int SampleRate = 44_100;

    private readonly float[] _buffer;
    private uint _noise = 0x9E37_79B9;

    public Synth(float seconds) => _buffer = new float[(int)(seconds * SampleRate)];

    /// <summary>A tone from <paramref name="start"/> lasting <paramref name="length"/> seconds: partials at
    /// multiples <paramref name="partials"/> of the frequency with weights 1/(n+1), an attack, and an exponential
    /// decay with the given half-life; it fades to silence by its end.</summary>
    public Synth Tone(float start, float length, float frequency, float volume, float halfLife,
        float attack = 0.004f, params float[] partials)
    {
        if (partials.Length == 0) partials = new[] { 1f };
        return Voice(start, length, volume, attack, halfLife, (t, phase) =>
        {
            float s = 0;
            for (int p = 0; p < partials.Length; p++) s += MathF.Sin(phase * partials[p]) / (p + 1);
            return s;
        }, t => frequency);
    }

    /// <summary>A sine whose pitch slides from <paramref name="from"/> to <paramref name="to"/> Hz, as a thump or a zap.</summary>
    public Synth Sweep(float start, float length, float from, float to, float volume, float halfLife) =>
        Voice(start, length, volume, 0.002f, halfLife, (t, phase) => MathF.Sin(phase),
            t => from * MathF.Pow(to / from, Math.Clamp(t / length, 0, 1)));

    /// <summary>White noise, low-passed by <paramref name="smoothing"/> (0 none, towards 1 darker).</summary>
    public Synth Noise(float start, float length, float volume, float halfLife, float smoothing = 0f)
    {
        float last = 0;
        return Voice(start, length, volume, 0.001f, halfLife, (t, phase) =>
        {
            last = last * smoothing + NextNoise() * (1 - smoothing);
            return last;
        }, t => 0);
    }

    /// <summary>Scales the whole buffer so its loudest sample is <paramref name="peak"/>.</summary>
    public Synth Normalize(float peak = 0.9f)
    {
        float max = 0;
        foreach (var s in _buffer) max = MathF.Max(max, MathF.Abs(s));
        if (max > 0)
            for (int i = 0; i < _buffer.Length; i++) _buffer[i] *= peak / max;
        return this;
    }

    public float[] ToSamples() => _buffer;

    private Synth Voice(float start, float length, float volume, float attack, float halfLife,
        Func<float, float, float> wave, Func<float, float> frequency)
    {
        int first = (int)(start * SampleRate);
        int count = Math.Min((int)(length * SampleRate), _buffer.Length - first);
        float phase = 0;
        const float release = 0.01f;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / SampleRate;
            float env = MathF.Min(1, t / attack) * MathF.Pow(0.5f, t / halfLife) * MathF.Min(1, (length - t) / release);
            phase += MathF.Tau * frequency(t) / SampleRate;
            _buffer[first + i] += wave(t, phase) * env * volume;
        }
        return this;
    }

    private float NextNoise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return _noise / (float)uint.MaxValue * 2 - 1;
    }
}
