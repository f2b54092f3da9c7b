using BenchmarkDotNet.Attributes;
using Drovana.Engine;
using Drovana.Engine.Jitter;
using Drovana.Game.Minigames.Dice;

namespace Drovana.Bench;

/// <summary>The physics dice roller as the dice scene drives it: a frame of two dice in flight, and a whole throw from
/// the spawn point until both rest (the frames it takes are what the method returns).</summary>
[MemoryDiagnoser]
public class DiceBenchmarks
{
    private const float Frame = 1f / 60f;
    private const int FlightFrames = 30;
    private JitterDiceRoller _roller = null!;
    private Xoshiro256 _random;

    [GlobalSetup]
    public void Setup()
    {
        _roller = new JitterDiceRoller(1, new Log());
        _random = new Xoshiro256(1);
    }

    /// <summary>A throw's first half second, every frame of which has both dice falling, bouncing or rolling.</summary>
    [IterationSetup(Target = nameof(FrameOfTwoDiceInFlight))]
    public void ThrowForFlight() => Throw();

    [Benchmark(OperationsPerInvoke = FlightFrames)]
    public void FrameOfTwoDiceInFlight()
    {
        for (int i = 0; i < FlightFrames; i++) _roller.Step(Frame, DiceThrow.Gravity);
    }

    [Benchmark]
    public int ThrowToRest()
    {
        Throw();
        int frames = 0;
        do
        {
            _roller.Step(Frame, DiceThrow.Gravity);
            frames++;
        }
        while (_roller.Rolling);
        return frames;
    }

    private void Throw()
    {
        _roller.Clear();
        var spawn = DiceThrow.Spawn;
        _roller.Roll(DiceThrow.Dice, DiceThrow.RedDots, spawn, DiceThrow.Force(spawn, _random.Value(), _random.Value(), _random.Value()));
    }
}
