using SkiaSharp;

namespace Drovana.Art;

/// <summary>The game's desktop icon: the grove's mark on a transparent square, encoded as PNG.</summary>
public static class AppIcon
{
    public const int MinSize = 16;
    public const int MaxSize = 1024;

    /// <summary>The icon <paramref name="size"/> pixels square (from <see cref="MinSize"/> to <see cref="MaxSize"/>) as PNG bytes.</summary>
    public static byte[] Png(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, MinSize);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(size, MaxSize);
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        float margin = size * 0.04f;
        MoonFoxMark.Draw(surface.Canvas, new SKRect(margin, margin, size - margin, size - margin), MathF.Max(1, size * 0.02f));
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
