using System.Globalization;
using Drovana.Engine;
using Drovana.Game.History;
using Drovana.Game.Profile;
using Drovana.Game.Rules;

namespace Drovana.Game.Slot;

/// <summary>
/// A spin is committed at the press: the bet's debit, the drawn outcome and what it pays reach the disk in one write
/// before the reels move, and its stop settles it in another (the win, the free-spin series, the history). A start
/// that finds a committed spin the stop never settled settles it then and tells the player what it paid, so killing
/// the game neither gives the bet back nor loses the win.
/// </summary>
public partial class VantorSlots
{
    /// <summary>What the info line says after a start settled a spin left unfinished, before the amount.</summary>
    public const string LastSpinPaidText = "your last spin paid";

    /// <summary>The press's write, after the outcome was drawn and evaluated.</summary>
    private void CommitSpin()
    {
        if (userData is null) return;
        float amount = spin.Payout.LineWin;
        var committed = new CommittedSpin(userData.progress.scatterSpinning, BetPerLine, lineCount, amount, spin.FreeSpins,
            spin.Payout.BonusPicks, SpinTriggers());
        userData.StoreFreeSpins();
        ProfileKeys.CommittedSpin.Write(World.Store, committed.Encode());
        World.Store.Save();
        Log.Info("spin committed: bet " + Amount(committed.Free ? 0 : committed.BetPerLine * committed.Lines) + ", win " + Amount(amount));
    }

    /// <summary>The stop's write: the spin is no longer pending, and its win and series go to the disk with its record.</summary>
    private void SettleSpin(float amount, SpinTrigger triggered, bool free)
    {
        if (userData is null) return;
        ProfileKeys.CommittedSpin.Delete(World.Store);
        userData.StoreFreeSpins();
        if (history is not null) history.SpinStopped(BetPerLine, lineCount, amount, free, triggered);
        else World.Store.Save();
        Log.Info("spin settled");
    }

    /// <summary>What the spin set off, as the history lists it; read before the stop starts any of it.</summary>
    private SpinTrigger SpinTriggers()
    {
        var triggered = SpinTrigger.None;
        if (spin.FreeSpins > 0) triggered |= SpinTrigger.FreeSpins;
        if (spin.Payout.BonusPicks > 0 && userData is { inBonusGame: false }) triggered |= SpinTrigger.BonusGame;
        if (BigWin.Is(spin.Payout.LineWin, BetPerLine, rules.BigWinFactor)) triggered |= SpinTrigger.BigWin;
        return triggered;
    }

    /// <summary>
    /// The start's step for a spin committed and never settled (the game was killed while it ran): its win is paid (to
    /// the series' total for a free spin), the free spins it won join the series, a series it ended is paid, its
    /// record joins the history and the bonus it brought starts. Says so on the info line.
    /// </summary>
    private void SettleCommittedSpin()
    {
        var store = World.Store;
        if (userData is null || !ProfileKeys.CommittedSpin.In(store)) return;
        var text = ProfileKeys.CommittedSpin.Read(store);
        ProfileKeys.CommittedSpin.Delete(store);
        if (!CommittedSpin.TryDecode(text, out var spin))
        {
            Log.Warn("the last spin's record does not read; dropped");
            store.Save();
            return;
        }
        if (spin.Free) userData.progress.totalFreeCoins += spin.Win;
        else userData.AddCoins(spin.Win, false, BetIndex);
        userData.progress.scattersLeft += spin.FreeSpinsWon;
        if (spin.FreeSpinsWon > 0) userData.progress.scatterSpinning = true;
        float paid = spin.Free ? 0 : spin.Win;
        if (userData.progress.scattersLeft == 0 && userData.progress.scatterSpinning)
        {
            paid += userData.progress.totalFreeCoins;
            userData.AddCoins(userData.progress.totalFreeCoins, false, BetIndex);
            userData.progress.totalFreeCoins = 0;
            userData.progress.scatterSpinning = false;
        }
        userData.StoreFreeSpins();
        if (history is not null) history.SpinStopped(spin.BetPerLine, spin.Lines, spin.Win, spin.Free, spin.Triggered);
        else store.Save();
        lastSpinNotice = LastSpinPaidText + " " + Amount(paid);
        Log.Info(lastSpinNotice);
        if (spin.BonusPicks <= 0) return;
        tempBonusState = spin.BonusPicks;
        CallBonus();
    }

    /// <summary>The info line after a start settled an unfinished spin; shown once the scene's texts are set.</summary>
    private string? lastSpinNotice;

    private void ShowLastSpinNotice()
    {
        if (lastSpinNotice is null || infoWord?.GetComponent<BitmapText>() is not { } info) return;
        info.Text = lastSpinNotice;
        lastSpinNotice = null;
    }
}
