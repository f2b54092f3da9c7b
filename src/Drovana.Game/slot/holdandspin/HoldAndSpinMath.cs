namespace Drovana.Game.Slot.HoldAndSpin;

/// <summary>
/// The feature's exact value. The coins' values are independent of how many lock, so a round started with n0 coins
/// pays on average E[final count] × E[coin value] + P(full) × Grand; given a final count k its pay's mean square is
/// k E[v²] + k (k − 1) E[v]² + [k = N] (2 Grand k E[v] + Grand²). The per-spin figures weigh each start count by
/// its chance in a paid window.
/// </summary>
public static class HoldAndSpinMath
{
    public static HoldAndSpinFigures Figures(HoldAndSpinFeature feature, double[] windowCoins)
    {
        if (windowCoins.Length != feature.CellCount + 1)
            throw new ArgumentException($"a law over 0 to {feature.CellCount} coins is needed, not {windowCoins.Length} entries", nameof(windowCoins));
        int cells = feature.CellCount;
        double[][] finals = RespinChain.FinalCounts(cells, feature.Respins, feature.LandChance);
        double mean = feature.MeanCoinValue(), meanSquare = feature.MeanSquareCoinValue(), grand = feature.Jackpots.Grand;
        var byStart = new List<StartFigures>();
        for (int start = feature.TriggerCount; start <= cells; start++)
        {
            double[] law = finals[start];
            double meanCoins = 0, square = 0;
            for (int k = 0; k <= cells; k++)
            {
                meanCoins += k * law[k];
                square += law[k] * (k * meanSquare + k * (k - 1.0) * mean * mean);
            }
            double full = law[cells];
            square += full * (2 * grand * cells * mean + grand * grand);
            byStart.Add(new StartFigures(start, law, meanCoins, full, meanCoins * mean + full * grand, square));
        }
        return new HoldAndSpinFigures(windowCoins, byStart);
    }
}
