using Drovana.Art;
using SkiaSharp;

namespace Drovana.Game.Tests;

/// <summary>How wide the window draws a line of text: the game's bold font, its advances scaled so that a line
/// (ascent to descent) is the text's size, as the window's text drawer lays glyphs out.</summary>
internal static class TextWidth
{
    private static readonly SKTypeface Bold = SKTypeface.FromFile(Path.Combine(ArtFonts.FindDirectory()!, ArtFonts.BoldFile));

    public static float Of(string text, float size)
    {
        using var font = new SKFont(Bold, 100);
        return font.MeasureText(text) / (font.Metrics.Descent - font.Metrics.Ascent) * size;
    }
}
