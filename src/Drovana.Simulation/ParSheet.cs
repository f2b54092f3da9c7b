using Drovana.Game.Slot;
using Drovana.Game.Slot.HoldAndSpin;

namespace Drovana.Simulation;

/// <summary>
/// The machine's figures in the form test labs read them (a PAR sheet): RTP by component with exact figures where
/// the strip generator gives them, by bet and by boost; hit and feature frequencies; every pay with its exact
/// probability and its share of the RTP; the spread (standard deviation, volatility index, a player's range after a
/// number of spins); the largest win and the longest losing streak. RTPs are fractions of the total bet, frequencies
/// "1 in N" per paid spin unless said per spin (paid and free).
/// </summary>
public sealed record ParSheet
{
    /// <summary>z for a two-sided 90% interval.</summary>
    public const double Z90 = 1.6448536269514722;
    /// <summary>z for a two-sided 95% interval, as the report has always rounded it.</summary>
    public const double Z95 = 1.96;
    public static readonly long[] PlayerSpins = [1_000, 10_000, 100_000, 1_000_000];

    public required Component[] Components { get; init; }
    public required BetRtp[] ByBet { get; init; }
    public required BoostRtp[] ByBoost { get; init; }
    /// <summary>Paid spins with a line win, and with any return at all.</summary>
    public required double LineHitFrequency { get; init; }
    /// <summary>The chance that a paid spin's lines pay, where it is worked out exactly.</summary>
    public double? ExactLineHitFrequency { get; init; }
    public required double AnyWinFrequency { get; init; }
    public required Feature[] Features { get; init; }
    public required Pay[] Pays { get; init; }
    /// <summary>Of a paid spin's whole return, in total bets.</summary>
    public required double StandardDeviation { get; init; }
    /// <summary><see cref="Z90"/> × the standard deviation: a player's mean return per spin after n spins lies within
    /// the RTP ± VI / √n nine times in ten.</summary>
    public required double VolatilityIndex { get; init; }
    public required PlayerRange[] PlayerRanges { get; init; }
    public required double LargestWin { get; init; }
    public required double LargestWinTimesBet { get; init; }
    public required string LargestWinBand { get; init; }
    /// <summary>Paid spins per one whose return falls in the largest win's band.</summary>
    public required double LargestWinBandOneIn { get; init; }
    public required long LongestLosingStreak { get; init; }

    /// <summary>A part of the RTP: simulated with its 95% interval, and exact where known.</summary>
    public sealed record Component(string Name, double Rtp, double Low, double High, double? Exact);

    /// <summary>The whole RTP at one bet of the bet table, from the same run (see <see cref="From"/>).</summary>
    public sealed record BetRtp(int BetIndex, double BetPerLine, double TotalBet, double Rtp, double Low, double High);

    /// <summary>A boost's exact base-game line and base game + free spins RTPs; <see cref="Simulated"/> is the run's
    /// whole RTP for the boost it ran with.</summary>
    public sealed record BoostRtp(string Boost, double ExactLineRtp, double ExactGameRtp, double? Simulated);

    public sealed record Feature(string Name, long Count, double OneIn, double? ExactOneIn);

    /// <summary>A pay of the pay table: symbol and run, its value in bets per line (boost included), the expected
    /// paying lines per spin exactly and as simulated, and its part of the RTP (free spins included).</summary>
    public sealed record Pay(string Symbol, int Run, double Value, double ExactPerSpin, double SimulatedPerSpin,
        double ExactRtp, double Rtp, double ShareOfGameRtp);

    /// <summary>Where a player's RTP lies after <see cref="Spins"/> paid spins, nine times in ten.</summary>
    public sealed record PlayerRange(long Spins, double Low, double High);

