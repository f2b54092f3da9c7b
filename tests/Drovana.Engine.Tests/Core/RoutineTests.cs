/*
 * Checks how routines started on a component advance with World.Step: waits in seconds,
 * single-frame waits, waits on other routines, and stopping. Each test gets its own world and
 * Recorder from Setup, starts iterator local functions that capture the test's locals, and reads
 * back what they recorded. StartRoutine runs a body at once up to its first yield, so counts
 * include work done before the first step.
 */
using System.Collections;
using Drovana.Engine;

namespace Drovana.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Recorder : Component
    {
        public readonly List<string> Events = new();
    }

    private static (World world, Recorder rec) Setup()
    {
        var world = TestWorld.Create();
        var rec = world.CreateObject("rec").AddComponent<Recorder>();
        return (world, rec);
    }

    [Theory]
    [InlineData(1f / 60f, 120)]
    [InlineData(0.1f, 20)]
    [InlineData(0.7f, 2)] // two frames of 0.7f fall a rounding error short of 1.4 s and still count
    public void A_wait_ends_on_the_frame_whose_accumulated_time_reaches_it(float dt, int expectedFrame)
    {
        var (world, rec) = Setup();
        // The first two cases wait 2 s (120 / 60 and 20 x 0.1), the third 1.4 s (2 x 0.7). The ==
        // is reliable because dt is the very literal from the attribute.
        float seconds = dt == 0.7f ? 1.4f : 2f;
        long endedOn = -1;
        rec.StartRoutine(Body());
        // Five frames beyond the expected one let a late end show its real frame number instead of
        // the initial -1.
        for (int i = 0; i < expectedFrame + 5; i++) world.Step(dt);
        Assert.Equal(expectedFrame, endedOn);

        IEnumerator Body()
        {
            yield return Wait.Seconds(seconds);
            endedOn = world.Time.FrameCount;
        }
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_yields_one_frame_at_a_time()
    {
        var (world, rec) = Setup();
        rec.StartRoutine(Body());
        Assert.Equal(["a"], rec.Events);
        world.Step(0.016f);
        Assert.Equal(["a", "b"], rec.Events);
        world.Step(0.016f);
        Assert.Equal(["a", "b", "c"], rec.Events);

        IEnumerator Body()
        {
            rec.Events.Add("a");
            yield return null;
            rec.Events.Add("b");
            yield return Wait.NextFrame;
            rec.Events.Add("c");
        }
    }

    [Fact]
    public void Waiting_for_another_routine_and_nested_routines_resume_after_it_ends()
    {
        var (world, rec) = Setup();
        var inner = rec.StartRoutine(Inner("inner"));
        rec.StartRoutine(Outer());
        world.Step(0.5f);
        Assert.DoesNotContain("after-wait", rec.Events);
        // At 1.0 s the inner routine ends, and the one waiting for it goes on in the same frame.
        world.Step(0.5f);
        Assert.Contains("after-wait", rec.Events);
        // The nested wait began at 1.0 s and needs a full second of its own, so it ends in the
        // fourth step, at 2.0 s.
        world.Step(0.5f);
        world.Step(0.5f);
        Assert.Equal("after-nested", rec.Events[^1]);

        IEnumerator Inner(string name)
        {
            yield return Wait.Seconds(1f);
            rec.Events.Add(name + "-done");
        }

        IEnumerator Outer()
        {
            yield return inner;
            rec.Events.Add("after-wait");
            // A bare iterator can be yielded without StartRoutine; this body resumes once it has
            // ended.
            yield return Inner("nested");
            rec.Events.Add("after-nested");
        }
    }

    [Fact]
    public void Stopping_one_or_all_routines_of_a_component_ends_them()
    {
        var (world, rec) = Setup();
        int a = 0, b = 0, other = 0;
        var ra = rec.StartRoutine(Count(() => a++));
        rec.StartRoutine(Count(() => b++));
        var rec2 = world.CreateObject("other").AddComponent<Recorder>();
        rec2.StartRoutine(Count(() => other++));
        world.Step(0.1f);
        rec.StopRoutine(ra);
        world.Step(0.1f);
        // Each counter got 1 at its start and 1 from the first step. a is then stopped at 2 while
        // b goes on to 3.
        Assert.Equal((2, 3), (a, b));
        rec.StopAllRoutines();
        world.Step(0.1f);
        // StopAllRoutines reaches only the routines of rec, so the counter on the other object
        // goes on to 4.
        Assert.Equal((2, 3, 4), (a, b, other));

        static IEnumerator Count(Action tick)
        {
            while (true)
            {
                tick();
                yield return null;
            }
        }
    }

    [Fact]
    public void Deactivating_an_object_stops_its_routines()
    {
        var (world, rec) = Setup();
        int ticks = 0;
        rec.StartRoutine(Loop());
        rec.SceneObject.SetActive(false);
        world.Step(0.1f);
        rec.SceneObject.SetActive(true);
        world.Step(0.1f);
        // The single tick comes from StartRoutine; activating the object again does not revive the
        // routine.
        Assert.Equal(1, ticks);

        IEnumerator Loop()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void A_kept_seconds_wait_yielded_again_waits_its_new_duration_each_time()
    {
        var (world, rec) = Setup();
        // One wait object is reused, so its elapsed time has to start from zero at each yield.
        var wait = new SecondsWait();
        var ends = new List<long>();
        rec.StartRoutine(Body());
        for (int i = 0; i < 40; i++) world.Step(0.1f);
        // 0.5 s is 5 frames of 0.1 s, then 1 s takes 10 more and 0.2 s another 2. Time carried
        // over from an earlier wait would end the next one early.
        Assert.Equal([5L, 15L, 17L], ends);

        IEnumerator Body()
        {
            foreach (float seconds in new[] { 0.5f, 1f, 0.2f })
            {
                wait.Duration = seconds;
                yield return wait;
                ends.Add(world.Time.FrameCount);
            }
        }
    }
}
