/*
 * Checks when the free bonus becomes collectable and what collecting it does, in a loaded slot
 * scene. Wall clock and frame time are separate here: moving the clock has no visible effect until
 * enough frames are stepped for the profile to look at it. So the tests move the clock, step the
 * frames, and then read freeBonusActive. The last test goes on through a tap, a quit and a
 * restart, which also covers the stored date.
 */
using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Profile;
using Drovana.Game.Slot;
using Drovana.Game.Tests.Slot;

namespace Drovana.Game.Tests.Profile;

/// <summary>The three-hourly free bonus, played in the slot scene with the wall clock set by the test.</summary>
public class FreeBonusTests
{
    /// <summary>The profile looks at the clock every 5 s of frame time; any 6 s of frames hold a look.</summary>
    private const float LookSpan = 6f;

    private static SceneObject CollectButton(SlotScene scene) =>
        scene.Slots.buttonInfo.First(b => b.functionType == ButtonInfo.FunctionType.CollectBonus).sprite!;

    /// <summary>
    /// The limit is strict: three hours are 10,800 s, and exactly that much is still too early. The
    /// first two rows also show that stepping 6 s of frames does not move the clock, or they would
    /// pass the limit.
    /// </summary>
    [Theory]
    [InlineData(10_799, false)]
    [InlineData(10_800, false)]
    [InlineData(10_801, true)]
    public void The_bonus_is_ready_once_more_than_three_hours_have_passed_since_the_last_one(int seconds, bool ready)
    {
        using var scene = new SlotScene(frameTime: 0.1f);
        scene.Game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        scene.Host.StepSeconds(LookSpan);

        Assert.Equal(ready, scene.Profile.freeBonusActive);
        Assert.Equal(ready, CollectButton(scene).ActiveSelf);
    }

    [Fact]
    public void A_bonus_that_falls_due_between_two_looks_is_seen_at_the_next_look()
    {
        using var scene = new SlotScene(frameTime: 0.1f);
        scene.Game.Clock.Advance(TimeSpan.FromSeconds(10_799));
        scene.Host.StepSeconds(LookSpan);
        Assert.False(scene.Profile.freeBonusActive);

        scene.Game.Clock.Advance(TimeSpan.FromSeconds(2));
        // The clock now stands at 10,799 + 2 = 10,801 s. Stepping 5.1 s is just over one look
        // interval, so a look falls inside it wherever the previous one was.
        scene.Host.StepSeconds(5.1f);
        Assert.True(scene.Profile.freeBonusActive);
    }

    [Fact]
    public void Turning_the_clock_back_a_day_delays_the_bonus_by_that_day()
    {
        using var scene = new SlotScene(frameTime: 0.1f);
        var clock = scene.Game.Clock;
        var last = scene.Profile.lastFreeBonusDate;

        // This is 86,400 - 10,801 = 75,599 s before the last bonus, so the elapsed time is
        // negative and must not count as due.
        clock.Now = last - TimeSpan.FromDays(1) + TimeSpan.FromSeconds(10_801);
        scene.Host.StepSeconds(LookSpan);
        Assert.False(scene.Profile.freeBonusActive);

        clock.Now = last + TimeSpan.FromSeconds(10_801);
        scene.Host.StepSeconds(LookSpan);
        Assert.True(scene.Profile.freeBonusActive);
    }

    [Fact]
    public void Collecting_opens_the_pick_game_with_three_picks_and_the_next_bonus_counts_from_then_in_a_later_run()
    {
        // A returning player whose rotation stands before the pick game, the one bonus game inside the slot scene.
        using var scene = new SlotScene(frameTime: 0.1f, beforeLoad: store =>
        {
            ProfileKeys.Coins.Write(store, 1000);
            ProfileKeys.BonusGame.Write(store, 5);
        });
        var clock = scene.Game.Clock;
        clock.Advance(TimeSpan.FromHours(5));
        scene.Host.StepSeconds(LookSpan);
        var collectedAt = clock.Now;

        // The tap needs screen coordinates, so the button's world position goes through the camera
        // on the slots object. The look above must come first, as it activates the button.
        var p = scene.Slots.GetComponent<Camera>()!.WorldToScreenPoint(CollectButton(scene).Transform.Position);
        scene.Host.Tap(new Vector2(p.X, p.Y));

        Assert.False(scene.Profile.freeBonusActive);
        Assert.False(CollectButton(scene).ActiveSelf);
        Assert.True(scene.Profile.inBonusGame);
        Assert.Equal(3, scene.Slots.picks);
        Assert.Equal(PackedDate.EncodeText(collectedAt), ProfileKeys.LastFreeBonus.Read(scene.Game.Store));

        scene.World.Quit();
        clock.Advance(TimeSpan.FromSeconds(10_801));
        using var later = scene.Game.Restart();
        later.Host.LoadScene("MoonGrove");
        later.Host.StepSeconds(LookSpan);
        var profile = later.World.FindComponent<UserData>()!;
        // The date is checked too, because the bonus would also be active if the run still counted
        // from the older date, five hours earlier.
        Assert.Equal(collectedAt, profile.lastFreeBonusDate);
        Assert.True(profile.freeBonusActive);
    }
}
