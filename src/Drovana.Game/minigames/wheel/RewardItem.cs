/*
 * Holds plain data that ChunkSlice.Start displays and SpinWheel.RewardPlayer pays out.
 */
using Drovana.Engine;

namespace Drovana.Game.Minigames.Wheel;

/// <summary>One slice's prize.</summary>
public sealed class RewardItem
{
    public Sprite? rewardSprite;
    public int rewardQuantity;
    public RewardType rewardType;
}
