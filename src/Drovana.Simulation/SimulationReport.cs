/*
 * Turns a run's tally into the figures that are printed and written out. From takes the summed
 * wins and counts, divides them by paid spins, all spins or the total paid bet, and sets the exact
 * figures worked out from the machine beside the estimates. ParSheet supplies the means, variances
 * and "1 in N" rates, so both share one arithmetic. ListAssumptions puts into words what the
 * simulation models and leaves out, using the same options and model. A live run, a single shard
 * and a merge all come through From, differing only in the tally, options and time they pass.
 */
using Drovana.Game.Rules;
using Drovana.Game.Scenes;
using Drovana.Game.Slot;

namespace Drovana.Simulation;

/// <summary>The figures of a run, as printed and as written to JSON and Markdown. RTPs are fractions of the total
/// paid bet; rates "1 in N" are per paid spin unless named per spin (paid and free).</summary>
public sealed record SimulationReport
{
    public required string Machine { get; init; }
    /// <summary>
    /// False when the run was cancelled or, after a merge, when at least one shard was; the figures
    /// then rest on the spins that were played.
    /// </summary>
    public required bool Completed { get; init; }
    /// <summary>
    /// Taken from the tally, not from the options, so it is lower than the requested spins after a
    /// cancel or for a single shard.
    /// </summary>
    public required long PaidSpins { get; init; }
    public required long FreeSpins { get; init; }
    /// <summary>
    /// Stream count of the whole run, also in the report of a single shard.
    /// </summary>
    public required int Threads { get; init; }
    public required ulong Seed { get; init; }
    /// <summary>
    /// The number actually played: a null in the options has become the machine's full line count.
    /// </summary>
    public required int Lines { get; init; }
    public required int BetIndex { get; init; }
    /// <summary>
    /// Widened from the float the model holds, so an amount such as 0.1 shows as about
    /// 0.1000000015.
    /// </summary>
    public required double BetPerLine { get; init; }
    public required string Boost { get; init; }
    /// <summary>Whether the strips were rebuilt as the game does rather than the window sampled (asked for, or
    /// the sampler does not draw the machine's window).</summary>
    public required bool Faithful { get; init; }
    /// <summary>
    /// Wall time. After a merge it is the longest shard's time, so the speeds below read as if the
    /// parts had run side by side.
    /// </summary>
    public required double Seconds { get; init; }
    /// <summary>Paid spins (the player's spin requests) per second of wall time.</summary>
    public required double PaidSpinsPerSecond { get; init; }
    /// <summary>Paid and free spins per second of wall time.</summary>
    public required double AllSpinsPerSecond { get; init; }

    public required Interval TotalRtp { get; init; }
    public required Interval GameRtp { get; init; }
    public required Interval LineRtp { get; init; }
    /// <summary>
    /// This and the next two are plain shares of the total paid bet, without a confidence interval.
    /// </summary>
    public required double FreeSpinRtp { get; init; }
    public required double PickBonusRtp { get; init; }
    public required double ExternalBonusRtp { get; init; }
    /// <summary>
    /// Worked out from the machine, boost and line count without the spins, so it can be held
    /// against the interval of LineRtp.
    /// </summary>
    public required double ExactLineRtp { get; init; }
    public required double ExactGameRtp { get; init; }
    public required double ExactFreeSpinTriggerOneIn { get; init; }
    /// <summary>What <see cref="GameRtp"/> covers: "base game + free spins", and "+ hold and spin" where the machine
    /// has the feature.</summary>
    public required string GameName { get; init; }

