namespace Drovana.Engine;

/// <summary>Which of the world's two volumes a source follows.</summary>
public enum AudioChannel
{
    Sound,
    Music,
}
