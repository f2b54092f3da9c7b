using SkiaSharp;

namespace Drovana.Art;

/// <summary>The plain pieces of a card: the paper, the back and the rank glyphs.</summary>
public static class CardArtFace
{
    private static readonly SKColor PaperColor = new(0xFB, 0xF8, 0xF0);

    /// <summary>Ivory paper over the piece and its bleed: the card stretches it over every part of its face and back
    /// border, so it is one even colour.</summary>
    public static void Paper(SKCanvas canvas, float width, float height, float bleed)
    {
        using var paint = new SKPaint { Color = PaperColor };
        canvas.DrawRect(new SKRect(-bleed, -bleed, width + bleed, height + bleed), paint);
    }

    /// <summary>
    /// A rank glyph in white, as large as the square allows ("10" narrowed to fit); the card tints it red or black.
    /// </summary>
    public static void Rank(SKCanvas canvas, string text, float size, ArtFonts fonts)
    {
        using var font = new SKFont(fonts.Bold, size) { Edging = SKFontEdging.Antialias };
        using var path = font.GetTextPath(text, new SKPoint(0, 0));
        var b = path.TightBounds;
        float height = size * 0.8f, width = size * 0.9f;
        float sy = height / b.Height, sx = MathF.Min(sy, width / b.Width);
        var m = SKMatrix.CreateTranslation(-b.MidX, -b.MidY)
            .PostConcat(SKMatrix.CreateScale(sx, sy))
            .PostConcat(SKMatrix.CreateTranslation(size / 2, size / 2));
        path.Transform(in m);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, size * 0.1f), new SKPoint(0, size * 0.9f),
                new[] { SKColors.White, new SKColor(0xE4, 0xE4, 0xE4) }, SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(path, fill);
    }

    /// <summary>
    /// Half the back, its lower edge on the card's middle line where the half turned head to head meets it: a night-blue
    /// lattice sprinkled with stars in a gold frame, and half of a medallion (a ring around an eight-pointed star) on
    /// the lower edge, so that the two halves make one whole medallion in the middle.
    /// </summary>
    public static void Back(SKCanvas canvas, float width, float height, float bleed)
    {
        var all = new SKRect(-bleed, -bleed, width + bleed, height + bleed);
        var centre = new SKPoint(width / 2, height);
        using (var sky = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(centre, height * 1.3f,
                new[] { Palette.Violet.Shade(-0.1f), Palette.DeepBlue, Palette.Night }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp),
        })
            canvas.DrawRect(all, sky);

        float inset = width * 0.045f;
        var frame = new SKRect(inset, inset, width - inset, height + bleed + 4);
        Lattice(canvas, frame, width / 9f);
        Stars(canvas, frame);

        using (var gold = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Shader = Metal.Gold.Shader(0, height) })
        {
            canvas.DrawRect(frame, gold);
            gold.StrokeWidth = 1.2f;
            canvas.DrawRect(new SKRect(frame.Left + 7, frame.Top + 7, frame.Right - 7, frame.Bottom), gold);
        }
        Medallion(canvas, centre, height * 0.42f);
    }

    /// <summary>Thin gold diagonals both ways, making diamonds, with a dot where they cross.</summary>
    private static void Lattice(SKCanvas canvas, SKRect frame, float step)
    {
        canvas.Save();
        canvas.ClipRect(frame);
        using var line = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 1.4f,
            Color = Palette.Gold.Alpha(0.35f),
        };
        float span = frame.Width + frame.Height;
        int lines = (int)(span / step) + 1;
        for (int i = -lines; i <= lines; i++)
        {
            float d = i * step;
            // Lines through the middle of the lower edge, so the turned half continues them.
            float x0 = frame.MidX + d;
            canvas.DrawLine(x0, frame.Bottom, x0 + span, frame.Bottom - span, line);
            canvas.DrawLine(x0, frame.Bottom, x0 - span, frame.Bottom - span, line);
        }
        using var dot = new SKPaint { IsAntialias = true, Color = Palette.GoldLight.Alpha(0.55f) };
        for (int i = -lines; i <= lines; i++)
            for (int k = 0; k <= lines; k++)
                if (((i + k) & 1) == 0)
                    canvas.DrawCircle(frame.MidX + i * step / 2, frame.Bottom - k * step / 2, 1.8f, dot);
        canvas.Restore();
    }

    private static void Stars(SKCanvas canvas, SKRect frame)
    {
        var spots = new (float X, float Y, float R)[]
        {
            (0.12f, 0.14f, 7f), (0.3f, 0.3f, 4f), (0.86f, 0.12f, 8f), (0.7f, 0.34f, 4.5f), (0.2f, 0.62f, 5f),
            (0.84f, 0.6f, 5.5f), (0.52f, 0.1f, 4f),
        };
        foreach (var (x, y, r) in spots)
            Highlights.Glint(canvas, new SKPoint(frame.Left + frame.Width * x, frame.Top + frame.Height * y), r, Palette.Moonlight);
    }

    /// <summary>Half a medallion centred on the lower edge: a gold ring with pearls around a gold eight-pointed star
    /// on night blue. Both shapes are symmetric under the half turn that draws the other half.</summary>
    private static void Medallion(SKCanvas canvas, SKPoint centre, float radius)
    {
        Glow.Halo(canvas, centre, radius * 1.35f, Palette.Mist.Alpha(0.35f));
        using (var disc = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(centre, radius,
                new[] { Palette.DeepBlue.Shade(0.15f), Palette.Night }, SKShaderTileMode.Clamp),
        })
            canvas.DrawCircle(centre, radius, disc);
        using (var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = radius * 0.09f, Shader = Metal.Gold.Shader(centre.Y - radius, centre.Y) })
            canvas.DrawCircle(centre, radius * 0.93f, ring);
        using (var pearl = new SKPaint { IsAntialias = true, Color = Palette.Moonlight })
            for (int i = 0; i < 16; i++)
            {
                float a = MathF.PI * i / 8;
                canvas.DrawCircle(centre.X + MathF.Cos(a) * radius * 0.78f, centre.Y + MathF.Sin(a) * radius * 0.78f, radius * 0.035f, pearl);
            }
        using var star = Shapes.Star(centre, radius * 0.66f, radius * 0.26f, 8);
        SlotArtInk.Metal(canvas, star, Metal.Gold, 1.5f);
        using var small = Shapes.Star(centre, radius * 0.34f, radius * 0.16f, 8);
        var turned = SKMatrix.CreateRotation(MathF.PI / 8, centre.X, centre.Y);
        small.Transform(in turned);
        SlotArtInk.Metal(canvas, small, Metal.Silver, 1.2f);
    }
}
