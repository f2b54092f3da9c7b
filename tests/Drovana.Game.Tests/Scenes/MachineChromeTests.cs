/*
 * Checks the parts of the slot screen that MoonGrove and CoralCove share but dress differently:
 * payline boxes, rating prompt and quit panel. Each theory opens a SlotScene for the named machine
 * and reads the panels or box rectangles from its slots object. Opening CoralCove changes the
 * static DefData.mainScene, so the class runs in the HandOffHolders collection and Dispose
 * restores MoonGrove.
 */
using Drovana.Engine;
using Drovana.Game.Base;
using Drovana.Game.Handoff;
using Drovana.Game.Slot.Machines;
using Drovana.Game.Tests.Flow;
using Drovana.Game.Tests.Slot;

namespace Drovana.Game.Tests.Scenes;

/// <summary>The chrome every machine shares, on each machine: the numbered payline boxes beside the reels at every
/// screen shape, and the rating prompt's wording.</summary>
[Collection(nameof(HandOffHolders))]
public sealed class MachineChromeTests : IDisposable
{
    /// <summary>A CoralCove scene makes itself the scene the mini-games return to; the next test starts from MoonGrove.</summary>
    public void Dispose() => DefData.mainScene = Machines.MoonGrove.SceneName;

    [Theory]
    [InlineData(SceneNames.MoonGrove)]
    [InlineData(SceneNames.CoralCove)]
    public void Every_line_has_its_own_box_on_screen_at_every_shape(string machine)
    {
        using var scene = new SlotScene(scene: machine);
        int count = scene.Slots.linesInfo.lineInfo.Length;
        Assert.Equal(scene.Slots.machine.Lines.Length, count);
        // One scene goes through all the shapes in turn, so the boxes must also follow a resize.
        foreach (var (width, height) in new[] { (450, 800), (480, 800), (1000, 1000), (1280, 720), (1920, 1080), (2560, 1080) })
        {
            scene.World.Screen.Width = width;
            scene.World.Screen.Height = height;
            scene.Host.Step(2);
            var boxes = Enumerable.Range(0, count).Select(scene.Slots.LineBox).ToArray();
            for (int i = 0; i < count; i++)
            {
                var b = boxes[i];
                Assert.True(b.Width > 0 && b.X >= 0 && b.Y >= 0 && b.XMax <= width && b.YMax <= height,
                    $"{machine} on {width} x {height}: the box of line {i + 1} {b} leaves the screen");
                // Comparing only with earlier boxes covers each pair once: 300 pairs for 25 lines.
                for (int j = 0; j < i; j++)
                    Assert.False(WideScreenTests.Overlap(b, boxes[j]),
                        $"{machine} on {width} x {height}: the boxes of lines {j + 1} and {i + 1} overlap ({boxes[j]}, {b})");
            }
        }
    }

    [Theory]
    [InlineData(SceneNames.MoonGrove, "slotpanel/rateus", "A few stars in the store help the grove grow.")]
    [InlineData(SceneNames.CoralCove, "slotpanel/rateuscove", "A few stars in the store keep the cove in the sun.")]
    public void The_prompt_has_the_machines_title_board_and_line(string machine, string board, string line)
    {
        using var scene = new SlotScene(scene: machine);
        var panel = scene.Slots.RateUsPanel!;
        // The title board is found by position, so it has to stay the panel's first child.
        Assert.Equal(board, panel.Transform.GetChild(0).SceneObject.GetComponent<UiImage>()!.Sprite!.Key);
        var texts = panel.GetComponentsInChildren<UiText>(includeInactive: true).Select(t => t.Text).ToArray();
        Assert.Contains(line, texts);
        // The condition limits this to CoralCove, as MoonGrove's own line contains "grove".
        Assert.DoesNotContain(texts, t => machine == SceneNames.CoralCove && t.Contains("grove", StringComparison.OrdinalIgnoreCase));
    }

    [Theory]
    [InlineData(SceneNames.MoonGrove, "slotpanel/quit")]
    [InlineData(SceneNames.CoralCove, "slotpanel/quitcove")]
    public void The_quit_panel_has_the_machines_title_board(string machine, string board)
    {
        using var scene = new SlotScene(scene: machine);
        var panel = scene.Slots.QuitPanel!;
        Assert.Equal(board, panel.Transform.GetChild(0).SceneObject.GetComponent<UiImage>()!.Sprite!.Key);
    }
}
