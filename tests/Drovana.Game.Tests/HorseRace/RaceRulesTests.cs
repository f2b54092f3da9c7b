using Drovana.Engine;
using Drovana.Game.Minigames.HorseRace;
using RaceGame = Drovana.Game.Minigames.HorseRace.Game;

namespace Drovana.Game.Tests.HorseRace;

/// <summary>The race's pure rules: suffixes, prizes, a runner's step, and whole races of the kernel.</summary>
public class RaceRulesTests
{
    [Theory]
    [InlineData(1, "st")]
    [InlineData(21, "st")]
    [InlineData(2, "nd")]
    [InlineData(3, "rd")]
    [InlineData(4, "th")]
    [InlineData(11, "th")]
    [InlineData(12, "th")]
    [InlineData(13, "th")]
    [InlineData(111, "th")]
    [InlineData(22, "nd")]
    [InlineData(2147483647, "th")]
    public void Ordinal_suffixes_are_judged_on_the_decimal_text(int number, string suffix) =>
        Assert.Equal(suffix, RaceGame.getOrdinalSuffix(number));

    [Theory]
    [InlineData(1, 10, 10)]
    [InlineData(2, 5, 5)]
    [InlineData(3, 2, 2)]
    [InlineData(4, 1, 0)]
    [InlineData(5, 1, 0)]
    [InlineData(6, 1, 0)]
    public void Places_pay_ten_five_two_then_the_stake_back_or_nothing_for_a_stake_handed_in(int place, int ownStake, int handedIn)
    {
        Assert.Equal(ownStake, RacePrize.Multiplier(place, isBetGame: false));
        Assert.Equal(handedIn, RacePrize.Multiplier(place, isBetGame: true));
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(2.5f)]
    [InlineData(30f)]
    public void A_frame_of_two_seconds_or_more_jumps_to_the_target_speed_and_stops_at_the_end_of_the_track(float frame)
    {
        Assert.Equal(3.5f, HorseRun.Ease(1f, 3.5f, frame));
        Assert.Equal(60f, HorseRun.Advance(58f, 3.5f, frame, 60f));
        // A normal frame closes a part of the gap and moves by the speed.
        Assert.Equal(1f + 2.5f / 120f, HorseRun.Ease(1f, 3.5f, 1f / 60f), 5);
        Assert.Equal(58f + 3.5f / 60f, HorseRun.Advance(58f, 3.5f, 1f / 60f, 60f), 4);
    }

    [Fact]
    public void Every_one_of_a_thousand_seeded_races_ends_with_all_six_horses_placed_once_each()
    {
        var kernel = new RaceKernel(RaceCourse.Meadow);
        var random = new SharedRandom(2026);
        var places = new int[6];
        var seconds = new List<float>();
        for (int race = 0; race < 1000; race++)
        {
            int frames = kernel.Run(random, RaceOdds.FrameTime, places);
            Assert.Equal([1, 2, 3, 4, 5, 6], places.Order());
            seconds.Add(frames * RaceOdds.FrameTime);
        }
        // 50 units at 1.75 to 4 a second: every race takes between 12.5 and 29 s (and a little for the start).
        Assert.InRange(seconds.Min(), 12.5f, 29f);
        Assert.InRange(seconds.Max(), 12.5f, 30f);
    }

    [Fact]
    public void Seeded_races_give_every_horse_every_place_about_a_sixth_of_the_time_and_a_blind_pick_exactly_a_sixth()
    {
        var odds = RaceOdds.Measure(RaceCourse.Meadow, 6000, seed: 11);
        for (int h = 0; h < 6; h++)
            for (int p = 1; p <= 6; p++)
                Assert.InRange(odds.Share(h, p), 0.1333, 0.2); // 1/6 expected, 4.5 standard deviations
        // Every race places all six, so a blind pick's places are an exact sixth each, whatever the horses' odds.
        for (int p = 1; p <= 6; p++) Assert.Equal(1 / 6.0, odds.PlayerShare(p), 12);
        Assert.Equal(1000 * 20 / 6.0, odds.ExpectedPrize, 6);
    }
}
