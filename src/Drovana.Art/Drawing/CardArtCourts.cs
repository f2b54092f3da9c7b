using Drovana.Engine;
using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// The court pictures: half a figure in a gold frame, cut at the lower edge where the turned copy meets it on the
/// card's middle line. Kings wear a tall crown with a crescent and a beard and hold a sword (hearts, diamonds) or a
/// sceptre; queens a small crown, a veil and long hair and hold a rose; jacks a feathered cap and hold a halberd.
/// Each suit dresses its three in its own colours. The frame leaves the upper-left corner to the card's rank index
/// and suit symbol: outside it the picture is transparent. Drawn in a 384 x 312 space and scaled to the piece's size;
/// heads are in CardArtCourts.Heads.cs, dress and held objects in CardArtCourts.Dress.cs.
/// </summary>
public static partial class CardArtCourts
{
    private const float W = 384;
    private const float H = 312;
    private const float Cx = W / 2;

    /// <summary>The frame in the space the picture is drawn in: clear of the index column on the left (and, turned,
    /// on the right).</summary>
    private static readonly SKRect Frame = new(46, 10, W - 46, H);

    private sealed record Dress(SKColor Robe, SKColor Trim, SKColor Flower, int Side);

    private sealed record Person(SKColor Skin, SKColor Hair, SKColor Eyes);

    private static readonly Dictionary<string, Dress> Dresses = new(StringComparer.Ordinal)
    {
        ["H-"] = new(Palette.Ruby.Shade(-0.1f), Palette.Sapphire, Palette.Moonlight, 1),
        ["D-"] = new(Palette.Topaz.Shade(-0.15f), Palette.Emerald.Shade(-0.15f), new SKColor(0xFF, 0xC4, 0xD6), 1),
        ["S-"] = new(Palette.Sapphire.Shade(-0.3f), Palette.Ruby.Shade(-0.05f), Palette.Ruby, -1),
        ["C-"] = new(Palette.Emerald.Shade(-0.4f), Palette.Amethyst.Shade(-0.1f), Palette.Gold, -1),
    };

    private static readonly SKColor LightSkin = new(0xF6, 0xD8, 0xBE);
    private static readonly SKColor WarmSkin = new(0xE9, 0xBC, 0x96);
    private static readonly SKColor TanSkin = new(0xC9, 0x92, 0x66);
    private static readonly SKColor DeepSkin = new(0x8E, 0x5C, 0x3C);

    private static readonly SKColor White = new(0xF2, 0xF0, 0xEA);
    private static readonly SKColor Grey = new(0xA9, 0xAD, 0xB8);
    private static readonly SKColor Blond = new(0xE8, 0xC0, 0x5A);
    private static readonly SKColor Auburn = new(0xA4, 0x48, 0x22);
    private static readonly SKColor Brown = new(0x5E, 0x3A, 0x22);
    private static readonly SKColor Raven = new(0x24, 0x20, 0x2A);

    private static readonly SKColor BlueEyes = new(0x3A, 0x6E, 0xC8);
    private static readonly SKColor GreenEyes = new(0x3A, 0x8E, 0x5A);
    private static readonly SKColor BrownEyes = new(0x5A, 0x36, 0x1E);

    private static readonly Dictionary<string, Person> People = new(StringComparer.Ordinal)
    {
        ["H-King"] = new(LightSkin, White, BlueEyes),
        ["H-Queen"] = new(LightSkin, Blond, BlueEyes),
        ["H-Jack"] = new(WarmSkin, Brown, BrownEyes),
        ["D-King"] = new(WarmSkin, Auburn, GreenEyes),
        ["D-Queen"] = new(TanSkin, Raven, BrownEyes),
        ["D-Jack"] = new(LightSkin, Blond, BlueEyes),
        ["S-King"] = new(TanSkin, Raven, BrownEyes),
        ["S-Queen"] = new(WarmSkin, Auburn, GreenEyes),
        ["S-Jack"] = new(DeepSkin, Raven, BrownEyes),
        ["C-King"] = new(DeepSkin, Grey, BrownEyes),
        ["C-Queen"] = new(DeepSkin, Brown, BrownEyes),
        ["C-Jack"] = new(TanSkin, Auburn, GreenEyes),
    };

