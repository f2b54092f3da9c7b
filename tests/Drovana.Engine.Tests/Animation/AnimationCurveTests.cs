/*
 * Checks animation curves against values worked out by hand, inside and outside their key range,
 * and checks which key lists the constructor refuses.
 */
namespace Drovana.Engine.Tests.Animation;

public class AnimationCurveTests
{
    [Fact]
    public void A_curve_passes_its_keys_follows_their_slopes_between_and_holds_its_ends_outside()
    {
        // From 0 with slope 3 to 1 with slope 0 the Hermite cubic is 1 - (1 - t)^3, an ease-out.
        var curve = new AnimationCurve(new Keyframe(0, 0, 3, 3), new Keyframe(1, 1, 0, 0));
        foreach (float t in new[] { 0.1f, 0.25f, 0.5f, 0.9f })
            Assert.Equal(1 - MathF.Pow(1 - t, 3), curve.Evaluate(t), 1e-5f);
        // Compared without a tolerance: a time on a key must give exactly that key's value, and -2
        // and 7 give the nearest end's.
        Assert.Equal((0f, 1f, 0f, 1f), (curve.Evaluate(0), curve.Evaluate(1), curve.Evaluate(-2), curve.Evaluate(7)));

        var three = new AnimationCurve(new Keyframe(0, 0, 1, 1), new Keyframe(0.5f, 2, 0, 0), new Keyframe(2, -1, 0, 0));
        Assert.Equal(2f, three.Evaluate(0.5f), 1e-6f);
        Assert.Equal(0.5f, three.Evaluate(1.25f), 1e-5f); // midway between 2 and -1 with flat ends
    }

    [Fact]
    public void Keys_out_of_time_order_are_refused()
    {
        // Equal times already count as out of order: both keys sit at time 1.
        Assert.Throws<ArgumentException>(() => new AnimationCurve(new Keyframe(1, 0), new Keyframe(1, 1)));
        // An empty key list is refused with the same exception type.
        Assert.Throws<ArgumentException>(() => new AnimationCurve());
    }
}
