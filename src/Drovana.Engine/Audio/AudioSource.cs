namespace Drovana.Engine;

/// <summary>
/// Plays its <see cref="Clip"/> (one voice, optionally looping) and any number of overlapping one-shots (up to
/// <see cref="MaxOneShots"/>; a new one replaces the one nearest its end). Playback advances by the frame time while
/// the object is active; disabling the source or its object stops it. Under the world's global audio pause
/// (<see cref="AudioSystem.Paused"/>) everything keeps its state and stands still.
/// </summary>
public sealed class AudioSource : Component
{
    public const int MaxOneShots = 4;

    private AudioVoice _main;
    private readonly AudioVoice[] _oneShots = new AudioVoice[MaxOneShots];
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _paused;

    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume { get => _volume; set => _volume = Math.Clamp(value, 0f, 1f); }

    public bool Loop { get; set; }

    /// <summary>The world volume this source follows (<see cref="AudioSystem.SoundVolume"/> or
    /// <see cref="AudioSystem.MusicVolume"/>).</summary>
    public AudioChannel Channel { get; set; }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute { get; set; }

    /// <summary>Starts <see cref="Clip"/> when the source is created.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Playback speed (1 is normal; never below 0).</summary>
    public float Pitch { get => _pitch; set => _pitch = Math.Max(0f, value); }

    /// <summary>0 plain stereo, 1 fully positioned in the world.</summary>
    public float SpatialBlend { get; set; }

    public AudioRolloffMode RolloffMode { get; set; } = AudioRolloffMode.Logarithmic;

    /// <summary>The clip or a one-shot is playing (also while the global pause holds it; not after
    /// <see cref="Pause"/>).</summary>
    public bool IsPlaying
    {
        get
        {
            if (_paused) return false;
            if (_main.Active) return true;
            foreach (ref readonly var v in _oneShots.AsSpan())
                if (v.Active) return true;
            return false;
        }
    }

    /// <summary>Seconds into the clip.</summary>
    public new float Time => _main.Time;

    /// <summary>Plays <see cref="Clip"/> from the start (restarting it if it plays); nothing without a clip.</summary>
    public void Play()
    {
        _paused = false;
        if (Clip is null) return;
        Begin(ref _main, Clip, 1f, Loop);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever plays already, at <paramref name="volumeScale"/>
    /// times the source volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        int slot = 0;
        float bestRemaining = float.MaxValue;
        for (int i = 0; i < _oneShots.Length; i++)
        {
            if (!_oneShots[i].Active)
            {
                slot = i;
                break;
            }
            float remaining = _oneShots[i].Clip!.Length - _oneShots[i].Time;
            if (remaining < bestRemaining)
            {
                bestRemaining = remaining;
                slot = i;
            }
        }
        Begin(ref _oneShots[slot], clip, Math.Clamp(volumeScale, 0f, 1f), loop: false);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        _paused = false;
        End(ref _main);
        for (int i = 0; i < _oneShots.Length; i++) End(ref _oneShots[i]);
    }

    public void Pause()
    {
        if (_paused) return;
        _paused = true;
        SendPause();
    }

    public void UnPause()
    {
        if (!_paused) return;
        _paused = false;
        SendPause();
    }

    protected internal override void Awake()
    {
        World.Audio.Add(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDestroyed() => Stop();

    internal void Advance(float deltaTime, bool globallyPaused)
    {
        if (!IsActiveAndEnabled)
        {
            Stop();
            return;
        }
        if (globallyPaused || _paused) return;
        float step = deltaTime * _pitch;
        _main.Loop = Loop;
        AdvanceVoice(ref _main, step);
        for (int i = 0; i < _oneShots.Length; i++) AdvanceVoice(ref _oneShots[i], step);
    }

    /// <summary>Tells the output the pause state of every voice (after the global pause or this source's changed).</summary>
    internal void SendPause()
    {
        var output = World.Audio.Output;
        if (output is null) return;
        bool paused = _paused || World.Audio.Paused;
        if (_main.Active) output.Pause(_main.Id, paused);
        foreach (ref readonly var v in _oneShots.AsSpan())
            if (v.Active) output.Pause(v.Id, paused);
    }

    private void AdvanceVoice(ref AudioVoice voice, float step)
    {
        if (!voice.Active) return;
        voice.Time += step;
        float length = voice.Clip!.Length;
        if (voice.Time >= length)
        {
            if (!voice.Loop || length <= 0)
            {
                End(ref voice);
                return;
            }
            voice.Time %= length;
        }
        SendChanges(ref voice);
    }

    private void Begin(ref AudioVoice voice, AudioClip clip, float volumeScale, bool loop)
    {
        End(ref voice);
        voice.Id = World.Audio.NextVoiceId();
        voice.Clip = clip;
        voice.VolumeScale = volumeScale;
        voice.Loop = loop;
        voice.SentVolume = EffectiveVolume(voice);
        voice.SentPitch = _pitch;
        voice.SentLoop = loop;
        var output = World.Audio.Output;
        if (output is null) return;
        output.Start(voice.Id, clip, voice.SentVolume, _pitch, loop);
        if (World.Audio.Paused) output.Pause(voice.Id, true);
    }

    private void End(ref AudioVoice voice)
    {
        if (!voice.Active) return;
        World.Audio.Output?.Stop(voice.Id);
        voice = default;
    }

    private float EffectiveVolume(in AudioVoice voice) => Mute ? 0f : _volume * voice.VolumeScale * World.Audio.VolumeOf(Channel);

    private void SendChanges(ref AudioVoice voice)
    {
        var output = World.Audio.Output;
        if (output is null) return;
        float volume = EffectiveVolume(voice);
        if (volume == voice.SentVolume && _pitch == voice.SentPitch && voice.Loop == voice.SentLoop) return;
        voice.SentVolume = volume;
        voice.SentPitch = _pitch;
        voice.SentLoop = voice.Loop;
        output.Update(voice.Id, volume, _pitch, voice.Loop);
    }
}
