using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Drovana.Engine.Raylib;

/// <summary>
/// Plays the engine's voices on the raylib sound device: one sound per clip (32-bit float mono, made by the app's
/// synthesiser), one alias of it per voice so that a clip can sound several times at once. Looping voices are
/// restarted when they run out.
/// </summary>
internal sealed unsafe class RaylibAudio(ISoundSynthesizer synthesizer) : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _clips = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _ended = new();

    private struct Voice
    {
        public Sound Sound;
        public bool Loop;
        public bool Paused;
    }

    public void Start(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        Stop(voice);
        if (SoundOf(clip) is not { } loaded) return;
        var sound = LoadSoundAlias(loaded);
        SetSoundVolume(sound, volume);
        SetSoundPitch(sound, MathF.Max(0.01f, pitch));
        PlaySound(sound);
        _voices[voice] = new Voice { Sound = sound, Loop = loop };
    }

    public void Update(int voice, float volume, float pitch, bool loop)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        SetSoundVolume(v.Sound, volume);
        SetSoundPitch(v.Sound, MathF.Max(0.01f, pitch));
        v.Loop = loop;
        _voices[voice] = v;
    }

    public void Pause(int voice, bool paused)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused == paused) return;
        if (paused) PauseSound(v.Sound);
        else ResumeSound(v.Sound);
        v.Paused = paused;
        _voices[voice] = v;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        StopSound(v.Sound);
        UnloadSoundAlias(v.Sound);
    }

    /// <summary>Restarts looping voices that reached their end; called once per frame.</summary>
    public void Tick()
    {
        foreach (var (id, v) in _voices)
            if (v.Loop && !v.Paused && !IsSoundPlaying(v.Sound)) _ended.Add(id);
        foreach (var id in _ended) PlaySound(_voices[id].Sound);
        _ended.Clear();
    }

    /// <summary>Synthesises every clip not loaded yet (in parallel) and loads it, so that no sound is made while playing.</summary>
    public void LoadDeclared(IReadOnlyCollection<AudioClip> declared)
    {
        var pending = declared.Where(c => !_clips.ContainsKey(c)).ToArray();
        var samples = new float[pending.Length][];
        Parallel.For(0, pending.Length, i => samples[i] = synthesizer.Synthesize(pending[i]));
        for (int i = 0; i < pending.Length; i++) Load(pending[i], samples[i]);
    }

    /// <summary>The clip's sound, synthesised now if it was declared after the last <see cref="LoadDeclared"/>;
    /// null for a clip without samples.</summary>
    private Sound? SoundOf(AudioClip clip)
    {
        var sound = _clips.TryGetValue(clip, out var loaded) ? loaded : Load(clip, synthesizer.Synthesize(clip));
        return sound.FrameCount > 0 ? sound : null;
    }

    private Sound Load(AudioClip clip, float[] samples)
    {
        var sound = default(Sound);
        if (samples.Length > 0)
        {
            fixed (float* data = samples)
            {
                sound = LoadSoundFromWave(new Wave
                {
                    SampleCount = (uint)samples.Length,
                    SampleRate = (uint)synthesizer.SampleRate,
                    SampleSize = 32,
                    Channels = 1,
                    Data = data,
                });
            }
        }
        _clips[clip] = sound;
        return sound;
    }

    public void Dispose()
    {
        foreach (var id in _voices.Keys.ToArray()) Stop(id);
        foreach (var s in _clips.Values)
            if (s.FrameCount > 0) UnloadSound(s);
        _clips.Clear();
    }
}
