namespace Drovana.Engine;

/// <summary>How a spatial source's volume falls with distance.</summary>
public enum AudioRolloffMode
{
    Logarithmic,
    Linear,
}
