namespace Drovana.Game.Rules;

/// <summary>
/// The five bonus games in turn: 1 the pick game in the slot scene, then the fortune wheel, the memory match, the
/// dice roll and the horse race in scenes of their own. Every trigger takes the next one.
/// </summary>
public static class BonusRotation
{
    public const int Games = 5;
    public const int PickGame = 1;

    /// <summary>The position after <paramref name="position"/>: one more, back to 1 past the last game.</summary>
    public static int Next(int position)
    {
        int next = position + 1;
        return next > Games ? PickGame : next;
    }
}
