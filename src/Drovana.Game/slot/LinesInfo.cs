using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Slot;

/// <summary>The payline set and how its lines and number boxes look.</summary>
public sealed class LinesInfo
{
    /// <summary>Texture of the number box.</summary>
    public Sprite? lineBlock;
    /// <summary>Size of the number box in pixels.</summary>
    public Vector2 lineBoxSize;
    /// <summary>Font size of the box number.</summary>
    public float lineNumberSize;
    /// <summary>The camera's pixels per world unit at which the box and number sizes are given: on a screen that
    /// shows the reels larger or smaller the boxes scale with them. 0 keeps them in screen pixels.</summary>
    public float boxPixelsPerUnit;
    /// <summary>Shader of the line materials.</summary>
    public string lineShader = "";
    /// <summary>Width of every payline piece in world units.</summary>
    public float lineWidth;
    public LineInfo[] lineInfo = [];
}
