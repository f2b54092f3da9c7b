/*
 * Checks the small visual and lifetime components of a scene one at a time: light control, strobe,
 * random look, pickup, timed or particle-driven removal, clip exit and sorting order. Each test
 * builds its own headless host, puts components on fresh objects, runs frames by hand and then
 * reads the components or the frame's GUI commands. Nothing happens between steps, so an assertion
 * always describes the state after a known number of frames. Component settings are written after
 * AddComponent and before the first step, so the first frame already works with them.
 */
using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Effects;

namespace Drovana.Game.Tests.Effects;

public class SceneEffectTests
{
    /// <summary>
    /// The frame time is fixed at 0.05 s, so StepSeconds(1) is 20 frames and the timing tests below
    /// can pick their check points between frames. The fixed seed keeps runs repeatable.
    /// </summary>
    private static HeadlessHost Host(ulong seed = 7) =>
        new(new World(new SettingsStore(), HeadlessServices.Create(), new Log(), seed), frameTime: 0.05f);

    /// <summary>
    /// The light is on the object before a test adds LightControl or StrobeLight, which act on the
    /// Light beside them.
    /// </summary>
    private static SceneObject Lamp(HeadlessHost host, LightKind kind)
    {
        var lamp = host.World.CreateObject("Lamp");
        lamp.AddComponent<Light>().Kind = kind;
        return lamp;
    }

    /// <summary>
    /// The control value runs from 0 to 5, and in each whole step one channel moves: green rises,
    /// red falls, blue rises, green falls, red rises. At 3.25 the fourth step is a quarter done, so
    /// green is 1 - 0.25 = 0.75 while blue stays at 1. The inputs are exact binary fractions, which
    /// lets the colours be compared without a tolerance.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(0.5f, 1f, 0.5f, 0f)]
    [InlineData(1.5f, 0.5f, 1f, 0f)]
    [InlineData(2.5f, 0f, 1f, 0.5f)]
    [InlineData(3.25f, 0f, 0.75f, 1f)]
    [InlineData(4.5f, 0.5f, 0f, 1f)]
    [InlineData(5f, 1f, 0f, 1f)]
    public void Light_control_colours_the_light_by_the_ramp(float c, float r, float g, float b)
    {
        var host = Host();
        var lamp = Lamp(host, LightKind.Point);
        lamp.AddComponent<LightControl>().light_color = c;
        host.Step();
        Assert.Equal(new Color(r, g, b, 1), lamp.GetComponent<Light>()!.Color);
    }

    /// <summary>
    /// Both rows ask for an angle of 42. The point light keeps 30, a value the test never sets,
    /// which shows that the control left the angle alone.
    /// </summary>
    [Theory]
    [InlineData(LightKind.Spot, 42f, 3)]
    [InlineData(LightKind.Point, 30f, 2)]
    public void Light_control_sets_the_spot_angle_and_shows_its_slider_only_for_a_spot_light(LightKind kind, float angle, int sliders)
    {
        var host = Host();
        var lamp = Lamp(host, kind);
        var control = lamp.AddComponent<LightControl>();
        control.light_intensity = 0.8f;
        control.light_spotangle = 42;
        host.Step();
        var light = lamp.GetComponent<Light>()!;
        Assert.Equal(0.8f, light.Intensity);
        Assert.Equal(angle, light.SpotAngle);
        var tracks = host.World.Gui.Commands.Where(k => k.Kind == GuiCommandKind.SliderTrack).Select(k => k.Rect).ToArray();
        // The tracks are compared in drawing order, so a point light must show exactly the first
        // two and leave out the one at y 125.
        Assert.Equal(new[] { new Rect(50, 25, 100, 30), new Rect(50, 75, 100, 30), new Rect(50, 125, 100, 30) }.Take(sliders), tracks);

        control.showSliders = false;
        // The command list describes the latest frame, so hiding the sliders shows only after
        // another step.
        host.Step();
        Assert.DoesNotContain(host.World.Gui.Commands, k => k.Kind == GuiCommandKind.SliderTrack);
    }

    [Fact]
    public void Light_control_sliders_write_their_field_back()
    {
        var host = Host();
        var control = Lamp(host, LightKind.Point).AddComponent<LightControl>();
        host.Step();
        // A press at the right end of the colour slider's track drags it to the top of its range.
        host.Press(ScreenPoint(host, 149, 90));
        Assert.Equal(5f, control.light_color);
        // The press has already written 5 into the field; this further frame carries it to the
        // light. Its y of 90 lies in the second track, which spans 75 to 105, and its x of 149 is
        // just inside the right edge at 150.
        host.Step();
        Assert.Equal(new Color(1, 0, 1, 1), control.GetComponent<Light>()!.Color);
    }

