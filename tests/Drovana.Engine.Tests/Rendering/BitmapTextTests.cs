/*
 * Tests how BitmapText splits tagged text into coloured runs and tints them. Each test adds the
 * component to an object in a fresh test world.
 */
using Drovana.Engine;
using Drovana.Engine.Tests.Core;

namespace Drovana.Engine.Tests.Rendering;

public class BitmapTextTests
{
    [Fact]
    public void RunsAreParsedOncePerTextChange()
    {
        var text = TestWorld.Create().CreateObject("Label").AddComponent<BitmapText>();
        text.Text = "<color=red>7</color>";

        var first = text.Runs;
        // Assigning an equal text must keep the parsed list, so the same instance comes back.
        text.Text = "<color=red>7</color>";
        Assert.Same(first, text.Runs);

        text.Text = "8";
        Assert.NotSame(first, text.Runs);
        Assert.Equal(new TextRun("8", null, null), Assert.Single(text.Runs));
    }

    [Fact]
    public void TagColoursFadeWithTheTextAndTakeTheMaterialTint()
    {
        var text = TestWorld.Create().CreateObject("Label").AddComponent<BitmapText>();
        text.Text = "a<color=red>b</color>";
        text.Color = new Color(0, 1, 0, 0.5f);
        text.Material.Color = new Color(0.5f, 0.5f, 0.5f, 1);

        // The untagged run takes green 1 × 0.5. The tagged one swaps in red but keeps the text's
        // alpha of 0.5.
        Assert.Equal(new Color(0, 0.5f, 0, 0.5f), text.TintOf(text.Runs[0]));
        Assert.Equal(new Color(0.5f, 0, 0, 0.5f), text.TintOf(text.Runs[1]));
    }
}
