/*
 * Turns a sprite key and a pixel size into RGBA pixels by handing a Skia canvas to one of the
 * painters found by reflection when the book is constructed. The public Paint overloads all end in
 * the private span version, which wraps the target memory in a surface and calls PaintOn to pick
 * the painter or fall back to the placeholder. The painter table is only read after construction,
 * while the set of reported keys changes during painting and is locked.
 */
using System.Reflection;
using Drovana.Engine;
using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// Paints declared sprites with SkiaSharp. The painter is chosen by the key's prefix (the part before the first
/// '/'); an unknown prefix or a painter that fails gives a magenta placeholder with the key written on it, logged
/// once per key. Safe to call from several threads at once.
/// </summary>
public sealed class ArtBook : ISpritePainter
{
    /// <summary>
    /// Holds one instance per prefix, shared by all calls, so a painter that keeps state between
    /// calls would carry it from one sprite to the next.
    /// </summary>
    private readonly Dictionary<string, IPainter> _painters;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly Log _log;

    public ArtBook(Log log, ArtFonts? fonts = null)
    {
        _log = log;
        Fonts = fonts ?? ArtFonts.Load(log);
        _painters = DiscoverPainters();
    }

    public ArtFonts Fonts { get; }

    public bool HasPainter(string key) => _painters.ContainsKey(PrefixOf(key));

    /// <summary>RGBA pixels, 8 bits a channel, premultiplied by alpha, rows from the top.</summary>
    public byte[] Paint(Sprite sprite) => Paint(sprite.Key, sprite.PixelWidth, sprite.PixelHeight, sprite.Regions);

    /// <summary>The pixels of a sprite without regions.</summary>
    public byte[] Paint(string key, int width, int height) => Paint(key, width, height, []);

    public void Paint(Sprite sprite, Span<byte> into) =>
        Paint(sprite.Key, sprite.PixelWidth, sprite.PixelHeight, sprite.Regions, into);

    private byte[] Paint(string key, int width, int height, IReadOnlyList<SpriteRegion> regions)
    {
        var pixels = new byte[width * height * 4];
        Paint(key, width, height, regions, pixels);
        return pixels;
    }

    private unsafe void Paint(string key, int width, int height, IReadOnlyList<SpriteRegion> regions, Span<byte> into)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // Rows are packed without padding, so a 140 x 200 sprite needs 140 * 200 * 4 = 112000
        // bytes; a longer span is accepted and its tail stays untouched.
        ArgumentOutOfRangeException.ThrowIfLessThan(into.Length, info.BytesSize);
        fixed (byte* p = into)
        {
            // Skia draws straight into the caller's memory, so the surface must be disposed before
            // the pin ends.
            using var surface = SKSurface.Create(info, (nint)p, info.RowBytes);
            PaintOn(surface.Canvas, new PaintJob(key, ArgumentOf(key), width, height, regions, Fonts));
            surface.Canvas.Flush();
        }
    }

    private void PaintOn(SKCanvas canvas, PaintJob job)
    {
        canvas.Clear(SKColors.Transparent);
        if (!_painters.TryGetValue(PrefixOf(job.Key), out var painter))
        {
            Report(job.Key, $"art: no painter for {job.Key}, painting a placeholder");
            Placeholder.Paint(canvas, job);
            return;
        }
        try
        {
            painter.Paint(canvas, job);
        }
        catch (Exception e)
        {
            Report(job.Key, $"art: painting {job.Key} failed ({e.GetType().Name}: {e.Message}), painting a placeholder");
            // Wipes whatever the painter drew before it threw, so the placeholder doesn't mix with
            // half a picture.
            canvas.Clear(SKColors.Transparent);
            Placeholder.Paint(canvas, job);
        }
    }

    public static string PrefixOf(string key)
    {
        int slash = key.IndexOf('/');
        return slash < 0 ? key : key[..slash];
    }

    public static string ArgumentOf(string key)
    {
        // Splits at the first slash only: "coralsymbol/coin/locked" gives "coin/locked", and a key
        // without a slash gives an empty argument.
        int slash = key.IndexOf('/');
        return slash < 0 ? "" : key[(slash + 1)..];
    }

    private void Report(string key, string line)
    {
        // Add returns false for a key already reported, whatever the earlier reason; the log call
        // stays outside the lock.
        lock (_reported)
            if (!_reported.Add(key)) return;
        _log.Warn(line);
    }

    private static Dictionary<string, IPainter> DiscoverPainters()
    {
        var painters = new Dictionary<string, IPainter>(StringComparer.Ordinal);
        foreach (var type in typeof(ArtBook).Assembly.GetTypes())
        {
            if (type.IsAbstract || !typeof(IPainter).IsAssignableFrom(type)) continue;
            // A painter without a public parameterless constructor is skipped silently, and its
            // keys then get the placeholder.
            if (type.GetConstructor(BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) is null) continue;
            var painter = (IPainter)Activator.CreateInstance(type)!;
            // A duplicate prefix stops construction, so the choice never depends on the order
            // reflection lists the types.
            if (!painters.TryAdd(painter.Prefix, painter))
                throw new InvalidOperationException($"two painters claim the prefix {painter.Prefix}");
        }
        return painters;
    }
}
