using SkiaSharp;

namespace Drovana.Art;

/// <summary>The cove's mark: a dolphin leaping in the sunlit cove, in a window with a gold edge, for the lobby's
/// CoralCove machine.</summary>
public static class CoralCoveMark
{
    public static void Draw(SKCanvas canvas, SKRect window, float edgeWidth) => IconWindow.Draw(canvas, window, edgeWidth, (c, w, h) =>
    {
        CoralArtReef.Scene(c, w, h, CoralArtReef.Day, new Random(0x434F5645), new SKPoint(w * 0.7f, h * 0.12f));
        float dolphin = w * 0.86f;
        c.Translate((w - dolphin) / 2, h * 0.3f);
        c.Scale(dolphin / SlotArtTile.Size);
        CoralArtMarvels.Dolphin(c);
    });
}
