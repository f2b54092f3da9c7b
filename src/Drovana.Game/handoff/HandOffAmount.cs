namespace Drovana.Game.Handoff;

/// <summary>
/// A coin amount handed between the slot scene and a mini-game: one static value per holder type, shared for the
/// whole run and never stored; instances read and write the same value.
/// </summary>
public abstract class HandOffAmount<TSelf> where TSelf : HandOffAmount<TSelf>
{
    public static float coins;

    public float getCoins() => coins;

    public void setCoins(float coin) => coins = coin;
}
