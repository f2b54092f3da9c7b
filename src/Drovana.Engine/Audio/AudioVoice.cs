namespace Drovana.Engine;

/// <summary>One sound playing on a source: the clip, its position and what the output was last told.</summary>
internal struct AudioVoice
{
    public int Id;
    public AudioClip? Clip;
    public float Time;
    public float VolumeScale;
    public bool Loop;
    public float SentVolume;
    public float SentPitch;
    public bool SentLoop;

    public readonly bool Active => Clip is not null;
}
