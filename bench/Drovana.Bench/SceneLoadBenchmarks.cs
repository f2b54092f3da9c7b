using BenchmarkDotNet.Attributes;
using Drovana.Engine;
using Drovana.Game.Base;
using Drovana.Game.Scenes;

namespace Drovana.Bench;

/// <summary>
/// The scene changes of a double-up trip, each up to the end of the new scene's first frame: the card scene loaded
/// from the slot scene, and the slot scene loaded again (its art is declared, not painted, per load).
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class SceneLoadBenchmarks
{
    private const float Frame = 1f / 60f;
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new SettingsStore(), HeadlessServices.Create(), new Log(), seed: 1);
        GameScenes.Register(_world.Scenes);
    }

    [IterationSetup(Target = nameof(LoadBlackjack))]
    public void InTheSlotScene() => Load(SceneNames.MoonGrove);

    [IterationSetup(Target = nameof(LoadMoonGroveAgain))]
    public void InTheCardScene()
    {
        Load(SceneNames.MoonGrove);
        Load(BlackjackScene.Name);
    }

    [Benchmark]
    public void LoadBlackjack() => Load(BlackjackScene.Name);

    [Benchmark]
    public void LoadMoonGroveAgain() => Load(SceneNames.MoonGrove);

    private void Load(string scene)
    {
        _world.LoadSceneNow(scene);
        _world.Step(Frame);
    }
}
