using System.Numerics;

namespace Drovana.Engine.Raylib;

/// <summary>
/// Where and how <see cref="TextDrawer"/> lays out a block of runs: a transform from the block's local plane (origin
/// at the anchor point) to the drawing space, the size of one font unit in local units, and the y direction.
/// </summary>
internal readonly struct TextFrame
{
    public Matrix4x4 Transform { get; init; }

    /// <summary>True for pixel spaces whose y grows downwards (the GUI); false for the world.</summary>
    public bool YDown { get; init; }

    /// <summary>Local units per font unit: a glyph of size s is s times this tall.</summary>
    public float Unit { get; init; }

    public int DefaultSize { get; init; }

    /// <summary>The colour of untagged runs; a tagged run keeps its colour, faded by this one's alpha.</summary>
    public Color BaseColor { get; init; }

    /// <summary>Multiplied into every run's colour (the material colour).</summary>
    public Color Tint { get; init; }

    public TextAnchor Anchor { get; init; }

    public TextAlignment Alignment { get; init; }

    public float LineSpacing { get; init; }
}
