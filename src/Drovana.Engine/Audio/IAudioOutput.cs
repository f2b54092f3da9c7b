namespace Drovana.Engine;

/// <summary>
/// A sound device a host may plug into <see cref="AudioSystem.Output"/>. The engine keeps every voice's state; the
/// output only follows it. Voice ids are unique for the world's lifetime. A voice the engine ends (clip over, stopped,
/// replaced, source destroyed) gets <see cref="Stop"/>; a looping voice loops on the device until then.
/// </summary>
public interface IAudioOutput
{
    void Start(int voice, AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Volume (mute and source volume applied), pitch or looping changed.</summary>
    void Update(int voice, float volume, float pitch, bool loop);

    void Pause(int voice, bool paused);

    void Stop(int voice);
}
