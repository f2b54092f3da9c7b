/*
 * Checks the decision taken when the reels stop as a pure calculation, with no scene or frames.
 * Each case pairs a spin's outcome and the state it stops in with the complete settlement
 * expected, and SpinSettlement.Of must return exactly that. Cases are written as small changes to
 * a plain base state and to a settlement in which nothing happens, so a row shows only what
 * matters to it.
 */
using Drovana.Game.Rules;
using Drovana.Game.Slot;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Tests.Slot;

/// <summary>What a stop does, over small cases: each decision, and each way the level-up banner and the bonus offer
/// wait. The machine's rules: the offer after 30 requests, 3 granted picks, big wins above 200 bets per line.</summary>
public class SpinSettlementTests
{
    /// <summary>
    /// The numbers in the cases depend on this machine's rules, so a change to its offer interval
    /// or big-win limit shows up here.
    /// </summary>
    private static readonly MachineRules Rules = Machines.MoonGrove.Rules;

    /// <summary>A base-game spin before the offer is due, nothing pending.</summary>
    private static readonly StopState Base = new(Free: false, SpinsLeft: 0, SeriesTotal: 0, CounterBonus: 5, NextBonus: 30,
        BonusUnderWay: false, LevelReached: false);

    /// <summary>
    /// The offer is due as soon as the counter reaches NextBonus, so 30 of 30 is enough.
    /// </summary>
    private static readonly StopState OfferDue = Base with { CounterBonus = 30 };

    /// <summary>
    /// Scatters and five of a kind stay at zero and false, because free spins and bonus picks are
    /// handed over as counts already worked out.
    /// </summary>
    private static SpinOutcome Spin(float win = 0, int freeSpins = 0, int picks = 0) =>
        new(new PayoutResult(ScatterCount: 0, BonusPicks: picks, FiveOfKind: false, LineWin: win), freeSpins);

    /// <summary>
    /// Only the win is carried over. A row whose win offers the double-up must say so itself, as
    /// must one with spins left, since neither follows from the win here.
    /// </summary>
    private static SpinSettlement Nothing(float win = 0) => new(Win: win, ToSeries: false, BigWin: false, FreeSpinsWon: 0,
        SpinsLeft: 0, SeriesEnds: false, BonusPicks: 0, DoubleUp: false, LevelUp: false, BonusOffer: false);

    /// <summary>
    /// SpinsLeft in the state no longer includes the spin that is stopping: a free spin with 0 left
    /// is the last and ends the series, unless it wins more. The double-up at the end of a series
    /// depends on SeriesTotal, so a last spin that wins nothing still offers it when the series has
    /// won 40.
    /// </summary>
    public static TheoryData<string, SpinOutcome, StopState, SpinSettlement> Cases => new()
    {
        { "a losing spin does nothing", Spin(), Base, Nothing() },
        { "a win is paid and offers the double-up", Spin(50), Base, Nothing(50) with { DoubleUp = true } },
        { "200 bets per line is no big win", Spin(200), Base, Nothing(200) with { DoubleUp = true } },
        { "above 200 is", Spin(201), Base, Nothing(201) with { DoubleUp = true, BigWin = true } },
        { "the offer after a losing spin once due", Spin(), OfferDue, Nothing() with { BonusOffer = true } },
        { "a win keeps the offer due", Spin(10), OfferDue, Nothing(10) with { DoubleUp = true } },
        { "bonus symbols start their game; the offer waits", Spin(picks: 3), OfferDue, Nothing() with { BonusPicks = 3 } },
        { "enough coins start the hold and spin; the offer waits", Spin() with { HoldAndSpinCoins = true }, OfferDue,
            Nothing() with { HoldAndSpin = true } },
        { "the banner waits for the hold and spin", Spin(10) with { HoldAndSpinCoins = true }, Base with { LevelReached = true },
            Nothing(10) with { HoldAndSpin = true, DoubleUp = true } },
        { "a free spin's coins are blanks", Spin() with { HoldAndSpinCoins = true },
            OfferDue with { Free = true, SpinsLeft = 2, SeriesTotal = 40 }, Nothing() with { SpinsLeft = 2, BonusOffer = true } },
        { "no offer while a bonus game runs", Spin(), OfferDue with { BonusUnderWay = true }, Nothing() },
        { "the level-up banner shows and the offer waits", Spin(), OfferDue with { LevelReached = true },
            Nothing() with { LevelUp = true } },
        { "the banner waits for the bonus game", Spin(picks: 4), Base with { LevelReached = true },
            Nothing() with { BonusPicks = 4 } },
        { "the banner waits for the series it starts", Spin(freeSpins: 8), Base with { LevelReached = true },
            Nothing() with { FreeSpinsWon = 8, SpinsLeft = 8 } },
        { "the banner waits out a series, and the offer shows meanwhile", Spin(),
            OfferDue with { Free = true, SpinsLeft = 2, SeriesTotal = 40, LevelReached = true },
            Nothing() with { SpinsLeft = 2, BonusOffer = true } },
        { "a free spin's win goes to the series", Spin(20), Base with { Free = true, SpinsLeft = 3, SeriesTotal = 40 },
            Nothing(20) with { ToSeries = true, SpinsLeft = 3, DoubleUp = true } },
        { "the last free spin ends the series and shows the waiting banner", Spin(),
            Base with { Free = true, SeriesTotal = 40, LevelReached = true },
            Nothing() with { SeriesEnds = true, DoubleUp = true, LevelUp = true } },
        { "a series that won nothing offers no double-up", Spin(), Base with { Free = true }, Nothing() with { SeriesEnds = true } },
        { "free spins on the last free spin go on with the series", Spin(freeSpins: 3), Base with { Free = true, SeriesTotal = 40 },
            Nothing() with { FreeSpinsWon = 3, SpinsLeft = 3 } },
    };

    /// <summary>
    /// The whole settlement is compared by value, so an unexpected extra effect fails a case too.
    /// Assert.True prints neither side, hence the name and the actual result in the message. With a
    /// bet per line of 1, a win of 201 is also 201 bets per line.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_stop_does_what_its_spin_and_state_call_for(string name, SpinOutcome spin, StopState state, SpinSettlement expected) =>
        Assert.True(expected == SpinSettlement.Of(spin, state, betPerLine: 1, Rules), name + ": " + SpinSettlement.Of(spin, state, 1, Rules));

    /// <summary>
    /// Four picks are used in place of the machine's own 3, to show that the number is read from
    /// the rules. The second value is the restarted request counter.
    /// </summary>
    [Fact]
    public void An_accepted_offer_brings_the_machines_picks_and_counts_the_requests_from_zero() =>
        Assert.Equal((4, 0), SpinSettlement.AcceptOffer(Rules with { GrantedPicks = 4 }));
}
