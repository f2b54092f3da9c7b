using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// The layout every reel frame shares: a rounded band round an opening that takes the middle 90% of the picture each
/// way (so the game places the reels the same way in any machine's frame), the band's width, its corner radii and the
/// band as a path.
/// </summary>
public sealed class ReelFrameShape : IDisposable
{
    private const float Border = 0.05f;

    public ReelFrameShape(float width, float height)
    {
        Height = height;
        Outer = new SKRect(1, 1, width - 1, height - 1);
        Opening = new SKRect(width * Border, height * Border, width * (1 - Border), height * (1 - Border));
        Band = MathF.Min(Opening.Left, Opening.Top);
        OuterRadius = Band * 1.4f;
        InnerRadius = Band * 0.6f;
        using var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        builder.AddRoundRect(Outer, OuterRadius, OuterRadius, SKPathDirection.Clockwise);
        builder.AddRoundRect(Opening, InnerRadius, InnerRadius, SKPathDirection.Clockwise);
        Ring = builder.Detach();
    }

    public float Height { get; }
    public SKRect Outer { get; }
    public SKRect Opening { get; }
    public float Band { get; }
    public float OuterRadius { get; }
    public float InnerRadius { get; }

    /// <summary>The band round the opening, to fill.</summary>
    public SKPath Ring { get; }

    /// <summary>Fills the opening with a gradient from its top to its bottom.</summary>
    public void FillOpening(SKCanvas canvas, SKColor[] colors)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, Opening.Top), new SKPoint(0, Opening.Bottom), colors, SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(Opening, InnerRadius, InnerRadius, paint);
    }

    /// <summary>Fills the band with a gradient from the picture's top to its bottom.</summary>
    public void FillRing(SKCanvas canvas, SKColor[] colors, float[] stops)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height), colors, stops, SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(Ring, paint);
    }

    /// <summary>A gold rim of <paramref name="width"/> pixels just inside the outer edge.</summary>
    public void OuterRim(SKCanvas canvas, float width)
    {
        using var rim = Shapes.RoundRect(Panels.Inset(Outer, width / 2), OuterRadius - width / 2);
        using var gold = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Shader = Metal.Gold.Shader(0, Height) };
        canvas.DrawPath(rim, gold);
    }

    /// <summary>A metal trim round the opening, inked with <paramref name="outline"/> pixels and lit by a glow.</summary>
    public void Trim(SKCanvas canvas, Metal metal, float width, float outline, SKColor glow)
    {
        var rect = new SKRect(Opening.Left - 3, Opening.Top - 3, Opening.Right + 3, Opening.Bottom + 3);
        using var trim = Shapes.RoundRect(rect, InnerRadius + 3);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Shader = metal.Shader(Opening.Top, Opening.Bottom) };
        Glow.Path(canvas, trim, glow, 8f, 4f);
        SlotArtInk.Stroke(canvas, trim, Palette.Ink, outline);
        canvas.DrawPath(trim, paint);
    }

    public void Dispose() => Ring.Dispose();
}
