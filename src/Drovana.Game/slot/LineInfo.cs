using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Slot;

/// <summary>One payline: its rows, its drawing and the result of the last evaluation.</summary>
public sealed class LineInfo
{
    public LineNumbersInfo LineNumbers = new();
    /// <summary>World point of the line's number box; its x sign chooses the drawing direction.</summary>
    public Vector3 lineBoxPosition;
    /// <summary>The drawn line: a lead renderer and five segment children.</summary>
    public SceneObject? lineParent;
    public Color thisColor;
    public float winningValue;
    public bool winner;
    /// <summary>Window cell index on each reel, reel × 4 + row.</summary>
    public int[] lineNumbers = [];
    /// <summary>Rows of the cells of the paying run, in reading order.</summary>
    public int[] winningIconIDs = [];
}
