using Drovana.Engine;

namespace Drovana.Game.Slot;

/// <summary>One reel: its object, its strip (cell 0 at the bottom) and its stop position.</summary>
public sealed class ReelInfo
{
    /// <summary>"Reel " + reel number, child of the controller, with an audio source.</summary>
    public SceneObject? reel;
    public SlotInfo[] slotOrder = [];
    public bool spinning;
    /// <summary>World y at which the window shows the top four cells of the strip.</summary>
    public float targetPosition;
}
