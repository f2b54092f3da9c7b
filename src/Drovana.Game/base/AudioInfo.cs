using Drovana.Engine;

namespace Drovana.Game.Base;

/// <summary>A sound and its volume (0 to 1).</summary>
public sealed class AudioInfo
{
    public float audioVolume;
    public AudioClip? audioClip;
}