    /// <summary>The frame in a piece of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public static SKRect FrameIn(float width, float height) =>
        new(Frame.Left * width / W, Frame.Top * height / H, Frame.Right * width / W, Frame.Bottom * height / H);

    /// <summary>Paints the court picture with id such as "H-King" into a piece of <paramref name="width"/> x
    /// <paramref name="height"/> pixels; the robe runs on into the bleed below.</summary>
    public static void Draw(SKCanvas canvas, string id, float width, float height, float bleed)
    {
        string prefix = id[..2];
        string rank = id[2..];
        string suit = CardPieceIds.Suits[Array.IndexOf(CardPieceIds.SuitPrefixes, prefix)];
        var dress = Dresses[prefix];
        var person = People[id];

        canvas.Save();
        canvas.Scale(width / W, height / H);
        // The bleed is counted in the piece's pixels; the frame runs on through it in the drawing's space.
        var frame = new SKRect(Frame.Left, Frame.Top, Frame.Right, H + bleed * H / height);
        canvas.Save();
        canvas.ClipRect(frame);
        Backdrop(canvas, frame, dress);
        var figure = rank switch
        {
            CardPieceIds.King => new Figure(HeadY: 130, dress, person),
            CardPieceIds.Queen => new Figure(HeadY: 124, dress, person),
            CardPieceIds.Jack => new Figure(HeadY: 124, dress, person),
            _ => throw new ArgumentException($"unknown court {id}"),
        };
        switch (rank)
        {
            case CardPieceIds.King: King(canvas, figure, suit); break;
            case CardPieceIds.Queen: Queen(canvas, figure, suit); break;
            default: Jack(canvas, figure); break;
        }
        canvas.Restore();
        FrameLines(canvas, frame);
        canvas.Restore();
    }

    /// <summary>Where the figure stands: the head is drawn in its own space around (Cx, <see cref="HeadCy"/>) and
    /// scaled up onto <see cref="HeadY"/>, so that faces stay readable on a small card.</summary>
    private sealed record Figure(float HeadY, Dress Dress, Person Person)
    {
        public const float Rx = 30;
        public const float Ry = 37;
        public const float Scale = 1.45f;

        /// <summary>The brow line in head space, where crowns and caps sit.</summary>
        public const float Brow = HeadCy - Ry * 0.62f;

        public float Chin => HeadY + Ry * Scale;

        /// <summary>Where the shoulders start, in picture space.</summary>
        public float RobeTop => Chin + 12;

        /// <summary>Draws what follows in head space until disposed.</summary>
        public SKAutoCanvasRestore InHead(SKCanvas canvas)
        {
            var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(Cx, HeadY);
            canvas.Scale(Scale);
            canvas.Translate(-Cx, -HeadCy);
            return restore;
        }

        /// <summary>Draws what follows in body space (collars and chains drawn for shoulders at y 163) until disposed.</summary>
        public SKAutoCanvasRestore OnBody(SKCanvas canvas)
        {
            var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(0, RobeTop - 163);
            return restore;
        }
    }

    /// <summary>The head's centre in head space.</summary>
    private const float HeadCy = 100;

    private static void King(SKCanvas canvas, Figure f, string suit)
    {
        bool sword = suit is CardPieceIds.Heart or CardPieceIds.Diamond;
        using (f.InHead(canvas)) Hair(canvas, f, long_: false, back: true);
        Robe(canvas, f);
        using (f.OnBody(canvas))
        {
            Ermine(canvas);
            Placket(canvas, f.Dress);
        }
        if (sword) Sword(canvas, f.Dress.Side);
        else Sceptre(canvas, f.Dress.Side);
        using (f.InHead(canvas))
        {
            Head(canvas, f);
            Hair(canvas, f, long_: false, back: false);
            Beard(canvas, f);
            Face(canvas, f, lashes: false);
            Moustache(canvas, f);
            KingCrown(canvas, f);
        }
        Hand(canvas, f, Cx + f.Dress.Side * 104, 262);
    }

