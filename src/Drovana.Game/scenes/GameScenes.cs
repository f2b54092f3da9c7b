using Drovana.Engine;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Scenes;

/// <summary>Every scene of the game, registered by name.</summary>
public static class GameScenes
{
    /// <summary>The scene the app opens.</summary>
    public const string FirstScene = LaunchScene.Name;

    public static void Register(SceneRegistry scenes)
    {
        scenes.Register(LaunchScene.Name, LaunchScene.Build);
        scenes.Register(GdprScene.Name, GdprScene.Build);
        scenes.Register(StartupScene.Name, StartupScene.Build);
        scenes.Register(LobbyScene.Name, LobbyScene.Build);
        foreach (var machine in Machines.All) scenes.Register(machine.SceneName, SlotSceneBuilder.For(machine));
        scenes.Register(BlackjackScene.Name, BlackjackScene.Build);
        scenes.Register(MemoryGameScene.Name, MemoryGameScene.Build);
        scenes.Register(LeaderBoardScene.Name, LeaderBoardScene.Build);
        scenes.Register(FortuneWheelScene.Name, FortuneWheelScene.Build);
        scenes.Register(DiceScene.Name, DiceScene.Build);
        scenes.Register(HorseRaceScene.Name, HorseRaceScene.Build);
    }
}
