/*
 * Drives the canvas UI through a headless host: a test places elements, feeds in taps or keys, and
 * reads the callbacks or the draw commands in the world's Gui.UiCommands. The world, host and
 * canvas are built anew for each case. Two coordinate systems meet here: element rects count y
 * down from the top left, input points count it up from the bottom, and At converts the first into
 * the second. Its 800 fits the default screen height, so the test that resizes the screen sends no
 * input.
 */
using System.Numerics;
using Drovana.Engine.Tests.Core;

namespace Drovana.Engine.Tests.Ui;

public class UiTests
{
    private readonly World _world = TestWorld.Create();
    private readonly HeadlessHost _host;
    private readonly Canvas _canvas;

    public UiTests()
    {
        _host = new HeadlessHost(_world);
        _canvas = _world.CreateObject("Canvas").AddComponent<Canvas>();
    }

    /// <summary>
    /// Without a parent the element hangs directly under the canvas. With one, its rect counts from
    /// that parent's top left corner.
    /// </summary>
    private T Add<T>(string name, Rect rect, Transform? parent = null) where T : UiElement, new()
    {
        var e = _world.CreateObject(name, parent ?? _canvas.Transform).AddComponent<T>();
        e.Rect = rect;
        return e;
    }

    /// <summary>
    /// Returns the list to which the click action adds the button's name, so a test sees how often
    /// it ran and, when buttons share a list, in which order.
    /// </summary>
    private (UiButton Button, List<string> Clicks) Button(string name, Rect rect, Transform? parent = null)
    {
        var clicks = new List<string>();
        var b = Add<UiButton>(name, rect, parent);
        b.OnClick = () => clicks.Add(name);
        return (b, clicks);
    }

    /// <summary>A reference point (origin top left) as an input point on the 480 x 800 screen.</summary>
    private static Vector2 At(float x, float y) => new(x, 800 - y);

    [Fact]
    public void A_button_runs_its_action_on_release_inside_it()
    {
        var (button, clicks) = Button("Spin", new Rect(100, 600, 120, 60));
        _host.Step();

        _host.Press(At(150, 630));
        Assert.Empty(clicks);
        Assert.True(button.IsPressed);
        _host.Step(3);
        // Another point than the press, but still within 100 to 220 by 600 to 660: the release has
        // to be inside the button, not on the same spot.
        _host.Release(At(210, 650));
        Assert.Equal(["Spin"], clicks);
        Assert.False(button.IsPressed);

        _host.Press(At(150, 630));
        _host.Release(At(300, 630)); // slid off before releasing
        _host.Press(At(300, 630));   // pressed beside it, released on it
        _host.Release(At(150, 630));
        Assert.Equal(["Spin"], clicks);
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("inactive")]
    [InlineData("inactive parent")]
    [InlineData("covered by an image")]
    [InlineData("made not interactable while held")]
    public void A_button_that_cannot_take_the_press_does_nothing(string why)
    {
        var panel = Add<UiElement>("Panel", new Rect(0, 0, 480, 800));
        var (button, clicks) = Button("Paid", new Rect(100, 100, 100, 100), panel.Transform);
        switch (why)
        {
            case "not interactable": button.Interactable = false; break;
            case "inactive": button.SceneObject.SetActive(false); break;
            case "inactive parent": panel.SceneObject.SetActive(false); break;
            // Created after the panel, so it lies above the button. It has no action of its own
            // but still takes the press at (150, 150).
            case "covered by an image": Add<UiImage>("Popup", new Rect(50, 50, 300, 300)); break;
        }
        _host.Press(At(150, 150));
        // The press was accepted while the button was still interactable, so the change has to
        // stop the click at the release.
        if (why == "made not interactable while held") button.Interactable = false;
        _host.Release(At(150, 150));
        Assert.Empty(clicks);
    }

    [Fact]
    public void The_topmost_button_takes_the_press_and_a_caption_passes_it_to_its_button()
    {
        var (_, below) = Button("Below", new Rect(0, 0, 200, 200));
        var (above, aboveClicks) = Button("Above", new Rect(100, 100, 200, 200));
        var caption = Add<UiText>("Caption", new Rect(0, 0, 200, 200), above.Transform);
        caption.Text = "-300";
        // In canvas units the icon covers 110 to 160 both ways. It is a raycast target and is hit
        // itself, yet the click must reach the button above it in the hierarchy.
        var icon = Add<UiImage>("Icon", new Rect(10, 10, 50, 50), above.Transform);

        _host.Tap(At(150, 150));     // on both buttons, and on the caption
        _host.Tap(At(115, 115));     // on the icon
        _host.Tap(At(50, 50));       // only on the lower button
        Assert.Equal(["Above", "Above"], aboveClicks);
        Assert.Equal(["Below"], below);
        // Nothing here assigns Label; the button finds the text among its children.
        Assert.Same(caption, above.Label);
        Assert.True(icon.RaycastTarget);
    }

