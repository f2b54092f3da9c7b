/*
 * Shows each long note in a real scene and compares the width of its text with the width of the
 * plate's sprite, keeping five per cent free. A new long note is covered only once it has a row
 * here.
 */
using Drovana.Engine;

namespace Drovana.Game.Tests.Slot;

/// <summary>The info line's longest notes stay on its plate: measured with the game's own font, at the label's size.</summary>
public class InfoLineFitTests
{
    [Theory]
    [InlineData("Playing 40 lines.Good Luck!")]
    [InlineData("Not enough coins for 20,000 — lower the lines")]
    [InlineData("Not enough for 20,000 — bet lowered to 2,000")]
    [InlineData("Autoplay stopped: the window lost focus")]
    [InlineData("Autoplay stopped: a win over 1000x bet")]
    [InlineData("Autoplay stopped: not enough coins for 20,000")]
    [InlineData("Autoplay stopped: balance under 1,000,000")]
    public void A_note_fits_inside_the_info_plate(string note)
    {
        using var scene = new SlotScene();
        var slots = scene.Slots;
        slots.SayOnInfoLine(note);
        var label = slots.infoWord!.GetComponent<BitmapText>()!;
        var plate = slots.infoWord.GetComponentInChildren<SpriteRenderer>()!;
        Assert.Equal(note, label.Text);

        Assert.True(TextWidth(label) < plate.Bounds.Size.X * 0.95f,
            $"\"{note}\" is {TextWidth(label):0.00} wide on a plate of {plate.Bounds.Size.X:0.00}");
    }

    /// <summary>
    /// The font size is scaled by the character size and the label's world scale, to compare with
    /// the plate's world bounds. Tests. is needed because this method hides the class of the same
    /// name.
    /// </summary>
    private static float TextWidth(BitmapText label) =>
        Tests.TextWidth.Of(label.Text, label.FontSize * label.CharacterSize * label.Transform.LossyScale.X);
}
