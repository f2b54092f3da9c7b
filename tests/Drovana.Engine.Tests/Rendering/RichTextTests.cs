/*
 * Pins how RichText.Parse turns a string with size and color tags into a flat list of styled runs,
 * and how RichText.Strip removes the same tags. A run carries its text, a colour and a size, with
 * null where no open tag sets one. A tag that isn't recognised or properly paired is expected back
 * as plain text, not as an error.
 */
using Drovana.Engine;

namespace Drovana.Engine.Tests.Rendering;

public class RichTextTests
{
    private static readonly Color White = Color.White;

    [Fact]
    public void LevelBannerSplitsIntoSizedAndColouredRuns()
    {
        var runs = RichText.Parse("10\n<size=5>\n<color=white>1000</color></size>");

        // The second newline stands inside the size tag but before the color tag, so it forms a
        // run of its own with size 5 and no colour.
        Assert.Equal(
            new[] { new TextRun("10\n", null, null), new TextRun("\n", null, 5), new TextRun("1000", White, 5) },
            runs);
    }

    [Fact]
    public void NestedTagsRestoreTheOuterStyleWhenTheyClose()
    {
        var runs = RichText.Parse("a<color=red>b<size=3>c<color=#0000FF80>d</color>e</size>f</color>g");

        // The digits are read as RRGGBBAA: 0000FF is blue and the alpha 80 is hex for 128.
        var blue = new Color(0, 0, 1, 128 / 255f);
        Assert.Equal(
            new[]
            {
                new TextRun("a", null, null),
                new TextRun("b", Color.Red, null),
                new TextRun("c", Color.Red, 3),
                new TextRun("d", blue, 3),
                new TextRun("e", Color.Red, 3),
                new TextRun("f", Color.Red, null),
                new TextRun("g", null, null),
            },
            runs);
    }

    [Fact]
    public void Lime_is_the_full_green_of_a_result_line()
    {
        Assert.Equal([new TextRun("1st Comet", Color.Green, null)], RichText.Parse("<color=lime>1st Comet</color>"));
    }

    [Theory]
    [InlineData("<b>bold</b>")]
    [InlineData("<color=red>never closed")]
    [InlineData("never opened</color>")]
    [InlineData("<color=nosuchcolour>x</color>")]
    [InlineData("<color=#12345>x</color>")]
    [InlineData("<size=big>x</size>")]
    [InlineData("<size=0>x</size>")]
    [InlineData("<size=-2>x</size>")]
    [InlineData("2 < 3 and 5 > 4")]
    [InlineData("<color=red")]
    [InlineData("<>")]
    public void MalformedUnknownOrUnclosedTagsStayLiteral(string text)
    {
        // Expecting one run also checks that the text isn't split where the bad tag stands.
        Assert.Equal(new[] { new TextRun(text, null, null) }, RichText.Parse(text));
    }

    [Fact]
    public void ClosingTheWrongTagLeavesBothItAndTheUnclosedOpenerLiteral()
    {
        // The color closer comes while size is the innermost open tag, so it stays text. The size
        // closer still finds its opener.
        var runs = RichText.Parse("<color=red><size=2>x</color></size>");

        Assert.Equal(new[] { new TextRun("<color=red>", null, null), new TextRun("x</color>", null, 2) }, runs);
    }

    [Fact]
    public void EmptyTextHasNoRuns()
    {
        Assert.Empty(RichText.Parse(""));
        Assert.Equal("", RichText.Strip("<size=4></size>"));
    }

    [Fact]
    public void StripDropsOnlyRecognisedTags()
    {
        Assert.Equal("X5- 10 <b>", RichText.Strip("<color=yellow>X5</color>- 10 <b>"));
    }
}
