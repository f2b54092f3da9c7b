namespace Drovana.Game.Minigames.Cards;

/// <summary>Where a double-up visit stands; the game only ever sets <see cref="Invalid"/> and <see cref="Started"/>.</summary>
public enum GameState
{
    Invalid,
    Started,
    PlayerBusted,
    Resolving,
    DealerWins,
    PlayerWins,
    NobodyWins,
}
