namespace Drovana.Simulation;

/// <summary>Bands of a paid spin's whole return as a multiple of its total bet: band 0 holds the spins that return
/// nothing, band b ≥ 1 the returns from <see cref="Lower"/>[b] up to the next edge.</summary>
public static class WinBands
{
    public static readonly double[] Lower = [0, 0, 1, 2, 5, 10, 25, 50, 100, 250];

    public static int Count => Lower.Length;

    public static int Of(double multiple)
    {
        if (multiple <= 0)
            return 0;
        int band = 1;
        while (band + 1 < Lower.Length && multiple >= Lower[band + 1])
            band++;
        return band;
    }

    public static string Label(int band) => band switch
    {
        0 => "0",
        _ when band == Lower.Length - 1 => $"{Lower[band]:0}+",
        1 => "under 1",
        _ => $"{Lower[band]:0} to {Lower[band + 1]:0}",
    };
}
