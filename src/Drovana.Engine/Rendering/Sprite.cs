using System.Numerics;

namespace Drovana.Engine;

/// <summary>
/// A picture declared by key and pixel size (see <see cref="Assets.DeclareSprite"/>); the host's painter paints it,
/// and its world size exists without a window (pixels divided by pixels-per-unit). The pivot is the centre. A sprite
/// that holds several pictures declares them as <see cref="Regions"/>, and the painter paints each in its place.
/// </summary>
public sealed class Sprite
{
    internal Sprite(string key, int pixelWidth, int pixelHeight, float pixelsPerUnit, SpriteRegion[] regions)
    {
        Key = key;
        Name = key[(key.LastIndexOf('/') + 1)..];
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        PixelsPerUnit = pixelsPerUnit;
        Regions = regions;
    }

    /// <summary>Painter key, such as "symbol/7"; the part before the first '/' names the painter.</summary>
    public string Key { get; }

    /// <summary>The picture's own name: the last part of its key ("ComingSoon Logo" for "lobby/ComingSoon Logo").</summary>
    public string Name { get; }

    public int PixelWidth { get; }

    public int PixelHeight { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The named parts of the picture, in the order declared; empty for a sprite that is one picture.</summary>
    public IReadOnlyList<SpriteRegion> Regions { get; }

    /// <summary>Width and height in world units.</summary>
    public Vector2 Size => new(PixelWidth / PixelsPerUnit, PixelHeight / PixelsPerUnit);

    public override string ToString() => Key;
}
