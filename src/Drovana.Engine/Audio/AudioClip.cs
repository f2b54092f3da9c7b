namespace Drovana.Engine;

/// <summary>
/// A sound declared by key and length (see <see cref="Assets.DeclareSound"/>). Sources play it for its length
/// without a sound device; the host's synthesiser makes its samples.
/// </summary>
public sealed class AudioClip
{
    internal AudioClip(string name, float length)
    {
        Name = name;
        Length = length;
    }

    /// <summary>The synthesiser's key, such as "reel-stop".</summary>
    public string Name { get; }

    /// <summary>Duration in seconds.</summary>
    public float Length { get; }

    public override string ToString() => Name;
}
