using SkiaSharp;

namespace Drovana.Art;

/// <summary>The grove's mark: the fox under the moon in a night window with a gold edge. The lobby shows it on the
/// MoonGrove machine and the desktop icon is made of it.</summary>
public static class MoonFoxMark
{
    public static void Draw(SKCanvas canvas, SKRect window, float edgeWidth)
    {
        float r = window.Width * 0.12f;
        canvas.Save();
        using (var clip = Shapes.RoundRect(window, r)) canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        canvas.Translate(window.Left, window.Top);
        float w = window.Width, h = window.Height;
        var random = new Random(0x4D47);
        SlotArtGrove.Sky(canvas, w, h, Palette.Night, Palette.DeepBlue, Palette.Dusk);
        SlotArtGrove.Stars(canvas, w, h, random, 0.6f);
        SlotArtGrove.Moon(canvas, new SKPoint(w * 0.68f, h * 0.17f), w * 0.16f);
        SlotArtGrove.TreeLine(canvas, w, h, h * 0.8f, w * 0.3f, true, random);
        float fox = w * 0.78f;
        canvas.Translate((w - fox) / 2, h * 0.3f);
        canvas.Scale(fox / SlotArtTile.Size);
        SlotArtCreatures.Fox(canvas);
        canvas.Restore();
        using var edge = Shapes.RoundRect(window, r);
        SlotArtInk.Stroke(canvas, edge, Palette.Gold.Alpha(0.8f), edgeWidth);
    }
}
