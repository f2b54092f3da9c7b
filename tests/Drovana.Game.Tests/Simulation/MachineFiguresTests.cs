using Drovana.Game.Slot.Machines;
using Drovana.Game.Tests.Slot;
using Drovana.Simulation;

namespace Drovana.Game.Tests.Simulation;

public class MachineFiguresTests
{
    /// <summary>The short run plays the machine the exact figures describe: its base game + free spins RTP lies
    /// within five standard errors of the exact one.</summary>
    [Theory]
    [MemberData(nameof(MachineFileTests.BuiltIn), MemberType = typeof(MachineFileTests))]
    public void The_short_runs_return_agrees_with_the_exact_one(string name)
    {
        MachineFigures figures = MachineFigures.Of(Machines.All.Single(m => m.SceneName == name));

        double error = figures.StandardDeviation / Math.Sqrt(figures.Simulated!.PaidSpins);
        Assert.InRange(figures.SimulatedGameRtp, figures.Exact.GameRtp - 5 * error, figures.Exact.GameRtp + 5 * error);
    }
}
