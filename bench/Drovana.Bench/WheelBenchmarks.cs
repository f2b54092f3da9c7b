using BenchmarkDotNet.Attributes;
using Drovana.Engine;
using Drovana.Game.Minigames.Wheel;
using Drovana.Game.Scenes;

namespace Drovana.Bench;

/// <summary>
/// A frame of the fortune wheel scene while the wheel turns: the eased rotation, the 2D contacts of the pointer with
/// the 16 slices and 48 rim dots, their ticks and lights, the countdown and the screen. Each iteration starts a new
/// spin of the longest kind (10 s) and measures 240 of its frames, all mid-spin. And a frame of the wheel at rest,
/// its light show running (the slices' chase and the rim dots' run), which should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class WheelBenchmarks
{
    private const float Frame = 1f / 60f;
    private const int FramesPerIteration = 240;

    private World _world = null!;
    private SpinWheel _wheel = null!;
    private int _slice;

    private void Setup()
    {
        _world = new World(new SettingsStore(), HeadlessServices.Create(), new Log(), seed: 1);
        GameScenes.Register(_world.Scenes);
        _world.LoadSceneNow(FortuneWheelScene.Name);
        _world.Step(Frame);
        _wheel = _world.FindComponent<SpinWheel>()!;
    }

    [GlobalSetup(Target = nameof(IdleFrame))]
    public void SetupIdle()
    {
        Setup();
        for (int i = 0; i < 600; i++) _world.Step(Frame);
    }

    [Benchmark]
    public void IdleFrame() => _world.Step(Frame);

    [GlobalSetup(Target = nameof(SpinningFrame))]
    public void SetupSpinning() => Setup();

    [IterationSetup(Target = nameof(SpinningFrame))]
    public void StartSpin()
    {
        while (_wheel.spinning) _world.Step(Frame);
        _wheel.SpinTo(2, _slice++ % 16);
        _world.Step(Frame);
    }

    [Benchmark(OperationsPerInvoke = FramesPerIteration)]
    [InvocationCount(1)]
    public void SpinningFrame()
    {
        for (int i = 0; i < FramesPerIteration; i++) _world.Step(Frame);
    }
}