    /// <summary>
    /// The sheet of a run. A paid spin's outcomes do not depend on the bet: line wins and pick prizes scale with it,
    /// the other bonus games pay fixed prizes. So the run's sums of the scaled part, the fixed part, their squares
    /// and their product give the RTP and its interval at every bet.
    /// </summary>
    public static ParSheet From(MachineModel model, SimulationOptions options, Tally t, ExactFigures exact,
        IReadOnlyDictionary<Boost, ExactFigures> byBoost)
    {
        int lines = options.Lines ?? model.LineCount;
        float betPerLine = model.BetAmounts[options.BetIndex];
        double totalBet = lines * (double)betPerLine;
        double n = Math.Max(1, t.PaidSpins);
        Component Of(string name, double sum, double squares, double? exactRtp)
        {
            (double mean, double error) = Mean(sum, squares, n, totalBet, Z95);
            return new Component(name, mean, mean - error, mean + error, exactRtp);
        }

        double totalRtp = t.SumReturn / n / totalBet;
        (_, double totalError) = Mean(t.SumReturn, t.SumReturnSquared, n, totalBet, Z95);
        double sd = Math.Sqrt(Variance(t.SumReturn, t.SumReturnSquared, n)) / totalBet;
        double gameRtp = t.SumGameReturn / n / totalBet;

        var pays = new List<Pay>();
        double freeFactor = 1 + exact.FreeSpinsPerPaidSpin;
        for (int id = 0; id < model.Types.Length; id++)
            for (int run = 2; run <= 5; run++)
            {
                int tier = id * 4 + run - 2;
                if (exact.PayHits[tier] == 0 && t.SymbolRunHits[tier] == 0)
                    continue;
                double value = model.Pays[tier] * model.Multiplier;
                double rtp = t.SymbolRunHits[tier] * (double)(float)(model.Pays[tier] * betPerLine * model.Multiplier)
                    / n / totalBet;
                pays.Add(new Pay(model.SymbolNames[id], run, value, exact.PayHits[tier],
                    t.SymbolRunHits[tier] / Math.Max(1.0, t.AllSpins), exact.PayHits[tier] * value / lines * freeFactor,
                    rtp, gameRtp > 0 ? rtp / gameRtp : 0));
            }

        int largestBand = WinBands.Of(t.LargestReturn / totalBet);
        string game = GameName(model);
        HoldAndSpinFigures? feature = exact.HoldAndSpin;
        Component[] holdAndSpin = feature is null ? [] :
            [Of("hold and spin", t.HoldAndSpinWin, t.SumHoldAndSpinSquared, exact.HoldAndSpinRtp)];
        return new ParSheet
        {
            Components =
            [
                Of("base-game line wins", t.BaseLineWin, t.SumLineSquared, exact.LineRtp),
                Of("free spins", t.FreeSpinWin, t.SumFreeSquared, exact.FreeSpinRtp),
                .. holdAndSpin,
                Of(game, t.SumGameReturn, t.SumGameReturnSquared, exact.GameRtp),
                Of("pick bonus", t.PickWin, t.SumPickSquared, null),
                Of("external bonus games (at their expected prizes)", t.ExternalWin, t.SumExternalSquared, null),
                new Component("total", totalRtp, totalRtp - totalError, totalRtp + totalError, null),
            ],
            ByBet = model.BetAmounts.Select((bet, b) => AtBet(t, n, lines, betPerLine, b, bet)).ToArray(),
            ByBoost = byBoost.Select(p => new BoostRtp(p.Key.ToString(), p.Value.LineRtp, p.Value.GameRtp,
                p.Key == options.Boost ? totalRtp : null)).ToArray(),
            LineHitFrequency = t.LineHits / n,
            ExactLineHitFrequency = exact.LineHitFrequency,
            AnyWinFrequency = 1 - t.BandSpins[0] / n,
            Features =
            [
                new Feature("free spins triggered", t.SeriesStarted, OneIn(n, t.SeriesStarted),
                    1 / exact.TriggerProbability),
                .. model.Types.Contains(IconInfo.IconType.Bonus)
                    ? [new Feature("bonus by three or more bonus symbols on a line", t.LineBonusTriggers,
                        OneIn(n, t.LineBonusTriggers), null)]
                    : Array.Empty<Feature>(),
                new Feature("bonus by the offer", t.OfferBonusTriggers, OneIn(n, t.OfferBonusTriggers), null),
                .. BonusGameNames().Select((name, g) => new Feature(name, t.BonusGames[g], OneIn(n, t.BonusGames[g]), null)),
                .. HoldAndSpinFeatures(model, t, n, feature),
                new Feature("big win (per spin)", t.BigWins, OneIn(t.AllSpins, t.BigWins), null),
                new Feature("five of a kind (per spin)", t.FiveOfKind, OneIn(t.AllSpins, t.FiveOfKind), null),
            ],
            Pays = pays.ToArray(),
            StandardDeviation = sd,
            VolatilityIndex = Z90 * sd,
            PlayerRanges = PlayerSpins.Select(s => new PlayerRange(s, totalRtp - Z90 * sd / Math.Sqrt(s),
                totalRtp + Z90 * sd / Math.Sqrt(s))).ToArray(),
            LargestWin = t.LargestReturn,
            LargestWinTimesBet = t.LargestReturn / totalBet,
            LargestWinBand = WinBands.Label(largestBand),
            LargestWinBandOneIn = OneIn(n, t.BandSpins[largestBand]),
            LongestLosingStreak = t.LongestLosingStreak,
        };
    }

