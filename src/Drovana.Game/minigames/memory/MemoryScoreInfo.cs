using System.Globalization;
using Drovana.Engine;

namespace Drovana.Game.Minigames.Memory;

/// <summary>The result display: the line shown while playing gives way to the prize at the end, and the back button
/// to the collect button.</summary>
public sealed class MemoryScoreInfo : Component
{
    public SceneObject? StartText;
    public SceneObject? endtexton;
    public UiText? youWinText;
    public Logic? logic;
    public SceneObject? backButton;
    public SceneObject? collectButton;
    /// <summary>The keys line, which at the end says how to collect.</summary>
    public UiText? keysText;
    public string finishedKeys = "";

    /// <summary>Reached by the referee's broadcast "GameFinished".</summary>
    public void GameFinished()
    {
        GetComponent<AudioSource>()?.Play();
        logic = World.Find("Main Camera")?.GetComponent<Logic>();
        endtexton?.SetActive(true);
        StartText?.SetActive(false);
        backButton?.SetActive(false);
        collectButton?.SetActive(true);
        backButton?.SetActive(false);
        if (keysText is not null) keysText.Text = finishedKeys;
        if (youWinText is not null && logic is not null)
            youWinText.Text = logic.winScore.ToString(CultureInfo.InvariantCulture) + " coins";
    }
}
