using BenchmarkDotNet.Attributes;
using Drovana.Engine;
using Drovana.Game.Base;
using Drovana.Game.Minigames.Cards;
using Drovana.Game.Scenes;

namespace Drovana.Bench;

/// <summary>A frame of the double-up table at rest with twelve cards dealt and landed, as the game runs it headless.</summary>
[MemoryDiagnoser]
public class CardGameBenchmarks
{
    private const float Frame = 1f / 60f;
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new SettingsStore(), HeadlessServices.Create(), new Log(), seed: 1);
        GameScenes.Register(_world.Scenes);
        _world.LoadSceneNow(SceneNames.MoonGrove);
        _world.Step(Frame);
        _world.LoadSceneNow(BlackjackScene.Name);
        _world.Step(Frame);
        var game = _world.FindComponent<CardGame>()!;
        for (int i = 0; i < 12; i++) game.OnHitMe();
        for (int i = 0; i < 60; i++) _world.Step(Frame);
    }

    [Benchmark]
    public void IdleFrameWithTwelveCards() => _world.Step(Frame);
}
