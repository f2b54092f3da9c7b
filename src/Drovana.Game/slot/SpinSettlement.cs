using Drovana.Game.Rules;

namespace Drovana.Game.Slot;

/// <summary>
/// What a spin's stop does, decided in one place for the game and the simulator: the win paid (into the balance, or
/// into the series' total during free spins), a big win, the free spins it awards and whether the series ends, the
/// bonus game its symbols start, the hold-and-spin round its coins start (on a paid spin only: free spins' coins are
/// blanks), the double-up offer, the level-up banner and the bonus offer. One bonus at a time: the level-up banner
/// waits for a stop outside a series, a bonus game and a hold-and-spin round, and the offer, shown only after a losing
/// spin, waits while one of those starts or runs or the level-up banner shows, still due for a later losing spin.
/// </summary>
/// <param name="SpinsLeft">Free spins left after the stop, this spin's award included.</param>
/// <param name="SeriesEnds">The spin was the last of a series, whose total is now paid.</param>
/// <param name="BonusPicks">Picks of the bonus game the spin's symbols start; 0 for none.</param>
public readonly record struct SpinSettlement(float Win, bool ToSeries, bool BigWin, int FreeSpinsWon, int SpinsLeft,
    bool SeriesEnds, int BonusPicks, bool DoubleUp, bool LevelUp, bool BonusOffer)
{
    /// <summary>The stop starts the hold-and-spin round.</summary>
    public bool HoldAndSpin { get; init; }

    public static SpinSettlement Of(in SpinOutcome spin, in StopState state, float betPerLine, MachineRules rules)
    {
        float win = spin.Payout.LineWin;
        int picks = spin.Payout.BonusPicks;
        int spinsLeft = state.SpinsLeft + spin.FreeSpins;
        bool seriesSettles = spinsLeft == 0;
        bool holdAndSpin = StartsHoldAndSpin(spin, state.Free);
        bool bonus = state.BonusUnderWay || picks > 0 || holdAndSpin;
        bool levelUp = state.LevelReached && seriesSettles && !bonus;
        return new SpinSettlement(
            Win: win,
            ToSeries: state.Free && win > 0,
            BigWin: Rules.BigWin.Is(win, betPerLine, rules.BigWinFactor),
            FreeSpinsWon: spin.FreeSpins,
            SpinsLeft: spinsLeft,
            SeriesEnds: state.Free && seriesSettles,
            BonusPicks: picks,
            // A losing last spin of a series offers its total instead.
            DoubleUp: win > 0 || (seriesSettles && state.SeriesTotal > 0),
            LevelUp: levelUp,
            BonusOffer: !levelUp && Rules.BonusOffer.Due(win, state.CounterBonus, state.NextBonus, bonus))
        {
            HoldAndSpin = holdAndSpin,
        };
    }

    /// <summary>Whether the spin's coins start the hold-and-spin round: on a paid spin only. The press reads it too,
    /// to store the round with the spin before the stop plays it.</summary>
    public static bool StartsHoldAndSpin(in SpinOutcome spin, bool free) => spin.HoldAndSpinCoins && !free;

    /// <summary>An accepted bonus offer: the next bonus game with the machine's granted picks, and the count of
    /// requests towards the next offer starts again.</summary>
    public static (int Picks, int CounterBonus) AcceptOffer(MachineRules rules) => (rules.GrantedPicks, 0);
}
