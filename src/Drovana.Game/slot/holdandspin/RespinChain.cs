namespace Drovana.Game.Slot.HoldAndSpin;

/// <summary>
/// The respins as a Markov chain over (coins locked k, respins left r) on N cells. From k &lt; N with r &gt; 0, the
/// j coins landing among the N − k empty cells are binomial (N − k, p); j &gt; 0 goes to (k + j, R), j = 0 to (k, r − 1).
/// (k, 0) and (N, r) end the round. Coins never leave, so the final-count law F(k, r) is worked out from the fullest
/// grid down: F(k, r) = B(0) F(k, r − 1) + Σ_{j ≥ 1} B(j) F(k + j, R).
/// </summary>
public static class RespinChain
{
    /// <summary>For every start count k (0 to <paramref name="cells"/>) with <paramref name="respins"/> respins left,
    /// the law of the final coin count: [k][final].</summary>
    public static double[][] FinalCounts(int cells, int respins, double landChance)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cells, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(respins, 1);
        if (!(landChance >= 0 && landChance <= 1))
            throw new ArgumentOutOfRangeException(nameof(landChance), landChance, "not a chance");
        // law[k][r] is F(k, r); law[k][0] ends with k coins.
        var law = new double[cells + 1][][];
        for (int k = cells; k >= 0; k--)
        {
            law[k] = new double[respins + 1][];
            for (int r = 0; r <= respins; r++)
                law[k][r] = new double[cells + 1];
            law[k][0][k] = 1;
            if (k == cells)
            {
                for (int r = 1; r <= respins; r++)
                    law[k][r][cells] = 1;
                continue;
            }
            double[] landing = Binomial(cells - k, landChance);
            for (int r = 1; r <= respins; r++)
            {
                double[] f = law[k][r];
                for (int n = 0; n <= cells; n++)
                    f[n] = landing[0] * law[k][r - 1][n];
                for (int j = 1; j < landing.Length; j++)
                    for (int n = 0; n <= cells; n++)
                        f[n] += landing[j] * law[k + j][respins][n];
            }
        }
        return law.Select(byRespins => byRespins[respins]).ToArray();
    }

    /// <summary>P(j of <paramref name="trials"/> land), j = 0 to trials.</summary>
    private static double[] Binomial(int trials, double chance)
    {
        var pmf = new double[trials + 1];
        double ways = 1;
        for (int j = 0; j <= trials; j++)
        {
            pmf[j] = ways * Math.Pow(chance, j) * Math.Pow(1 - chance, trials - j);
            ways = ways * (trials - j) / (j + 1);
        }
        return pmf;
    }
}
