using BenchmarkDotNet.Attributes;
using Drovana.Game.Slot.Machines;
using Drovana.Simulation;

namespace Drovana.Bench;

/// <summary>
/// The simulator's paid spin with the full rules (free spins, the offer, the bonus rotation) beside the fixed-strip
/// yardstick, so that the ratio is read from one run.
/// </summary>
[MemoryDiagnoser]
public class SimulatorBenchmarks
{
    private const int Spins = 1024;
    private readonly FixedStripSlot _yardstick = new(7);
    private SlotPlayer _player = null!;

    /// <summary>Rebuild the strips as the game does instead of sampling the window.</summary>
    [Params(false, true)]
    public bool Faithful { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        MachineModel model = MachineModel.Of(Machines.MoonGrove);
        _player = new SlotPlayer(model, model.LineCount, 0, 7, new Tally(model.Types.Length), Faithful);
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Spins)]
    public float FixedStripSpin()
    {
        float win = 0;
        for (int i = 0; i < Spins; i++)
            win += _yardstick.Spin(out _);
        return win;
    }

    [Benchmark(OperationsPerInvoke = Spins)]
    public long PaidSpin()
    {
        _player.Play(Spins);
        return _player.Tally.PaidSpins;
    }
}
