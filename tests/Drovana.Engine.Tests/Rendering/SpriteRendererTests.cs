/*
 * Checks the world-space bounds and the tint that a SpriteRenderer derives from its sprite, its
 * transforms and its two colours. Each test builds its own world and reads the properties right
 * after setting the inputs, without stepping a frame. Bounds that come out of scaling or rotation
 * are compared with a tolerance, because float arithmetic rounds.
 */
using System.Numerics;
using Drovana.Engine;
using Drovana.Engine.Tests.Core;

namespace Drovana.Engine.Tests.Rendering;

public class SpriteRendererTests
{
    /// <summary>
    /// 200 x 100 pixels at 100 pixels per unit make a quad of 2 x 1 units, so the unscaled extents,
    /// which are half sizes, are 1 and 0.5.
    /// </summary>
    private static readonly Sprite Cell = new Assets().DeclareSprite("test/cell-200x100", 200, 100, 100f);

    /// <summary>
    /// The extents are (1, 0.5) times both scales: 2 and 3 give (6, 3). A negative scale mirrors
    /// the quad, but its extents stay positive.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 0.5f)]
    [InlineData(2f, 1f, 2f, 1f)]
    [InlineData(1f, 3f, 3f, 1.5f)]
    [InlineData(2f, 3f, 6f, 3f)]
    [InlineData(-1f, 1f, 1f, 0.5f)]
    public void BoundsFollowOwnAndParentScale(float ownScale, float parentScale, float extentX, float extentY)
    {
        var world = TestWorld.Create();
        var parent = world.CreateObject("Reel 0");
        parent.Transform.LocalScale = new Vector3(parentScale);
        parent.Transform.Position = new Vector3(1, 2, 0);
        var cell = world.CreateObject("Slot 0", parent.Transform);
        cell.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        cell.Transform.LocalScale = new Vector3(ownScale, ownScale, 1);
        var renderer = cell.AddComponent<SpriteRenderer>();
        renderer.Sprite = Cell;

        var bounds = renderer.Bounds;

        // The parent's scale stretches the local offset, the cell's own scale doesn't: at parent
        // scale 3 the centre is at x = 1 + 1.5 = 2.5.
        AssertClose(new Vector3(1 + 0.5f * parentScale, 2, 0), bounds.Center);
        AssertClose(new Vector3(extentX, extentY, 0), bounds.Extents);
    }

    [Fact]
    public void BoundsOfARotatedSpriteEncloseItsTurnedQuad()
    {
        var o = TestWorld.Create().CreateObject("Cell");
        o.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = Cell;

        // A quarter turn swaps the half sizes 1 and 0.5.
        AssertClose(new Vector3(0.5f, 1f, 0), renderer.Bounds.Extents);
    }

    [Fact]
    public void WithoutASpriteTheBoundsAreEmptyAtTheObject()
    {
        var o = TestWorld.Create().CreateObject("Cell");
        o.Transform.Position = new Vector3(3, 4, 5);

        var bounds = o.AddComponent<SpriteRenderer>().Bounds;

        Assert.Equal(new Vector3(3, 4, 5), bounds.Center);
        Assert.Equal(Vector3.Zero, bounds.Extents);
    }

    [Fact]
    public void EachRendererOwnsItsMaterialAndTintsByBothColours()
    {
        var world = TestWorld.Create();
        var a = world.CreateObject("A").AddComponent<SpriteRenderer>();
        var b = world.CreateObject("B").AddComponent<SpriteRenderer>();

        a.Material.Color = Color.Grey;
        a.Color = new Color(1, 0, 1, 0.5f);

        Assert.Equal(Color.White, b.Material.Color);
        // The two colours multiply per channel: red is 0.5 x 1, green 0.5 x 0, alpha 1 x 0.5.
        Assert.Equal(new Color(0.5f, 0, 0.5f, 0.5f), a.Tint);
        Assert.Equal(Color.White, b.Tint);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