    [Fact]
    public void A_dropdown_opens_on_a_click_and_a_chosen_option_changes_the_value_once()
    {
        var dropdown = Add<UiDropdown>("Theme", new Rect(140, 20, 200, 40));
        dropdown.Options.AddRange(["Theme1", "Theme2", "Theme3", "Theme4", "Theme5"]);
        var changes = new List<int>();
        dropdown.OnValueChanged = changes.Add;
        var (_, under) = Button("Under", new Rect(140, 140, 200, 40)); // lies under the third row when open

        _host.Tap(At(200, 40));
        Assert.True(dropdown.IsOpen);
        // The box shows the chosen option, so its text matches too and makes six. The box starts
        // at 20 and is 40 high, so the rows follow at 60, 100 and so on.
        var rows = _world.Gui.UiCommands.Where(c => c.Text?.StartsWith("Theme") == true).Select(c => c.Rect.Y).ToList();
        Assert.Equal([20f, 60f, 100f, 140f, 180f, 220f], rows); // the box, then five rows on top of the canvas

        // 150 falls in the row from 140 to 180, the third, whose index is 2.
        _host.Tap(At(200, 150));     // the third row
        Assert.False(dropdown.IsOpen);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal([2], changes);
        // The button was created after the dropdown, but the open list must still lie above it.
        Assert.Empty(under);

        _host.Tap(At(200, 40));
        _host.Tap(At(200, 150));     // the same option again: no change, no event
        _host.Tap(At(200, 40));
        _host.Tap(At(450, 700));     // outside the list: closes without a choice
        Assert.False(dropdown.IsOpen);
        Assert.Equal([2], changes);
        Assert.Empty(under);
        _host.Tap(At(200, 150));     // closed again, the button beneath takes presses
        Assert.Equal(["Under"], under);
    }

    [Theory]
    // A 960 x 1600 screen doubles everything; a 480 x 819 screen keeps the scale and grows the canvas downwards.
    [InlineData(960, 1600, 380f, 1440f, 200f, 120f)]
    [InlineData(480, 819, 190f, 739f, 100f, 60f)]
    [InlineData(480, 800, 190f, 720f, 100f, 60f)]
    public void Elements_are_placed_from_their_anchor_and_scaled_to_the_screen(int width, int height, float x, float y,
        float w, float h)
    {
        _world.Screen.Width = width;
        _world.Screen.Height = height;
        var bar = Add<UiImage>("Bottom bar", new Rect(-50, -80, 100, 60));
        // The anchor is the fraction of the canvas from which the rect counts. At 480 x 800 that
        // point is (240, 800), so the offsets -50 and -80 give (190, 720). At 960 x 1600 the
        // offsets double: 480 - 100 = 380 and 1600 - 160 = 1440.
        bar.Anchor = new Vector2(0.5f, 1f);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.25f;
        var child = Add<UiText>("Amount", new Rect(10, 5, 50, 20), bar.Transform);
        child.FontSize = 20;
        _host.Step();

        Assert.Equal(new Rect(x, y, w, h), _canvas.ScreenRectOf(bar));
        var commands = _world.Gui.UiCommands;
        Assert.Equal(2, commands.Count);
        // The bar's command comes before its child's, so the text is drawn on top.
        Assert.Equal(new Rect(x, y, w, h), commands[0].Rect);
        Assert.Equal((FillMethod.Horizontal, 0.25f), (commands[0].Fill, commands[0].FillAmount));
        // The bar is 100 units wide, so its width in pixels gives the scale: 200 means 2, and the
        // font grows from 20 to 40.
        float s = w / 100f;
        Assert.Equal(new Rect(x + 10 * s, y + 5 * s, 50 * s, 20 * s), commands[1].Rect);
        Assert.Equal(20f * s, commands[1].FontSize);
    }

    [Theory]
    // Which of two buttons carrying C a key press clicks: the first in hierarchy order that shows and can be pressed.
    [InlineData("both ready", Key.C, "Collect")]
    [InlineData("first not interactable", Key.C, "Back")]
    [InlineData("first inactive", Key.C, "Back")]
    [InlineData("first under an inactive parent", Key.C, "Back")]
    [InlineData("both ready", Key.Escape, "Back")]
    [InlineData("both ready", Key.R, "")]
    public void A_shortcut_key_clicks_the_first_showing_interactable_button_that_has_it(string state, Key key, string clicked)
    {
        var panel = Add<UiElement>("Panel", new Rect(0, 0, 480, 400));
        var (collect, clicks) = Button("Collect", new Rect(0, 0, 100, 50), panel.Transform);
        var back = Add<UiButton>("Back", new Rect(0, 500, 100, 50));
        // Back adds to Collect's list, so one list shows which button was clicked and that a key
        // clicks no more than one.
        back.OnClick = () => clicks.Add("Back");
        collect.Shortcuts = [Key.C];
        back.Shortcuts = [Key.C, Key.Escape];
        switch (state)
        {
            case "first not interactable": collect.Interactable = false; break;
            case "first inactive": collect.SceneObject.SetActive(false); break;
            case "first under an inactive parent": panel.SceneObject.SetActive(false); break;
        }

        _host.PressKey(key);
        _host.Step();

        // An empty expected name means that no button may be clicked, as with R, which neither
        // carries.
        Assert.Equal(clicked == "" ? [] : new[] { clicked }, clicks);
    }

    [Fact]
    public void A_text_draws_its_plate_behind_it_and_hides_with_it()
    {
        var plate = _world.Assets.DeclareSprite("plate", 200, 60);
        var text = Add<UiText>("Stake", new Rect(100, 100, 200, 60));
        text.Text = "200";
        text.Background = plate;
        _host.Step();

        var command = Assert.Single(_world.Gui.UiCommands);
        // The plate travels in the text's own command, so hiding the text leaves no separate plate
        // behind.
        Assert.Equal((plate, "200", new Rect(100, 100, 200, 60)), (command.Background, command.Text, command.Rect));

        text.SceneObject.SetActive(false);
        _host.Step();
        Assert.Empty(_world.Gui.UiCommands);
    }
}
