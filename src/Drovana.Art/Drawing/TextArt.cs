using SkiaSharp;

namespace Drovana.Art;

/// <summary>How <see cref="TextArt"/> writes a line: fill gradient, outline and glow.</summary>
public sealed record TextStyle(SKColor Top, SKColor Bottom, SKColor Outline, float OutlineWidth = 0.1f, SKColor? GlowColor = null,
    bool Bold = true)
{
    /// <summary>Gold letters with a dark outline, for numbers and titles.</summary>
    public static readonly TextStyle Gold = new(Palette.GoldLight, Palette.Gold.Shade(-0.2f), Palette.Ink, GlowColor: Palette.Gold.Alpha(0.5f));
}

/// <summary>Lines of text in the shipped font, centred, shrunk to fit a width.</summary>
public static class TextArt
{
    /// <summary>Writes <paramref name="text"/> centred on <paramref name="center"/>, at most <paramref name="size"/> pixels
    /// tall and at most <paramref name="maxWidth"/> wide. The outline width is a fraction of the size.</summary>
    public static void Draw(SKCanvas canvas, string text, SKPoint center, float size, float maxWidth, TextStyle style, ArtFonts fonts)
    {
        if (text.Length == 0) return;
        using var font = new SKFont(style.Bold ? fonts.Bold : fonts.Regular, size) { Edging = SKFontEdging.Antialias };
        float width = font.MeasureText(text);
        if (width > maxWidth && width > 0) font.Size = size * maxWidth / width;
        font.GetFontMetrics(out var metrics);
        // Centre on the cap height so digits and capitals sit in the middle.
        float capHeight = metrics.CapHeight > 0 ? metrics.CapHeight : -metrics.Ascent * 0.7f;
        float baseline = center.Y + capHeight / 2;
        float outline = style.OutlineWidth * font.Size;

        using var path = font.GetTextPath(text, new SKPoint(0, 0));
        var bounds = path.TightBounds;
        path.Offset(center.X - (bounds.Left + bounds.Width / 2), baseline);

        if (style.GlowColor is { } glow) Glow.Path(canvas, path, glow, font.Size * 0.35f, outline * 2);
        if (outline > 0)
        {
            using var stroke = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = outline * 2,
                StrokeJoin = SKStrokeJoin.Round,
                Color = style.Outline,
            };
            canvas.DrawPath(path, stroke);
        }
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, baseline - capHeight), new SKPoint(0, baseline),
                new[] { style.Top, style.Bottom }, SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(path, fill);
    }
}
