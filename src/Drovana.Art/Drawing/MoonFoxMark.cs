using SkiaSharp;

namespace Drovana.Art;

/// <summary>The grove's mark: the fox under the moon in a night window with a gold edge. The lobby shows it on the
/// MoonGrove machine and the desktop icon is made of it.</summary>
public static class MoonFoxMark
{
    public static void Draw(SKCanvas canvas, SKRect window, float edgeWidth) => IconWindow.Draw(canvas, window, edgeWidth, (c, w, h) =>
    {
        var random = new Random(0x4D47);
        SlotArtGrove.Sky(c, w, h, Palette.Night, Palette.DeepBlue, Palette.Dusk);
        SlotArtGrove.Stars(c, w, h, random, 0.6f);
        SlotArtGrove.Moon(c, new SKPoint(w * 0.68f, h * 0.17f), w * 0.16f);
        SlotArtGrove.TreeLine(c, w, h, h * 0.8f, w * 0.3f, true, random);
        float fox = w * 0.78f;
        c.Translate((w - fox) / 2, h * 0.3f);
        c.Scale(fox / SlotArtTile.Size);
        SlotArtCreatures.Fox(c);
    });
}