    /// <summary>
    /// Spins with a line hit, as tallied, per paid spin: a fraction, not a "1 in N".
    /// </summary>
    public required double HitFrequency { get; init; }
    public required double FreeSpinTriggerOneIn { get; init; }
    /// <summary>
    /// Free spins played per series started, extensions included; 0 when no series started.
    /// </summary>
    public required double SpinsPerSeries { get; init; }
    public required double LineBonusOneIn { get; init; }
    public required double OfferBonusOneIn { get; init; }
    /// <summary>
    /// A copy of the tally's counts, one per game of the bonus lineup, in lineup order.
    /// </summary>
    public required long[] BonusGamesPlayed { get; init; }
    /// <summary>
    /// Counted against paid and free spins together, as is BigWinOneInSpins; the other "1 in N"
    /// rates use paid spins.
    /// </summary>
    public required double FiveOfKindOneInSpins { get; init; }
    public required double BigWinOneInSpins { get; init; }
    /// <summary>
    /// Spread of the return of one paid spin, in multiples of the total bet.
    /// </summary>
    public required double StandardDeviation { get; init; }
    public required long LongestLosingStreak { get; init; }
    public required double LargestWin { get; init; }
    public required double LargestWinTimesBet { get; init; }
    /// <summary>
    /// Holds only runs that won something, ordered by symbol id and then by run length.
    /// </summary>
    public required SymbolRun[] SymbolRuns { get; init; }
    /// <summary>
    /// One entry for each band in the order of WinBands, with empty bands kept at zero.
    /// </summary>
    public required Band[] Distribution { get; init; }
    public required string[] Assumptions { get; init; }
    /// <summary>"whole run", or the part of the run a shard played.</summary>
    public required string Scope { get; init; }
    /// <summary>How this processor evaluates the lines: "64 lines at once", "32 lines at once" or "line by line"
    /// (the same figures either way).</summary>
    public required string Evaluation { get; init; }
    public required ParSheet Par { get; init; }

    /// <summary>An estimate with its 95% confidence interval.</summary>
    public sealed record Interval(double Value, double Low, double High)
    {
        /// <summary>
        /// Both ends count as inside.
        /// </summary>
        public bool Contains(double x) => x >= Low && x <= High;
    }

    /// <summary>
    /// Rtp is what this symbol and run length won, over the total paid bet of the run.
    /// </summary>
    public sealed record SymbolRun(string Symbol, int Run, double Rtp);

    /// <summary>Paid spins whose whole return falls in a band of multiples of the total bet.</summary>
    public sealed record Band(string Multiple, double ShareOfSpins, double Rtp);

