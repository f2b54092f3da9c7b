using Drovana.Engine;
using Drovana.Game.Scenes;

namespace Drovana.Game.Tests.Memory;

/// <summary>The keys line under the cards is one line: a second one lies below the screen's bottom edge on a
/// landscape window, where the table fills the height.</summary>
public class MemoryKeysLineTests
{
    [Theory]
    [InlineData(MemoryGameScene.PlayingKeys)]
    [InlineData(MemoryGameScene.FinishedKeys)]
    public void Each_keys_text_fits_the_line_it_is_given(string text)
    {
        using var table = new MemoryTable();
        var keys = table.Element<UiText>("Keys");
        float width = TextWidth.Of(text, keys.FontSize);
        Assert.True(width < keys.Rect.Width, $"\"{text}\" is {width:0} wide on a line of {keys.Rect.Width:0}");
    }
}
