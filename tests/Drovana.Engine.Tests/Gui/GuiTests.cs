/*
 * Checks the immediate-mode GUI: hit testing of buttons, groups and sliders, and the draw commands
 * a pass leaves in Gui.Commands. Setup puts a test's lambda on a Panel, whose OnGui runs it once
 * per frame and stores its result, and a HeadlessHost supplies frames and pointer events. Press
 * and Release each run a frame of their own, so they add an entry to Results just as Step does.
 * Controls are placed from the top left while input counts from the bottom, so pointer positions
 * go through At.
 */
using System.Numerics;
using Drovana.Engine.Tests.Core;

namespace Drovana.Engine.Tests.ImmediateGui;

/// <summary>
/// The namespace does not end in Gui as the folder does: such a namespace would hide the Gui type
/// that the lambdas below use.
/// </summary>
public class GuiTests
{
    /// <summary>Runs a GUI body in every GUI pass and keeps what it returns.</summary>
    private sealed class Panel : Component
    {
        public Func<Gui, bool> Body { get; set; } = _ => false;
        public List<bool> Results { get; } = new();

        protected internal override void OnGui() => Results.Add(Body(World.Gui));
    }

    /// <summary>
    /// Body is replaced before any frame runs, so Results starts empty and its indexes match the
    /// frames that the test makes.
    /// </summary>
    private static (HeadlessHost Host, Panel Panel) Setup(Func<Gui, bool> body)
    {
        var world = TestWorld.Create();
        var panel = world.CreateObject("Panel").AddComponent<Panel>();
        panel.Body = body;
        return (new HeadlessHost(world), panel);
    }

    /// <summary>A GUI point (origin top left) as an input point (origin bottom left) on the 800-pixel-high screen.</summary>
    private static Vector2 At(float x, float y) => new(x, 800 - y);

    [Fact]
    public void A_button_is_true_only_in_the_pass_of_the_press_frame_inside_it()
    {
        var (host, panel) = Setup(g => g.Button(new Rect(20, 40, 100, 50), "Spin"));
        host.Step();
        host.Press(At(60, 60));
        host.Step(2);                 // still held
        host.Release(At(60, 60));
        host.Press(At(60, 120));      // below the button
        host.Release(At(60, 120));
        host.Press(At(119, 89));      // just inside the far corner
        // One entry per frame: step, press, two held steps, release, press and release below, last
        // press. Only the two presses within x 20 to 120 and y 40 to 90 give true.
        Assert.Equal([false, true, false, false, false, false, false, true], panel.Results);
    }

    /// <summary>
    /// The group spans x 100 to 150 and the button lands at x 110 to 190, so only 110 to 150 can be
    /// pressed. 145 lies within both, 165 only within the button.
    /// </summary>
    [Theory]
    [InlineData(115f, 215f, true)]
    [InlineData(15f, 15f, false)]    // where the button would be without the group
    [InlineData(165f, 215f, false)]  // on the button, but outside the group's clip
    [InlineData(145f, 215f, true)]
    public void Groups_offset_and_clip_their_controls(float x, float y, bool pressed)
    {
        var (host, panel) = Setup(g =>
        {
            g.BeginGroup(new Rect(100, 200, 50, 100));
            bool hit = g.Button(new Rect(10, 10, 80, 30), "Level");
            g.EndGroup();
            return hit;
        });
        host.Step();
        host.Press(At(x, y));
        Assert.Equal([false, pressed], panel.Results);
        var button = host.World.Gui.Commands.Single(c => c.Kind == GuiCommandKind.Button);
        // The command keeps the button's full width of 80 although part of it lies outside the
        // group; the cut is carried separately in Clip.
        Assert.Equal(new Rect(110, 210, 80, 30), button.Rect);
        Assert.Equal(new Rect(100, 200, 50, 100), button.Clip);
    }

    [Fact]
    public void Nested_groups_add_their_offsets_and_close_in_order()
    {
        var (host, _) = Setup(g =>
        {
            g.BeginGroup(new Rect(100, 100, 300, 300));
            g.BeginGroup(new Rect(10, 20, 100, 100));
            // The offsets add up to 100 + 10 + 1 = 111 across and 100 + 20 + 2 = 122 down. Each
            // EndGroup takes back only the innermost offset, so the same rectangle lands elsewhere
            // in the two labels that follow.
            g.Label(new Rect(1, 2, 50, 50), "inner");
            g.EndGroup();
            g.Label(new Rect(1, 2, 50, 50), "outer");
            g.EndGroup();
            g.Label(new Rect(1, 2, 50, 50), "screen");
            return false;
        });
        host.Step();
        var rects = host.World.Gui.Commands.Select(c => (c.Text, c.Rect.X, c.Rect.Y)).ToList();
        Assert.Equal([("inner", 111f, 122f), ("outer", 101f, 102f), ("screen", 1f, 2f)], rects);
    }

    [Fact]
    public void The_first_control_drawn_takes_a_press_on_overlapping_buttons()
    {
        var (host, panel) = Setup(g =>
        {
            // Both buttons are called before their results are combined; inside the && expression
            // the second would be skipped whenever the first was not hit.
            bool first = g.Button(new Rect(0, 0, 100, 100), "a");
            bool second = g.Button(new Rect(50, 50, 100, 100), "b");
            return first && !second;
        });
        host.Step();
        // This point lies in both buttons, and only the first may report it.
        host.Press(At(75, 75));
        Assert.Equal([false, true], panel.Results);
    }