    /// <summary>
    /// The RTP at bet index <paramref name="index"/>: per paid spin the scaled part S (won at the run's bet per line
    /// b₀) returns S / (L b₀) of the total bet at any bet, the fixed part E returns E / (L b); the variance of their sum
    /// follows from the sums of squares and the product.
    /// </summary>
    private static BetRtp AtBet(Tally t, double n, int lines, double runBet, int index, float bet)
    {
        double a = 1 / (lines * runBet), c = 1 / (lines * (double)bet);
        double mean = (a * t.SumScaled + c * t.ExternalWin) / n;
        double covariance = n < 2 ? 0 : (t.SumScaledExternal - t.SumScaled * t.ExternalWin / n) / (n - 1);
        double variance = a * a * Variance(t.SumScaled, t.SumScaledSquared, n) +
            c * c * Variance(t.ExternalWin, t.SumExternalSquared, n) + 2 * a * c * covariance;
        double error = Z95 * Math.Sqrt(Math.Max(0, variance) / n);
        return new BetRtp(index, bet, lines * (double)bet, mean, mean - error, mean + error);
    }

    /// <summary>What the machine's reels return, as its figures name it.</summary>
    public static string GameName(MachineModel model) =>
        model.HoldAndSpin is null ? "base game + free spins" : "base game + free spins + hold and spin";

    /// <summary>The feature's rounds, full grids and jackpot coins, each with its exact rate.</summary>
    private static IEnumerable<Feature> HoldAndSpinFeatures(MachineModel model, Tally t, double n, HoldAndSpinFigures? exact)
    {
        if (model.HoldAndSpin is not { } feature || exact is null)
            yield break;
        yield return new Feature($"hold and spin ({feature.TriggerCount}+ coins in a paid window)", t.HoldAndSpinRounds,
            OneIn(n, t.HoldAndSpinRounds), 1 / exact.TriggerChance);
        yield return new Feature("hold and spin with a full grid (the Grand)", t.HoldAndSpinFull,
            OneIn(n, t.HoldAndSpinFull), 1 / (exact.FullChancePerRound * exact.TriggerChance));
        Jackpot[] jackpots = [Jackpot.Mini, Jackpot.Minor, Jackpot.Major];
        for (int j = 0; j < jackpots.Length; j++)
            yield return new Feature($"{jackpots[j]} coins locked", t.Jackpots[j], OneIn(n, t.Jackpots[j]),
                1 / (exact.CoinsPerSpin * feature.ChanceOf(jackpots[j])));
    }

    private static IEnumerable<string> BonusGameNames() =>
        Drovana.Game.Scenes.BonusGames.Lineup.Games.Select(g => g.Name + " played");

    /// <summary>The mean of a per-spin figure in units of <paramref name="unit"/> and the half-width of its
    /// interval at <paramref name="z"/>.</summary>
    internal static (double Mean, double Error) Mean(double sum, double squares, double n, double unit, double z) =>
        (sum / n / unit, z * Math.Sqrt(Variance(sum, squares, n) / n) / unit);

    internal static double Variance(double sum, double squares, double n)
    {
        if (n < 2)
            return 0;
        double mean = sum / n;
        return Math.Max(0, (squares - n * mean * mean) / (n - 1));
    }

    internal static double OneIn(double trials, long events) => events == 0 ? double.PositiveInfinity : trials / events;
}
