/*
 * Paints the robe, neckwear and hand-held props of court figures by building vector outlines and
 * handing them to shared fill, metal and stroke helpers. Nothing is kept between calls: the canvas
 * is the only thing changed, so the order of calls decides what covers what, both between methods
 * and inside each one. The neckwear uses fixed coordinates mirrored about x 192, while the robe,
 * hand and props are placed from the figure, a given point or a side. Each path is disposed when
 * its scope ends.
 */
using SkiaSharp;

namespace Drovana.Art;

// Robes, collars and the things the figures hold, in picture space; collars are drawn for shoulders at y 163 and
// moved onto each figure's.
public static partial class CardArtCourts
{
    private static void Robe(SKCanvas canvas, Figure f)
    {
        float top = f.RobeTop;
        // The outline is one half mirrored by hand: offsets 20, 70, 116, 136 and 160 return with
        // the opposite sign, so a change on one side must be repeated on the other.
        using var robe = SlotArtInk.Path($"M{Cx - 20} {top} C{Cx - 70} {top + 4} {Cx - 116} {top + 16} {Cx - 136} {top + 52} L{Cx - 160} {H + 20} L{Cx + 160} {H + 20} L{Cx + 136} {top + 52} C{Cx + 116} {top + 16} {Cx + 70} {top + 4} {Cx + 20} {top} Z");
        Piece(canvas, robe, f.Dress.Robe);
        // Folds: a few darker sweeps down the robe.
        using var folds = SlotArtInk.Path($"M{Cx - 96} {top + 40} C{Cx - 104} {top + 80} {Cx - 100} {top + 110} {Cx - 112} {H} M{Cx + 96} {top + 40} C{Cx + 104} {top + 80} {Cx + 100} {top + 110} {Cx + 112} {H}");
        // The shade is taken from the robe's own colour, so the folds follow whichever dress the
        // figure wears.
        SlotArtInk.Stroke(canvas, folds, f.Dress.Robe.Shade(-0.45f), 2.5f);
        float nw = 12 * Figure.Scale;
        // Runs from 20 above the chin to 6 below the robe's top edge; painted after the robe, that
        // overlap leaves no gap at the neckline.
        using var neck = SlotArtInk.Path($"M{Cx - nw} {f.Chin - 20} L{Cx + nw} {f.Chin - 20} L{Cx + nw + 2} {top + 6} L{Cx - nw - 2} {top + 6} Z");
        Piece(canvas, neck, f.Person.Skin.Shade(-0.12f), outline: 1.6f);
    }

    private static void Ermine(SKCanvas canvas)
    {
        using var collar = SlotArtInk.Svg("M70 212 C110 188 150 180 192 180 C234 180 274 188 314 212 C300 232 290 242 282 250 C256 232 226 224 192 224 C158 224 128 232 102 250 C94 242 84 232 70 212 Z");
        Piece(canvas, collar, White, gloss: 0.3f);
        using var spot = new SKPaint { IsAntialias = true, Color = Palette.Ink };
        // Six tails follow the upper edge and two sit lower; each x has a partner adding up to
        // 384, such as 96 and 288, which keeps them even about 192.
        foreach (var (x, y) in new[] { (96f, 218f), (126f, 204f), (160f, 198f), (224f, 198f), (258f, 204f), (288f, 218f), (110f, 236f), (274f, 236f) })
        {
            // A drop 12 high, from y − 5 to y + 7; control points 3 to either side bulge it only
            // about 2.25 each way.
            using var tail = SlotArtInk.Path($"M{x} {y - 5} C{x + 3} {y} {x + 3} {y + 4} {x} {y + 7} C{x - 3} {y + 4} {x - 3} {y} {x} {y - 5} Z");
            canvas.DrawPath(tail, spot);
        }
    }

