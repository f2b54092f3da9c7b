using Drovana.Engine;
using SkiaSharp;

namespace Drovana.Art;

/// <summary>The four suit symbols, drawn in a 100-unit square: ruby hearts and diamonds, ink spades and clubs, each
/// with a fine darker rim and a soft sheen.</summary>
public static class CardArtSuits
{
    private static readonly SKColor Red = new(0xD8, 0x16, 0x30);
    private static readonly SKColor Black = new(0x22, 0x25, 0x36);

    private static bool IsRed(string suit) => suit is CardPieceIds.Heart or CardPieceIds.Diamond;

    /// <summary>The suit's outline in the 100-unit square.</summary>
    public static SKPath Outline(string suit) => suit switch
    {
        CardPieceIds.Heart => SlotArtInk.Svg("M50 90 C34 76 6 56 6 32 C6 16 18 7 31 7 C40 7 47 12 50 21 C53 12 60 7 69 7 C82 7 94 16 94 32 C94 56 66 76 50 90 Z"),
        CardPieceIds.Diamond => SlotArtInk.Svg("M50 4 C58 20 72 37 86 50 C72 63 58 80 50 96 C42 80 28 63 14 50 C28 37 42 20 50 4 Z"),
        CardPieceIds.Spade => SlotArtInk.Svg("M50 5 C60 22 92 40 92 62 C92 76 81 84 69 84 C61 84 55 79 52 72 C53 82 57 89 65 95 L35 95 C43 89 47 82 48 72 C45 79 39 84 31 84 C19 84 8 76 8 62 C8 40 40 22 50 5 Z"),
        CardPieceIds.Club => Club(),
        _ => throw new ArgumentException($"unknown suit {suit}"),
    };

    /// <summary>Paints the suit filling <paramref name="size"/> pixels square, with a small transparent margin.</summary>
    public static void Pip(SKCanvas canvas, string suit, float size)
    {
        canvas.Save();
        canvas.Scale(size / 100f);
        using var path = Outline(suit);
        Paint(canvas, path, IsRed(suit) ? Red : Black);
        canvas.Restore();
    }

    /// <summary>A suit shape in its colour: top-lit gradient, a darker rim and a sheen on the upper left.</summary>
    private static void Paint(SKCanvas canvas, SKPath path, SKColor color)
    {
        var b = path.TightBounds;
        using (var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
                new[] { color.Shade(0.22f), color, color.Shade(-0.35f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp),
        })
            canvas.DrawPath(path, fill);
        using (var rim = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = b.Width * 0.025f,
            StrokeJoin = SKStrokeJoin.Round,
            Color = color.Shade(-0.45f),
        })
            canvas.DrawPath(path, rim);
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        Highlights.Spot(canvas, new SKPoint(b.Left + b.Width * 0.32f, b.Top + b.Height * 0.26f), b.Width * 0.16f, b.Height * 0.1f, 0.45f);
        canvas.Restore();
    }

    private static SKPath Club()
    {
        var path = new SKPath();
        using (var top = Shapes.Circle(new SKPoint(50, 27), 20)) path = Union(path, top);
        using (var left = Shapes.Circle(new SKPoint(28, 59), 20)) path = Union(path, left);
        using (var right = Shapes.Circle(new SKPoint(72, 59), 20)) path = Union(path, right);
        using (var middle = Shapes.Circle(new SKPoint(50, 52), 12)) path = Union(path, middle);
        using (var stem = SlotArtInk.Svg("M47 52 L53 52 C53 72 57 86 66 95 L34 95 C43 86 47 72 47 52 Z")) path = Union(path, stem);
        return path;
    }

    private static SKPath Union(SKPath a, SKPath b)
    {
        var joined = a.Op(b, SKPathOp.Union) ?? new SKPath(a);
        a.Dispose();
        return joined;
    }
}
