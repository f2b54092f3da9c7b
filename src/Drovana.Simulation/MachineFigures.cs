using Drovana.Game.Slot.HoldAndSpin;
using Drovana.Game.Slot.Machines;

namespace Drovana.Simulation;

/// <summary>
/// The figures a designer checks a machine by, at bet index 0 with every line: exact where the strip chain gives
/// them (the line RTP, the free spins' share and trigger), the rest from a short seeded run of the game's own strip
/// build (the hit frequency, the pick bonus's triggers, the standard deviation). The hold-and-spin feature's are
/// exact, from its respin chain and the window's coin count. <see cref="Simulated"/> is null when a free-spin series
/// never ends on average (a run would not either).
/// </summary>
public sealed record MachineFigures(ExactFigures Exact, HoldAndSpinFigures? HoldAndSpin, Tally? Simulated, SimulationOptions Run)
{
    /// <summary>Paid spins of the short run.</summary>
    public const long SimulatedSpins = 300_000;

    public const ulong Seed = 2026;

    /// <summary>The run's random streams: fixed, so that a file's figures are the same on any machine.</summary>
    public const int Streams = 8;

    public static MachineFigures Of(SlotMachine machine)
    {
        MachineModel model = MachineModel.Of(machine);
        var options = new SimulationOptions
        {
            Spins = SimulatedSpins,
            Seed = Seed,
            SeedGiven = true,
            Threads = Streams,
            Faithful = true,
        };
        // The run plays beside the exact walk, unless a free-spin series would never end (nor would the run).
        double[] scatters = model.WindowCount(model.Scatter);
        double award = scatters.Select((p, n) => p * model.FreeSpins[n]).Sum();
        Task<Tally?> run = Task.Run(() => award < 1 ? SimulationRun.RunToEnd(model, options) : null);
        ExactFigures exact = ExactRtp.Compute(model, model.LineCount);
        return new MachineFigures(exact, exact.HoldAndSpin, run.Result, options);
    }

    /// <summary>The exact RTP of the base game, the free spins and the hold-and-spin feature.</summary>
    public double ExactTotalRtp => Exact.GameRtp;

    public double HitFrequency => (double)Simulated!.LineHits / Simulated.PaidSpins;

    public double LineBonusEvery => Every(Simulated!.LineBonusTriggers);

    public double OfferBonusEvery => Every(Simulated!.OfferBonusTriggers);

    /// <summary>The standard deviation of a paid spin's base game, free spins and hold and spin, in total bets.</summary>
    public double StandardDeviation =>
        Math.Sqrt(ParSheet.Variance(Simulated!.SumGameReturn, Simulated.SumGameReturnSquared, Simulated.PaidSpins)) /
        (Simulated.TotalBet / Simulated.PaidSpins);

    /// <summary>The simulated base game + free spins (+ hold and spin) RTP, beside the exact one.</summary>
    public double SimulatedGameRtp => Simulated!.SumGameReturn / Simulated.TotalBet;

    private double Every(long count) => count == 0 ? double.PositiveInfinity : (double)Simulated!.PaidSpins / count;
}
