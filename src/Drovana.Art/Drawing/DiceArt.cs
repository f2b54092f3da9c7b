using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// The dice table's pieces: ivory die faces with red dimpled pips, the teal felt with its gold print, the rails'
/// mahogany, a die's soft shadow and the dim carpet of the room round the table.
/// </summary>
public static class DiceArt
{
    private static readonly SKColor Ivory = new(0xF7, 0xF1, 0xE1);
    private static readonly SKColor IvoryEdge = new(0xE4, 0xD8, 0xBC);
    private static readonly SKColor PipRed = new(0xD0, 0x14, 0x2C);
    private static readonly SKColor PipDeep = new(0x6E, 0x04, 0x12);
    private static readonly SKColor FeltLight = new(0x1F, 0x7A, 0x62);
    private static readonly SKColor FeltMid = new(0x0E, 0x52, 0x44);
    private static readonly SKColor FeltDark = new(0x05, 0x26, 0x22);
    private static readonly SKColor Mahogany = new(0x6A, 0x2A, 0x16);

    /// <summary>Pip places of each face on a 3 x 3 grid (0 to 2 across and down).</summary>
    private static readonly (int X, int Y)[][] Pips =
    [
        [(1, 1)],
        [(0, 0), (2, 2)],
        [(0, 0), (1, 1), (2, 2)],
        [(0, 0), (2, 0), (0, 2), (2, 2)],
        [(0, 0), (2, 0), (1, 1), (0, 2), (2, 2)],
        [(0, 0), (0, 1), (0, 2), (2, 0), (2, 1), (2, 2)],
    ];

    /// <summary>The six faces in three columns and two rows, faces 1 to 3 on top; the face's ivory fills its whole
    /// cell, so that the rounded edges (the outer part of each face) stay plain.</summary>
    public static void RedDotFaces(SKCanvas canvas, float w, float h)
    {
        float cell = MathF.Min(w / 3, h / 2);
        for (int face = 1; face <= 6; face++)
        {
            var box = SKRect.Create((face - 1) % 3 * cell, (face - 1) / 3 * cell, cell, cell);
            Face(canvas, box, face);
        }
    }

