using Drovana.Engine;

namespace Drovana.Game.Slot;

/// <summary>The pick game's objects, prizes and look.</summary>
public sealed class BonusInfo
{
    /// <summary>Carries the animation "ShowBonusWord".</summary>
    public SceneObject? bonusText;
    /// <summary>Carries the animations "BonusStart" and "BonusEnd" and the bonus music's audio source.</summary>
    public SceneObject? bonusBackground;
    /// <summary>Parent of the pick game's objects; hidden outside the pick game.</summary>
    public SceneObject? bonusInfoParent;
    /// <summary>Remaining picks.</summary>
    public BitmapText? bonusAmountText;
    public Camera? bonusCamera;
    public BonusItemInfo[] bonusItemInfo = [];
    /// <summary>Prize of each object as a multiple of the bet per line; shuffled at each pick game.</summary>
    public float[] winningAmounts = [];
    /// <summary>Faded out while the pick game is shown.</summary>
    public SpriteRenderer[] fadeObjects = [];
}