    [Fact]
    public void Commands_carry_colours_styles_and_scale_and_start_afresh_each_pass()
    {
        var sprite = new Assets().DeclareSprite("test/line-block", 64, 32);
        var (host, _) = Setup(g =>
        {
            g.Scale = new Vector2(2, 2);
            g.Color = new Color(1, 0, 0, 0.5f);
            // Centred on (50, 50) this is (30, 40, 40, 20), which the scale of 2 turns into (60,
            // 80, 80, 40).
            g.DrawTexture(Rect.Centered(new Vector2(50, 50), 40, 20), sprite);
            g.Color = Color.Black;
            g.ContentColor = new Color(0.5f, 0.5f, 0.5f);
            g.Skin.Label.Alignment = TextAnchor.MiddleCenter;
            g.Skin.Label.FontSize = 20;
            g.Label(new Rect(25, 25, 50, 50), "7");
            // Size 0 stands for the default size, which is scaled just like an explicit one.
            g.Skin.Label.FontSize = 0;
            g.Label(new Rect(0, 0, 10, 10), "default");
            return false;
        });
        host.Step(2);
        var commands = host.World.Gui.Commands;
        // Two passes ran; commands kept from the first would make six.
        Assert.Equal(3, commands.Count);

        Assert.Equal(GuiCommandKind.Texture, commands[0].Kind);
        Assert.Same(sprite, commands[0].Sprite);
        Assert.Equal(new Rect(60, 80, 80, 40), commands[0].Rect);
        Assert.Equal(new Color(1, 0, 0, 0.5f), commands[0].Color);

        Assert.Equal(new Rect(50, 50, 100, 100), commands[1].Rect);
        // The grey content colour does not lighten the label: black times 0.5 is still black.
        Assert.Equal(new Color(0, 0, 0, 1), commands[1].Color);
        Assert.Equal(40f, commands[1].FontSize);
        Assert.Equal(TextAnchor.MiddleCenter, commands[1].Alignment);
        Assert.Equal(Gui.DefaultFontSize * 2, commands[2].FontSize);
    }

    [Fact]
    public void Colour_and_scale_start_afresh_for_each_component()
    {
        var world = TestWorld.Create();
        // This panel runs first and ends its pass with a red colour, a scale of 3 and a group
        // still open. The label of the second panel would come out red, enlarged or shifted if any
        // of these carried over.
        world.CreateObject("a").AddComponent<Panel>().Body = g =>
        {
            g.Color = Color.Red;
            g.Scale = new Vector2(3, 3);
            g.BeginGroup(new Rect(10, 10, 100, 100));
            return false;
        };
        world.CreateObject("b").AddComponent<Panel>().Body = g =>
        {
            g.Label(new Rect(5, 5, 10, 10), "b");
            return false;
        };
        new HeadlessHost(world).Step();
        var label = world.Gui.Commands.Single();
        Assert.Equal(new Rect(5, 5, 10, 10), label.Rect);
        Assert.Equal(Color.White, label.Color);
    }

    [Fact]
    public void A_fixed_height_style_overrides_the_rectangle_height()
    {
        var style = new GuiStyle("startBtn") { FixedHeight = 64 };
        var (host, _) = Setup(g =>
        {
            // The height of 0 comes out as the style's 64, while position and width are kept.
            g.Box(new Rect(60, 100, 360, 0), "", style);
            return false;
        });
        host.Step();
        Assert.Equal(new Rect(60, 100, 360, 64), host.World.Gui.Commands.Single().Rect);
    }

    [Fact]
    public void A_slider_follows_the_held_pointer_from_a_press_on_it()
    {
        // The test owns the value: each pass hands it in and stores what the slider returns, so an
        // untouched slider has to return its input.
        float value = 0.5f;
        var (host, _) = Setup(g =>
        {
            value = g.HorizontalSlider(new Rect(50, 25, 112, 30), value, 0f, 5f);
            return false;
        });
        float thumb = host.World.Gui.Skin.SliderThumbWidth;
        host.Step();

        // This is the middle only for a thumb 12 wide: the travel is then 112 - 12 = 100, and 50
        // of it gives 2.5 out of 5. Another SliderThumbWidth would call for another rectangle
        // width.
        host.Press(At(50 + thumb / 2 + 50, 40));       // halfway along the thumb's travel
        Assert.Equal(2.5f, value, 3);
        // Moving the pointer runs no pass, so a Step has to follow. The button is still held from
        // the press, and the value stops at the maximum of 5.
        host.World.Input.SetPointer(At(400, 40));      // dragged past the end
        host.Step();
        Assert.Equal(5f, value, 3);
        host.Release(At(400, 40));
        host.World.Input.SetPointer(At(50, 40));       // moving without a press changes nothing
        host.Step();
        Assert.Equal(5f, value, 3);

        host.Press(At(300, 40));                       // a press off the slider does not grab it
        // The pointer is now over the slider with the button held, but the press began at x = 300,
        // beyond the slider's end at 162.
        host.World.Input.SetPointer(At(60, 40));
        host.Step();
        Assert.Equal(5f, value, 3);
    }
}
