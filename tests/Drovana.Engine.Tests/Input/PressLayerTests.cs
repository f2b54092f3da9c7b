using System.Numerics;
using Drovana.Engine.Tests.Core;

namespace Drovana.Engine.Tests.Input;

/// <summary>
/// One press, one taker: a canvas button lies over a GUI button, which lies over a box in the world, and a press is
/// taken by the topmost of them under the pointer only.
/// </summary>
public class PressLayerTests
{
    /// <summary>Casts a ray into the world on every press that reaches the world, as the slot's buttons do.</summary>
    private sealed class RayUser : Component
    {
        public int Hits;

        protected internal override void Update()
        {
            if (!Input.GetMouseButtonDown(0) || Input.PressLayer != PressLayer.World) return;
            var camera = World.FindComponent<Camera>()!;
            if (World.Physics.Raycast(camera.ScreenPointToRay(Input.MousePosition), 100, out _)) Hits++;
        }
    }

    /// <summary>Draws one GUI button every pass and counts its presses.</summary>
    private sealed class GuiUser : Component
    {
        public int Clicks;

        protected internal override void OnGui()
        {
            if (World.Gui.Button(new Rect(0, 300, 480, 200), "gui")) Clicks++;
        }
    }

    [Theory]
    [InlineData(240f, 400f, 1, 0, 0)]  // on all three: the canvas button
    [InlineData(240f, 320f, 0, 1, 0)]  // beside the canvas button, on the GUI button and the box
    [InlineData(240f, 550f, 0, 0, 1)]  // below the GUI button, on the box only
    [InlineData(240f, 750f, 0, 0, 0)]  // on none of them
    public void A_press_is_taken_by_the_topmost_thing_under_the_pointer_only(float x, float y, int ui, int gui, int world)
    {
        var w = TestWorld.Create();
        var camera = w.CreateObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.OrthographicSize = 8;
        camera.Aspect = 0.6f;
        // A box over the view's middle, from GUI y 272 to 656.
        w.CreateObject("Box").AddComponent<BoxCollider>().Size = new Vector3(9, 6, 1);
        var rays = w.CreateObject("Rays").AddComponent<RayUser>();
        var guiUser = w.CreateObject("Gui").AddComponent<GuiUser>();
        var canvas = w.CreateObject("Canvas").AddComponent<Canvas>();
        var button = w.CreateObject("Button", canvas.Transform).AddComponent<UiButton>();
        button.Rect = new Rect(140, 360, 200, 80);
        int clicks = 0;
        button.OnClick = () => clicks++;
        var host = new HeadlessHost(w);
        host.Step();

        host.Tap(new Vector2(x, 800 - y));

        Assert.Equal((ui, gui, world), (clicks, guiUser.Clicks, rays.Hits));
    }

    [Fact]
    public void A_cover_without_a_button_hides_the_world_and_a_text_lets_the_press_through()
    {
        var w = TestWorld.Create();
        w.CreateObject("Camera").AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -10);
        w.CreateObject("Box").AddComponent<BoxCollider>().Size = new Vector3(20, 20, 1);
        var rays = w.CreateObject("Rays").AddComponent<RayUser>();
        var canvas = w.CreateObject("Canvas").AddComponent<Canvas>();
        var cover = w.CreateObject("Cover", canvas.Transform).AddComponent<UiImage>();
        cover.Rect = new Rect(0, 0, 480, 400);
        var text = w.CreateObject("Text", canvas.Transform).AddComponent<UiText>();
        text.Rect = new Rect(0, 400, 480, 400);
        var host = new HeadlessHost(w);
        host.Step();

        host.Tap(new Vector2(240, 600));   // on the cover
        Assert.Equal(0, rays.Hits);
        host.Tap(new Vector2(240, 200));   // on the text
        Assert.Equal(1, rays.Hits);
        cover.SceneObject.SetActive(false);
        host.Step();
        host.Tap(new Vector2(240, 600));
        Assert.Equal(2, rays.Hits);
    }
}
