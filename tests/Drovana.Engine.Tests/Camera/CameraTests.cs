/*
 * Checks a camera's conversions between world, screen and ray with numbers worked out by hand for
 * a 480 x 800 screen. Screen points are in pixels from the bottom left, with y upwards, and their
 * z is the distance along the camera's forward axis. Most tests get their camera from MakeCamera
 * and then change only what they are about. Later tests cover the aspect on other screens, the way
 * back from screen to world, picking a box with a ray, and which camera is main or drawn first.
 */
using System.Numerics;
using Drovana.Engine.Tests.Core;

namespace Drovana.Engine.Tests.Cameras;

public class CameraTests
{
    /// <summary>
    /// Both projections are set up each time and orthographic picks the one in use. A size of 5 is
    /// half the view's height, so 10 units fill the screen; a field of view of 90 has a half angle
    /// of 45 degrees, whose tangent is 1. Aspect is left unset, so it follows the world's screen.
    /// </summary>
    private static Camera MakeCamera(World world, bool orthographic, Vector3 position, Vector3 euler = default)
    {
        var o = world.CreateObject("Main Camera");
        o.Transform.Position = position;
        o.Transform.EulerAngles = euler;
        var cam = o.AddComponent<Camera>();
        cam.Orthographic = orthographic;
        cam.OrthographicSize = 5;
        cam.FieldOfView = 90;
        return cam;
    }

    [Theory]
    // Screen 480 x 800: the orthographic view is 6 x 10 units around the camera's axis.
    [InlineData(0f, 0f, 240f, 400f)]
    [InlineData(3f, 5f, 480f, 800f)]
    [InlineData(-1.5f, -2.5f, 120f, 200f)]
    [InlineData(-3f, 2.5f, 0f, 600f)]
    public void Orthographic_world_to_screen(float x, float y, float px, float py)
    {
        var cam = MakeCamera(TestWorld.Create(), orthographic: true, new Vector3(0, 0, -10));
        // 800 pixels over 10 units is 80 pixels a unit, from the middle at (240, 400). So x = -1.5
        // lands at 240 - 120 = 120, and y = 2.5 at 400 + 200 = 600.
        var p = cam.WorldToScreenPoint(new Vector3(x, y, 0));
        Assert.Equal(px, p.X, 3);
        Assert.Equal(py, p.Y, 3);
        Assert.Equal(10f, p.Z, 4);
    }

    [Theory]
    // Field of view 90 degrees: at distance d the view is d high each way and 0.6 d wide each way.
    [InlineData(0f, 0f, 0f, 240f, 400f, 10f)]
    [InlineData(0f, 10f, 0f, 240f, 800f, 10f)]
    [InlineData(6f, 0f, 0f, 480f, 400f, 10f)]
    [InlineData(-3f, -5f, 0f, 120f, 200f, 10f)]
    [InlineData(-3f, -5f, 10f, 180f, 300f, 20f)]
    public void Perspective_world_to_screen(float x, float y, float z, float px, float py, float depth)
    {
        var cam = MakeCamera(TestWorld.Create(), orthographic: false, new Vector3(0, 0, -10));
        // For (-3, -5, 10) the distance is 20, so the view reaches 20 up and 12 sideways. That
        // gives 240 - 3 / 12 * 240 = 180 and 400 - 5 / 20 * 400 = 300.
        var p = cam.WorldToScreenPoint(new Vector3(x, y, z));
        Assert.Equal(px, p.X, 2);
        Assert.Equal(py, p.Y, 2);
        Assert.Equal(depth, p.Z, 4);
    }

    [Fact]
    public void A_turned_camera_sees_along_its_own_forward_axis()
    {
        // Turned 90 degrees about y the camera looks along +x, with -z on its right.
        var cam = MakeCamera(TestWorld.Create(), orthographic: false, Vector3.Zero, new Vector3(0, 90, 0));
        // The point lies on the turned camera's axis, so it must land at the middle of the screen
        // with its full distance of 10 as depth.
        var ahead = cam.WorldToScreenPoint(new Vector3(10, 0, 0));
        Assert.Equal(240f, ahead.X, 2);
        Assert.Equal(400f, ahead.Y, 2);
        Assert.Equal(10f, ahead.Z, 3);
        Assert.True(cam.WorldToScreenPoint(new Vector3(10, 0, -2)).X > 240f);
        Assert.True(cam.WorldToScreenPoint(new Vector3(-10, 0, 0)).Z < 0, "a point behind has a negative depth");
    }

    [Fact]
    public void Aspect_follows_the_screen_until_set()
    {
        var world = TestWorld.Create();
        var cam = MakeCamera(world, orthographic: true, new Vector3(0, 0, -10));
        Assert.Equal(0.6f, cam.Aspect, 5);
        // The width changes after the camera was made and after Aspect was first read, so a value
        // kept from either moment would fail here.
        world.Screen.Width = 800;
        Assert.Equal(1f, cam.Aspect, 5);
        // From here the set value holds. At 480 wide the screen's 0.6 exceeds it, so height
        // decides the scale: 80 pixels a unit, and x = 1 lands at 320. Stretching the set aspect
        // over the full width would give about 321.9.
        cam.Aspect = 0.5859375f;
        world.Screen.Width = 480;
        Assert.Equal(0.5859375f, cam.Aspect, 6);
        // The screen is wider than laid out: the height fits, the view shows more beside it, nothing is stretched.
        Assert.Equal(240f + 1f / (5 * 0.6f) * 240f, cam.WorldToScreenPoint(new Vector3(1, 0, 0)).X, 2);
    }

