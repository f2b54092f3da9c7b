/*
 * Paints each part of the wheel on a canvas of its own, with measures taken as fractions of the
 * size passed in, so the parts scale freely. Nothing here assembles the wheel: Rim leaves out the
 * bulbs, which Dot paints singly, and Slice paints one wedge pointing up. A Skin carries the
 * colours for Slice, Rim and Pointer, while Dot takes its colour directly and Hub is the same for
 * all skins. The slice angle is fixed in Slice, and the fractions given to Rim must agree with
 * where slices and dots are placed.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>The fortune wheel's pieces: slices, rim, rim dots, pointer and hub, in five skins.</summary>
public static class WheelArt
{
    /// <summary>A skin: the rim's metal, the dots' colour and the slices' sheen.</summary>
    public sealed record Skin(Metal Rim, SKColor Band, SKColor Dot, SKColor Sheen, bool Stripes);

    /// <summary>
    /// A skin has no name, so its position in this array is what tells it apart; reordering changes
    /// what an index means. The arguments follow the record: rim metal, band, dot, sheen, stripes.
    /// </summary>
    public static readonly Skin[] Skins =
    [
        new(Metal.Gold, new SKColor(0x5A, 0x10, 0x18), new SKColor(0xFF, 0xE6, 0x9A), new SKColor(0xFF, 0xF2, 0xD8), false),
        new(Metal.Silver, new SKColor(0x0E, 0x1A, 0x4A), new SKColor(0xBF, 0xE3, 0xFF), new SKColor(0xE4, 0xEC, 0xFF), true),
        new(new Metal(new SKColor(0xC8, 0xFF, 0xD8), Palette.Emerald, new SKColor(0x0A, 0x4A, 0x2A)), new SKColor(0x06, 0x2A, 0x1C),
            new SKColor(0xD8, 0xFF, 0xC8), new SKColor(0xE8, 0xFF, 0xEE), false),
        new(new Metal(new SKColor(0xFF, 0xC8, 0xB0), new SKColor(0xE0, 0x5A, 0x3A), new SKColor(0x6A, 0x14, 0x10)), new SKColor(0x3A, 0x06, 0x0A),
            new SKColor(0xFF, 0xD0, 0x80), new SKColor(0xFF, 0xE8, 0xE0), true),
        new(new Metal(Palette.Moonlight, Palette.Mist, Palette.DeepBlue), new SKColor(0x10, 0x0C, 0x2A), Palette.Moonlight,
            new SKColor(0xF0, 0xF0, 0xFF), false),
    ];

    /// <summary>A slice painted light, to be tinted by its colour: apex at the bottom middle, arc at the top.</summary>
    public static void Slice(SKCanvas canvas, float w, float h, Skin skin, bool lit)
    {
        // The radius equals the height, so the arc just touches the top edge of the canvas.
        var apex = new SKPoint(w / 2, h);
        float radius = h;
        // Half of a slice's angle in degrees: a slice spans 22.5, and sixteen of them close the
        // circle. A different number of slices needs a different value here.
        float half = 11.25f;
        // With h 400, dx is about 78 and dy about 392, so the arc's ends lie 8 below its crest.
        // The canvas must be at least 2 * dx wide, here 156, or the corners are cut off.
        float dx = radius * MathF.Sin(half * MathF.PI / 180), dy = radius * MathF.Cos(half * MathF.PI / 180);
        using var wedge = SlotArtInk.Path($"M{apex.X} {apex.Y} L{apex.X - dx} {apex.Y - dy} A{radius} {radius} 0 0 1 {apex.X + dx} {apex.Y - dy} Z");
        using (var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(apex, radius,
                lit ? [SKColors.White, SKColors.White, new SKColor(0xFF, 0xFF, 0xF4)] : [skin.Sheen.Shade(-0.55f), skin.Sheen.Shade(-0.2f), skin.Sheen.Shade(-0.05f)],
                [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        })
            canvas.DrawPath(wedge, fill);
        canvas.Save();
        // The stripes, shine and halo below are drawn as full circles and rectangles; this clip
        // trims them to the wedge.
        canvas.ClipPath(wedge, SKClipOperation.Intersect, true);
        if (skin.Stripes && !lit)
        {
            using var stripe = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(28), Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.05f };
            // Gives six rings, at 0.3, 0.42, 0.54, 0.66, 0.78 and 0.9 of the radius; the next
            // would be 1.02 and ends the loop.
            for (float r = radius * 0.3f; r < radius; r += radius * 0.12f) canvas.DrawCircle(apex, r, stripe);
        }
        // A soft shine along the middle, and a glow from the rim when lit.
        using (var shine = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
                [SKColors.Transparent, SKColors.White.WithAlpha(lit ? (byte)90 : (byte)40), SKColors.Transparent], SKShaderTileMode.Clamp),
        })
            canvas.DrawRect(0, 0, w, h, shine);
        if (lit) Glow.Halo(canvas, new SKPoint(w / 2, 0), w * 0.9f, SKColors.White.WithAlpha(200));
        // The clip has to go before the dividers, or it would cut away the outer half of their
        // stroke.
        canvas.Restore();
        // Gold dividers along both edges.
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.035f, Color = Palette.GoldLight.Shade(-0.1f) };
        // The stroke follows the whole wedge, so the arc gets a gold line too.
        canvas.DrawPath(wedge, edge);
    }

    /// <summary>The rim: a metal ring with a coloured band in which the dots sit, the wheel's shadow and glow
    /// around it, and the middle left clear for the slices.</summary>
    public static void Rim(SKCanvas canvas, float size, Skin skin, float sliceFraction, float dotFraction)
    {
        // Both fractions are of half the size. With size 1000 and sliceFraction 0.85, outer is
        // 492.5 and inner 425. SliceFraction must stay below 0.985, or the ring has no width.
        var c = new SKPoint(size / 2, size / 2);
        float outer = size / 2 * 0.985f;
        float inner = size / 2 * sliceFraction;
        Glow.Halo(canvas, c, size / 2, skin.Dot.WithAlpha(90));
        // One thick stroke on the middle radius makes the ring, so the metal does not cover the
        // hole. The nine colours stand 45 degrees apart, light at 0 and 180, dark at 90 and 270;
        // the first and last match so that no seam shows where the sweep closes.
        using (var metal = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = outer - inner,
            Shader = SKShader.CreateSweepGradient(c,
                [skin.Rim.Light, skin.Rim.Mid, skin.Rim.Dark, skin.Rim.Mid, skin.Rim.Light, skin.Rim.Mid, skin.Rim.Dark, skin.Rim.Mid, skin.Rim.Light]),
        })
            canvas.DrawCircle(c, (outer + inner) / 2, metal);
        // The band the dots run in.
        float band = size / 2 * dotFraction;
        // The band takes 55 percent of the ring. In the example it is about 37 wide, so
        // dotFraction must lie between roughly 0.887 and 0.948 to keep it within the metal.
        float bandWidth = (outer - inner) * 0.55f;
        using (var bandPaint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = bandWidth, Color = skin.Band })
            canvas.DrawCircle(c, band, bandPaint);
        // These thin lines come after the metal and the band because they cover the borders of
        // both.
        using (var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.004f, Color = Palette.Ink.Alpha(0.7f) })
        {
            canvas.DrawCircle(c, outer, line);
            canvas.DrawCircle(c, inner, line);
            canvas.DrawCircle(c, band - bandWidth / 2, line);
            canvas.DrawCircle(c, band + bandWidth / 2, line);
        }
        using (var gloss = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = size * 0.01f,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, size),
                [SKColors.White.WithAlpha(150), SKColors.Transparent], SKShaderTileMode.Clamp),
        })
            canvas.DrawCircle(c, outer - size * 0.012f, gloss);
        // The inner shadow the rim casts on the slices' edge.
        using var shade = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = size * 0.02f,
            Color = Palette.Ink.Alpha(0.45f),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.006f),
        };
        // The stroke is centred just inside the hole: at size 1000 it spans 407 to 427 against an
        // inner radius of 425. It therefore falls on the slices only when the rim is laid over
        // them.
        canvas.DrawCircle(c, inner - size * 0.008f, shade);
    }

    /// <summary>A rim light: a glass bulb, dim or burning.</summary>
    public static void Dot(SKCanvas canvas, float size, SKColor color, bool lit)
    {
        var c = new SKPoint(size / 2, size / 2);
        // The bulb stops well short of the canvas edge to leave room for the halo: at size 100 it
        // has radius 28 and the halo 50.
        float r = size * 0.28f;
        if (lit) Glow.Halo(canvas, c, size / 2, color.WithAlpha(230));
        // The gradient's centre is moved up and left to make the bulb look round. Unlit, it uses
        // darker shades of the same colour, so both states keep one hue.
        using var bulb = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c.X - r * 0.3f, c.Y - r * 0.3f), r * 1.3f,
                lit ? [SKColors.White, color, color.Shade(-0.2f)] : [color.Shade(-0.35f), color.Shade(-0.65f), color.Shade(-0.85f)],
                [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(c, r, bulb);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.05f, Color = Palette.Ink.Alpha(0.8f) };
        canvas.DrawCircle(c, r, ring);
        Highlights.Glint(canvas, new SKPoint(c.X - r * 0.35f, c.Y - r * 0.35f), r * 0.45f);
    }

    /// <summary>The pointer: a metal arrowhead pointing down with a jewel in its head.</summary>
    public static void Pointer(SKCanvas canvas, float w, float h, Skin skin)
    {
        // Starts at the tip, climbs the left side, arcs over the head and returns down the right.
        // At 100 by 150 the tip is at y 145.5, the shoulders are at x 10 and 90, and the top is at
        // y 3; the spare margin takes the outline and shadow.
        using var shape = SlotArtInk.Path(
            $"M{w / 2} {h * 0.97f} C{w * 0.34f} {h * 0.7f} {w * 0.1f} {h * 0.5f} {w * 0.1f} {h * 0.32f} A{w * 0.4f} {h * 0.3f} 0 0 1 {w * 0.9f} {h * 0.32f} C{w * 0.9f} {h * 0.5f} {w * 0.66f} {h * 0.7f} {w / 2} {h * 0.97f} Z");
        using (var shadow = new SKPaint { IsAntialias = true, Color = Palette.Ink.Alpha(0.6f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.03f) })
        {
            // Only the shadow is shifted; the restore puts the metal shape back in its place.
            canvas.Save();
            canvas.Translate(w * 0.02f, h * 0.025f);
            canvas.DrawPath(shape, shadow);
            canvas.Restore();
        }
        SlotArtInk.Metal(canvas, shape, skin.Rim, w * 0.03f);
        SlotArtInk.Gloss(canvas, shape, 0.35f);
        Gems.Draw(canvas, new SKPoint(w / 2, h * 0.32f), w * 0.2f, Palette.Ruby);
    }

    /// <summary>The hub: a gold boss with a star.</summary>
    public static void Hub(SKCanvas canvas, float size)
    {
        // Each layer is smaller than the one beneath, so a ring of it stays visible. At size 100
        // the boss has radius 42, the jewel 30 and the star 24, leaving 12 units of gold around
        // the jewel.
        var c = new SKPoint(size / 2, size / 2);
        using (var shadow = new SKPaint { IsAntialias = true, Color = Palette.Ink.Alpha(0.6f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.03f) })
            canvas.DrawCircle(c.X, c.Y + size * 0.02f, size * 0.44f, shadow);
        using (var boss = Shapes.Circle(c, size * 0.42f))
        {
            SlotArtInk.Metal(canvas, boss, Metal.Gold, size * 0.02f);
            SlotArtInk.Gloss(canvas, boss, 0.4f);
        }
        using (var inner = Shapes.Circle(c, size * 0.3f))
            SlotArtInk.Jewel(canvas, inner, Palette.Dusk, size * 0.015f, 0, 0.5f);
        using var star = Shapes.Star(c, size * 0.24f, size * 0.1f);
        SlotArtInk.Metal(canvas, star, Metal.Gold, size * 0.012f);
    }
}
