using Drovana.Art;
using Drovana.Engine;
using SkiaSharp;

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

    /// <summary>The label's width in world units: the bold font's advances scaled so that a line (ascent to descent)
    /// is the label's height, as the window's text drawer lays glyphs out.</summary>
    private static float TextWidth(BitmapText label)
    {
        using var typeface = SKTypeface.FromFile(Path.Combine(ArtFonts.FindDirectory()!, ArtFonts.BoldFile));
        using var font = new SKFont(typeface, 100);
        float line = font.Metrics.Descent - font.Metrics.Ascent;
        float height = label.FontSize * label.CharacterSize * label.Transform.LossyScale.X;
        return font.MeasureText(label.Text) / line * height;
    }
}
