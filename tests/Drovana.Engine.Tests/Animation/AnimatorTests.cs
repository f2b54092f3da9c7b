using Drovana.Engine;
using Drovana.Engine.Tests.Core;

namespace Drovana.Engine.Tests.Animation;

public class AnimatorTests
{
    [Theory]
    // 12 pictures a second at speed 1: one picture per five frames of 1/60 s; speed 2 twice as fast; 0 holds.
    [InlineData(1f, 30, 6)]
    [InlineData(2f, 30, 12 % 8)]
    [InlineData(0.5f, 30, 3)]
    [InlineData(0f, 30, 0)]
    public void The_pictures_follow_the_speed_and_loop(float speed, int frames, int expected)
    {
        var world = TestWorld.Create();
        var o = world.CreateObject("runner");
        var renderer = o.AddComponent<SpriteRenderer>();
        var animator = o.AddComponent<Animator>();
        animator.Frames = Enumerable.Range(0, 8).Select(i => world.Assets.DeclareSprite("run/" + i, 8, 8, 8)).ToArray();
        animator.Speed = speed;

        // A hair over the frames' time, so that float sums land past each picture's start.
        for (int i = 0; i < frames; i++) world.Step(1f / 60f + 1e-5f);

        Assert.Equal(expected, animator.Frame);
        Assert.Same(animator.Frames[expected], renderer.Sprite);
    }
}
