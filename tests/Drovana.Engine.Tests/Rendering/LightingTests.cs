using System.Numerics;
using Drovana.Engine;
using Drovana.Engine.Tests.Core;

namespace Drovana.Engine.Tests.Rendering;

public class LightingTests
{
    private static readonly Vector3 Facing = -Vector3.UnitZ;

    /// <summary>A world without ambient light and one white light of intensity 1 and range 4, two units in front of the
    /// origin (towards -z), shining along +z.</summary>
    private static (World World, Light Light) Lit(LightKind kind)
    {
        var world = TestWorld.Create();
        world.Lighting.Ambient = Color.Black;
        var o = world.CreateObject("Lamp");
        o.Transform.Position = new Vector3(0, 0, -2);
        var light = o.AddComponent<Light>();
        light.Kind = kind;
        light.Range = 4;
        light.SpotAngle = 60;
        return (world, light);
    }

    [Theory]
    // Straight under the light: facing it, half way through its range.
    [InlineData(LightKind.Point, 0f, 0f, -1f, 0.25f)]
    [InlineData(LightKind.Spot, 0f, 0f, -1f, 0.25f)]
    // Off to the side, 2.5 away: the point light still reaches, at a slant; the 30° half-cone of the spot does not.
    [InlineData(LightKind.Point, 1.5f, 0f, -1f, 0.1125f)]
    [InlineData(LightKind.Spot, 1.5f, 0f, -1f, 0f)]
    // Beyond the range, nothing; a surface turned away, nothing.
    [InlineData(LightKind.Point, 4f, 0f, -1f, 0f)]
    [InlineData(LightKind.Point, 0f, 0f, 1f, 0f)]
    // One unit behind the light, facing it: the point light reaches it, the spot shines only forwards.
    [InlineData(LightKind.Point, 0f, -3f, 1f, 0.5625f)]
    [InlineData(LightKind.Spot, 0f, -3f, 1f, 0f)]
    public void Light_reaches_a_point_by_kind_distance_facing_and_cone(LightKind kind, float x, float z, float nz, float expected)
    {
        var (world, _) = Lit(kind);
        var at = world.Lighting.At(new Vector3(x, 0, z), new Vector3(0, 0, nz));
        Assert.Equal(expected, at.R, 1e-4);
        Assert.Equal(at.R, at.B);
        Assert.Equal(1f, at.A);
    }

    [Fact]
    public void A_directional_light_lights_surfaces_turned_against_its_direction_wherever_they_are()
    {
        var (world, _) = Lit(LightKind.Directional);
        Assert.Equal(1f, world.Lighting.At(new Vector3(100, 0, 50), Facing).G, 4);
        Assert.Equal(0f, world.Lighting.At(Vector3.Zero, Vector3.UnitZ).G, 4);
    }

    [Fact]
    public void A_switched_off_or_destroyed_light_leaves_the_ambient_and_colour_and_intensity_scale_the_rest()
    {
        var (world, light) = Lit(LightKind.Point);
        world.Lighting.Ambient = new Color(0.1f, 0.1f, 0.1f);
        light.Color = new Color(1, 0.5f, 0);
        light.Intensity = 2;
        var at = world.Lighting.At(Vector3.Zero, Facing);
        Assert.Equal(new[] { 0.6f, 0.35f, 0.1f }, new[] { at.R, at.G, at.B }, new Near());

        light.Enabled = false;
        Assert.Equal(0.1f, world.Lighting.At(Vector3.Zero, Facing).R, 4);
        light.Enabled = true;
        world.DestroyImmediate(light.SceneObject);
        Assert.Equal(0.1f, world.Lighting.At(Vector3.Zero, Facing).R, 4);
    }

    [Fact]
    public void A_scene_load_restores_the_default_ambient()
    {
        var world = TestWorld.Create();
        world.Scenes.Register("Dark", w => w.Lighting.Ambient = Color.Black);
        world.Scenes.Register("Plain", _ => { });
        world.LoadSceneNow("Dark");
        Assert.Equal(Color.Black, world.Lighting.Ambient);
        world.LoadSceneNow("Plain");
        Assert.Equal(Lighting.DefaultAmbient, world.Lighting.Ambient);
    }

    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;

        public int GetHashCode(float value) => 0;
    }
}
