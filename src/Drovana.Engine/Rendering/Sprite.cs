using System.Collections.Concurrent;
using System.Numerics;

namespace Drovana.Engine;

/// <summary>
/// A picture declared by key and pixel size; the art pipeline paints it, and its world size exists without a window
/// (pixels divided by pixels-per-unit). The pivot is the centre.
/// </summary>
public sealed class Sprite
{
    private static readonly ConcurrentDictionary<string, Sprite> Declared = new(StringComparer.Ordinal);

    private Sprite(string key, int pixelWidth, int pixelHeight, float pixelsPerUnit)
    {
        Key = key;
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>Painter key, such as "symbol/7"; the part before the first '/' names the painter.</summary>
    public string Key { get; }

    public int PixelWidth { get; }

    public int PixelHeight { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Width and height in world units.</summary>
    public Vector2 Size => new(PixelWidth / PixelsPerUnit, PixelHeight / PixelsPerUnit);

    /// <summary>Every sprite declared so far; the host paints them at start-up.</summary>
    public static ICollection<Sprite> All => Declared.Values;

    /// <summary>Declares a sprite (or returns the one already declared under the key, which must match in size).</summary>
    public static Sprite Declare(string key, int pixelWidth, int pixelHeight, float pixelsPerUnit = 100f)
    {
        var sprite = Declared.GetOrAdd(key, k => new Sprite(k, pixelWidth, pixelHeight, pixelsPerUnit));
        if (sprite.PixelWidth != pixelWidth || sprite.PixelHeight != pixelHeight || sprite.PixelsPerUnit != pixelsPerUnit)
            throw new InvalidOperationException($"sprite {key} is already declared with another size");
        return sprite;
    }

    public override string ToString() => Key;
}
