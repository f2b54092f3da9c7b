using Drovana.Game.Slot.Machines;
using Drovana.Simulation;

namespace Drovana.Game.Tests.Simulation;

public class ParSheetTests
{
    private static SimulationReport Report(SimulationOptions options, MachineModel? machine = null)
    {
        MachineModel model = machine ?? MachineModel.Of(Machines.MoonGrove, options.Boost);
        Tally t = SimulationRun.RunToEnd(model, options);
        return SimulationReport.From("MoonGrove", model, options, t, ExactRtp.ByBoost(Machines.MoonGrove, options.Boost, options.Lines ?? model.LineCount),
            TimeSpan.FromSeconds(1), true);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(9, 1)]
    [InlineData(4, 9)]
    public void The_rtp_curve_of_one_run_gives_what_a_run_at_that_bet_gives(int betIndex, int otherBet)
    {
        // Without the offer, which the level-up banner defers at a pace that follows the bet, a spin's outcomes do not
        // depend on the bet, so the same seed at another bet plays the same spins.
        var machine = MachineModel.Of(Machines.MoonGrove with { Rules = Machines.MoonGrove.Rules with { BonusOfferSpins = int.MaxValue } });
        var options = new SimulationOptions { Spins = 60_000, Threads = 2, Seed = 41, Lines = 25, BetIndex = betIndex };
        ParSheet.BetRtp point = Report(options, machine).Par.ByBet[otherBet];
        SimulationReport other = Report(options with { BetIndex = otherBet }, machine);
        Assert.Equal(other.TotalRtp.Value, point.Rtp, 9);
        Assert.Equal(other.TotalRtp.Low, point.Low, 6);
        Assert.Equal(other.TotalRtp.High, point.High, 6);
        Assert.Equal(otherBet, point.BetIndex);
    }

    [Theory]
    [InlineData(Boost.None, 40)]
    [InlineData(Boost.Triple, 17)]
    [InlineData(Boost.MoreScatter, 40)]
    public void The_pays_add_up_to_the_base_game_and_free_spins_rtp_exactly_and_as_simulated(Boost boost, int lines)
    {
        SimulationReport r = Report(new SimulationOptions { Spins = 40_000, Threads = 2, Seed = 5, Lines = lines, Boost = boost });
        ParSheet par = r.Par;
        Assert.Equal(r.ExactGameRtp, par.Pays.Sum(p => p.ExactRtp), 10);
        Assert.Equal(r.GameRtp.Value, par.Pays.Sum(p => p.Rtp), 10);
        Assert.Equal(1, par.Pays.Sum(p => p.ShareOfGameRtp), 10);
        // The run's boost is the one the table marks with its simulated figure.
        ParSheet.BoostRtp row = Assert.Single(par.ByBoost, b => b.Simulated is not null);
        Assert.Equal(boost.ToString(), row.Boost);
        Assert.Equal(r.ExactGameRtp, row.ExactGameRtp);
    }

    [Fact]
    public void A_payout_boost_multiplies_the_exact_pays_and_a_symbol_boost_changes_their_frequencies()
    {
        IReadOnlyDictionary<Boost, ExactFigures> exact = ExactRtp.ByBoost(Machines.MoonGrove, Boost.Triple, 10);
        Assert.Equal(Enum.GetValues<Boost>(), exact.Keys);
        // The run's own boost worked out in full agrees with the plain machine's figures scaled.
        Assert.Equal(3 * exact[Boost.None].LineRtp, exact[Boost.Triple].LineRtp, 12);
        Assert.Equal(exact[Boost.None].PayHits, exact[Boost.Triple].PayHits);
        Assert.Equal(exact[Boost.None].AwardPerSpin, exact[Boost.Triple].AwardPerSpin);
        Assert.Equal(6 * exact[Boost.None].LineRtp, exact[Boost.Both].LineRtp, 12);
        Assert.NotEqual(exact[Boost.None].PayHits, exact[Boost.MoreBonus].PayHits);
        Assert.True(exact[Boost.MoreScatter].TriggerProbability > exact[Boost.None].TriggerProbability);
    }
}
