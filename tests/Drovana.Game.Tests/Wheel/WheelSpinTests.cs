/*
 * Checks a wheel spin from the draw to the prize by running the whole wheel scene frame by frame
 * in a headless host. A test opens a WheelVisit, starts a turn through SpinTo when it needs a
 * known slice or StartSpin when the game is to draw one, then steps the host until spinning ends
 * and reads sprites, sounds and the prize. The prize passes through the static WheelScore.coins,
 * which outlives a visit, so the class sits in a shared xUnit collection whose tests do not run in
 * parallel.
 */
using Drovana.Engine;
using Drovana.Game.Handoff;
using Drovana.Game.Minigames.Wheel;
using Drovana.Game.Scenes;

namespace Drovana.Game.Tests.Wheel;

/// <summary>The spin, the pointer's contacts and the prize, through the wheel scene.</summary>
[Collection(nameof(Flow.HandOffHolders))]
public class WheelSpinTests
{
    /// <summary>
    /// Target is speed × factor × 360 plus slice × 22.5: for 3, 2 and 5 that is 2160 + 112.5 =
    /// 2272.5 degrees. The time follows the factor alone, 5 seconds for each, so a higher speed
    /// turns faster, not longer.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 5, 2272.5f, 10f)]
    [InlineData(2, 1, 0, 720f, 5f)]
    [InlineData(2, 2, 15, 1777.5f, 10f)]
    public void A_spin_for_a_given_draw_turns_to_its_target_in_its_time_and_rests_on_the_slice_drawn(
        int speed, int factor, int slice, float target, float seconds)
    {
        using var visit = new WheelVisit();
        var wheel = visit.Wheel;
        wheel.setup.speed = speed;
        Assert.Equal(target, WheelSpin.TargetAngle(speed, factor, slice, wheel.anglePerItem));

        wheel.SpinTo(factor, slice);
        Assert.False(wheel.starttext!.SceneObject.ActiveSelf);
        // The two steps bracket the end of the turn: still spinning 0.2 s before it, at rest 0.1 s
        // after it. Both margins are wider than the 0.05 s frame.
        visit.Host.StepSeconds(seconds - 0.2f);
        Assert.True(wheel.spinning);
        Assert.False(wheel.buttoncollect!.SceneObject.ActiveSelf);
        visit.Host.StepSeconds(0.3f);

        Assert.False(wheel.spinning);
        // Whole turns drop out of the resting angle: 2272.5 % 360 leaves 112.5, which is slice 5
        // at 22.5 degrees each.
        Assert.Equal(target % 360, visit.Angle, 0.01f);
        Assert.Equal(slice, wheel.SelectedReward);
        Assert.Contains("You have won " + slice, visit.LogLines);
        Assert.Equal(wheel.setup.rewarItem[slice].rewardQuantity, WheelScore.coins);
        Assert.True(wheel.buttoncollect.SceneObject.ActiveSelf && wheel.ExitText!.ActiveSelf && wheel.scoreimage!.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 15)] // the fastest turn: 1057.5 degrees in 5 seconds
    [InlineData(2, 7)]
    public void Every_rim_dot_the_pointer_passes_ticks_once_and_lights_while_it_touches(int factor, int slice)
    {
        // The frame must be short enough that no dot is jumped over. The 1057.5 degree turn
        // averages about 3.5 degrees a frame at 1/60 s, under the 7.5 degrees between dots; at the
        // default 0.05 s it would average over 10.
        using var visit = new WheelVisit(frameTime: 1f / 60);
        var wheel = visit.Wheel;
        var dots = wheel.chunkSlices.SelectMany(s => s.pointCollider).Select(p => p.pointSprite!).ToArray();
        var lit = wheel.pointSp[1];
        var wasLit = new bool[dots.Length];
        int ticks = 0, sounds = 0;

        wheel.SpinTo(factor, slice);
        while (wheel.spinning)
        {
            visit.Host.Step();
            for (int i = 0; i < dots.Length; i++)
            {
                bool now = ReferenceEquals(dots[i].Sprite, lit);
                // Only the change from unlit to lit counts, so a dot touched for several frames
                // gives one tick, and the same dot counts again on the next turn round.
                if (now && !wasLit[i]) ticks++;
                wasLit[i] = now;
            }
            // A source no further than one frame into its clip must have started in this step, so
            // each sound is counted once however long it plays.
            sounds += wheel.audSource.Count(s => s.IsPlaying && s.Time <= visit.Host.FrameTime);
        }

        // The dots stand every 7.5 degrees, half a step off the slices' middles, so a turn to a slice passes
        // exactly target / 7.5 of them.
        float target = WheelSpin.TargetAngle(wheel.setup.speed, factor, slice, wheel.anglePerItem);
        // For factor 1 and slice 15 this is 1057.5 / 7.5 = 141 ticks, for factor 2 and slice 7 it
        // is 1597.5 / 7.5 = 213.
        Assert.Equal((int)(target / 7.5f), ticks);
        Assert.Equal(ticks, sounds);
    }

