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

    /// <summary>The machines of <paramref name="dataDirectory"/>'s machine files that a stage can show; a broken file
    /// is logged with its faults and left out, as is a machine its stage refuses, with the reason.</summary>
    public static IReadOnlyList<SlotMachine> FromFiles(string dataDirectory, Log log)
    {
        var playable = new List<SlotMachine>();
        var gameScenes = new SceneRegistry();
        Register(gameScenes);
        foreach (SlotMachine machine in MachineFiles.LoadFolder(dataDirectory, log))
        {
            // A machine's name is its scene's: one of the game's own scenes ("Lobby") is never replaced by a file.
            string? reason = gameScenes.Contains(machine.SceneName)
                ? $"'{machine.SceneName}' is one of the game's scenes"
                : FileStage.Refusal(machine);
            if (reason is not null)
                log.Warn($"machine {machine.SceneName} is not in the lobby: {reason}");
            else
                playable.Add(machine);
        }
        return playable;
    }

    /// <summary>Registers every scene; the machines read from files (<see cref="FromFiles"/>)
    /// follow the built-in ones in the lobby, each on a stage made from its file.</summary>
    public static void Register(SceneRegistry scenes, IReadOnlyList<SlotMachine>? fromFiles = null)
    {
        fromFiles ??= [];
        ImmutableArray<SlotMachine> machines = [.. Playable, .. fromFiles];
        scenes.Register(LaunchScene.Name, LaunchScene.Build);
        scenes.Register(GdprScene.Name, GdprScene.Build);
        scenes.Register(StartupScene.Name, world => StartupScene.Build(world, machines));
        scenes.Register(LobbyScene.Name, world => LobbyScene.Build(world, machines));
        foreach (var machine in Playable) scenes.Register(machine.SceneName, SlotSceneBuilder.For(machine));
        foreach (var machine in fromFiles) scenes.Register(machine.SceneName, SlotSceneBuilder.For(machine, FileStage.For(machine)));
        scenes.Register(BlackjackScene.Name, BlackjackScene.Build);
        scenes.Register(LeaderBoardScene.Name, LeaderBoardScene.Build);
        foreach (var game in BonusGames.Lineup.Away) scenes.Register(game.Trip!.Scene, game.Build!);
    }
}