    private static void Placket(SKCanvas canvas, Dress dress)
    {
        using var band = SlotArtInk.Svg("M172 222 L212 222 L220 320 L164 320 Z");
        Piece(canvas, band, dress.Trim);
        // Only the two slanting sides are traced, so no gold line crosses the band's top or
        // bottom.
        using var gold = SlotArtInk.Svg("M172 222 L164 320 M212 222 L220 320");
        SlotArtInk.Stroke(canvas, gold, Palette.Gold, 3f);
        // Gems are 16 high at a pitch of 24, leaving 8 between them: centres at 240, 264 and so on
        // while above H.
        for (float y = 240; y < H; y += 24)
        {
            using var gem = SlotArtInk.Path($"M192 {y - 8} L199 {y} L192 {y + 8} L185 {y} Z");
            SlotArtInk.Metal(canvas, gem, Metal.Gold, 1.2f);
        }
    }

    private static void Lace(SKCanvas canvas, Dress dress)
    {
        // A V-shaped band with its inner point at (192, 300); the robe painted earlier shows
        // through the opening.
        using var bodice = SlotArtInk.Svg("M150 214 C170 230 180 262 192 300 C204 262 214 230 234 214 L262 226 C236 250 214 280 204 320 L180 320 C170 280 148 250 122 226 Z");
        Piece(canvas, bodice, dress.Trim);
        // A scalloped lace collar standing behind the neck.
        using var b = new SKPathBuilder();
        b.MoveTo(120, 214);
        for (int i = 0; i <= 8; i++)
        {
            // Nine scallops of radius 9 spaced 18 apart meet edge to edge, with centres from x 120
            // to 264.
            float x = 120 + i * 18;
            // The sine lifts the middle into an arch: y is 202 at both ends, about 185 at i = 2
            // and 6, and 178 at i = 4.
            float y = 202 - MathF.Sin(i / 8f * MathF.PI) * 24;
            // Half an oval from its left end over the top to its right. With no forced move, a
            // short upright line joins it to the previous scallop, keeping one closed outline that
            // can be filled.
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
        // Each line lies 2 inside the sash's edge, so most of the 2.5 stroke falls on the cloth.
        using var edges = SlotArtInk.Svg("M106 201 L246 330 M130 185 L282 330");
        SlotArtInk.Stroke(canvas, edges, Palette.Gold, 2.5f);
        // Buttons come after the sash, which crosses x 192 between about y 242 and 282, so they
        // stay in front of it.
        for (float y = 214; y < H; y += 22)
        {
            using var button = SlotArtInk.Oval(192, y, 5, 5);
            SlotArtInk.Metal(canvas, button, Metal.Gold, 1.2f);
        }
        foreach (float side in new[] { -1f, 1f })
        {
            // Side only mirrors the x offsets; both flaps share the edge at x 192 from y 182 to
            // 200, so they meet without a gap.
            using var flap = SlotArtInk.Path($"M192 182 C{192 + side * 18} 180 {192 + side * 40} 182 {192 + side * 52} 190 C{192 + side * 46} 206 {192 + side * 22} 214 192 200 Z");
            Piece(canvas, flap, White, outline: 1.6f, gloss: 0.2f);
        }
    }

    private static void Necklace(SKCanvas canvas, string suit)
    {
        using var chain = SlotArtInk.Svg("M166 200 C172 226 212 226 218 200");
        SlotArtInk.Line(canvas, chain, Palette.GoldLight, 2.4f, 1f);
        canvas.Save();
        // The chain's lowest point is about y 219.5, so the pendant starts there; 182 is 192 less
        // half the size of 20. Save and Restore keep this shift from later drawing.
        canvas.Translate(182, 220);
        CardArtSuits.Pip(canvas, suit, 20);
        canvas.Restore();
    }

    /// <summary>
    /// Sleeve, cuff, fist and finger lines are layered in that order around (x, y). Anything the
    /// fist should close over must already be on the canvas.
    /// </summary>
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

    /// <summary>
    /// Side is a sign, −1 or 1, and only chooses where the sword stands, as its shape is symmetric.
    /// Blade, guard and grip meet at y 236 and 245, so moving one means moving its neighbours.
    /// </summary>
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
        // Spans y 33 to 63 and is painted after the rod, hiding the rod's top end at 62.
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
        // Turns the axe towards the middle and the hook outwards. With side 1 the pole is at Cx +
        // 106, the axe tip at Cx + 68 and the hook tip at Cx + 128.
        float s = -side;
        using var axe = SlotArtInk.Path($"M{x} 46 C{x + s * 20} 40 {x + s * 34} 48 {x + s * 38} 60 C{x + s * 36} 74 {x + s * 22} 84 {x} 80 Z");
        SlotArtInk.Metal(canvas, axe, Metal.Silver, 1.6f);
        using var hook = SlotArtInk.Path($"M{x} 52 C{x - s * 12} 52 {x - s * 18} 60 {x - s * 22} 68 C{x - s * 14} 64 {x - s * 6} 66 {x} 70 Z");
        SlotArtInk.Metal(canvas, hook, Metal.Silver, 1.4f);
        using var tassel = SlotArtInk.Path($"M{x - 6} 88 L{x + 6} 88 L{x + 3} 102 L{x - 3} 102 Z");
        SlotArtInk.Metal(canvas, tassel, Metal.Gold, 1.2f);
    }

