using Drovana.Engine;

namespace Drovana.Game.Minigames.Memory;

/// <summary>The back button: loads the scene it names, which for the hand-off is the slot scene.</summary>
public sealed class LoadLevelButton : Component
{
    public string LevelName = "";

    public void Back()
    {
        if (!string.IsNullOrEmpty(LevelName)) World.LoadScene(LevelName);
    }
}