    private static void Queen(SKCanvas canvas, Figure f, string suit)
    {
        using (f.InHead(canvas))
        {
            Veil(canvas, f);
            Hair(canvas, f, long_: true, back: true);
        }
        Robe(canvas, f);
        using (f.OnBody(canvas)) Lace(canvas, f.Dress);
        using (f.InHead(canvas))
        {
            Head(canvas, f);
            Hair(canvas, f, long_: true, back: false);
            Face(canvas, f, lashes: true);
            Lips(canvas, 1.15f);
            QueenCrown(canvas, f);
        }
        using (f.OnBody(canvas)) Necklace(canvas, suit);
        Rose(canvas, f, -f.Dress.Side);
    }

    private static void Jack(SKCanvas canvas, Figure f)
    {
        using (f.InHead(canvas)) Hair(canvas, f, long_: false, back: true);
        Robe(canvas, f);
        using (f.OnBody(canvas)) JackCollar(canvas, f.Dress);
        Halberd(canvas, f.Dress.Side);
        using (f.InHead(canvas))
        {
            Head(canvas, f);
            Hair(canvas, f, long_: false, back: false);
            Face(canvas, f, lashes: false);
            Lips(canvas, 1f);
            Cap(canvas, f);
        }
        Hand(canvas, f, Cx + f.Dress.Side * 106, 258);
    }

    // ---- backdrop and frame -------------------------------------------------------------------------------------

    private static void Backdrop(SKCanvas canvas, SKRect frame, Dress dress)
    {
        using (var wash = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, frame.Top), new SKPoint(0, H),
                new[] { new SKColor(0xE6, 0xEA, 0xF8), new SKColor(0xFA, 0xF4, 0xE6) }, SKShaderTileMode.Clamp),
        })
            canvas.DrawRect(frame, wash);
        Glow.Halo(canvas, new SKPoint(Cx, 92), 96, Palette.GoldLight.Alpha(0.75f));
        using var rays = new SKPaint { IsAntialias = true, Color = dress.Robe.Alpha(0.07f) };
        for (int i = 0; i < 12; i++)
        {
            float a0 = MathF.PI * i / 6, a1 = a0 + MathF.PI / 14;
            using var ray = Shapes.Poly(new[]
            {
                new SKPoint(Cx, 92),
                new SKPoint(Cx + MathF.Cos(a0) * 300, 92 + MathF.Sin(a0) * 300),
                new SKPoint(Cx + MathF.Cos(a1) * 300, 92 + MathF.Sin(a1) * 300),
            });
            canvas.DrawPath(ray, rays);
        }
    }

    private static void FrameLines(SKCanvas canvas, SKRect frame)
    {
        using (var band = new SKPaint { Color = Palette.Gold })
            canvas.DrawRect(new SKRect(frame.Left, H - 4, frame.Right, frame.Bottom), band);
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.4f, Color = Palette.Ink };
        canvas.DrawLine(frame.Left, H - 4.5f, frame.Right, H - 4.5f, ink);
        using var gold = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3.5f, Shader = Metal.Gold.Shader(0, H) };
        using var outer = OpenFrame(frame);
        canvas.DrawPath(outer, gold);
        using var inner = OpenFrame(new SKRect(frame.Left + 3.2f, frame.Top + 3.2f, frame.Right - 3.2f, frame.Bottom));
        canvas.DrawPath(inner, ink);
    }

    /// <summary>Left, top and right sides of the rectangle: the bottom is where the turned copy continues.</summary>
    private static SKPath OpenFrame(SKRect r) =>
        SlotArtInk.Path($"M{r.Left} {r.Bottom} L{r.Left} {r.Top} L{r.Right} {r.Top} L{r.Right} {r.Bottom}");

    /// <summary>An inked piece: a dark outline, a top-lit fill and a light gloss.</summary>
    private static void Piece(SKCanvas canvas, SKPath path, SKColor color, float outline = 2.2f, float gloss = 0.3f) =>
        SlotArtInk.Jewel(canvas, path, color, outline, 0, gloss);
}
