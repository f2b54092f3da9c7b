namespace Drovana.Game.Minigames.HorseRace;

/// <summary>The race's prize rule: the stake times 10, 5 or 2 for the first three places; the other places pay the
/// stake back, or nothing when the race was played for a stake handed in.</summary>
public static class RacePrize
{
    /// <summary>The race's own stake, played for while no stake is handed in.</summary>
    public const float Stake = 1000f;

    public static int Multiplier(int place, bool isBetGame) => place switch
    {
        1 => 10,
        2 => 5,
        3 => 2,
        _ => isBetGame ? 0 : 1,
    };
}
