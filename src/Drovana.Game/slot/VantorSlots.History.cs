using Drovana.Engine;
using Drovana.Game.History;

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
}
