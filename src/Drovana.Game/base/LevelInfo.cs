using Drovana.Engine;

namespace Drovana.Game.Base;

/// <summary>One lobby entry: its button picture, the scene it loads and the level that unlocks it.</summary>
public sealed class LevelInfo
{
    public Sprite? Icon;
    public string sceneName = "";
    public int levelToUnlock;
}