    /// <summary>
    /// The options must be those the tally was played with: line count and bet are read from them
    /// to turn counts into wins and sums into multiples of the bet.
    /// </summary>
    public static SimulationReport From(string machine, MachineModel model, SimulationOptions options, Tally t,
        IReadOnlyDictionary<Boost, ExactFigures> byBoost, TimeSpan elapsed, bool completed)
    {
        // The dictionary must hold the boost of the run, otherwise the lookup throws; the full set
        // goes on to ParSheet.
        ExactFigures exact = byBoost[options.Boost];
        int lines = options.Lines ?? model.LineCount;
        float betPerLine = model.BetAmounts[options.BetIndex];
        double totalBet = lines * (double)betPerLine;
        // At least 1, so a run cancelled before its first spin reports zeros instead of dividing
        // by zero. The floor on the bet below does the same for the RTP shares.
        double n = Math.Max(1, t.PaidSpins);
        double bet = Math.Max(t.TotalBet, double.Epsilon);

        var symbolRuns = new List<SymbolRun>();
        // Each symbol owns four neighbouring slots, for runs of 2 to 5: symbol 3 with a run of 5
        // sits at 3 * 4 + 5 - 2 = 15. Pays and SymbolRunHits share this layout, so changing one
        // means changing both.
        for (int id = 0; id < model.Types.Length; id++)
            for (int run = 2; run <= 5; run++)
            {
                // Every hit of a symbol and run pays the same line value, as the kernel prices it.
                float value = model.Pays[id * 4 + run - 2] * betPerLine * model.Multiplier;
                // The price of one hit stays in float to match the kernel's rounding; only the
                // product with the hit count is in double, so large counts keep their precision.
                double win = t.SymbolRunHits[id * 4 + run - 2] * (double)value;
                if (win > 0)
                    symbolRuns.Add(new SymbolRun(model.SymbolNames[id], run, win / bet));
            }

        // Two different denominators: the share is over paid spins, the RTP over the total paid
        // bet.
        var bands = new Band[WinBands.Count];
        for (int b = 0; b < bands.Length; b++)
            bands[b] = new Band(WinBands.Label(b), t.BandSpins[b] / n, t.BandReturn[b] / bet);

        // Intervals come from sums and sums of squares per paid spin, the other shares from plain
        // division by the bet. Elapsed time has a floor of 1e-9 seconds, so the speeds stay finite
        // for a run that took no measurable time. BonusGames is cloned so that a later change to
        // the tally's array cannot alter the report.
        return new SimulationReport
        {
            Machine = machine,
            Completed = completed,
            PaidSpins = t.PaidSpins,
            FreeSpins = t.FreeSpins,
            Threads = options.Threads,
            Seed = options.Seed,
            Lines = lines,
            BetIndex = options.BetIndex,
            BetPerLine = betPerLine,
            Boost = options.Boost.ToString(),
            Faithful = options.Faithful || !WindowSampler.Draws(model.Grid),
            Seconds = elapsed.TotalSeconds,
            PaidSpinsPerSecond = t.PaidSpins / Math.Max(elapsed.TotalSeconds, 1e-9),
            AllSpinsPerSecond = t.AllSpins / Math.Max(elapsed.TotalSeconds, 1e-9),
            TotalRtp = Estimate(t.SumReturn, t.SumReturnSquared, n, totalBet),
            GameRtp = Estimate(t.SumGameReturn, t.SumGameReturnSquared, n, totalBet),
            LineRtp = Estimate(t.BaseLineWin, t.SumLineSquared, n, totalBet),
            FreeSpinRtp = t.FreeSpinWin / bet,
            PickBonusRtp = t.PickWin / bet,
            ExternalBonusRtp = t.ExternalWin / bet,
            ExactLineRtp = exact.LineRtp,
            ExactGameRtp = exact.GameRtp,
            ExactFreeSpinTriggerOneIn = 1 / exact.TriggerProbability,
            GameName = ParSheet.GameName(model),
            HitFrequency = t.LineHits / n,
            FreeSpinTriggerOneIn = OneIn(n, t.SeriesStarted),
            SpinsPerSeries = t.SeriesStarted == 0 ? 0 : (double)t.FreeSpins / t.SeriesStarted,
            LineBonusOneIn = OneIn(n, t.LineBonusTriggers),
            OfferBonusOneIn = OneIn(n, t.OfferBonusTriggers),
            BonusGamesPlayed = (long[])t.BonusGames.Clone(),
            FiveOfKindOneInSpins = OneIn(t.AllSpins, t.FiveOfKind),
            BigWinOneInSpins = OneIn(t.AllSpins, t.BigWins),
            StandardDeviation = Math.Sqrt(ParSheet.Variance(t.SumReturn, t.SumReturnSquared, n)) / totalBet,
            LongestLosingStreak = t.LongestLosingStreak,
            LargestWin = t.LargestReturn,
            LargestWinTimesBet = t.LargestReturn / totalBet,
            SymbolRuns = symbolRuns.ToArray(),
            Distribution = bands,
            Assumptions = ListAssumptions(options, model),
            Evaluation = PayoutKernel.LinesPerBlock(new PaySymbols(model.Types, model.Pays), model.Grid) is var block && block > 1
                ? $"{block} lines at once" : "line by line",
            Scope = options.Shard.IsWhole ? "whole run" : $"shard {options.Shard} (its streams only)",
            Par = ParSheet.From(model, options, t, exact, byBoost),
        };
    }

