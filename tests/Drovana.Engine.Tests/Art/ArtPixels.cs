using SkiaSharp;

namespace Drovana.Engine.Tests.Art;

/// <summary>Measures of painted RGBA pixels (premultiplied, rows from the top).</summary>
internal static class ArtPixels
{
    /// <summary>The share of pixels that are more than faintly visible.</summary>
    public static double Opaque(byte[] rgba)
    {
        int seen = 0;
        for (int i = 3; i < rgba.Length; i += 4) if (rgba[i] > 16) seen++;
        return seen / (rgba.Length / 4.0);
    }

    /// <summary>How many colours there are, counted coarsely (4 bits a channel).</summary>
    public static int Distinct(byte[] rgba)
    {
        var colours = new HashSet<int>();
        for (int i = 0; i < rgba.Length; i += 4)
            colours.Add(rgba[i] >> 4 | (rgba[i + 1] >> 4) << 4 | (rgba[i + 2] >> 4) << 8 | (rgba[i + 3] >> 4) << 12);
        return colours.Count;
    }

    /// <summary>The mean difference per channel of two pictures of one size.</summary>
    public static double Difference(byte[] a, byte[] b)
    {
        long sum = 0;
        for (int i = 0; i < a.Length; i++) sum += Math.Abs(a[i] - b[i]);
        return sum / (double)a.Length;
    }

    /// <summary>The mean of the colour channels over the picture.</summary>
    public static double Brightness(byte[] rgba)
    {
        long sum = 0;
        for (int i = 0; i < rgba.Length; i += 4) sum += rgba[i] + rgba[i + 1] + rgba[i + 2];
        return sum / (rgba.Length / 4 * 3.0);
    }

    /// <summary>The mean of the colour channels over a rectangle of the picture.</summary>
    public static double Brightness(byte[] rgba, int width, SKRectI area)
    {
        long sum = 0;
        for (int y = area.Top; y < area.Bottom; y++)
            for (int x = area.Left; x < area.Right; x++)
            {
                int i = (y * width + x) * 4;
                sum += rgba[i] + rgba[i + 1] + rgba[i + 2];
            }
        return sum / (area.Width * area.Height * 3.0);
    }

    /// <summary>The highest alpha on the square's ring <paramref name="inset"/> pixels in from its edge.</summary>
    public static int EdgeAlpha(byte[] rgba, int size, int inset)
    {
        int most = 0;
        for (int k = 0; k < size; k++)
            foreach (var (x, y) in new[] { (k, inset), (k, size - 1 - inset), (inset, k), (size - 1 - inset, k) })
                most = Math.Max(most, rgba[(y * size + x) * 4 + 3]);
        return most;
    }
}
