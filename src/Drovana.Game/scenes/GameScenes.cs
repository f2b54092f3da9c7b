using Drovana.Engine;

namespace Drovana.Game.Scenes;

/// <summary>Every scene of the game, registered by name.</summary>
public static class GameScenes
{
    public static void Register(SceneRegistry scenes)
    {
    }
}
