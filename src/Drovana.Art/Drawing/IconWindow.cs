using SkiaSharp;

namespace Drovana.Art;

/// <summary>A machine's mark: a picture inside a rounded window with a gold edge, as the lobby's icons show them.</summary>
public static class IconWindow
{
    /// <summary>Draws <paramref name="picture"/> (given the window's width and height, with its top left at the
    /// origin) clipped to the window, then the edge.</summary>
    public static void Draw(SKCanvas canvas, SKRect window, float edgeWidth, Action<SKCanvas, float, float> picture)
    {
        float r = window.Width * 0.12f;
        canvas.Save();
        using (var clip = Shapes.RoundRect(window, r)) canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        canvas.Translate(window.Left, window.Top);
        picture(canvas, window.Width, window.Height);
        canvas.Restore();
        using var edge = Shapes.RoundRect(window, r);
        SlotArtInk.Stroke(canvas, edge, Palette.Gold.Alpha(0.8f), edgeWidth);
    }
}
