using Drovana.Game.Slot.Machines;
using Drovana.Simulation;

namespace Drovana.Game.Tests.Simulation;

public class ExactRtpTests
{
    private const long Spins = 1_000_000;
    // Four standard errors: a seeded run far outside this means the model or the game is wrong, not bad luck.
    private const double Z = 4;

    private static void AssertWithin(double exact, double sum, double sumSquared, double n, double unit, string what)
    {
        double mean = sum / n;
        double variance = (sumSquared - n * mean * mean) / (n - 1);
        double error = Z * Math.Sqrt(variance / n);
        Assert.True(Math.Abs(mean / unit - exact) <= error / unit,
            $"{what}: simulated {mean / unit:0.00000} vs exact {exact:0.00000}, tolerance {error / unit:0.00000}");
    }

    [Theory]
    [InlineData(Boost.None, 40, false)]
    [InlineData(Boost.None, 40, true)]
    [InlineData(Boost.Double, 10, false)]
    [InlineData(Boost.MoreScatter, 10, false)]
    [InlineData(Boost.MoreBonus, 25, false)]
    [Trait("Category", "Slow")]
    public void Exact_figures_lie_inside_a_long_seeded_run(Boost boost, int lines, bool faithful)
    {
        MachineModel model = MachineModel.Of(Machines.MoonGrove, boost);
        var options = new SimulationOptions
        {
            Spins = Spins, Lines = lines, Threads = 4, Seed = 20261223, Boost = boost, Faithful = faithful,
        };
        Tally t = SimulationRun.RunToEnd(model, options);
        ExactFigures exact = ExactRtp.Compute(model, lines);
        double totalBet = lines * model.BetAmounts[0];

        AssertWithin(exact.LineRtp, t.BaseLineWin, t.SumLineSquared, t.PaidSpins, totalBet, "line RTP");
        AssertWithin(exact.GameRtp, t.SumGameReturn, t.SumGameReturnSquared, t.PaidSpins, totalBet, "game RTP");
        double p = exact.TriggerProbability;
        double triggerError = Z * Math.Sqrt(p * (1 - p) / t.PaidSpins);
        Assert.InRange(t.SeriesStarted / (double)t.PaidSpins, p - triggerError, p + triggerError);
    }

    [Fact]
    public void A_payout_boost_scales_the_exact_line_rtp_and_nothing_else()
    {
        ExactFigures plain = ExactRtp.Compute(MachineModel.Of(Machines.MoonGrove), 10);
        ExactFigures both = ExactRtp.Compute(MachineModel.Of(Machines.MoonGrove, Boost.Both), 10);
        Assert.Equal(6 * plain.LineRtp, both.LineRtp, 9);
        Assert.Equal(plain.AwardPerSpin, both.AwardPerSpin, 12);
        Assert.True(ExactRtp.Compute(MachineModel.Of(Machines.MoonGrove, Boost.MoreScatter), 10).AwardPerSpin > plain.AwardPerSpin);
    }
}
