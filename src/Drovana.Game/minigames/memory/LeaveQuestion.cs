using Drovana.Engine;

namespace Drovana.Game.Minigames.Memory;

/// <summary>
/// Before the match is over the way back forfeits the bonus, so Back (or Escape) asks first: Leave goes back with
/// nothing won, Stay (or Escape again) returns to the cards.
/// </summary>
public sealed class LeaveQuestion : Component
{
    public SceneObject? panel;
    public SceneObject? backButton;
    public LoadLevelButton? way;

    public bool Asking => panel is { ActiveSelf: true };

    public void Ask()
    {
        panel?.SetActive(true);
        backButton?.SetActive(false);
    }

    public void Stay()
    {
        panel?.SetActive(false);
        backButton?.SetActive(true);
    }

    public void Leave() => way?.Back();
}
