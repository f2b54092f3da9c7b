using SkiaSharp;

namespace Drovana.Art;

/// <summary>What a painter is asked to paint: the key's argument (the part after the first '/') and the pixel size.</summary>
public sealed record PaintJob(string Key, string Argument, int Width, int Height, ArtFonts Fonts)
{
    public SKRect Bounds => new(0, 0, Width, Height);

    /// <summary>The shorter side, the natural unit for strokes and radii.</summary>
    public float Unit => MathF.Min(Width, Height);
}