    [Theory]
    [InlineData(480, 800, 0.625f)]
    [InlineData(1280, 720, 0.625f)]
    [InlineData(2560, 1080, 0.625f)]
    [InlineData(450, 800, 0.625f)]
    [InlineData(480, 800, 1.5f)]
    public void The_area_laid_out_shows_whole_and_unstretched_on_any_screen(int width, int height, float aspect)
    {
        var world = TestWorld.Create();
        world.Screen.Width = width;
        world.Screen.Height = height;
        var cam = MakeCamera(world, orthographic: true, new Vector3(0, 0, -10));
        cam.Aspect = aspect;
        // This is the top right corner of the area laid out. On 480 x 800 with aspect 0.625 the
        // width is the tighter fit: 480 / 6.25 = 76.8 pixels a unit, so the corner is at (480,
        // 784). On 1280 x 720 the height decides, with 72 a unit, and the corner is at (865, 720).
        var corner = cam.WorldToScreenPoint(new Vector3(5 * aspect, 5, 0));
        var middle = cam.WorldToScreenPoint(Vector3.Zero);

        Assert.InRange(corner.X, width / 2f, width + 0.01f);
        Assert.InRange(corner.Y, height / 2f, height + 0.01f);
        // Touching at least one edge shows that the area is as large as the screen allows; the
        // ranges above only show that it fits.
        Assert.True(MathF.Abs(corner.X - width) < 0.01f || MathF.Abs(corner.Y - height) < 0.01f, $"{corner} touches no edge");
        Assert.Equal(corner.X - middle.X, (corner.Y - middle.Y) * aspect, 1);
        // Depth 10 from a camera at z = -10 leads back to the plane z = 0, where the corner was
        // taken.
        var back = cam.ScreenToWorldPoint(new Vector3(corner.X, corner.Y, 10));
        Assert.Equal(5 * aspect, back.X, 3);
        Assert.Equal(5, back.Y, 3);
    }

    [Theory]
    [InlineData(true, 100f, 700f, 3f)]
    [InlineData(true, 0f, 0f, 25f)]
    [InlineData(false, 100f, 700f, 3f)]
    [InlineData(false, 470f, 15f, 25f)]
    public void Screen_to_world_inverts_world_to_screen(bool orthographic, float px, float py, float depth)
    {
        // The camera is moved and turned about all three axes, so a mistake in the order of the
        // turns or a forgotten offset can't cancel out.
        var cam = MakeCamera(TestWorld.Create(), orthographic, new Vector3(1, 2, -10), new Vector3(10, 20, 5));
        var world = cam.ScreenToWorldPoint(new Vector3(px, py, depth));
        var back = cam.WorldToScreenPoint(world);
        Assert.Equal(px, back.X, 2);
        Assert.Equal(py, back.Y, 2);
        Assert.Equal(depth, back.Z, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ray_through_the_pixel_of_a_box_hits_it(bool orthographic)
    {
        var world = TestWorld.Create();
        var cam = MakeCamera(world, orthographic, new Vector3(0, 0, -10));
        var box = world.CreateObject("Button");
        box.Transform.Position = new Vector3(2, -3, 0);
        box.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.2f);

        var pixel = cam.WorldToScreenPoint(box.Transform.Position);
        Assert.True(world.Physics.Raycast(cam.ScreenPointToRay(new Vector2(pixel.X, pixel.Y)), 100, out var hit));
        Assert.Same(box, hit.SceneObject);
        // The box is 0.2 deep around z = 0, so a ray from the camera's side enters at its near
        // face, z = -0.1.
        Assert.Equal(-0.1f, hit.Point.Z, 3);

        // The box reaches 0.25 to each side of its centre, so a point 0.4 to the right misses it
        // in both projections.
        var beside = cam.WorldToScreenPoint(box.Transform.Position + new Vector3(0.4f, 0, 0));
        Assert.False(world.Physics.Raycast(cam.ScreenPointToRay(new Vector2(beside.X, beside.Y)), 100, out _));
    }

    [Fact]
    public void Main_is_the_active_camera_with_the_highest_depth_and_draw_order_ascends()
    {
        var world = TestWorld.Create();
        var back = MakeCamera(world, true, Vector3.Zero);
        var front = MakeCamera(world, true, Vector3.Zero);
        var middle = MakeCamera(world, true, Vector3.Zero);
        // The depths run against the order of creation, so a result that merely followed creation
        // would fail.
        back.Depth = -1;
        front.Depth = 5;
        middle.Depth = 0;
        Assert.Same(front, Camera.Main(world));

        var order = new List<Camera>();
        Camera.CollectDrawOrder(world, order);
        Assert.Equal([back, middle, front], order);

        // Two ways to take a camera out are tried: switching off its object here, and disabling
        // the component alone below.
        front.SceneObject.SetActive(false);
        Assert.Same(middle, Camera.Main(world));
        middle.Enabled = false;
        // The same list is passed again and must end with back alone, so the call has to replace
        // the earlier contents and not add to them.
        Camera.CollectDrawOrder(world, order);
        Assert.Equal([back], order);
    }
}
