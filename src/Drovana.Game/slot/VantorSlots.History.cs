using Drovana.Engine;
using Drovana.Game.History;
using Drovana.Game.Slot.Rules;

namespace Drovana.Game.Slot;

public partial class VantorSlots
{
    public SceneObject? HistoryPanel;

    /// <summary>The record of play, kept on the profile object so that a trip to a mini-game does not end the session.</summary>
    public SpinHistory? history;

    private void FindHistory()
    {
        if (userData is null) return;
        history = userData.GetComponent<SpinHistory>() ?? userData.SceneObject.AddComponent<SpinHistory>();
    }

    public void MenuOn() => MenuPanel?.SetActive(true);

    public void MenuQuit() => MenuPanel?.SetActive(false);

    /// <summary>Opens the history from the menu.</summary>
    public void HistoryOn()
    {
        MenuPanel?.SetActive(false);
        if (HistoryPanel?.GetComponent<HistoryView>() is { } view)
        {
            view.history = history;
            view.FirstPage();
        }
        HistoryPanel?.SetActive(true);
    }

    public void HistoryQuit() => HistoryPanel?.SetActive(false);

    /// <summary>The settle step tells the history what the spin bet, won and set off, before the stop starts any of it.</summary>
    private void RecordSpin(float amount)
    {
        if (history is null || userData is null) return;
        var triggered = SpinTrigger.None;
        if (tempScatter > 0) triggered |= SpinTrigger.FreeSpins;
        if (tempBonusState > 0 && !userData.inBonusGame) triggered |= SpinTrigger.BonusGame;
        if (BigWin.Is(amount, BetPerLine, rules.BigWinFactor)) triggered |= SpinTrigger.BigWin;
        history.SpinStopped(BetPerLine, lineCount, amount, userData.scatterSpinning, triggered);
    }
}
