namespace Drovana.Game.Rules;

/// <summary>
/// The four boosts: double payout (every line win ×2 for 300 s), triple payout (×3 for 60 s; both together ×6), more
/// bonus and more scatter (120 s each, the machine's bonus or scatter symbol becomes common).
/// </summary>
public static class Boosts
{
    public const float DoublePayoutFactor = 2f;
    public const float DoublePayoutSeconds = 300f;
    public const float TriplePayoutFactor = 3f;
    public const float TriplePayoutSeconds = 60f;
    public const float SymbolBoostSeconds = 120f;

    /// <summary>What every line value is multiplied by while the payout boosts run.</summary>
    public static float PayoutMultiplier(bool doublePayout, bool triplePayout)
    {
        float multiplier = 1;
        if (doublePayout) multiplier *= DoublePayoutFactor;
        if (triplePayout) multiplier *= TriplePayoutFactor;
        return multiplier;
    }
}
