using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// The court pictures: half a figure in a gold frame, cut at the lower edge where the turned copy meets it on the
/// card's middle line. Kings wear a tall crown with a crescent and a beard and hold a sword (hearts, diamonds) or a
/// sceptre; queens a small crown, a veil and long hair and hold a rose; jacks a feathered cap and hold a halberd.
/// Each suit dresses its three in its own colours. The frame leaves the upper-left corner to the card's rank index
/// and suit symbol: outside it the picture is transparent. Drawn in the 384 x 312 piece.
/// </summary>
public static class CardArtCourts
{
    private const float W = CardSheet.HalfWidth;
    private const float H = CardSheet.HalfHeight;
    private const float Cx = W / 2;

    /// <summary>The frame: clear of the index column on the left (and, turned, on the right).</summary>
    public static readonly SKRect Frame = new(46, 10, W - 46, H);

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

    /// <summary>Paints the court picture with id such as "H-King" into the 384 x 312 piece; the robe runs on into
    /// the bleed below.</summary>
    public static void Draw(SKCanvas canvas, string id, float bleed)
    {
        string prefix = id[..2];
        string rank = id[2..];
        string suit = CardSheet.Suits[Array.IndexOf(CardSheet.SuitPrefixes, prefix)];
        var dress = Dresses[prefix];
        var person = People[id];
        var frame = new SKRect(Frame.Left, Frame.Top, Frame.Right, H + bleed);

        canvas.Save();
        canvas.ClipRect(frame);
        Backdrop(canvas, frame, dress);
        var figure = rank switch
        {
            "King" => new Figure(HeadY: 130, dress, person),
            "Queen" => new Figure(HeadY: 124, dress, person),
            "Jack" => new Figure(HeadY: 124, dress, person),
            _ => throw new ArgumentException($"unknown court {id}"),
        };
        switch (rank)
        {
            case "King": King(canvas, figure, suit); break;
            case "Queen": Queen(canvas, figure, suit); break;
            default: Jack(canvas, figure); break;
        }
        canvas.Restore();
        FrameLines(canvas, frame);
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
        bool sword = suit is "Heart" or "Diamond";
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

    // ---- body ---------------------------------------------------------------------------------------------------

    private static void Robe(SKCanvas canvas, Figure f)
    {
        float top = f.RobeTop;
        using var robe = SlotArtInk.Path($"M{Cx - 20} {top} C{Cx - 70} {top + 4} {Cx - 116} {top + 16} {Cx - 136} {top + 52} L{Cx - 160} {H + 20} L{Cx + 160} {H + 20} L{Cx + 136} {top + 52} C{Cx + 116} {top + 16} {Cx + 70} {top + 4} {Cx + 20} {top} Z");
        Piece(canvas, robe, f.Dress.Robe);
        // Folds: a few darker sweeps down the robe.
        using var folds = SlotArtInk.Path($"M{Cx - 96} {top + 40} C{Cx - 104} {top + 80} {Cx - 100} {top + 110} {Cx - 112} {H} M{Cx + 96} {top + 40} C{Cx + 104} {top + 80} {Cx + 100} {top + 110} {Cx + 112} {H}");
        SlotArtInk.Stroke(canvas, folds, f.Dress.Robe.Shade(-0.45f), 2.5f);
        float nw = 12 * Figure.Scale;
        using var neck = SlotArtInk.Path($"M{Cx - nw} {f.Chin - 20} L{Cx + nw} {f.Chin - 20} L{Cx + nw + 2} {top + 6} L{Cx - nw - 2} {top + 6} Z");
        Piece(canvas, neck, f.Person.Skin.Shade(-0.12f), outline: 1.6f);
    }

    private static void Ermine(SKCanvas canvas)
    {
        using var collar = SlotArtInk.Svg("M70 212 C110 188 150 180 192 180 C234 180 274 188 314 212 C300 232 290 242 282 250 C256 232 226 224 192 224 C158 224 128 232 102 250 C94 242 84 232 70 212 Z");
        Piece(canvas, collar, White, gloss: 0.3f);
        using var spot = new SKPaint { IsAntialias = true, Color = Palette.Ink };
        foreach (var (x, y) in new[] { (96f, 218f), (126f, 204f), (160f, 198f), (224f, 198f), (258f, 204f), (288f, 218f), (110f, 236f), (274f, 236f) })
        {
            using var tail = SlotArtInk.Path($"M{x} {y - 5} C{x + 3} {y} {x + 3} {y + 4} {x} {y + 7} C{x - 3} {y + 4} {x - 3} {y} {x} {y - 5} Z");
            canvas.DrawPath(tail, spot);
        }
    }

    private static void Placket(SKCanvas canvas, Dress dress)
    {
        using var band = SlotArtInk.Svg("M172 222 L212 222 L220 320 L164 320 Z");
        Piece(canvas, band, dress.Trim);
        using var gold = SlotArtInk.Svg("M172 222 L164 320 M212 222 L220 320");
        SlotArtInk.Stroke(canvas, gold, Palette.Gold, 3f);
        for (float y = 240; y < H; y += 24)
        {
            using var gem = SlotArtInk.Path($"M192 {y - 8} L199 {y} L192 {y + 8} L185 {y} Z");
            SlotArtInk.Metal(canvas, gem, Metal.Gold, 1.2f);
        }
    }

    private static void Lace(SKCanvas canvas, Dress dress)
    {
        using var bodice = SlotArtInk.Svg("M150 214 C170 230 180 262 192 300 C204 262 214 230 234 214 L262 226 C236 250 214 280 204 320 L180 320 C170 280 148 250 122 226 Z");
        Piece(canvas, bodice, dress.Trim);
        // A scalloped lace collar standing behind the neck.
        using var b = new SKPathBuilder();
        b.MoveTo(120, 214);
        for (int i = 0; i <= 8; i++)
        {
            float x = 120 + i * 18;
            float y = 202 - MathF.Sin(i / 8f * MathF.PI) * 24;
            b.ArcTo(new SKRect(x - 9, y - 9, x + 9, y + 9), 180, 180, false);
        }
        b.LineTo(264, 214);
        b.CubicTo(234, 222, 150, 222, 120, 214);
        b.Close();
        using var lace = b.Detach();
        Piece(canvas, lace, White, outline: 1.6f, gloss: 0);
    }

    /// <summary>A sash across the doublet, gold buttons down its front and a white falling collar.</summary>
    private static void JackCollar(SKCanvas canvas, Dress dress)
    {
        using var sash = SlotArtInk.Svg("M104 200 L132 184 L284 330 L244 330 Z");
        Piece(canvas, sash, dress.Trim);
        using var edges = SlotArtInk.Svg("M106 201 L246 330 M130 185 L282 330");
        SlotArtInk.Stroke(canvas, edges, Palette.Gold, 2.5f);
        for (float y = 214; y < H; y += 22)
        {
            using var button = SlotArtInk.Oval(192, y, 5, 5);
            SlotArtInk.Metal(canvas, button, Metal.Gold, 1.2f);
        }
        foreach (float side in new[] { -1f, 1f })
        {
            using var flap = SlotArtInk.Path($"M192 182 C{192 + side * 18} 180 {192 + side * 40} 182 {192 + side * 52} 190 C{192 + side * 46} 206 {192 + side * 22} 214 192 200 Z");
            Piece(canvas, flap, White, outline: 1.6f, gloss: 0.2f);
        }
    }

    private static void Necklace(SKCanvas canvas, string suit)
    {
        using var chain = SlotArtInk.Svg("M166 200 C172 226 212 226 218 200");
        SlotArtInk.Line(canvas, chain, Palette.GoldLight, 2.4f, 1f);
        canvas.Save();
        canvas.Translate(182, 220);
        CardArtSuits.Pip(canvas, suit, 20);
        canvas.Restore();
    }

    private static void Hand(SKCanvas canvas, Figure f, float x, float y)
    {
        using var sleeve = SlotArtInk.Path($"M{x - 26} {H + 20} C{x - 30} {y + 30} {x - 22} {y + 10} {x - 14} {y + 6} L{x + 16} {y + 8} C{x + 22} {y + 24} {x + 26} {y + 40} {x + 28} {H + 20} Z");
        Piece(canvas, sleeve, f.Dress.Robe.Shade(-0.15f));
        using var cuff = SlotArtInk.Path($"M{x - 16} {y + 4} L{x + 17} {y + 6} L{x + 19} {y + 16} L{x - 18} {y + 14} Z");
        SlotArtInk.Metal(canvas, cuff, Metal.Gold, 1.4f);
        using var fist = SlotArtInk.Path($"M{x - 13} {y - 14} C{x - 4} {y - 20} {x + 10} {y - 18} {x + 14} {y - 10} C{x + 16} {y - 2} {x + 12} {y + 6} {x} {y + 6} C{x - 10} {y + 6} {x - 16} {y} {x - 13} {y - 14} Z");
        Piece(canvas, fist, f.Person.Skin, outline: 1.8f, gloss: 0.2f);
        using var fingers = SlotArtInk.Path($"M{x - 10} {y - 6} L{x + 12} {y - 5} M{x - 10} {y} L{x + 11} {y + 1}");
        SlotArtInk.Stroke(canvas, fingers, f.Person.Skin.Shade(-0.35f), 1.3f);
    }

    // ---- head ---------------------------------------------------------------------------------------------------

    private static void Head(SKCanvas canvas, Figure f)
    {
        float cy = HeadCy, rx = Figure.Rx, ry = Figure.Ry;
        var skin = f.Person.Skin;
        foreach (int side in new[] { -1, 1 })
        {
            using var ear = SlotArtInk.Oval(Cx + side * (rx - 1), cy + 4, 6, 10);
            Piece(canvas, ear, skin.Shade(-0.08f), outline: 1.6f, gloss: 0);
        }
        using var head = SlotArtInk.Path($"M{Cx - rx} {cy} C{Cx - rx} {cy - ry * 1.35f} {Cx + rx} {cy - ry * 1.35f} {Cx + rx} {cy} C{Cx + rx} {cy + ry * 0.6f} {Cx + rx * 0.45f} {cy + ry} {Cx} {cy + ry} C{Cx - rx * 0.45f} {cy + ry} {Cx - rx} {cy + ry * 0.6f} {Cx - rx} {cy} Z");
        SlotArtInk.Stroke(canvas, head, Palette.Ink, 3.6f);
        using (var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(Cx - 8, cy - 8), ry * 1.3f,
                new[] { skin.Shade(0.18f), skin, skin.Shade(-0.22f) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp),
        })
            canvas.DrawPath(head, fill);
        using var blush = new SKPaint
        {
            IsAntialias = true,
            Color = new SKColor(0xE0, 0x60, 0x60).Alpha(0.28f),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3.5f),
        };
        canvas.DrawCircle(Cx - 17, cy + 13, 7, blush);
        canvas.DrawCircle(Cx + 17, cy + 13, 7, blush);
    }

    private static void Face(SKCanvas canvas, Figure f, bool lashes)
    {
        float ey = HeadCy - 1;
        var brow = f.Person.Hair == White || f.Person.Hair == Grey ? f.Person.Hair.Shade(-0.35f) : f.Person.Hair.Shade(-0.25f);
        foreach (int side in new[] { -1, 1 })
        {
            float ex = Cx + side * 13;
            using var eye = SlotArtInk.Path($"M{ex - 8.5f} {ey} C{ex - 5} {ey - 6} {ex + 5} {ey - 6} {ex + 8.5f} {ey} C{ex + 5} {ey + 4} {ex - 5} {ey + 4} {ex - 8.5f} {ey} Z");
            SlotArtInk.Solid(canvas, eye, new SKColor(0xFB, 0xF8, 0xF2));
            canvas.Save();
            canvas.ClipPath(eye, SKClipOperation.Intersect, true);
            using (var iris = new SKPaint { IsAntialias = true, Color = f.Person.Eyes })
                canvas.DrawCircle(ex + side * 0.5f, ey - 0.5f, 3.8f, iris);
            using (var pupil = new SKPaint { IsAntialias = true, Color = Palette.Ink })
                canvas.DrawCircle(ex + side * 0.5f, ey - 0.5f, 1.8f, pupil);
            using (var glint = new SKPaint { IsAntialias = true, Color = SKColors.White })
                canvas.DrawCircle(ex - 1f, ey - 2f, 1.1f, glint);
            canvas.Restore();
            using var lid = SlotArtInk.Path($"M{ex - 9} {ey + 0.5f} C{ex - 5} {ey - 6.5f} {ex + 5} {ey - 6.5f} {ex + 9} {ey + 0.5f}");
            SlotArtInk.Stroke(canvas, lid, Palette.Ink, lashes ? 2.2f : 1.7f);
            if (lashes)
            {
                using var lash = SlotArtInk.Path($"M{ex + side * 8} {ey - 1} L{ex + side * 11} {ey - 4} M{ex + side * 5} {ey - 4} L{ex + side * 7} {ey - 7.5f}");
                SlotArtInk.Stroke(canvas, lash, Palette.Ink, 1.4f);
            }
            using var arch = SlotArtInk.Path($"M{ex - side * 9} {ey - 9} C{ex - side * 4} {ey - 14} {ex + side * 4} {ey - 14} {ex + side * 10} {ey - 10}");
            SlotArtInk.Stroke(canvas, arch, brow, lashes ? 1.8f : 2.8f);
        }
        using var nose = SlotArtInk.Path($"M{Cx - 1} {ey + 3} C{Cx - 2} {ey + 10} {Cx + 5} {ey + 15} {Cx + 4} {ey + 18} C{Cx + 1} {ey + 20.5f} {Cx - 3} {ey + 20} {Cx - 6} {ey + 18}");
        SlotArtInk.Stroke(canvas, nose, f.Person.Skin.Shade(-0.4f), 1.7f);
    }

    private static void Lips(SKCanvas canvas, float scale)
    {
        float my = HeadCy + 26, w = 9 * scale;
        using var lips = SlotArtInk.Path($"M{Cx - w} {my} C{Cx - 4} {my - 4} {Cx + 4} {my - 4} {Cx + w} {my} C{Cx + 4} {my + 5 * scale} {Cx - 4} {my + 5 * scale} {Cx - w} {my} Z");
        SlotArtInk.Solid(canvas, lips, new SKColor(0xC4, 0x3C, 0x4A));
        using var line = SlotArtInk.Path($"M{Cx - w} {my} C{Cx - 4} {my + 1} {Cx + 4} {my + 1} {Cx + w} {my}");
        SlotArtInk.Stroke(canvas, line, new SKColor(0x6A, 0x18, 0x20), 1.3f);
    }

    private static void Hair(SKCanvas canvas, Figure f, bool long_, bool back)
    {
        float cy = HeadCy, rx = Figure.Rx, ry = Figure.Ry;
        var hair = f.Person.Hair;
        if (back)
        {
            float foot = long_ ? cy + 96 : cy + 30;
            float flare = long_ ? 30 : 10;
            using var mass = SlotArtInk.Path($"M{Cx} {cy - ry - 8} C{Cx + rx + 24} {cy - ry - 8} {Cx + rx + 14} {cy + 30} {Cx + rx + flare} {foot} L{Cx - rx - flare} {foot} C{Cx - rx - 14} {cy + 30} {Cx - rx - 24} {cy - ry - 8} {Cx} {cy - ry - 8} Z");
            Piece(canvas, mass, hair.Shade(-0.12f), gloss: 0.15f);
            if (long_)
            {
                using var strands = SlotArtInk.Path($"M{Cx - rx - 8} {cy} C{Cx - rx - 6} {cy + 40} {Cx - rx - 14} {cy + 70} {Cx - rx - 20} {foot} M{Cx + rx + 8} {cy} C{Cx + rx + 6} {cy + 40} {Cx + rx + 14} {cy + 70} {Cx + rx + 20} {foot}");
                SlotArtInk.Stroke(canvas, strands, hair.Shade(-0.4f), 1.6f);
            }
            return;
        }
        // The fringe over the forehead, parted a little off centre.
        using var fringe = SlotArtInk.Path($"M{Cx - rx - 1} {cy - 4} C{Cx - rx} {cy - ry - 10} {Cx + rx} {cy - ry - 10} {Cx + rx + 1} {cy - 4} C{Cx + rx - 6} {cy - 20} {Cx + 12} {cy - 28} {Cx + 4} {cy - 24} C{Cx - 6} {cy - 30} {Cx - rx + 8} {cy - 24} {Cx - rx - 1} {cy - 4} Z");
        Piece(canvas, fringe, hair, outline: 1.8f, gloss: 0.3f);
        using var locks = SlotArtInk.Path($"M{Cx - 18} {cy - 30} C{Cx - 22} {cy - 24} {Cx - 24} {cy - 16} {Cx - 26} {cy - 8} M{Cx + 14} {cy - 30} C{Cx + 20} {cy - 24} {Cx + 23} {cy - 16} {Cx + 25} {cy - 8}");
        SlotArtInk.Stroke(canvas, locks, hair.Shade(-0.35f), 1.4f);
    }

    private static void Beard(SKCanvas canvas, Figure f)
    {
        float cy = HeadCy, rx = Figure.Rx;
        using var beard = SlotArtInk.Path($"M{Cx - rx + 1} {cy + 4} C{Cx - rx - 2} {cy + 40} {Cx - 16} {cy + 64} {Cx} {cy + 74} C{Cx + 16} {cy + 64} {Cx + rx + 2} {cy + 40} {Cx + rx - 1} {cy + 4} C{Cx + rx - 6} {cy + 20} {Cx + 16} {cy + 22} {Cx + 12} {cy + 30} C{Cx + 8} {cy + 36} {Cx - 8} {cy + 36} {Cx - 12} {cy + 30} C{Cx - 16} {cy + 22} {Cx - rx + 6} {cy + 20} {Cx - rx + 1} {cy + 4} Z");
        Piece(canvas, beard, f.Person.Hair, outline: 1.8f, gloss: 0.25f);
        using var curls = SlotArtInk.Path($"M{Cx - 16} {cy + 42} C{Cx - 12} {cy + 52} {Cx - 10} {cy + 58} {Cx - 6} {cy + 64} M{Cx + 16} {cy + 42} C{Cx + 12} {cy + 52} {Cx + 10} {cy + 58} {Cx + 6} {cy + 64} M{Cx} {cy + 40} L{Cx} {cy + 68}");
        SlotArtInk.Stroke(canvas, curls, f.Person.Hair.Shade(-0.35f), 1.5f);
        Lips(canvas, 0.8f);
    }

    private static void Moustache(SKCanvas canvas, Figure f)
    {
        float my = HeadCy + 21;
        using var m = SlotArtInk.Path($"M{Cx} {my} C{Cx + 8} {my - 4} {Cx + 18} {my - 2} {Cx + 24} {my + 7} C{Cx + 16} {my + 3} {Cx + 7} {my + 5} {Cx} {my + 4} C{Cx - 7} {my + 5} {Cx - 16} {my + 3} {Cx - 24} {my + 7} C{Cx - 18} {my - 2} {Cx - 8} {my - 4} {Cx} {my} Z");
        Piece(canvas, m, f.Person.Hair.Shade(-0.08f), outline: 1.5f, gloss: 0);
    }

    // ---- headwear -----------------------------------------------------------------------------------------------

    private static void KingCrown(SKCanvas canvas, Figure f)
    {
        float band = Figure.Brow, left = Cx - Figure.Rx - 3, right = Cx + Figure.Rx + 3;
        using var velvet = SlotArtInk.Path($"M{left + 4} {band - 10} C{left + 8} {band - 40} {right - 8} {band - 40} {right - 4} {band - 10} Z");
        Piece(canvas, velvet, f.Dress.Robe.Shade(-0.1f), gloss: 0.2f);
        var tips = new[] { (left, 22f), (Cx - 18, 30f), (Cx, 38f), (Cx + 18, 30f), (right, 22f) };
        using var b = new SKPathBuilder();
        b.MoveTo(left, band);
        b.LineTo(left, band - 12);
        for (int i = 0; i < tips.Length; i++)
        {
            var (x, h) = tips[i];
            b.LineTo(x, band - 12 - h);
            if (i < tips.Length - 1)
                b.LineTo((x + tips[i + 1].Item1) / 2, band - 20);
        }
        b.LineTo(right, band - 12);
        b.LineTo(right, band);
        b.Close();
        using var crown = b.Detach();
        SlotArtInk.Metal(canvas, crown, Metal.Gold, 1.8f);
        using var rim = SlotArtInk.Path($"M{left - 2} {band - 14} L{right + 2} {band - 14} L{right + 2} {band + 2} L{left - 2} {band + 2} Z");
        SlotArtInk.Metal(canvas, rim, Metal.Gold, 1.8f);
        var jewels = new[] { Palette.Ruby, Palette.Sapphire, Palette.Emerald, Palette.Sapphire, Palette.Ruby };
        for (int i = 0; i < 5; i++)
        {
            using var gem = SlotArtInk.Oval(left + 6 + i * (right - left - 12) / 4, band - 6, 4.2f, 5);
            SlotArtInk.Jewel(canvas, gem, jewels[i], 1f, 0, 0.6f);
        }
        foreach (var (x, h) in tips)
        {
            if (x == Cx) continue;
            using var pearl = SlotArtInk.Oval(x, band - 12 - h, 3.6f, 3.6f);
            SlotArtInk.Jewel(canvas, pearl, Palette.Moonlight, 1f, 0, 0.7f);
        }
        using var moon = Shapes.Crescent(new SKPoint(Cx - 1, band - 12 - 38 - 3), 6.5f, 0.8f);
        SlotArtInk.Metal(canvas, moon, Metal.Silver, 1.2f);
    }

    private static void QueenCrown(SKCanvas canvas, Figure f)
    {
        float band = Figure.Brow - 2, left = Cx - Figure.Rx + 2, right = Cx + Figure.Rx - 2;
        using var b = new SKPathBuilder();
        b.MoveTo(left, band);
        b.LineTo(left - 2, band - 18);
        float step = (right - left) / 4;
        for (int i = 0; i < 4; i++)
        {
            float x0 = left + i * step, x1 = x0 + step;
            float peak = i is 1 or 2 ? 30 : 22;
            b.QuadTo((x0 + x1) / 2, band - 18 - peak * 1.4f, x1 + (i == 3 ? 2 : 0), band - 18);
        }
        b.LineTo(right, band);
        b.Close();
        using var crown = b.Detach();
        SlotArtInk.Metal(canvas, crown, Metal.Gold, 1.6f);
        for (int i = 0; i <= 4; i++)
        {
            float peak = i is 2 ? 34 : i is 1 or 3 ? 28 : 22;
            using var pearl = SlotArtInk.Oval(left + i * step, band - 18 - (i is 0 or 4 ? 0 : peak * 0.2f), 3.2f, 3.2f);
            SlotArtInk.Jewel(canvas, pearl, Palette.Moonlight, 1f, 0, 0.7f);
        }
        using var gem = SlotArtInk.Oval(Cx, band - 10, 5, 6);
        SlotArtInk.Jewel(canvas, gem, f.Dress.Trim, 1.2f, 0, 0.6f);
    }

    private static void Veil(SKCanvas canvas, Figure f)
    {
        float cy = HeadCy;
        using var veil = SlotArtInk.Path($"M{Cx} {cy - 56} C{Cx + 70} {cy - 50} {Cx + 84} {cy + 40} {Cx + 110} {cy + 120} L{Cx - 110} {cy + 120} C{Cx - 84} {cy + 40} {Cx - 70} {cy - 50} {Cx} {cy - 56} Z");
        using var paint = new SKPaint { IsAntialias = true, Color = f.Dress.Trim.Shade(0.55f).Alpha(0.55f) };
        canvas.DrawPath(veil, paint);
        SlotArtInk.Stroke(canvas, veil, f.Dress.Trim.Shade(-0.2f).Alpha(0.7f), 1.5f);
    }

    private static void Cap(SKCanvas canvas, Figure f)
    {
        float top = HeadCy - Figure.Ry, side = f.Dress.Side;
        using var feather = SlotArtInk.Path($"M{Cx + side * 20} {top + 4} C{Cx + side * 34} {top - 18} {Cx + side * 50} {top - 30} {Cx + side * 68} {top - 34} C{Cx + side * 58} {top - 18} {Cx + side * 44} {top - 2} {Cx + side * 28} {top + 10} Z");
        Piece(canvas, feather, f.Dress.Flower, outline: 1.6f, gloss: 0.3f);
        using var quill = SlotArtInk.Path($"M{Cx + side * 24} {top + 6} C{Cx + side * 38} {top - 12} {Cx + side * 52} {top - 26} {Cx + side * 66} {top - 33}");
        SlotArtInk.Stroke(canvas, quill, f.Dress.Flower.Shade(-0.45f), 1.3f);
        using var cap = SlotArtInk.Path($"M{Cx - 44} {top + 22} C{Cx - 50} {top - 12} {Cx + 46} {top - 20} {Cx + 46} {top + 16} C{Cx + 20} {top + 8} {Cx - 20} {top + 10} {Cx - 44} {top + 22} Z");
        Piece(canvas, cap, f.Dress.Trim, gloss: 0.35f);
        using var brim = SlotArtInk.Path($"M{Cx - 40} {top + 20} C{Cx - 20} {top + 10} {Cx + 20} {top + 8} {Cx + 44} {top + 14} L{Cx + 40} {top + 24} C{Cx + 20} {top + 18} {Cx - 20} {top + 20} {Cx - 36} {top + 30} Z");
        SlotArtInk.Metal(canvas, brim, Metal.Gold, 1.5f);
    }

    // ---- held objects -------------------------------------------------------------------------------------------

    private static void Sword(SKCanvas canvas, int side)
    {
        float x = Cx + side * 104;
        using var blade = SlotArtInk.Path($"M{x} 22 L{x + 7} 40 L{x + 7} 236 L{x - 7} 236 L{x - 7} 40 Z");
        SlotArtInk.Metal(canvas, blade, Metal.Silver, 1.6f);
        using var fuller = SlotArtInk.Path($"M{x} 44 L{x} 230");
        SlotArtInk.Stroke(canvas, fuller, Palette.SilverDark, 1.6f);
        using var guard = SlotArtInk.Path($"M{x - 30} 236 C{x - 20} 232 {x + 20} 232 {x + 30} 236 L{x + 30} 245 C{x + 20} 242 {x - 20} 242 {x - 30} 245 Z");
        SlotArtInk.Metal(canvas, guard, Metal.Gold, 1.6f);
        using var grip = SlotArtInk.Path($"M{x - 5} 245 L{x + 5} 245 L{x + 5} 290 L{x - 5} 290 Z");
        Piece(canvas, grip, Palette.Ruby.Shade(-0.4f), outline: 1.4f, gloss: 0);
    }

    private static void Sceptre(SKCanvas canvas, int side)
    {
        float x = Cx + side * 104;
        using var rod = SlotArtInk.Path($"M{x - 4.5f} 62 L{x + 4.5f} 62 L{x + 4.5f} 300 L{x - 4.5f} 300 Z");
        SlotArtInk.Metal(canvas, rod, Metal.Gold, 1.6f);
        using var orb = SlotArtInk.Oval(x, 48, 15, 15);
        SlotArtInk.Jewel(canvas, orb, Palette.Sapphire, 1.8f, 6, 0.6f);
        using var moon = Shapes.Crescent(new SKPoint(x - 1, 24), 10, 0.8f);
        SlotArtInk.Metal(canvas, moon, Metal.Silver, 1.3f);
        using var knop = SlotArtInk.Path($"M{x - 10} 104 L{x + 10} 104 L{x + 7} 114 L{x - 7} 114 Z");
        SlotArtInk.Metal(canvas, knop, Metal.Gold, 1.4f);
    }

    private static void Halberd(SKCanvas canvas, int side)
    {
        float x = Cx + side * 106;
        using var pole = SlotArtInk.Path($"M{x - 4} 40 L{x + 4} 40 L{x + 4} {H + 20} L{x - 4} {H + 20} Z");
        Piece(canvas, pole, new SKColor(0x8A, 0x5A, 0x32), outline: 1.5f, gloss: 0.2f);
        using var spike = SlotArtInk.Path($"M{x} 14 L{x + 5} 40 L{x - 5} 40 Z");
        SlotArtInk.Metal(canvas, spike, Metal.Silver, 1.4f);
        float s = -side;
        using var axe = SlotArtInk.Path($"M{x} 46 C{x + s * 20} 40 {x + s * 34} 48 {x + s * 38} 60 C{x + s * 36} 74 {x + s * 22} 84 {x} 80 Z");
        SlotArtInk.Metal(canvas, axe, Metal.Silver, 1.6f);
        using var hook = SlotArtInk.Path($"M{x} 52 C{x - s * 12} 52 {x - s * 18} 60 {x - s * 22} 68 C{x - s * 14} 64 {x - s * 6} 66 {x} 70 Z");
        SlotArtInk.Metal(canvas, hook, Metal.Silver, 1.4f);
        using var tassel = SlotArtInk.Path($"M{x - 6} 88 L{x + 6} 88 L{x + 3} 102 L{x - 3} 102 Z");
        SlotArtInk.Metal(canvas, tassel, Metal.Gold, 1.2f);
    }

    private static void Rose(SKCanvas canvas, Figure f, int side)
    {
        float x = Cx + side * 92, y = 214;
        using var stem = SlotArtInk.Path($"M{x + side * 6} {H + 10} C{x + side * 2} 280 {x - side * 4} 250 {x} {y}");
        SlotArtInk.Line(canvas, stem, Palette.Emerald.Shade(-0.2f), 3f, 1.2f);
        foreach (float k in new[] { 1f, -1f })
        {
            using var leaf = SlotArtInk.Path($"M{x + 1} 254 C{x + k * 14} 244 {x + k * 24} 248 {x + k * 28} 256 C{x + k * 20} 264 {x + k * 8} 262 {x + 1} 254 Z");
            Piece(canvas, leaf, Palette.Emerald.Shade(-0.1f), outline: 1.4f, gloss: 0.2f);
        }
        using var bloom = SlotArtInk.Oval(x, y, 17, 15);
        Piece(canvas, bloom, f.Dress.Flower, gloss: 0.25f);
        using var petals = SlotArtInk.Path($"M{x - 11} {y + 2} C{x - 8} {y - 9} {x + 8} {y - 10} {x + 10} {y} M{x - 6} {y + 4} C{x - 4} {y - 4} {x + 5} {y - 5} {x + 6} {y + 2} M{x - 2} {y} C{x} {y - 3} {x + 2} {y - 2} {x + 2} {y}");
        SlotArtInk.Stroke(canvas, petals, f.Dress.Flower.Shade(-0.45f), 1.5f);
        using var sleeve = SlotArtInk.Path($"M{x - 24} {H + 20} C{x - 26} 290 {x - 18} 268 {x - 12} 262 L{x + 14} 264 C{x + 20} 278 {x + 24} 296 {x + 26} {H + 20} Z");
        Piece(canvas, sleeve, f.Dress.Robe.Shade(-0.15f));
        using var hand = SlotArtInk.Path($"M{x - 12} 252 C{x - 4} 246 {x + 10} 248 {x + 13} 256 C{x + 14} 264 {x + 8} 270 {x} 270 C{x - 10} 270 {x - 15} 262 {x - 12} 252 Z");
        Piece(canvas, hand, f.Person.Skin, outline: 1.8f, gloss: 0.2f);
    }

    /// <summary>An inked piece: a dark outline, a top-lit fill and a light gloss.</summary>
    private static void Piece(SKCanvas canvas, SKPath path, SKColor color, float outline = 2.2f, float gloss = 0.3f) =>
        SlotArtInk.Jewel(canvas, path, color, outline, 0, gloss);
}
