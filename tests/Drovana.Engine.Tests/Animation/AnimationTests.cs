/*
 * Steps a world through animation clips and checks the pose, the playing state and the event calls
 * they leave behind. Each test gets a world with a single clip from Animated, starts the clip by
 * name and moves time on with Run. A step is 1/60 s, so frame counts stand for clip time: 30
 * frames are half a second.
 */
using System.Numerics;
using Drovana.Engine;
using Drovana.Engine.Tests.Core;

namespace Drovana.Engine.Tests.Animation;

public class AnimationTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Stands in as the receiver of a clip event: the event names OnAnimEnd as a string, so
    /// renaming the method breaks the link without a compile error.
    /// </summary>
    private sealed class EndProbe : Component
    {
        public int Calls;

        public void OnAnimEnd() => Calls++;
    }

    private static void Run(World world, int frames)
    {
        for (int i = 0; i < frames; i++) world.Step(Frame);
    }

    private static (World World, Engine.Animation Animation) Animated(AnimationClip clip)
    {
        var world = TestWorld.Create();
        var animation = world.CreateObject("bonusText").AddComponent<Engine.Animation>();
        animation.AddClip(clip);
        return (world, animation);
    }

    /// <summary>
    /// One second from x 0 to x 2, so x is twice the clip time in seconds.
    /// </summary>
    private static AnimationClip Slide(AnimationWrap wrap) =>
        new AnimationClip("ShowBonusWord", 1f, wrap).AnimatePosition((0, Vector3.Zero), (1, new Vector3(2, 0, 0)));

    /// <summary>
    /// At 90 frames (1.5 s) the loop is at 0.5 s again and x is 1, while the once clip rests on its
    /// last key. At 105 frames (1.75 s) the ping-pong clip is 0.75 s into its way back, at clip
    /// time 0.25, so x is 0.5.
    /// </summary>
    [Theory]
    [InlineData(AnimationWrap.Once, 30, 1f, true)]
    [InlineData(AnimationWrap.Once, 90, 2f, false)]
    [InlineData(AnimationWrap.Loop, 90, 1f, true)]
    [InlineData(AnimationWrap.PingPong, 90, 1f, true)]
    [InlineData(AnimationWrap.PingPong, 105, 0.5f, true)]
    public void SamplesLinearlyAndWrapsAtTheEnd(AnimationWrap wrap, int frames, float x, bool playing)
    {
        var (world, animation) = Animated(Slide(wrap));
        Assert.True(animation.Play("ShowBonusWord"));

        Run(world, frames);

        Assert.Equal(x, animation.Transform.LocalPosition.X, 3);
        Assert.Equal(playing, animation.IsPlaying());
        Assert.Equal(playing, animation.IsPlaying("ShowBonusWord"));
    }

    [Fact]
    public void AOnceClipStopsOnTheFrameItsLengthIsReachedAndHoldsItsLastPose()
    {
        var clip = new AnimationClip("BonusEnd", 0.5f).AnimateScale((0, Vector3.One), (0.5f, new Vector3(3, 3, 1)));
        var (world, animation) = Animated(clip);
        animation.Play("BonusEnd");

        // The clip lasts 0.5 s, which is 30 frames: after 29 it must still play, and the next one
        // must end it.
        Run(world, 29);
        Assert.True(animation.IsPlaying("BonusEnd"));
        Run(world, 1);
        Assert.False(animation.IsPlaying());
        Assert.Equal(new Vector3(3, 3, 1), animation.Transform.LocalScale);

        // A pose set by hand after the end must survive further steps, which shows that a finished
        // clip no longer writes to the transform.
        animation.Transform.LocalScale = Vector3.One;
        Run(world, 5);
        Assert.Equal(Vector3.One, animation.Transform.LocalScale);
    }

    [Fact]
    public void AlphaReachesSpritesTextsAndUiImagesOfChildrenButNotMaterials()
    {
        var clip = new AnimationClip("BonusStart", 1f).AnimateAlpha((0, 1f), (1, 0f));
        var (world, animation) = Animated(clip);
        var sprite = animation.SceneObject.AddComponent<SpriteRenderer>();
        sprite.Color = new Color(1, 0, 0, 1);
        var child = world.CreateObject("Label", animation.Transform);
        var text = child.AddComponent<BitmapText>();
        var grandchild = world.CreateObject("Deco", child.Transform).AddComponent<SpriteRenderer>();
        var glow = world.CreateObject("Glow", child.Transform).AddComponent<UiImage>();
        // Lies outside the animated object's hierarchy, so its alpha must stay 1.
        var outsider = world.CreateObject("Other").AddComponent<SpriteRenderer>();

        animation.Play("BonusStart");
        Run(world, 15);

        // Color equality is exact, so alpha is rounded first; a quarter of the way from 1 to 0
        // gives 0.75, and red must be untouched.
        Assert.Equal(new Color(1, 0, 0, 0.75f), sprite.Color with { A = MathF.Round(sprite.Color.A, 3) });
        Assert.Equal(0.75f, text.Color.A, 3);
        Assert.Equal(0.75f, grandchild.Color.A, 3);
        Assert.Equal(0.75f, glow.Color.A, 3);
        Assert.Equal(1f, outsider.Color.A);
        Assert.Equal(1f, sprite.Material.Color.A);
    }

    [Fact]
    public void RotationKeysTurnTheObject()
    {
        var clip = new AnimationClip("Spin", 1f).AnimateRotation((0, Vector3.Zero), (1, new Vector3(0, 0, 90)));
        var (world, animation) = Animated(clip);
        animation.Play("Spin");

        // Half of the one-second turn to 90 degrees gives 45.
        Run(world, 30);

        Assert.Equal(45f, animation.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void UnknownClipsDoNotPlayAndStopHoldsThePose()
    {
        var (world, animation) = Animated(Slide(AnimationWrap.Loop));
        Assert.False(animation.Play("NoSuchClip"));
        Assert.False(animation.IsPlaying());

        animation.Play("ShowBonusWord");
        Run(world, 30);
        animation.Stop();
        // Had the loop gone on, these 30 frames would have brought it to its wrap at 1 s and away
        // from x 1.
        Run(world, 30);

        Assert.Equal(1f, animation.Transform.LocalPosition.X, 3);
        Assert.False(animation.IsPlaying("ShowBonusWord"));
    }

    /// <summary>
    /// The event sits at 1 s, the very end of the clip. In 150 frames (2.5 s) the loop passes it at
    /// 1 s and 2 s, hence two calls; the once clip gets one however long the world runs on. After
    /// 59 frames neither has reached it.
    /// </summary>
    [Theory]
    [InlineData(AnimationWrap.Once, 120, 1)]
    [InlineData(AnimationWrap.Loop, 150, 2)]
    public void EventsCallTheirMethodEachTimeThePlayheadPasses(AnimationWrap wrap, int frames, int calls)
    {
        var clip = new AnimationClip("Hide", 1f, wrap).AddEvent(1f, "OnAnimEnd");
        var (world, animation) = Animated(clip);
        var probe = animation.SceneObject.AddComponent<EndProbe>();
        animation.Play("Hide");

        Run(world, 59);
        Assert.Equal(0, probe.Calls);
        Run(world, frames - 59);
        Assert.Equal(calls, probe.Calls);
    }
}
