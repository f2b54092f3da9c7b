using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// Paints every sprite whose key starts with <see cref="Prefix"/> followed by '/' (or equals it). Any public type
/// of this assembly that implements it and has a parameterless constructor is picked up by <see cref="ArtBook"/>.
/// </summary>
public interface IPainter
{
    /// <summary>The key's part before the first '/', such as "symbol" for "symbol/7".</summary>
    string Prefix { get; }

    /// <summary>Draws onto a cleared, transparent canvas of the sprite's pixel size.</summary>
    void Paint(SKCanvas canvas, PaintJob job);
}