    /// <summary>
    /// GUI rectangles count y down from the top, while the pointer counts it up from the bottom,
    /// hence the subtraction.
    /// </summary>
    private static Vector2 ScreenPoint(HeadlessHost host, float x, float yFromTop) => new(x, host.World.Screen.Height - yFromTop);

    [Fact]
    public void Strobe_light_starts_dark_and_alternates_every_time_seconds()
    {
        var host = Host();
        var lamp = Lamp(host, LightKind.Point);
        lamp.AddComponent<StrobeLight>().time = 0.5f;
        var light = lamp.GetComponent<Light>()!;
        var seen = new List<bool>();
        // Each state is read after its step, so entry i belongs to frame i + 1. In the expected
        // pattern integer division gives 0 for i = 9 (dark), 1 for i = 10 (lit) and 2 for i = 20
        // (dark again); 40 frames cover two full cycles.
        for (int i = 0; i < 40; i++)
        {
            host.Step();
            seen.Add(light.Enabled);
        }
        // 20 frames of 0.05 s per second: dark for the first ten frames, lit for the next ten, and so on.
        var expected = Enumerable.Range(0, 40).Select(i => i / 10 % 2 == 1);
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void Random_look_without_colours_always_gives_an_opaque_colour_in_range()
    {
        var host = Host();
        // ToList creates the 200 objects at once. Left lazy, the query would build them only
        // during the assertions, after the frame that colours them, and again on each enumeration.
        var renderers = Enumerable.Range(0, 200).Select(i =>
        {
            var o = host.World.CreateObject("Leaf " + i);
            var renderer = o.AddComponent<SpriteRenderer>();
            o.AddComponent<RandomLook>().randomcolor = true;
            return renderer;
        }).ToList();
        host.Step();
        Assert.All(renderers, r =>
        {
            var c = r.Material.Color;
            Assert.Equal(1f, c.A);
            Assert.InRange(c.R, 0f, 1f);
            Assert.InRange(c.G, 0f, 1f);
            Assert.InRange(c.B, 0f, 1f);
        });
        // The bound leaves room for chance duplicates but fails if the renderers share one
        // material or get a constant colour.
        Assert.True(renderers.Select(r => r.Material.Color).Distinct().Count() > 150);
    }

    [Fact]
    public void Random_look_picks_from_its_lists_and_leaves_the_chosen_material_unshared()
    {
        var host = Host();
        var stone = new Material("Standard");
        var moss = new Material("Standard");
        var bark = host.World.Assets.DeclareSprite("test/bark", 8, 8);
        var looks = Enumerable.Range(0, 40).Select(i =>
        {
            var o = host.World.CreateObject("Rock " + i);
            var renderer = o.AddComponent<MeshRenderer>();
            var look = o.AddComponent<RandomLook>();
            // With all three switches on, the texture and the colour have to end up on the
            // material that was picked, so a material assigned last would wipe them out.
            look.randommaterial = look.randomtexture = look.randomcolor = true;
            look.materials = new[] { stone, moss };
            look.textures = new[] { bark };
            look.colors = new[] { Color.Red, Color.Blue };
            return renderer;
        }).ToList();
        host.Step();
        Assert.All(looks, r =>
        {
            Assert.Equal("Standard", r.Material.Shader);
            Assert.Same(bark, r.Material.Texture);
            Assert.Contains(r.Material.Color, new[] { Color.Red, Color.Blue });
        });
        // Forty rocks draw from two materials, and each gets a texture and a colour. Stone is
        // still white and untextured, so the changes went to a renderer's own material and not to
        // the list's entry.
        Assert.Equal(Color.White, stone.Color);
        Assert.Null(stone.Texture);
        Assert.Equal(2, looks.Select(r => r.Material.Color).Distinct().Count());
    }

    [Fact]
    public void A_pickup_goes_when_a_character_walks_into_it_and_not_for_other_boxes()
    {
        var host = Host();
        var coin = host.World.CreateObject("Coin");
        coin.AddComponent<BoxCollider>();
        coin.AddComponent<Pickup>();
        var crate = host.World.CreateObject("Crate");
        crate.AddComponent<BoxCollider>();
        // The crate stands half a unit from the coin, so their boxes overlap from the first frame.
        // The coin outlives three frames of that contact because the crate has no
        // CharacterController.
        crate.Transform.Position = new Vector3(0.5f, 0, 0);
        var walker = host.World.CreateObject("Walker");
        walker.AddComponent<BoxCollider>();
        var character = walker.AddComponent<CharacterController>();
        walker.Transform.Position = new Vector3(-3, 0, 0);
        host.Step(3);
        // The test never sets IsTrigger; the pickup turns it on for the collider beside it.
        Assert.True(coin.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.False(coin.IsDestroyed);

        // The walker goes from -3 to -1.5, still clear of the coin, and the next move of 0.6 takes
        // it to -0.9. Boxes one unit wide meet when their centres are less than 1 apart.
        character.Move(new Vector3(1.5f, 0, 0));
        host.Step();
        Assert.False(coin.IsDestroyed);
        character.Move(new Vector3(0.6f, 0, 0));
        host.Step(2);
        Assert.True(coin.IsDestroyed);
        Assert.Null(host.World.Find("Coin"));
    }

    [Fact]
    public void A_turned_box_is_only_touched_where_it_really_reaches()
    {
        var host = Host();
        var zone = host.World.CreateObject("Zone");
        zone.AddComponent<BoxCollider>();
        // Turned by 45 degrees, a unit box reaches about 0.707 along the axes but only 0.5 along
        // the diagonals. The probe at (0.6, 0.6) is about 0.85 away on a diagonal and misses; at
        // (0.65, 0) it spans 0.6 to 0.7 and touches the corner.
        zone.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        var probe = host.World.CreateObject("Probe").AddComponent<BoxCollider>();
        probe.Size = new Vector3(0.1f, 0.1f, 0.1f);
        // Inside the turned box's axis-aligned bounds, outside the box itself.
        probe.Transform.Position = new Vector3(0.6f, 0.6f, 0);
        Assert.False(zone.GetComponent<BoxCollider>()!.Overlaps(probe));
        probe.Transform.Position = new Vector3(0.65f, 0, 0);
        // The call is made from the probe's side this time, so the test has to hold whichever box
        // asks.
        Assert.True(probe.Overlaps(zone.GetComponent<BoxCollider>()!));
    }

    [Fact]
    public void Destroy_particle_waits_for_the_last_particle_of_a_stopped_emitter()
    {
        var host = Host();
        var burst = host.World.CreateObject("Burst");
        var emitter = burst.AddComponent<ParticleEmitter>();
        // The burst's particles live 0.5 s and none follow, so the checks at 0.4 s and 0.6 s fall
        // on either side of the last one's end.
        emitter.Lifetime = 0.5f;
        emitter.Emitting = false;
        emitter.Burst(5);
        burst.AddComponent<DestroyParticle>();
        host.StepSeconds(0.4f);
        Assert.False(burst.IsDestroyed);
        host.StepSeconds(0.2f);
        Assert.True(burst.IsDestroyed);
    }

    [Fact]
    public void Destroy_particle_keeps_an_emitting_emitter()
    {
        var host = Host();
        var fountain = host.World.CreateObject("Fountain");
        // At rate 0 the emitter has no particles but is still emitting. An empty emitter alone is
        // therefore no reason to remove the object.
        fountain.AddComponent<ParticleEmitter>().RateOverTime = 0;
        fountain.AddComponent<DestroyParticle>();
        host.StepSeconds(2);
        Assert.False(fountain.IsDestroyed);
    }

    [Fact]
    public void Delay_destroy_removes_its_object_after_the_delay()
    {
        var host = Host();
        var spark = host.World.CreateObject("Spark");
        spark.AddComponent<DelayDestroy>().delay = 1f;
        // The checks come at 0.9 s and 1.05 s, a frame or more away from the 1 s delay, so
        // rounding in the summed frame times cannot tip them.
        host.StepSeconds(0.9f);
        Assert.False(spark.IsDestroyed);
        host.StepSeconds(0.15f);
        Assert.True(spark.IsDestroyed);
    }

    [Fact]
    public void Anim_exit_hides_its_object_at_the_clip_end_event()
    {
        var host = Host();
        var banner = host.World.CreateObject("Banner");
        var animation = banner.AddComponent<Animation>();
        // The event finds its handler by method name on the same object, and nameof keeps that
        // name in step with AnimExit.
        animation.AddClip(new AnimationClip("Exit", 0.3f).AnimateAlpha((0, 1), (0.3f, 0)).AddEvent(0.3f, nameof(AnimExit.OnAnimEnd)));
        banner.AddComponent<SpriteRenderer>();
        banner.AddComponent<AnimExit>();
        host.Step();
        animation.Play("Exit");
        host.StepSeconds(0.25f);
        Assert.True(banner.ActiveSelf);
        host.StepSeconds(0.1f);
        Assert.False(banner.ActiveSelf);
        // Hiding must leave the object alive, so that it can be activated and played again.
        Assert.False(banner.IsDestroyed);
    }

    [Fact]
    public void Change_sorting_order_puts_the_mesh_at_16_on_its_first_frame()
    {
        var host = Host();
        var o = host.World.CreateObject("Card");
        var renderer = o.AddComponent<MeshRenderer>();
        o.AddComponent<ChangeSortingOrder>();
        // Adding the component changes nothing by itself; the order is set when the first frame
        // runs.
        Assert.Equal(0, renderer.SortingOrder);
        host.Step();
        Assert.Equal(16, renderer.SortingOrder);
    }
}
