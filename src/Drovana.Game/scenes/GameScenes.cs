using Drovana.Engine;

namespace Drovana.Game.Scenes;

/// <summary>Every scene of the game, registered by name.</summary>
public static class GameScenes
{
    /// <summary>The scene the app opens.</summary>
    public const string FirstScene = MoonGroveScene.Name;

    public static void Register(SceneRegistry scenes)
    {
        scenes.Register(MoonGroveScene.Name, MoonGroveScene.Build);
        scenes.Register(BlackjackScene.Name, BlackjackScene.Build);
        scenes.Register(LeaderBoardScene.Name, LeaderBoardScene.Build);
    }
}
