/*
 * Checks 3D raycasts against box colliders: which box is hit, at what distance, and how the box's
 * transform counts. The tests query the physics world directly and never step a host, so creating,
 * moving, disabling or destroying a box has to show in the very next cast.
 */
using System.Numerics;
using Drovana.Engine.Tests.Core;

namespace Drovana.Engine.Tests.Colliders;

public class RaycastTests
{
    /// <summary>
    /// Makes a box at a world position; leaving out the size gives a unit cube, so its near face
    /// lies 0.5 before its centre.
    /// </summary>
    private static BoxCollider Box(World world, string name, Vector3 position, Vector3? size = null)
    {
        var o = world.CreateObject(name);
        o.Transform.Position = position;
        var c = o.AddComponent<BoxCollider>();
        c.Size = size ?? Vector3.One;
        return c;
    }

    private static readonly Ray Forward = new(Vector3.Zero, Vector3.UnitZ);

    [Fact]
    public void Picks_the_nearest_of_two_boxes_whatever_their_order()
    {
        var world = TestWorld.Create();
        // The far box is created first, so taking the first hit found instead of the nearest would
        // fail.
        var far = Box(world, "far", new Vector3(0, 0, 10));
        var near = Box(world, "near", new Vector3(0, 0, 5));

        Assert.True(world.Physics.Raycast(Forward, 100, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(4.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0, 0, 4.5f), hit.Point);

        near.SceneObject.SetActive(false);
        Assert.True(world.Physics.Raycast(Forward, 100, out hit));
        Assert.Same(far, hit.Collider);

        // Reactivated first, so that the next miss of this box is due to its destruction and not
        // to its being inactive.
        near.SceneObject.SetActive(true);
        world.DestroyImmediate(near.SceneObject);
        Assert.True(world.Physics.Raycast(Forward, 100, out hit));
        Assert.Same(far, hit.Collider);

        far.Enabled = false;
        Assert.False(world.Physics.Raycast(Forward, 100, out _));
    }

    [Theory]
    [InlineData(4.49f, false)]
    [InlineData(4.5f, true)]
    [InlineData(100f, true)]
    public void Misses_a_box_beyond_the_maximum_distance(float maxDistance, bool hits)
    {
        // The near face is at 5 - 0.5 = 4.5, and a maximum distance of exactly 4.5 still counts as
        // a hit.
        var world = TestWorld.Create();
        Box(world, "box", new Vector3(0, 0, 5));
        Assert.Equal(hits, world.Physics.Raycast(Forward, maxDistance, out _));
    }

    [Theory]
    [InlineData(0f, 0f, -5f)]   // behind the origin
    [InlineData(0f, 0f, 0f)]    // around the origin
    [InlineData(0f, 2f, 5f)]    // beside the ray
    public void Misses_boxes_behind_around_or_beside_the_origin(float x, float y, float z)
    {
        // A ray that starts inside a box does not hit it, as the case at the origin shows.
        var world = TestWorld.Create();
        Box(world, "box", new Vector3(x, y, z));
        Assert.False(world.Physics.Raycast(Forward, 100, out _));
    }

    [Theory]
    // A 4 x 1 x 1 box turned 90 degrees about y lies along z, from -2 to 2.
    [InlineData(0f, 0f, -10f, 0f, 0f, 1f, true, 8f)]
    [InlineData(1.5f, 0f, -10f, 0f, 0f, 1f, false, 0f)]
    [InlineData(-10f, 0f, 1.5f, 1f, 0f, 0f, true, 9.5f)]
    [InlineData(-10f, 0f, 2.5f, 1f, 0f, 0f, false, 0f)]
    public void A_rotated_and_scaled_box_is_hit_where_it_lies(float ox, float oy, float oz, float dx, float dy, float dz,
        bool hits, float distance)
    {
        var world = TestWorld.Create();
        var box = Box(world, "bar", Vector3.Zero);
        box.Transform.LocalScale = new Vector3(4, 1, 1);
        box.Transform.EulerAngles = new Vector3(0, 90, 0);
        // Along z the ray meets the bar's end at -2, 8 from its start at -10; along x it meets the
        // side at -0.5, 9.5 away. Distances are in world units, whatever the box's scale.
        var ray = new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz));
        Assert.Equal(hits, world.Physics.Raycast(ray, 100, out var hit));
        if (hits) Assert.Equal(distance, hit.Distance, 3);
    }

    [Fact]
    public void Center_and_size_are_local_and_follow_a_scaled_parent()
    {
        var world = TestWorld.Create();
        var parent = world.CreateObject("panel");
        parent.Transform.Position = new Vector3(0, 0, 10);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var box = Box(world, "button", Vector3.Zero);
        // Keeping the local values lets the parent's scale apply: the centre 1 lands at world x 2,
        // and the half size 0.5 becomes 1.
        box.Transform.SetParent(parent.Transform, worldPositionStays: false);
        box.Center = new Vector3(1, 0, 0);

        // The box spans world x 1 to 3 and z 9 to 11.
        Assert.True(world.Physics.Raycast(new Ray(new Vector3(2.9f, 0, 0), Vector3.UnitZ), 100, out var hit));
        Assert.Equal(9f, hit.Distance, 3);
        Assert.False(world.Physics.Raycast(new Ray(new Vector3(0.9f, 0, 0), Vector3.UnitZ), 100, out _));
    }
}
