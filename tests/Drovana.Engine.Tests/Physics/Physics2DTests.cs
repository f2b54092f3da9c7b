/*
 * Drives 2D colliders through a headless host and checks the enter and exit events that
 * overlapping pairs raise. Each test builds a small world, moves or removes a collider, steps the
 * host, and reads what a Recorder on the same object has noted. Events come out of host steps, so
 * a change of position shows up after the next Step. Pairs with a trigger raise trigger events;
 * two solid colliders raise collision events.
 */
using System.Numerics;
using Drovana.Engine.Tests.Core;

namespace Drovana.Engine.Tests.Colliders;

public class Physics2DTests
{
    /// <summary>
    /// Writes each callback down as text, in order of arrival, so a test can compare whole
    /// histories. Collision lines also name the object's own collider, which shows that each side
    /// gets the pair from its own point of view.
    /// </summary>
    private sealed class Recorder : Component
    {
        public List<string> Events { get; } = new();

        protected internal override void OnTriggerEnter2D(Collider2D other) => Events.Add("trigger enter " + other.SceneObject.Name);
        protected internal override void OnTriggerExit2D(Collider2D other) => Events.Add("trigger exit " + other.SceneObject.Name);
        protected internal override void OnCollisionEnter2D(Collision2D c) =>
            Events.Add($"collision enter {c.SceneObject.Name} by {c.OwnCollider.SceneObject.Name}");
        protected internal override void OnCollisionExit2D(Collision2D c) =>
            Events.Add($"collision exit {c.SceneObject.Name} by {c.OwnCollider.SceneObject.Name}");
    }

    private const int Slices = 16;
    private const float SliceAngle = 360f / Slices;

    /// <summary>A wheel of 16 wedge triggers (slice i turned by -i x 22.5 degrees) and a small pointer above it.</summary>
    private static (SceneObject Wheel, Recorder[] Slices, Recorder Pointer) BuildWheel(World world)
    {
        var wheel = world.CreateObject("Wheel");
        var recorders = new Recorder[Slices];
        // Half a slice in radians, 11.25 degrees, because MathF.Sin and MathF.Cos take radians
        // while the transforms take degrees.
        float half = SliceAngle / 2 * MathF.PI / 180f;
        for (int i = 0; i < Slices; i++)
        {
            var slice = world.CreateObject("Slice " + i, wheel.Transform);
            slice.Transform.LocalEulerAngles = new Vector3(0, 0, -i * SliceAngle);
            var wedge = slice.AddComponent<PolygonCollider2D>();
            wedge.IsTrigger = true;
            // A triangle with its tip at the hub and two corners at radius 2, centred on the local
            // y axis. Its outer edge is a straight chord, 2 x cos 11.25 = 1.96 from the hub at its
            // middle.
            wedge.Points = [Vector2.Zero, new(2 * MathF.Sin(half), 2 * MathF.Cos(half)), new(-2 * MathF.Sin(half), 2 * MathF.Cos(half))];
            recorders[i] = slice.AddComponent<Recorder>();
        }
        var pointer = world.CreateObject("Pointer");
        // The pointer reaches from 1.75 to 1.85 above the hub, inside the chord at 1.96, so a
        // slice passing below must overlap it. It is no child of the wheel and stays put while the
        // wheel turns.
        pointer.Transform.Position = new Vector3(0, 1.8f, 0);
        pointer.AddComponent<CircleCollider2D>().Radius = 0.05f;
        return (wheel, recorders, pointer.AddComponent<Recorder>());
    }

    private static int Count(Recorder r, string what) => r.Events.Count(e => e == what);

    [Fact]
    public void A_turning_wheel_carries_each_slice_past_the_pointer_with_one_enter_and_one_exit()
    {
        var world = TestWorld.Create();
        var host = new HeadlessHost(world);
        var (wheel, slices, pointer) = BuildWheel(world);

        // Turning by +angle brings slice i under the pointer at i x 22.5 degrees; stop at 100 degrees (slice 4).
        for (float angle = 0; angle <= 100f; angle += 1.5f)
        {
            // Steps of 1.5 degrees are far smaller than a slice of 22.5, so no slice can jump past
            // the pointer between two frames. The last angle reached is 99.
            wheel.Transform.EulerAngles = new Vector3(0, 0, angle);
            host.Step();
        }

        for (int i = 0; i <= 3; i++)
        {
            Assert.Equal(1, Count(slices[i], "trigger enter Pointer"));
            Assert.Equal(1, Count(slices[i], "trigger exit Pointer"));
        }
        // The pointer's radius adds about 1.6 degrees to each side of a slice. Slice 4, centred at
        // 90, therefore overlaps until about 102.8, and slice 5, centred at 112.5, would start at
        // about 99.7. Ending at 99 leaves slice 4 entered but not left; a larger stop angle would
        // break the checks below.
        Assert.Equal(1, Count(slices[4], "trigger enter Pointer"));
        Assert.Equal(0, Count(slices[4], "trigger exit Pointer"));
        // The test filters on the pointer's name, so events between neighbouring slices, if there
        // were some, would not count.
        for (int i = 5; i < Slices; i++) Assert.DoesNotContain(slices[i].Events, e => e.EndsWith("Pointer"));

        // The pointer hears the same story from its side, in the order the slices passed.
        var entered = pointer.Events.Where(e => e.StartsWith("trigger enter")).ToList();
        Assert.Equal(["trigger enter Slice 0", "trigger enter Slice 1", "trigger enter Slice 2", "trigger enter Slice 3",
            "trigger enter Slice 4"], entered);
        Assert.Equal(4, pointer.Events.Count(e => e.StartsWith("trigger exit")));
    }