    private static void Face(SKCanvas canvas, SKRect box, int face)
    {
        using (var ivory = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(box.MidX, box.MidY), box.Width * 0.75f,
                new[] { Ivory, Ivory, IvoryEdge }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp),
        })
            canvas.DrawRect(box, ivory);
        // The flat of the face lies between about 0.18 and 0.82 of it; the pips keep inside it.
        float step = box.Width * 0.235f, radius = box.Width * (face == 1 ? 0.12f : 0.082f);
        foreach (var (x, y) in Pips[face - 1])
            Pip(canvas, new SKPoint(box.MidX + (x - 1) * step, box.MidY + (y - 1) * step), radius);
    }

    /// <summary>A pip pressed into the face: a dark rim, a red bowl lit from its far side, a glint of lacquer.</summary>
    private static void Pip(SKCanvas canvas, SKPoint at, float r)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = IvoryEdge.Shade(-0.35f).Alpha(0.6f);
        canvas.DrawCircle(at.X - r * 0.06f, at.Y - r * 0.06f, r * 1.1f, paint);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(at.X + r * 0.3f, at.Y + r * 0.3f), r * 1.3f,
            new[] { PipRed.Shade(0.2f), PipRed, PipDeep }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
        canvas.DrawCircle(at, r, paint);
        paint.Shader = null;
        paint.Color = SKColors.White.Alpha(0.45f);
        canvas.DrawOval(new SKRect(at.X + r * 0.15f, at.Y + r * 0.35f, at.X + r * 0.6f, at.Y + r * 0.65f), paint);
    }

    /// <summary>The table's felt: lit in the middle, its weave a fine speckle, a gold line round it inside the rails
    /// and the game's rule printed at the far end.</summary>
    public static void Felt(SKCanvas canvas, float w, float h, ArtFonts fonts)
    {
        using (var light = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(w * 0.48f, h * 0.55f), w * 0.72f,
                new[] { FeltLight, FeltMid, FeltDark }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp),
        })
            canvas.DrawRect(0, 0, w, h, light);
        var random = new Random(6131);
        using var speck = new SKPaint();
        for (int i = 0; i < (int)(w * h / 80); i++)
        {
            speck.Color = (random.Next(2) == 0 ? SKColors.White : Palette.Ink).Alpha(0.02f + (float)random.NextDouble() * 0.04f);
            canvas.DrawRect((float)random.NextDouble() * w, (float)random.NextDouble() * h, 1.5f, 1.5f, speck);
        }
        var print = Palette.Gold.Alpha(0.5f);
        using (var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.004f, Color = print })
        {
            var inlay = Panels.Inset(SKRect.Create(w, h), w * 0.03f);
            canvas.DrawRoundRect(inlay, w * 0.03f, w * 0.03f, line);
            line.StrokeWidth = w * 0.0015f;
            canvas.DrawRoundRect(Panels.Inset(inlay, w * 0.012f), w * 0.02f, w * 0.02f, line);
            line.StrokeWidth = w * 0.003f;
            canvas.DrawCircle(w / 2, h / 2, w * 0.2f, line);
            line.StrokeWidth = w * 0.0015f;
            canvas.DrawCircle(w / 2, h / 2, w * 0.185f, line);
        }
        var letters = new TextStyle(Palette.GoldLight.Alpha(0.6f), Palette.Gold.Alpha(0.5f), SKColors.Transparent, 0f);
        TextArt.Draw(canvas, "1000 COINS FOR EVERY PIP", new SKPoint(w / 2, h * 0.13f), h * 0.05f, w * 0.7f, letters, fonts);
        foreach (float x in new[] { 0.12f, 0.88f })
        {
            using var star = Shapes.Star(new SKPoint(w * x, h * 0.13f), w * 0.018f, w * 0.007f, 4);
            SlotArtInk.Solid(canvas, star, print);
        }
    }

    /// <summary>Polished mahogany, its grain running along the width, with a gold bead along both long edges.</summary>
    public static void Wood(SKCanvas canvas, float w, float h)
    {
        using (var body = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                new[] { Mahogany.Shade(0.2f), Mahogany, Mahogany.Shade(-0.25f) }, SKShaderTileMode.Clamp),
        })
            canvas.DrawRect(0, 0, w, h, body);
        var random = new Random(811);
        using var grain = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke };
        for (int i = 0; i < 40; i++)
        {
            float y = (float)random.NextDouble() * h, wave = h * (0.02f + 0.04f * (float)random.NextDouble());
            grain.StrokeWidth = 0.6f + 1.6f * (float)random.NextDouble();
            grain.Color = (random.Next(3) == 0 ? Mahogany.Shade(0.35f) : Mahogany.Shade(-0.45f)).Alpha(0.35f);
            using var b = new SKPathBuilder();
            b.MoveTo(0, y);
            for (float x = 0; x <= w; x += w / 16)
                b.LineTo(x, y + wave * MathF.Sin(x / w * MathF.Tau * 2 + i));
            using var path = b.Detach();
            canvas.DrawPath(path, grain);
        }
        using var bead = new SKPaint { Color = Palette.Gold.Alpha(0.7f) };
        canvas.DrawRect(0, h * 0.04f, w, h * 0.035f, bead);
        canvas.DrawRect(0, h * 0.925f, w, h * 0.035f, bead);
    }

    /// <summary>A die's shadow on the felt: a soft dark square over the middle 64 % of the picture.</summary>
    public static void Shadow(SKCanvas canvas, float w, float h)
    {
        float side = MathF.Min(w, h) * 0.64f;
        using var path = Shapes.RoundRect(SKRect.Create((w - side) / 2, (h - side) / 2, side, side), side * 0.18f);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Palette.Ink.Alpha(0.75f),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Glow.Sigma(side * 0.2f)),
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>The room's carpet round the table: deep violet with a faint lattice, dark towards the edges.</summary>
    public static void Room(SKCanvas canvas, float w, float h)
    {
        using (var carpet = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h * 0.45f), w * 0.6f,
                new[] { Palette.Dusk.Shade(-0.35f), Palette.Night, Palette.Ink }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp),
        })
            canvas.DrawRect(0, 0, w, h, carpet);
        using var lattice = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = Palette.Gold.Alpha(0.06f) };
        float step = w / 24;
        for (float d = -w; d < 2 * w; d += step)
        {
            canvas.DrawLine(d, 0, d + h, h, lattice);
            canvas.DrawLine(d, 0, d - h, h, lattice);
        }
    }
}
