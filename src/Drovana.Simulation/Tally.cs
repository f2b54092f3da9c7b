namespace Drovana.Simulation;

/// <summary>What one stream's spins added up to: counts, sums and sums of squares, merged in stream order so a seed
/// gives the same figures however the streams were spread over threads, processes or machines. Public fields, so
/// that a shard's tallies are written and read back as JSON to the last bit.</summary>
public sealed class Tally
{
    public long PaidSpins;
    public long FreeSpins;
    public double TotalBet;
    public double BaseLineWin;
    public double FreeSpinWin;
    public double PickWin;
    public double ExternalWin;
    /// <summary>Per paid spin, its whole return (line wins, its free spins and its bonus games) and the square.</summary>
    public double SumReturn, SumReturnSquared;
    /// <summary>The same for base game plus free spins, and for the base-game line win alone.</summary>
    public double SumGameReturn, SumGameReturnSquared;
    public double SumLineSquared;
    /// <summary>Per paid spin, the part of its return that scales with the bet (line wins, free spins, the pick
    /// game) and its square; with the fixed-prize games' square and the product of the two, the return at any other
    /// bet follows from one run.</summary>
    public double SumScaled, SumScaledSquared, SumExternalSquared, SumScaledExternal;
    /// <summary>Per paid spin, the squares of its free spins' win and of its pick games' prizes.</summary>
    public double SumFreeSquared, SumPickSquared;
    /// <summary>The hold-and-spin rounds' pays, the sum of the square per paid spin, the rounds, their final coins,
    /// the full grids, and the Mini, Minor and Major coins locked.</summary>
    public double HoldAndSpinWin, SumHoldAndSpinSquared;
    public long HoldAndSpinRounds, HoldAndSpinCoins, HoldAndSpinFull;
    public long[] Jackpots = new long[3];
    public long LineHits;
    public long SeriesStarted;
    public long LineBonusTriggers;
    public long OfferBonusTriggers;
    public long[] BonusGames = new long[Drovana.Game.Scenes.BonusGames.Lineup.Count];
    public long FiveOfKind;
    public long BigWins;
    public long LongestLosingStreak;
    public long CurrentLosingStreak;
    public double LargestReturn;
    public long[] BandSpins = new long[WinBands.Count];
    public double[] BandReturn = new double[WinBands.Count];
    /// <summary>Paying lines by paying symbol and run length: index id × 4 + run − 2.</summary>
    public long[] SymbolRunHits;

    public Tally(int symbols) => SymbolRunHits = new long[symbols * 4];

    /// <summary>For reading back from JSON.</summary>
    public Tally() => SymbolRunHits = [];

    public long AllSpins => PaidSpins + FreeSpins;

    public void Add(Tally other)
    {
        PaidSpins += other.PaidSpins;
        FreeSpins += other.FreeSpins;
        TotalBet += other.TotalBet;
        BaseLineWin += other.BaseLineWin;
        FreeSpinWin += other.FreeSpinWin;
        PickWin += other.PickWin;
        ExternalWin += other.ExternalWin;
        SumReturn += other.SumReturn;
        SumReturnSquared += other.SumReturnSquared;
        SumGameReturn += other.SumGameReturn;
        SumGameReturnSquared += other.SumGameReturnSquared;
        SumLineSquared += other.SumLineSquared;
        SumScaled += other.SumScaled;
        SumScaledSquared += other.SumScaledSquared;
        SumExternalSquared += other.SumExternalSquared;
        SumScaledExternal += other.SumScaledExternal;
        SumFreeSquared += other.SumFreeSquared;
        SumPickSquared += other.SumPickSquared;
        HoldAndSpinWin += other.HoldAndSpinWin;
        SumHoldAndSpinSquared += other.SumHoldAndSpinSquared;
        HoldAndSpinRounds += other.HoldAndSpinRounds;
        HoldAndSpinCoins += other.HoldAndSpinCoins;
        HoldAndSpinFull += other.HoldAndSpinFull;
        for (int i = 0; i < Jackpots.Length; i++)
            Jackpots[i] += other.Jackpots[i];
        LineHits += other.LineHits;
        SeriesStarted += other.SeriesStarted;
        LineBonusTriggers += other.LineBonusTriggers;
        OfferBonusTriggers += other.OfferBonusTriggers;
        FiveOfKind += other.FiveOfKind;
        BigWins += other.BigWins;
        LongestLosingStreak = Math.Max(LongestLosingStreak, other.LongestLosingStreak);
        LargestReturn = Math.Max(LargestReturn, other.LargestReturn);
        for (int i = 0; i < BonusGames.Length; i++)
            BonusGames[i] += other.BonusGames[i];
        for (int i = 0; i < BandSpins.Length; i++)
        {
            BandSpins[i] += other.BandSpins[i];
            BandReturn[i] += other.BandReturn[i];
        }
        for (int i = 0; i < SymbolRunHits.Length; i++)
            SymbolRunHits[i] += other.SymbolRunHits[i];
    }
}
