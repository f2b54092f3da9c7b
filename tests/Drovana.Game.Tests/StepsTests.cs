/*
 * Checks the step runner against a real headless game, using the world's frame count to see how
 * many frames a wait has run. One test follows a chain that succeeds, and the others make a step
 * fail and look at the message, at what still ran and at the frames used.
 */
namespace Drovana.Game.Tests;

public class StepsTests
{
    private static long Frames(GameWorld game) => game.World.Time.FrameCount;

    [Fact]
    public void Steps_that_hold_run_in_order_and_a_wait_runs_frames_only_until_its_condition_holds()
    {
        using var game = new GameWorld();
        var done = new List<string>();

        // The wait checks its condition before each frame, so it stops at exactly 10, and a
        // condition that already holds passes even with maxFrames at 0.
        new Steps(game.Host)
            .Step("first", () => done.Add("first"))
            .Until("ten frames run", () => Frames(game) >= 10, maxFrames: 50)
            .Check("no more than ten", () => Frames(game) == 10)
            .Until("already true", () => true, maxFrames: 0)
            .Step("last", () => done.Add("last"));

        Assert.Equal(["first", "last"], done);
        Assert.Equal(10, Frames(game));
    }

    [Theory]
    [InlineData("assertion", "step 2 \"count the coins\" failed: Assert.Equal() Failure")]
    [InlineData("exception", "step 2 \"open the door\" failed: stuck")]
    [InlineData("wait", "step 2 \"the race ends\" did not come about within 30 frames")]
    [InlineData("check", "step 2 \"nothing ran\" does not hold")]
    public void A_failing_step_is_named_by_its_number_and_name_and_the_steps_after_it_do_not_run(string kind, string message)
    {
        using var game = new GameWorld();
        bool after = false;
        // This passing step makes the failing one number 2. It also runs one frame, which is what
        // makes the "check" row's condition of zero frames false.
        var steps = new Steps(game.Host).Step("a frame", () => game.Host.Step());

        var e = Assert.ThrowsAny<Exception>(() =>
        {
            _ = kind switch
            {
                "assertion" => steps.Step("count the coins", () => Assert.Equal(1, 2)),
                "exception" => steps.Step("open the door", () => throw new InvalidOperationException("stuck")),
                "wait" => steps.Until("the race ends", () => false, maxFrames: 30),
                _ => steps.Check("nothing ran", () => Frames(game) == 0),
            };
            // Reached only if the step above fails to throw, in which case the flag gives it away.
            steps.Step("after", () => after = true);
        });

        // Only the start is compared, because a failed assertion's own message goes on with the
        // expected and actual values.
        Assert.StartsWith(message, e.Message);
        Assert.False(after);
    }

    [Fact]
    public void A_wait_that_runs_out_has_run_exactly_its_frames()
    {
        using var game = new GameWorld();
        Assert.ThrowsAny<Exception>(() => new Steps(game.Host).Until("never", () => false, maxFrames: 30));
        Assert.Equal(30, Frames(game));
    }
}
