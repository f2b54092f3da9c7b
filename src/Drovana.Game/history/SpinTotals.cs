using System.Globalization;

namespace Drovana.Game.History;

/// <summary>Running figures over spins: paid spins, coins bet and won (free-spin wins, bonus prizes, picks and level
/// rewards included), the biggest single spin win, free spins and bonus games played, and the double-up's net: its
/// results less its stakes, negative when it took more than it gave. Counts are 64-bit: they do not wrap.</summary>
public sealed class SpinTotals
{
    public long Spins { get; private set; }
    public double CoinsBet { get; private set; }
    public double CoinsWon { get; private set; }
    public float BiggestWin { get; private set; }
    public long FreeSpins { get; private set; }
    public long BonusGames { get; private set; }
    public double DoubleUpNet { get; private set; }

    /// <summary>Coins won per coin bet, in percent; 0 before the first bet.</summary>
    public double ReturnPercent => CoinsBet > 0 ? CoinsWon / CoinsBet * 100 : 0;

    public void AddPaidSpin(float bet, float win)
    {
        Spins++;
        CoinsBet += bet;
        AddWin(win);
    }

    public void AddFreeSpin(float win)
    {
        FreeSpins++;
        AddWin(win);
    }

    public void AddBonusGame() => BonusGames++;

    /// <summary>Coins won outside a spin's lines: they count as won, but are no spin's win.</summary>
    public void AddReward(float amount) => CoinsWon += amount;

    /// <summary>A stake taken to the double-up (negative) or what it handed back (positive).</summary>
    public void AddDoubleUp(float amount) => DoubleUpNet += amount;

    private void AddWin(float win)
    {
        CoinsWon += win;
        BiggestWin = Math.Max(BiggestWin, win);
    }

    /// <summary>"spins;bet;won;biggest;free spins;bonus games;double-up net", numbers in the invariant culture.</summary>
    public string Encode() => string.Create(CultureInfo.InvariantCulture,
        $"{Spins};{CoinsBet:R};{CoinsWon:R};{BiggestWin:R};{FreeSpins};{BonusGames};{DoubleUpNet:R}");

    /// <summary>False for a text that is not totals with sound values (whole counts, finite amounts, none negative but
    /// the double-up's net). Totals written before that figure existed (six fields) read with it at 0.</summary>
    public static bool TryDecode(string text, out SpinTotals totals)
    {
        totals = new SpinTotals();
        var parts = text.Split(';');
        var culture = CultureInfo.InvariantCulture;
        double doubleUp = 0;
        if (parts.Length is not (6 or 7) ||
            !long.TryParse(parts[0], NumberStyles.None, culture, out long spins) ||
            !double.TryParse(parts[1], NumberStyles.Float, culture, out double bet) || !double.IsFinite(bet) || bet < 0 ||
            !double.TryParse(parts[2], NumberStyles.Float, culture, out double won) || !double.IsFinite(won) || won < 0 ||
            !float.TryParse(parts[3], NumberStyles.Float, culture, out float biggest) || !float.IsFinite(biggest) || biggest < 0 ||
            !long.TryParse(parts[4], NumberStyles.None, culture, out long free) ||
            !long.TryParse(parts[5], NumberStyles.None, culture, out long bonus) ||
            (parts.Length == 7 && (!double.TryParse(parts[6], NumberStyles.Float, culture, out doubleUp) || !double.IsFinite(doubleUp))))
            return false;
        totals = new SpinTotals
        {
            Spins = spins, CoinsBet = bet, CoinsWon = won, BiggestWin = biggest, FreeSpins = free, BonusGames = bonus,
            DoubleUpNet = doubleUp,
        };
        return true;
    }
}