    /// <summary>
    /// Most sentences hold fixed text around values from the rules, so a change in how the game is
    /// simulated has to be carried over here by hand.
    /// </summary>
    private static string[] ListAssumptions(SimulationOptions options, MachineModel model)
    {
        MachineRules rules = model.Rules;
        // Tries 3, 4 and 5 scatters and drops counts beyond the table: a table of length 5 ends at
        // index 4, so only 3 and 4 are named.
        string freeSpins = string.Join(", ", Enumerable.Range(3, 3).Where(n => n < model.FreeSpins.Length)
            .Select(n => $"{model.FreeSpins[n]} for {n}"));
        // The first sentence uses the same test as the report's Faithful property; the two must
        // change together or the text will contradict the flag.
        var list = new List<string>
        {
            (options.Faithful || !WindowSampler.Draws(model.Grid)
                ? "Every spin rebuilds the five strips exactly as the game does, from the previous window"
                : "Every spin draws its window from the exact distribution of the game's strip build (the carried wild " +
                  "piece and the visible cells; --faithful rebuilds the strips instead)") +
            ", and is evaluated over the active lines at the chosen bet; the player never runs short of coins.",
            $"Free spins (by the machine's table: {freeSpins} scatters anywhere, and so on) run at the same lines and " +
            "bet with no deduction and can be extended; their wins count under free spins.",
            $"The bonus offer: a spin with no line win once {rules.BonusOfferSpins} paid spin requests have " +
            "been counted (free spins are not counted, but a losing free spin can show the offer, as in the game) " +
            $"starts the next bonus game with {rules.GrantedPicks} picks; the offer cannot be declined, so it is " +
            "always taken.",
            "The level-up banner: the player starts as a new profile at level 1 and every spin, free or paid, earns " +
            $"its total bet in experience ({LevelCurve.FirstLevelUp:0} for level 2, then a level every " +
            $"{LevelCurve.LevelStep:0}, at most one per spin); a level's banner shows at the first stop outside a " +
            "free-spin series and a bonus game, and an offer due on that stop waits for a later losing spin, as in the game. " +
            "The RTP at the bet table's other bets is worked out from this run's spins, so it keeps this bet's level " +
            "pace: a higher bet reaches levels sooner, and its banners defer more offers.",
            $"The bonus rotation starts at a new profile's position {rules.FirstBonusGame} ({RotationOrder(rules)}) " +
            "and is shared by both triggers.",
            "The pick game: the prizes are rearranged as the game does, the player opens objects blind, so each pick is " +
            "worth the mean prize times the bet per line on average.",
            "Not modelled: the timed free bonus (it depends on wall-clock hours, not on spins), the double-up card game " +
            "(the player's choice), and the double-payout offer pop-up (a refused spin request every 300).",
            "The external games are counted at their expected prize, so the confidence intervals leave out their own " +
            "spread:",
        };
        // Games in the Away group must each carry a prize, as a missing one throws here. The two
        // leading spaces set these entries under the sentence above.
        list.AddRange(BonusGames.Lineup.Away.Select(g => (g.Name, Prize: g.Prize!.Value))
            .Select(g => $"  {g.Name}: {g.Prize.ExpectedCoins:0.##} coins; {g.Prize.Assumption}."));
        if (model.HoldAndSpin is { } feature)
            list.Add($"Hold and spin: {feature.TriggerCount} or more coins in a paid window (free spins' coins are " +
                $"blanks) play the feature's own round, each coin's value drawn from its law as it lands, every empty " +
                $"cell landing a coin with chance {feature.LandChance:0.####} per respin; it pays in total bets at the " +
                "run's bet (payout boosts multiply line wins only), fixed jackpots, the Grand on a full grid.");
        // Qualified with the namespace because plain Boost here would mean the report's own string
        // property.
        if (options.Boost != Simulation.Boost.None)
            list.Add($"The {options.Boost} boost stays active for the whole run.");
        return list.ToArray();
    }

    /// <summary>The bonus games in the order a new profile meets them: "first the horse race, then the pick game, ...".</summary>
    private static string RotationOrder(MachineRules rules)
    {
        // The starting position is the one before the first game played: Next is called before a
        // name is read, so the game named first is the one that follows FirstBonusGame. The loop
        // takes one step for each game in the lineup.
        var lineup = BonusGames.Lineup;
        var names = new string[lineup.Count];
        int position = rules.FirstBonusGame;
        for (int i = 0; i < names.Length; i++)
        {
            position = lineup.Next(position);
            names[i] = "the " + lineup[position].Name;
        }
        return $"first {names[0]}, then {string.Join(", ", names[1..])}";
    }

    /// <summary>
    /// Gives the mean per paid spin as a fraction of the total bet, with an equal margin on both
    /// sides: a mean of 0.95 and an error of 0.02 become 0.93 to 0.97. The low end is not cut off
    /// at zero, so a short run can show a negative one.
    /// </summary>
    private static Interval Estimate(double sum, double sumSquared, double n, double totalBet)
    {
        (double mean, double error) = ParSheet.Mean(sum, sumSquared, n, totalBet, ParSheet.Z95);
        return new Interval(mean, mean - error, mean + error);
    }

    /// <summary>
    /// The caller chooses what counts as a trial, paid spins or all spins, and that choice sets the
    /// meaning of the rate.
    /// </summary>
    private static double OneIn(double trials, long events) => ParSheet.OneIn(trials, events);
}
