namespace Drovana.Engine;

/// <summary>Makes the samples of declared sounds for the desktop host's sound device; it may be called from several
/// threads at once.</summary>
public interface ISoundSynthesizer
{
    int SampleRate { get; }

    /// <summary>Mono samples from -1 to 1 at <see cref="SampleRate"/>, as long as the clip.</summary>
    float[] Synthesize(AudioClip clip);
}
