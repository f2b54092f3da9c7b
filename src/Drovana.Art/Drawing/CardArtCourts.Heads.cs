/*
 * Paints court heads as separate layers that King, Queen and Jack stack in a fixed order, later
 * layers covering earlier ones. Veil and back hair go down before the robe; after it come the
 * head, the fringe, any beard, the face, the mouth or moustache, and the headwear last. Callers
 * must already have opened Figure.InHead, because coordinates here are unscaled head units and the
 * canvas transform places them on the card. The layers share no mutable state beyond the canvas,
 * so their fit rests on the constants Cx, HeadCy, Rx, Ry and Brow.
 */
using SkiaSharp;

namespace Drovana.Art;

// Heads, faces, hair and headwear, drawn in head space around (Cx, HeadCy).
public static partial class CardArtCourts
{
    private static void Head(SKCanvas canvas, Figure f)
    {
        float cy = HeadCy, rx = Figure.Rx, ry = Figure.Ry;
        var skin = f.Person.Skin;
        // The ears go first, centred one unit inside the head's widest point, so the skull painted
        // afterwards hides their inner part.
        foreach (int side in new[] { -1, 1 })
        {
            using var ear = SlotArtInk.Oval(Cx + side * (rx - 1), cy + 4, 6, 10);
            Piece(canvas, ear, skin.Shade(-0.08f), outline: 1.6f, gloss: 0);
        }
        // A cubic whose two control points share a height rises three quarters of the way to them,
        // so the factor 1.35 puts the crown of the head at about 1.01 * ry: y 62.5 for a centre at
        // 100. The chin is a real end point, at exactly cy + ry = 137.
        using var head = SlotArtInk.Path($"M{Cx - rx} {cy} C{Cx - rx} {cy - ry * 1.35f} {Cx + rx} {cy - ry * 1.35f} {Cx + rx} {cy} C{Cx + rx} {cy + ry * 0.6f} {Cx + rx * 0.45f} {cy + ry} {Cx} {cy + ry} C{Cx - rx * 0.45f} {cy + ry} {Cx - rx} {cy + ry * 0.6f} {Cx - rx} {cy} Z");
        // Stroked before the fill, which then covers the inner half of the line and leaves about
        // 1.8 units of ink outside the shape.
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

    /// <summary>
    /// Draws eyes, brows and nose but no mouth, which comes from Lips or Beard. The lashes flag
    /// also thickens the lid line and thins the brows, from 2.8 to 1.8.
    /// </summary>
    private static void Face(SKCanvas canvas, Figure f, bool lashes)
    {
        float ey = HeadCy - 1;
        // White and grey hair gets the stronger shade so the brows still stand out: the king of
        // hearts takes -0.35, the blond queen of hearts -0.25.
        var brow = f.Person.Hair == White || f.Person.Hair == Grey ? f.Person.Hair.Shade(-0.35f) : f.Person.Hair.Shade(-0.25f);
        foreach (int side in new[] { -1, 1 })
        {
            // Multiplying an offset by side mirrors it, positive pointing away from the nose.
            // Offsets without side, like the glint's, fall the same way in both eyes, as if lit
            // from one direction.
            float ex = Cx + side * 13;
            using var eye = SlotArtInk.Path($"M{ex - 8.5f} {ey} C{ex - 5} {ey - 6} {ex + 5} {ey - 6} {ex + 8.5f} {ey} C{ex + 5} {ey + 4} {ex - 5} {ey + 4} {ex - 8.5f} {ey} Z");
            SlotArtInk.Solid(canvas, eye, new SKColor(0xFB, 0xF8, 0xF2));
            canvas.Save();
            // The lids have to cut the iris: the opening reaches 3 units below ey at its lowest,
            // while the iris reaches 3.3.
            canvas.ClipPath(eye, SKClipOperation.Intersect, true);
            using (var iris = new SKPaint { IsAntialias = true, Color = f.Person.Eyes })
                canvas.DrawCircle(ex + side * 0.5f, ey - 0.5f, 3.8f, iris);
            using (var pupil = new SKPaint { IsAntialias = true, Color = Palette.Ink })
                canvas.DrawCircle(ex + side * 0.5f, ey - 0.5f, 1.8f, pupil);
            using (var glint = new SKPaint { IsAntialias = true, Color = SKColors.White })
                canvas.DrawCircle(ex - 1f, ey - 2f, 1.1f, glint);
            // The clip must end here, since the lid line, lashes and brow lie on or beyond the
            // edge of the eye and would be cut away.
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

    /// <summary>
    /// Scale changes the width and the depth of the lower lip, while the upper lip keeps its
    /// height. At 1.15 the half-width is 10.35 and the lower lip hangs about 4.3 units; at 0.8 they
    /// are 7.2 and 3.
    /// </summary>
    private static void Lips(SKCanvas canvas, float scale)
    {
        float my = HeadCy + 26, w = 9 * scale;
        using var lips = SlotArtInk.Path($"M{Cx - w} {my} C{Cx - 4} {my - 4} {Cx + 4} {my - 4} {Cx + w} {my} C{Cx + 4} {my + 5 * scale} {Cx - 4} {my + 5 * scale} {Cx - w} {my} Z");
        SlotArtInk.Solid(canvas, lips, new SKColor(0xC4, 0x3C, 0x4A));
        using var line = SlotArtInk.Path($"M{Cx - w} {my} C{Cx - 4} {my + 1} {Cx + 4} {my + 1} {Cx + w} {my}");
        SlotArtInk.Stroke(canvas, line, new SKColor(0x6A, 0x18, 0x20), 1.3f);
    }

    /// <summary>
    /// Needs two calls per figure, because the robe and the head must be painted between the mass
    /// behind and the fringe in front. The long_ flag matters just for the back call; the fringe is
    /// the same either way.
    /// </summary>
    private static void Hair(SKCanvas canvas, Figure f, bool long_, bool back)
    {
        float cy = HeadCy, rx = Figure.Rx, ry = Figure.Ry;
        var hair = f.Person.Hair;
        if (back)
        {
            // Long hair ends at y 196 and spreads to 60 units either side of Cx; short hair stops
            // at 130 and spreads to 40.
            float foot = long_ ? cy + 96 : cy + 30;
            float flare = long_ ? 30 : 10;
            using var mass = SlotArtInk.Path($"M{Cx} {cy - ry - 8} C{Cx + rx + 24} {cy - ry - 8} {Cx + rx + 14} {cy + 30} {Cx + rx + flare} {foot} L{Cx - rx - flare} {foot} C{Cx - rx - 14} {cy + 30} {Cx - rx - 24} {cy - ry - 8} {Cx} {cy - ry - 8} Z");
            Piece(canvas, mass, hair.Shade(-0.12f), gloss: 0.15f);
            if (long_)
            {
                // The strands end 50 units from Cx, inside the 60 of the flared hem, so they stay
                // on the hair.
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
        // The upper edge dips to about cy + 34.5 under the mouth, leaving an opening of skin. Lips
        // at scale 0.8 end near cy + 29 and so fit inside it; moving either shape means checking
        // the other.
        using var beard = SlotArtInk.Path($"M{Cx - rx + 1} {cy + 4} C{Cx - rx - 2} {cy + 40} {Cx - 16} {cy + 64} {Cx} {cy + 74} C{Cx + 16} {cy + 64} {Cx + rx + 2} {cy + 40} {Cx + rx - 1} {cy + 4} C{Cx + rx - 6} {cy + 20} {Cx + 16} {cy + 22} {Cx + 12} {cy + 30} C{Cx + 8} {cy + 36} {Cx - 8} {cy + 36} {Cx - 12} {cy + 30} C{Cx - 16} {cy + 22} {Cx - rx + 6} {cy + 20} {Cx - rx + 1} {cy + 4} Z");
        Piece(canvas, beard, f.Person.Hair, outline: 1.8f, gloss: 0.25f);
        using var curls = SlotArtInk.Path($"M{Cx - 16} {cy + 42} C{Cx - 12} {cy + 52} {Cx - 10} {cy + 58} {Cx - 6} {cy + 64} M{Cx + 16} {cy + 42} C{Cx + 12} {cy + 52} {Cx + 10} {cy + 58} {Cx + 6} {cy + 64} M{Cx} {cy + 40} L{Cx} {cy + 68}");
        SlotArtInk.Stroke(canvas, curls, f.Person.Hair.Shade(-0.35f), 1.5f);
        // The king's mouth is painted here, so King does not call Lips itself.
        Lips(canvas, 0.8f);
    }

    /// <summary>
    /// Must follow Beard, which paints the mouth: the middle spans y 121 to 125 and overlaps the
    /// top of the upper lip, which starts near 123.
    /// </summary>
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
        // The velvet lining goes first so that it shows between the gold points.
        using var velvet = SlotArtInk.Path($"M{left + 4} {band - 10} C{left + 8} {band - 40} {right - 8} {band - 40} {right - 4} {band - 10} Z");
        Piece(canvas, velvet, f.Dress.Robe.Shade(-0.1f), gloss: 0.2f);
        // Each pair is a point's x and its height above band - 12. The valleys lie halfway between
        // neighbours at band - 20, so they stay above the rim.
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
        // Five stones spread evenly between insets of 6 units: left 159 and right 225 give a
        // spacing of 13.5, from 165 to 219. The loop count must match the jewels array.
        for (int i = 0; i < 5; i++)
        {
            using var gem = SlotArtInk.Oval(left + 6 + i * (right - left - 12) / 4, band - 6, 4.2f, 5);
            SlotArtInk.Jewel(canvas, gem, jewels[i], 1f, 0, 0.6f);
        }
        foreach (var (x, h) in tips)
        {
            // The middle point carries the moon instead of a pearl. The exact float comparison
            // holds because the tuple stores the same constant.
            if (x == Cx) continue;
            using var pearl = SlotArtInk.Oval(x, band - 12 - h, 3.6f, 3.6f);
            SlotArtInk.Jewel(canvas, pearl, Palette.Moonlight, 1f, 0, 0.7f);
        }
        // The 38 repeats the middle point's height from tips and must change with it. With HeadY
        // at 130 this spot lands near y 20 in the picture, and the frame clips at 10, so there is
        // little room to raise the crown.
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
            // A quadratic curve climbs half way to its control point, so the arches rise 0.7 *
            // peak: 21 units for the inner two, 15.4 for the outer. The last one ends 2 units
            // further out to match the flare at left - 2.
            b.QuadTo((x0 + x1) / 2, band - 18 - peak * 1.4f, x1 + (i == 3 ? 2 : 0), band - 18);
        }
        b.LineTo(right, band);
        b.Close();
        using var crown = b.Detach();
        SlotArtInk.Metal(canvas, crown, Metal.Gold, 1.6f);
        for (int i = 0; i <= 4; i++)
        {
            float peak = i is 2 ? 34 : i is 1 or 3 ? 28 : 22;
            // Pearls sit at the joints between arches: the end ones level with them, the next 5.6
            // higher and the middle one 6.8.
            using var pearl = SlotArtInk.Oval(left + i * step, band - 18 - (i is 0 or 4 ? 0 : peak * 0.2f), 3.2f, 3.2f);
            SlotArtInk.Jewel(canvas, pearl, Palette.Moonlight, 1f, 0, 0.7f);
        }
        using var gem = SlotArtInk.Oval(Cx, band - 10, 5, 6);
        SlotArtInk.Jewel(canvas, gem, f.Dress.Trim, 1.2f, 0, 0.6f);
    }

    /// <summary>
    /// Painted before the back hair, as a translucent sheet without the usual inked piece. Its
    /// lower corners, 110 units out, become about 160 after the head scale and pass the frame's
    /// edge at 146, where the clip in Draw trims them.
    /// </summary>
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
        // Side is 1 or -1 and mirrors the feather and quill onto the side where the jack holds his
        // halberd; the cap and brim are not mirrored.
        float top = HeadCy - Figure.Ry, side = f.Dress.Side;
        using var feather = SlotArtInk.Path($"M{Cx + side * 20} {top + 4} C{Cx + side * 34} {top - 18} {Cx + side * 50} {top - 30} {Cx + side * 68} {top - 34} C{Cx + side * 58} {top - 18} {Cx + side * 44} {top - 2} {Cx + side * 28} {top + 10} Z");
        Piece(canvas, feather, f.Dress.Flower, outline: 1.6f, gloss: 0.3f);
        using var quill = SlotArtInk.Path($"M{Cx + side * 24} {top + 6} C{Cx + side * 38} {top - 12} {Cx + side * 52} {top - 26} {Cx + side * 66} {top - 33}");
        SlotArtInk.Stroke(canvas, quill, f.Dress.Flower.Shade(-0.45f), 1.3f);
        // Comes after the feather so that the cloth covers its root, and before the brim, which
        // overlaps the cap's lower edge.
        using var cap = SlotArtInk.Path($"M{Cx - 44} {top + 22} C{Cx - 50} {top - 12} {Cx + 46} {top - 20} {Cx + 46} {top + 16} C{Cx + 20} {top + 8} {Cx - 20} {top + 10} {Cx - 44} {top + 22} Z");
        Piece(canvas, cap, f.Dress.Trim, gloss: 0.35f);
        using var brim = SlotArtInk.Path($"M{Cx - 40} {top + 20} C{Cx - 20} {top + 10} {Cx + 20} {top + 8} {Cx + 44} {top + 14} L{Cx + 40} {top + 24} C{Cx + 20} {top + 18} {Cx - 20} {top + 20} {Cx - 36} {top + 30} Z");
        SlotArtInk.Metal(canvas, brim, Metal.Gold, 1.5f);
    }
}
