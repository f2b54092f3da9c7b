namespace Drovana.Game.Minigames.Wheel;

/// <summary>The kind of a slice's prize; only coins have an effect.</summary>
public enum RewardType
{
    Coin = 0,
    Diamond = 1,
    Time = 2,
    Magnet = 3,
    Shield = 4,
}