    /// <summary>
    /// Draws its own sleeve and hand at fixed heights, last of all, so that the fingers cover the
    /// stem and the roots of the leaves at y 254.
    /// </summary>
    private static void Rose(SKCanvas canvas, Figure f, int side)
    {
        float x = Cx + side * 92, y = 214;
        using var stem = SlotArtInk.Path($"M{x + side * 6} {H + 10} C{x + side * 2} 280 {x - side * 4} 250 {x} {y}");
        SlotArtInk.Line(canvas, stem, Palette.Emerald.Shade(-0.2f), 3f, 1.2f);
        foreach (float k in new[] { 1f, -1f })
        {
            // k mirrors the leaf's reach to 28 left or right, but both leaves grow from the same
            // root at x + 1.
            using var leaf = SlotArtInk.Path($"M{x + 1} 254 C{x + k * 14} 244 {x + k * 24} 248 {x + k * 28} 256 C{x + k * 20} 264 {x + k * 8} 262 {x + 1} 254 Z");
            Piece(canvas, leaf, Palette.Emerald.Shade(-0.1f), outline: 1.4f, gloss: 0.2f);
        }
        using var bloom = SlotArtInk.Oval(x, y, 17, 15);
        Piece(canvas, bloom, f.Dress.Flower, gloss: 0.25f);
        // Three nested arcs, 21, 12 and 4 wide, suggest furled petals.
        using var petals = SlotArtInk.Path($"M{x - 11} {y + 2} C{x - 8} {y - 9} {x + 8} {y - 10} {x + 10} {y} M{x - 6} {y + 4} C{x - 4} {y - 4} {x + 5} {y - 5} {x + 6} {y + 2} M{x - 2} {y} C{x} {y - 3} {x + 2} {y - 2} {x + 2} {y}");
        SlotArtInk.Stroke(canvas, petals, f.Dress.Flower.Shade(-0.45f), 1.5f);
        // Its top edge, at 262 to 264, lies above the hand's lower edge at 270, so the hand covers
        // the join.
        using var sleeve = SlotArtInk.Path($"M{x - 24} {H + 20} C{x - 26} 290 {x - 18} 268 {x - 12} 262 L{x + 14} 264 C{x + 20} 278 {x + 24} 296 {x + 26} {H + 20} Z");
        Piece(canvas, sleeve, f.Dress.Robe.Shade(-0.15f));
        using var hand = SlotArtInk.Path($"M{x - 12} 252 C{x - 4} 246 {x + 10} 248 {x + 13} 256 C{x + 14} 264 {x + 8} 270 {x} 270 C{x - 10} 270 {x - 15} 262 {x - 12} 252 Z");
        Piece(canvas, hand, f.Person.Skin, outline: 1.8f, gloss: 0.2f);
    }
}
