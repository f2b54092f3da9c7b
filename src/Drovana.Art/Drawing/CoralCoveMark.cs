using SkiaSharp;

namespace Drovana.Art;

/// <summary>The cove's mark: a dolphin leaping in the sunlit cove, in a window with a gold edge, for the lobby's
/// CoralCove machine.</summary>
public static class CoralCoveMark
{
    public static void Draw(SKCanvas canvas, SKRect window, float edgeWidth)
    {
        float r = window.Width * 0.12f;
        canvas.Save();
        using (var clip = Shapes.RoundRect(window, r)) canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        canvas.Translate(window.Left, window.Top);
        float w = window.Width, h = window.Height;
        CoralArtReef.Scene(canvas, w, h, CoralArtReef.Day, new Random(0x434F5645), new SKPoint(w * 0.7f, h * 0.12f));
        float dolphin = w * 0.86f;
        canvas.Translate((w - dolphin) / 2, h * 0.3f);
        canvas.Scale(dolphin / SlotArtTile.Size);
        CoralArtMarvels.Dolphin(canvas);
        canvas.Restore();
        using var edge = Shapes.RoundRect(window, r);
        SlotArtInk.Stroke(canvas, edge, Palette.Gold.Alpha(0.8f), edgeWidth);
    }
}