    [Fact]
    public void With_all_five_tick_sources_busy_a_dot_still_lights_but_plays_no_sound()
    {
        using var visit = new WheelVisit();
        var wheel = visit.Wheel;
        // Six dots are one more than the tick sources. HitStart is called directly, with no frame
        // between the calls, so no source can finish and become free.
        var dots = wheel.chunkSlices.SelectMany(s => s.pointCollider).Take(6).Select(p => p.pointSprite!).ToArray();
        foreach (var dot in dots) wheel.HitStart(dot);
        Assert.All(wheel.audSource, s => Assert.True(s.IsPlaying));
        Assert.All(dots, d => Assert.Same(wheel.pointSp[1], d.Sprite));
        // Counting over the whole world shows that the sixth hit did not start a sound on some
        // other source either.
        Assert.Equal(SpinWheel.TickSources, visit.World.Objects.SelectMany(o => o.Components).OfType<AudioSource>().Count(s => s.IsPlaying));
    }

    [Fact]
    public void After_the_spin_the_prize_slice_blinks_every_half_second()
    {
        using var visit = new WheelVisit();
        var wheel = visit.Wheel;
        wheel.SpinTo(1, 4);
        visit.StepUntilRest();
        var prize = wheel.chunkSlices[4].spRend!;
        var looks = new List<Sprite?>();
        // Twenty frames of 0.05 s cover one second. With a change every half second, one or two
        // fall between the first and last look, depending on where in the blink the sampling
        // starts.
        for (int i = 0; i < 20; i++)
        {
            visit.Host.Step(); // 0.05 s
            looks.Add(prize.Sprite);
        }
        Assert.All(looks, s => Assert.True(ReferenceEquals(s, wheel.chunkSp[0]) || ReferenceEquals(s, wheel.chunkSp[1])));
        int changes = looks.Zip(looks.Skip(1)).Count(p => !ReferenceEquals(p.First, p.Second));
        Assert.InRange(changes, 1, 2);
        Assert.All(wheel.chunkSlices.Where(s => s.myIndex != 4), s => Assert.Same(wheel.chunkSp[0], s.spRend!.Sprite));
    }

    [Fact]
    public void Over_many_seeded_spins_the_real_wheel_rests_on_every_slice_alike_and_pays_the_expected_prize_on_average()
    {
        // The fixed seed makes the draws repeatable, so the statistical bounds below cannot fail
        // by chance from run to run. The coarser 0.1 s frame halves the steps needed for 480
        // spins.
        using var visit = new WheelVisit(frameTime: 0.1f, seed: 2026);
        var wheel = visit.Wheel;
        const int spins = 480;
        var landed = new int[16];
        double paid = 0;
        for (int spin = 0; spin < spins; spin++)
        {
            wheel.StartSpin();
            visit.StepUntilRest();
            // The slice the pointer's trigger reported is the one the angle put under it.
            int under = (int)MathF.Round(visit.Angle / wheel.anglePerItem) % 16;
            // The remainder by 16 matters just below a full turn: 359.9 / 22.5 rounds to 16, which
            // is slice 0 again.
            Assert.Equal(under, wheel.SelectedReward);
            landed[under]++;
            // Each prize replaces the hand-off, so reading it once after every rest adds up the
            // single prizes.
            paid += WheelScore.coins;
        }
        // 480 spins over 16 slices make 30 expected landings each, enough for the chi-square test
        // to hold.
        double expected = spins / 16.0;
        double chiSquare = landed.Sum(n => (n - expected) * (n - expected) / expected);
        Assert.True(chiSquare < 37.7, $"chi-square {chiSquare:F1} over 15 degrees of freedom"); // p = 0.001
        var prizes = wheel.setup.rewarItem.Select(p => (double)p.rewardQuantity).ToArray();
        double mean = wheel.setup.ExpectedCoinPrize();
        double sd = Math.Sqrt(prizes.Sum(p => (p - mean) * (p - mean)) / prizes.Length);
        // The average of n spins scatters by sd / √n, so this allows four standard errors on
        // either side of the expected prize.
        Assert.InRange(paid / spins, mean - 4 * sd / Math.Sqrt(spins), mean + 4 * sd / Math.Sqrt(spins));
        // The simulator counts the wheel at this same expectation of the shipped setup.
        Assert.Equal(mean, Drovana.Game.Scenes.BonusGames.Wheel.Prize!.Value.ExpectedCoins);
    }

    [Fact]
    public void A_theme_chosen_in_the_drop_down_reskins_the_rim_and_pointer_at_once_and_the_slices_when_next_set()
    {
        using var visit = new WheelVisit();
        var wheel = visit.Wheel;
        Assert.Equal(FortuneWheelScene.ThemeNames, wheel.dropDown!.Options);
        // The drop-down value counts from zero while the sprite keys count from one, so value 3
        // selects the "-4" sprites.
        wheel.dropDown.Value = 3;
        Assert.Equal("wheel/border-4", wheel.circleBorderSpRend!.Sprite!.Key);
        Assert.Equal("wheel/arrow-4", wheel.arrowBgSpRend!.Sprite!.Key);
        // The border and arrow were checked with no frame stepped. The slices and their dots are
        // checked after a spin starts, since that sets them anew.
        wheel.SpinTo(1, 2);
        Assert.All(wheel.chunkSlices, s => Assert.Equal("wheel/chunk-4", s.spRend!.Sprite!.Key));
        Assert.All(wheel.chunkSlices.SelectMany(s => s.pointCollider), d => Assert.Equal("wheel/dot-4", d.pointSprite!.Sprite!.Key));
    }
}
