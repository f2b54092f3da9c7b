using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// The double-up table under the moon: deep teal felt with its weave and a pool of moonlight, the gilded box the
/// cards are dealt into with the rules printed along it, the gold frame every dealt card wears and the deck's stack.
/// </summary>
public static class CardTableArt
{
    private static readonly SKColor FeltLight = new(0x23, 0x6E, 0x6A);
    private static readonly SKColor FeltMid = new(0x0F, 0x47, 0x4A);
    private static readonly SKColor FeltDark = new(0x04, 0x17, 0x1E);
    private static readonly SKColor Print = Palette.Gold.Alpha(0.55f);

    /// <summary>The felt: lit from a little above the middle, darker to the edges, its weave a fine speckle, and a
    /// gold inlay line just inside the view's sides.</summary>
    public static void Felt(SKCanvas canvas, float w, float h)
    {
        using (var light = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(w * 0.5f, h * 0.42f), h * 0.62f,
                new[] { FeltLight, FeltMid, FeltDark }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp),
        })
            canvas.DrawRect(0, 0, w, h, light);

        var random = new Random(2417);
        using var speck = new SKPaint { IsAntialias = false };
        int specks = (int)(w * h / 90);
        for (int i = 0; i < specks; i++)
        {
            bool lighter = random.Next(2) == 0;
            speck.Color = (lighter ? SKColors.White : Palette.Ink).Alpha(0.025f + (float)random.NextDouble() * 0.04f);
            canvas.DrawRect((float)random.NextDouble() * w, (float)random.NextDouble() * h, 1.5f, 1.5f, speck);
        }
        Glow.Halo(canvas, new SKPoint(w * 0.5f, h * 0.32f), w * 0.55f, Palette.Moonlight.Alpha(0.07f));

        float inset = w * 0.035f;
        var inlay = new SKRect(inset, inset, w - inset, h - inset);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = Palette.Gold.Alpha(0.4f) };
        canvas.DrawRoundRect(inlay, inset, inset, line);
        line.StrokeWidth = 1.5f;
        line.Color = Palette.Gold.Alpha(0.25f);
        var inner = Panels.Inset(inlay, 10);
        canvas.DrawRoundRect(inner, inset - 10, inset - 10, line);
    }

    /// <summary>
    /// The box the row of cards is dealt into: a darker field in a double gold line with stars at its corners, the
    /// game's name above the cards and its rule below them.
    /// </summary>
    public static void Row(SKCanvas canvas, float w, float h, ArtFonts fonts)
    {
        float band = h * 0.1f;
        var box = new SKRect(6, 6, w - 6, h - 6);
        float r = band * 0.9f;
        using (var field = new SKPaint { IsAntialias = true, Color = Palette.Ink.Alpha(0.22f) })
            canvas.DrawRoundRect(box, r, r, field);
        using (var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4f, Color = Print })
        {
            canvas.DrawRoundRect(box, r, r, line);
            line.StrokeWidth = 1.5f;
            var inner = Panels.Inset(box, 9);
            canvas.DrawRoundRect(inner, r - 9, r - 9, line);
        }
        foreach (var corner in new[] { new SKPoint(box.Left + r * 0.6f, box.Top + r * 0.6f), new SKPoint(box.Right - r * 0.6f, box.Top + r * 0.6f),
                     new SKPoint(box.Left + r * 0.6f, box.Bottom - r * 0.6f), new SKPoint(box.Right - r * 0.6f, box.Bottom - r * 0.6f) })
        {
            using var star = Shapes.Star(corner, band * 0.32f, band * 0.13f, 4);
            SlotArtInk.Solid(canvas, star, Print);
        }
        var letters = new TextStyle(Palette.GoldLight.Alpha(0.75f), Palette.Gold.Alpha(0.6f), SKColors.Transparent, 0f);
        TextArt.Draw(canvas, "DOUBLE  OR  NOTHING", new SKPoint(w / 2, box.Top + band * 0.62f), band * 0.62f, w * 0.6f, letters, fonts);
        TextArt.Draw(canvas, "COLOUR DOUBLES  ·  SUIT QUADRUPLES", new SKPoint(w / 2, box.Bottom - band * 0.62f), band * 0.5f, w * 0.7f,
            letters, fonts);
    }

    /// <summary>The gilded edge drawn over every dealt card: a gold line just inside its rounded outline and a fine
    /// pale one inside that, the middle left clear.</summary>
    public static void Frame(SKCanvas canvas, float w, float h)
    {
        float radius = w * 0.1f;
        var edge = new SKRect(2.5f, 2.5f, w - 2.5f, h - 2.5f);
        using var gold = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4f, Shader = Metal.Gold.Shader(0, h) };
        canvas.DrawRoundRect(edge, radius, radius, gold);
        using var fine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, Color = Palette.GoldLight.Alpha(0.7f) };
        var inner = Panels.Inset(edge, 5);
        canvas.DrawRoundRect(inner, radius - 5, radius - 5, fine);
    }

    /// <summary>
    /// The deck lying on the felt: a few cards under the top one, each a little lower and to the left, their edges
    /// showing, and the top card's back as the dealt cards show it. The top card is centred, so that a card dealt from
    /// the deck's plane starts exactly on it; <paramref name="card"/> is its pixel size.
    /// </summary>
    public static void Deck(SKCanvas canvas, float w, float h, SKSize card)
    {
        float radius = card.Width * 0.1f;
        var top = SKRect.Create((w - card.Width) / 2, (h - card.Height) / 2, card.Width, card.Height);
        using (var shadow = Shapes.RoundRect(new SKRect(top.Left - 8, top.Top + 6, top.Right - 2, top.Bottom + 12), radius))
            Glow.Path(canvas, shadow, Palette.Ink.Alpha(0.65f), 10f);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, Color = new SKColor(0xB8, 0xB2, 0xA4) };
        using var paper = new SKPaint { IsAntialias = true, Color = new SKColor(0xEE, 0xEA, 0xDF) };
        for (int i = 4; i >= 1; i--)
        {
            var under = top;
            under.Offset(-1.6f * i, 2.2f * i);
            canvas.DrawRoundRect(under, radius, radius, paper);
            canvas.DrawRoundRect(under, radius, radius, edge);
        }
        CardBack(canvas, top, radius);
    }

    /// <summary>A card's back in <paramref name="card"/>: ivory border, and the back picture twice, head to head,
    /// inside it.</summary>
    private static void CardBack(SKCanvas canvas, SKRect card, float radius)
    {
        using (var paper = new SKPaint { IsAntialias = true, Color = new SKColor(0xFB, 0xF8, 0xF0) })
            canvas.DrawRoundRect(card, radius, radius, paper);
        float border = card.Width * 0.1f;
        var inner = Panels.Inset(card, border);
        float half = inner.Height / 2;
        canvas.Save();
        canvas.ClipRect(inner);
        canvas.Translate(inner.Left, inner.Top);
        CardArtFace.Back(canvas, inner.Width, half, 0);
        canvas.Restore();
        canvas.Save();
        canvas.ClipRect(inner);
        canvas.RotateDegrees(180, inner.MidX, inner.MidY);
        canvas.Translate(inner.Left, inner.Top);
        CardArtFace.Back(canvas, inner.Width, half, 0);
        canvas.Restore();
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, Color = new SKColor(0xB8, 0xB2, 0xA4) };
        canvas.DrawRoundRect(card, radius, radius, rim);
    }
}
