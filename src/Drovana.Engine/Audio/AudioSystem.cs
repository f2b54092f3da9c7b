namespace Drovana.Engine;

/// <summary>
/// The world's audio: advances every source by the frame time, holds the global pause (the game's sound switch)
/// and drives the host's sound device when one is plugged in; with none, everything works silently.
/// </summary>
public sealed class AudioSystem : ComponentSystem<AudioSource>
{
    private bool _paused;
    private int _voices;
    private float _soundVolume = 1f;
    private float _musicVolume = 1f;

    /// <summary>Global pause: every source keeps its state and stands still until it is lifted.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            foreach (var source in Members)
                if (!source.IsDestroyed) source.SendPause();
        }
    }

    /// <summary>Volume of every <see cref="AudioChannel.Sound"/> source, 0 to 1; sources follow a change at their next
    /// frame.</summary>
    public float SoundVolume { get => _soundVolume; set => _soundVolume = Math.Clamp(value, 0f, 1f); }

    /// <summary>Volume of every <see cref="AudioChannel.Music"/> source, 0 to 1.</summary>
    public float MusicVolume { get => _musicVolume; set => _musicVolume = Math.Clamp(value, 0f, 1f); }

    internal float VolumeOf(AudioChannel channel) => channel == AudioChannel.Music ? _musicVolume : _soundVolume;

    /// <summary>The sound device; null plays nothing.</summary>
    public IAudioOutput? Output { get; set; }

    internal int NextVoiceId() => ++_voices;

    protected override void Advance(AudioSource source, float deltaTime) => source.Advance(deltaTime, _paused);
}
