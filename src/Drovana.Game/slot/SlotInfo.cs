using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Slot;

/// <summary>One cell of a reel strip.</summary>
public sealed class SlotInfo
{
    /// <summary>Icon ID shown in the cell.</summary>
    public int ID;
    /// <summary>The cell's object ("Slot " + cell index) with a sprite renderer.</summary>
    public SceneObject? sprite;
    /// <summary>Width and height of the shown sprite in world units.</summary>
    public Vector2 size;
    /// <summary>The cell belongs to a paying run of the last spin.</summary>
    public bool canAnimate;
}
