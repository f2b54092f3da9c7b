using Drovana.Engine;
using Drovana.Game.History;
using Drovana.Game.Profile;
using Drovana.Game.Slot;

namespace Drovana.Game.Tests.App;

/// <summary>
/// The coin ledger as a data directory holds it on disk between two runs: the balance with what is out of it for a
/// while (a running free-spin series' wins, a spin drawn but not settled) against the history's bets and payments. A
/// double-up stake is out of the balance and counted as paid out of it until it comes back.
/// </summary>
internal sealed record Ledger(float Coins, float Experience, SpinTotals Totals, float SeriesWon, float Stake, CommittedSpin? Pending)
{
    /// <summary>A first start's balance.</summary>
    public const float StartBalance = 1000;

    /// <summary>The pending spin's bet: already off the balance and into the experience, not yet in the history.</summary>
    public float PendingBet => Pending is { Free: false } p ? p.BetPerLine * p.Lines : 0;

    /// <summary>Coins the ledger cannot account for: 0 when balance = start − bets + every amount paid.</summary>
    public double Unexplained =>
        Coins + SeriesWon - (StartBalance - Totals.CoinsBet - PendingBet + Totals.CoinsWon + Totals.DoubleUpNet);

    /// <summary>Experience grows by each spin's total bet, a free spin's too (<paramref name="totalBet"/>, the one
    /// bet played); with none from elsewhere it is the bets and the free spins played.</summary>
    public double ExperienceGap(float totalBet) =>
        Experience - (Totals.CoinsBet + PendingBet + (Totals.FreeSpins + (Pending is { Free: true } ? 1 : 0)) * totalBet);

    /// <summary>Reads the directory; the totals from the records file, or from their copy beside the balance.</summary>
    public static Ledger Read(string dataDir, bool fromRecords)
    {
        var settings = new SettingsStore(Path.Combine(dataDir, DataDirectory.SettingsFileName), new Log());
        var records = new SettingsStore(Path.Combine(dataDir, DataDirectory.RecordsFileName), new Log());
        var text = fromRecords ? records.GetString(SpinHistory.TotalsKey)
            : settings.GetString(SpinHistory.MirrorKey).Split('|') is [_, var totals, _] ? totals : "";
        if (!SpinTotals.TryDecode(text, out var read)) read = new SpinTotals();
        CommittedSpin? pending = CommittedSpin.TryDecode(ProfileKeys.CommittedSpin.Read(settings), out var spin) ? spin : null;
        bool series = ProfileKeys.ScatterSpinning.Read(settings);
        return new Ledger(settings.GetFloat(ProfileKeys.Coins.Name, StartBalance), ProfileKeys.Experience.Read(settings), read,
            series ? ProfileKeys.TotalFreeCoins.Read(settings) : 0, ProfileKeys.DoubleUpStake.Read(settings), pending);
    }

    public override string ToString() =>
        $"coins {Coins}, experience {Experience}, bet {Totals.CoinsBet}, won {Totals.CoinsWon}, double-up {Totals.DoubleUpNet}, " +
        $"series {SeriesWon}, stake {Stake}, pending {Pending}";
}
