using Drovana.Engine;

namespace Drovana.Game.Slot;

/// <summary>A pickable object of the pick game and the opacity of its prize label.</summary>
public sealed class BonusItemInfo
{
    /// <summary>Object with a sprite renderer, a 3D collider, the tag "Item" and a prize value.</summary>
    public SceneObject? @object;
    public float valueOpacity;
}
