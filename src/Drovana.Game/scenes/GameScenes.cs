using System.Collections.Immutable;
using Drovana.Engine;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Scenes;

/// <summary>Every scene of the game, registered by name.</summary>
public static class GameScenes
{
    /// <summary>The scene the app opens.</summary>
    public const string FirstScene = LaunchScene.Name;

    /// <summary>The registry's machines that have a stage to be played on, in lobby order: a machine whose stage is
    /// still being built has no scene and no place in the lobby.</summary>
    public static readonly ImmutableArray<SlotMachine> Playable = [.. Machines.All.Where(m => MachineStages.Has(m.SceneName))];

    public static void Register(SceneRegistry scenes)
    {
        scenes.Register(LaunchScene.Name, LaunchScene.Build);
        scenes.Register(GdprScene.Name, GdprScene.Build);
        scenes.Register(StartupScene.Name, StartupScene.Build);
        scenes.Register(LobbyScene.Name, LobbyScene.Build);
        foreach (var machine in Playable) scenes.Register(machine.SceneName, SlotSceneBuilder.For(machine));
        scenes.Register(BlackjackScene.Name, BlackjackScene.Build);
        scenes.Register(LeaderBoardScene.Name, LeaderBoardScene.Build);
        foreach (var game in BonusGames.Lineup.Away) scenes.Register(game.Trip!.Scene, game.Build!);
    }
}
