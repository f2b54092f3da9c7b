using BenchmarkDotNet.Attributes;
using Drovana.Engine;
using Drovana.Game.Minigames.HorseRace;
using Drovana.Game.Scenes;
using RaceGame = Drovana.Game.Minigames.HorseRace.Game;

namespace Drovana.Bench;

/// <summary>
/// Frames of the horse race as the game runs it headless: waiting for the player's choice (the speed routines
/// already run), and racing, 600 frames from the start of a race (10 s, before the first horse can be home), the
/// horses easing and running, their pictures turning, the camera following and the progress bar drawn.
/// </summary>
[MemoryDiagnoser]
public class HorseRaceBenchmarks
{
    private const float Frame = 1f / 60f;
    private World _idle = null!;
    private World _racing = null!;

    private static World Race()
    {
        var world = new World(new SettingsStore(), HeadlessServices.Create(), new Log(), seed: 1);
        GameScenes.Register(world.Scenes);
        world.LoadSceneNow(HorseRaceScene.Name);
        world.Step(Frame);
        return world;
    }

    [GlobalSetup(Target = nameof(IdleFrame))]
    public void SetupIdle()
    {
        _idle = Race();
        for (int i = 0; i < 60; i++) _idle.Step(Frame);
    }

    [Benchmark]
    public void IdleFrame() => _idle.Step(Frame);

    [IterationSetup(Target = nameof(RacingFrame))]
    public void SetupRacing()
    {
        _racing = Race();
        _racing.FindComponent<RaceGame>()!.StartRace(3);
        _racing.Step(Frame);
    }

    [Benchmark]
    [InvocationCount(600)]
    public void RacingFrame() => _racing.Step(Frame);

    /// <summary>A whole race of the kernel the odds are measured with, to the sixth horse home.</summary>
    [Benchmark]
    public int KernelRace() => _kernel.Run(_random, Frame, _places);

    private readonly RaceKernel _kernel = new(RaceCourse.Meadow);
    private readonly SharedRandom _random = new(1);
    private readonly int[] _places = new int[6];
}
