namespace Drovana.Game.Handoff;

/// <summary>The double-up stake and result, and the horse race's prize.</summary>
public sealed class BetScore : HandOffAmount<BetScore>
{
    /// <summary>False when the horse race should use its own fixed stake.</summary>
    public static bool isBetGame;
}
