using Drovana.Engine;
using SkiaSharp;

namespace Drovana.Art;

/// <summary>What a painter is asked to paint: the key's argument (the part after the first '/'), the pixel size and
/// the regions declared on the sprite (empty for a sprite that is one picture).</summary>
public sealed record PaintJob(string Key, string Argument, int Width, int Height, IReadOnlyList<SpriteRegion> Regions, ArtFonts Fonts)
{
    public SKRect Bounds => new(0, 0, Width, Height);

    /// <summary>The shorter side, the natural unit for strokes and radii.</summary>
    public float Unit => MathF.Min(Width, Height);
}