    [Fact]
    public void Solid_pairs_raise_collision_events_on_both_sides_once()
    {
        var world = TestWorld.Create();
        var host = new HeadlessHost(world);
        var dot = world.CreateObject("Dot");
        dot.AddComponent<CircleCollider2D>().Radius = 0.1f;
        var dotEvents = dot.AddComponent<Recorder>();
        var pointer = world.CreateObject("Pointer");
        pointer.Transform.Position = new Vector3(1, 0, 0);
        pointer.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 0.2f);
        var pointerEvents = pointer.AddComponent<Recorder>();

        host.Step();
        Assert.Empty(dotEvents.Events);
        // The box now spans x 0.05 to 0.25 and the circle reaches 0.1. Three steps of overlap must
        // still give a single enter.
        pointer.Transform.Position = new Vector3(0.15f, 0, 0);
        host.Step(3);
        pointer.Transform.Position = new Vector3(0.25f, 0, 0); // box edge at 0.15, circle edge at 0.1: apart
        host.Step(2);

        Assert.Equal(["collision enter Pointer by Dot", "collision exit Pointer by Dot"], dotEvents.Events);
        Assert.Equal(["collision enter Dot by Pointer", "collision exit Dot by Pointer"], pointerEvents.Events);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("disable")]
    public void A_collider_that_goes_away_exits_its_pairs(string how)
    {
        var world = TestWorld.Create();
        var host = new HeadlessHost(world);
        var zone = world.CreateObject("Zone");
        zone.AddComponent<BoxCollider2D>().IsTrigger = true;
        var zoneEvents = zone.AddComponent<Recorder>();
        var coin = world.CreateObject("Coin");
        var coinCollider = coin.AddComponent<CircleCollider2D>();
        host.Step();
        // Both colliders sit at the origin and overlap from the first step, which gives the enter
        // that the later exit has to match.
        Assert.Equal(["trigger enter Coin"], zoneEvents.Events);

        switch (how)
        {
            case "destroy": world.Destroy(coin); break;
            case "deactivate": coin.SetActive(false); break;
            default: coinCollider.Enabled = false; break;
        }
        // The extra steps would expose a repeated exit. The destroyed coin's name must still be
        // readable when the exit is delivered.
        host.Step(3);
        Assert.Equal(["trigger enter Coin", "trigger exit Coin"], zoneEvents.Events);
    }

    [Theory]
    // A unit box reaches 0.5 along x, 0.707 turned 45 degrees; scaled by 2 it reaches 1 and 1.414.
    [InlineData(45f, 1f, 0.8f, false)]
    [InlineData(45f, 1f, 0.6f, true)]
    [InlineData(0f, 1f, 0.6f, false)]
    [InlineData(0f, 2f, 0.95f, true)]
    [InlineData(0f, 2f, 1.05f, false)]
    [InlineData(45f, 2f, 1.35f, true)]
    [InlineData(45f, 2f, 1.5f, false)]
    public void Box_overlap_follows_rotation_and_scale(float degrees, float scale, float circleX, bool overlaps)
    {
        var world = TestWorld.Create();
        var host = new HeadlessHost(world);
        var box = world.CreateObject("Box");
        box.Transform.EulerAngles = new Vector3(0, 0, degrees);
        box.Transform.LocalScale = new Vector3(scale, scale, 1);
        box.AddComponent<BoxCollider2D>().IsTrigger = true;
        var events = box.AddComponent<Recorder>();
        var probe = world.CreateObject("Probe");
        probe.Transform.Position = new Vector3(circleX, 0, 0);
        probe.AddComponent<CircleCollider2D>().Radius = 0.01f;
        host.Step();
        // With one step, an overlap can give just the enter event. The circle at x 0.6 touches the
        // box at 45 degrees but not at 0, so a test that ignored rotation would fail.
        Assert.Equal(overlaps, events.Events.Count == 1);
    }
}
