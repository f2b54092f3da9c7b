/*
 * Paints one picture per call: Paint picks it by the job's argument and hands over to a private
 * method that measures mainly in fractions of the size it is given, so the art scales with the
 * sprite. Wheel serves twice, as a picture of its own and as a small emblem on the poster, and
 * takes its colours from the same Slices table as the poster's medallions. No call leaves state
 * for the next: the static fields are only read, and the random scenery starts from a fixed seed
 * each time. Later drawing covers earlier, so the order of calls within a method is its layering.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// The desktop's house ads, which advertise the grove's own features: "housead/banner" (the double-payout boost),
/// "housead/interstitial" (a poster of the five bonus games), the rewarded video's pieces "housead/video-sky",
/// "housead/video-wheel" (turned by the host), "housead/video-pointer" and "housead/video-title", and the ad's
/// controls "housead/close" and "housead/badge" (the ring around a countdown).
/// </summary>
public sealed class HouseAdPainter : IPainter
{
    /// <summary>
    /// Wheel loops over this table, giving each colour 45 degrees and the prize at the same index,
    /// so it must keep eight entries: fewer leave a gap in the wheel, more run past the end of the
    /// prizes.
    /// </summary>
    private static readonly SKColor[] Slices =
        [Palette.Ruby, Palette.Sapphire, Palette.Emerald, Palette.Amethyst, Palette.Topaz, Palette.Aquamarine, Palette.Gold, Palette.Violet];

    public string Prefix => "housead";

    /// <summary>
    /// The argument must match a case exactly, capitals included; anything else throws before a
    /// stroke is drawn. The two full scenes, the poster and the sky, take a bare width and height
    /// and draw from the canvas origin, while the other pieces fit themselves to the job's bounds.
    /// </summary>
    public void Paint(SKCanvas canvas, PaintJob job)
    {
        switch (job.Argument)
        {
            case "banner": Banner(canvas, job.Bounds, job.Fonts); break;
            case "interstitial": Interstitial(canvas, job.Width, job.Height, job.Fonts); break;
            case "video-sky": VideoSky(canvas, job.Width, job.Height, job.Fonts); break;
            case "video-wheel": Wheel(canvas, job.Bounds, job.Fonts); break;
            case "video-pointer": Pointer(canvas, job.Bounds); break;
            case "video-title": VideoTitle(canvas, job.Bounds, job.Fonts); break;
            case "close": Close(canvas, job.Bounds); break;
            case "badge": Badge(canvas, job.Bounds); break;
            default: throw new ArgumentException($"unknown house ad {job.Argument}");
        }
    }

    /// <summary>
    /// The quiet style for the small lines, set beside the gold or glowing headings.
    /// </summary>
    private static readonly TextStyle Plain = new(Palette.Moonlight, Palette.Silver, Palette.Ink, 0.08f, Bold: false);

    /// <summary>
    /// Lays the banner out in three columns measured in its height h: the star badge, the offer and
    /// the note on where to find it.
    /// </summary>
    private static void Banner(SKCanvas canvas, SKRect b, ArtFonts fonts)
    {
        var style = new PanelStyle(Palette.Violet.Shade(-0.1f), Palette.Night, Metal.Gold, Radius: 0.22f, RimWidth: 0.05f, Shadow: false);
        Panels.Draw(canvas, Panels.Inset(b, 2), style);
        float h = b.Height;
        // The star reaches 0.38 h from this centre, so it spans 0.24 h to 1.0 h from the left edge
        // and ends before the offer's column begins at 1.2 h.
        var badge = new SKPoint(b.Left + h * 0.62f, b.MidY);
        Glow.Halo(canvas, badge, h * 0.55f, Palette.Gold.Alpha(0.55f));
        using (var star = Shapes.Star(badge, h * 0.38f, h * 0.24f, 8)) SlotArtInk.Metal(canvas, star, Metal.Gold, 2f);
        TextArt.Draw(canvas, "x2", badge, h * 0.26f, h * 0.4f, new TextStyle(Palette.Ruby.Shade(0.2f), Palette.Ruby.Shade(-0.3f), Palette.GoldLight, 0.08f), fonts);

        // The side columns have fixed widths in h and the offer gets the rest. At 600 × 100 it
        // runs from 120 to 425, centred on 272.5, and its lines may be 285 wide. That width is the
        // banner's less 3.15 h, so the banner must be longer than 3.15 times its height for the
        // offer to have any room.
        float textLeft = b.Left + h * 1.2f, buttonLeft = b.Right - h * 1.75f;
        float textMid = (textLeft + buttonLeft) / 2;
        TextArt.Draw(canvas, "DOUBLE PAYOUT", new SKPoint(textMid, b.Top + h * 0.36f), h * 0.3f, buttonLeft - textLeft - h * 0.2f, TextStyle.Gold, fonts);
        TextArt.Draw(canvas, "Every win pays twice for 5 minutes", new SKPoint(textMid, b.Top + h * 0.7f), h * 0.17f,
            buttonLeft - textLeft - h * 0.2f, Plain, fonts);

        // Where to find the boost, as a caption rather than a button: the banner itself takes no presses.
        float tagMid = (buttonLeft + b.Right - h * 0.3f) / 2, tagWidth = b.Right - h * 0.3f - buttonLeft;
        // In the same 600 × 100 banner this column runs from 425 to 570, so both its lines centre
        // on 497.5 and may be 145 wide.
        TextArt.Draw(canvas, "find it under", new SKPoint(tagMid, b.Top + h * 0.34f), h * 0.17f, tagWidth, Plain, fonts);
        TextArt.Draw(canvas, "BOOST", new SKPoint(tagMid, b.Top + h * 0.64f), h * 0.3f, tagWidth, TextStyle.Gold, fonts);
        AdTag(canvas, new SKPoint(b.Left + h * 0.22f, b.Top + h * 0.22f), h * 0.16f, fonts);
    }

    private static void Interstitial(SKCanvas canvas, float w, float h, ArtFonts fonts)
    {
        // The fixed seed gives the same poster on every run. Stars and TreeLine draw from this one
        // generator in turn, so swapping them or adding a user between them changes the scenery
        // that follows.
        var random = new Random(0x494E54);
        SlotArtGrove.Sky(canvas, w, h, Palette.Night, Palette.Dusk.Shade(-0.2f), Palette.Violet.Shade(-0.3f));
        SlotArtGrove.Aurora(canvas, w, h * 0.8f);
        SlotArtGrove.Stars(canvas, w, h, random);
        SlotArtRays.Draw(canvas, new SKPoint(w / 2, h * 0.47f), w * 0.75f, Palette.GoldLight.Alpha(0.12f), 20);

        var big = new TextStyle(SKColors.White, Palette.Gold, Palette.Ink, 0.1f, GlowColor: Palette.Gold.Alpha(0.6f));
        TextArt.Draw(canvas, "FIVE", new SKPoint(w / 2, h * 0.1f), h * 0.075f, w * 0.8f, big, fonts);
        TextArt.Draw(canvas, "BONUS GAMES", new SKPoint(w / 2, h * 0.18f), h * 0.06f, w * 0.86f, big, fonts);
        TextArt.Draw(canvas, "hide in the moonlit grove", new SKPoint(w / 2, h * 0.245f), h * 0.03f, w * 0.8f, Plain, fonts);

        SlotArtGrove.TreeLine(canvas, w, h, h * 0.95f, w * 0.26f, true, random);

        // Five medallions: the pick game's chest, the wheel, the memory cards, the dice and the horse race; their
        // names go on last, over any neighbour.
        var centres = new[] { (0.27f, 0.36f), (0.73f, 0.36f), (0.5f, 0.52f), (0.27f, 0.68f), (0.73f, 0.68f) };
        // Names, centres and the cases of Emblem share one index: 3 is DICE, at the lower left,
        // with the two dice. Reorder one and the others must follow.
        var names = new[] { "PICK", "WHEEL", "MEMORY", "DICE", "RACE" };
        float r = w * 0.13f;
        for (int i = 0; i < centres.Length; i++)
        {
            var c = new SKPoint(w * centres[i].Item1, h * centres[i].Item2);
            // Stepping by two takes every second colour of the eight: ruby, emerald, topaz, gold,
            // then index 8 wraps to 0 and the race is ruby again, diagonally across from the pick
            // game.
            Medallion(canvas, c, r, Slices[i * 2 % Slices.Length]);
            Emblem(canvas, i, c, r * 0.62f, fonts);
        }
        for (int i = 0; i < centres.Length; i++)
            TextArt.Draw(canvas, names[i], new SKPoint(w * centres[i].Item1, h * centres[i].Item2 + r * 1.2f), r * 0.32f, r * 2, TextStyle.Gold, fonts);

        var button = new SKRect(w * 0.22f, h * 0.83f, w * 0.78f, h * 0.93f);
        // The button returns the rectangle of its face, and the letters are centred and sized by
        // that rather than by the whole button.
        var face = SlotArtButton.Draw(canvas, button, Palette.Ruby, SlotButtonFace.Lit);
        TextArt.Draw(canvas, "PLAY ON", new SKPoint(face.MidX, face.MidY), face.Height * 0.6f, face.Width * 0.8f,
            SlotArtButton.Letters(SlotButtonFace.Lit), fonts);
        AdTag(canvas, new SKPoint(w * 0.08f, h * 0.03f), h * 0.022f, fonts);
    }

    /// <summary>
    /// The jewel disc covers the gold one out to 0.84 r, which leaves a gold ring 0.16 r wide.
    /// Emblem is drawn afterwards, on top of the jewel.
    /// </summary>
    private static void Medallion(SKCanvas canvas, SKPoint c, float r, SKColor color)
    {
        Glow.Halo(canvas, c, r * 1.5f, color.Alpha(0.5f));
        using var disc = Shapes.Circle(c, r);
        SlotArtInk.Metal(canvas, disc, Metal.Gold, r * 0.04f);
        using var inner = Shapes.Circle(c, r * 0.84f);
        SlotArtInk.Jewel(canvas, inner, color.Shade(-0.35f), r * 0.03f, 0, 0.35f);
    }

    /// <summary>
    /// Draws the picture for one medallion around c, with s as its half-size; the poster passes
    /// 0.62 of the medallion's radius to keep it within the gold ring.
    /// </summary>
    private static void Emblem(SKCanvas canvas, int which, SKPoint c, float s, ArtFonts fonts)
    {
        switch (which)
        {
            case 0:
                SlotArtChest.Draw(canvas, new SKRect(c.X - s * 1.05f, c.Y - s * 0.9f, c.X + s * 1.05f, c.Y + s * 0.95f), open: true);
                break;
            case 1:
                // Numbers are left off because they would be too small to read here: on a poster
                // 1000 wide s is about 81, and a prize would stand barely 10 high.
                Wheel(canvas, new SKRect(c.X - s, c.Y - s, c.X + s, c.Y + s), fonts, numbers: false);
                break;
            case 2:
                for (int k = 0; k < 2; k++)
                {
                    // The second card sits 0.55 s to the right and 0.25 s lower, so it covers a
                    // strip 0.2 s wide of the first, which has to be drawn before it.
                    var card = new SKRect(c.X - s * 0.75f + k * s * 0.55f, c.Y - s * 0.8f + k * s * 0.25f, c.X + k * s * 0.55f, c.Y + s * 0.35f + k * s * 0.25f);
                    var style = new PanelStyle(Palette.Moonlight, Palette.Silver, Metal.Gold, Radius: 0.15f, RimWidth: 0.06f, Shadow: false);
                    Panels.Draw(canvas, card, style);
                    using var crescent = Shapes.Crescent(new SKPoint(card.MidX, card.MidY), card.Width * 0.26f);
                    SlotArtInk.Jewel(canvas, crescent, k == 0 ? Palette.Sapphire : Palette.Amethyst, 1.5f, 0, 0.3f);
                }
                break;
            case 3:
                Die(canvas, new SKRect(c.X - s * 0.95f, c.Y - s * 0.35f, c.X + s * 0.05f, c.Y + s * 0.65f), 5);
                Die(canvas, new SKRect(c.X - s * 0.05f, c.Y - s * 0.8f, c.X + s * 0.85f, c.Y + s * 0.1f), 3);
                break;
            default:
                // One closed outline: up the outer curve and down to the right foot, across it,
                // then back along the inner curve. The band is 0.35 s thick at the top and 0.32 s
                // wide at the feet.
                using (var shoe = SlotArtInk.Path($"M{c.X - s * 0.7f} {c.Y + s * 0.8f} C{c.X - s * 1.1f} {c.Y - s * 0.4f} {c.X - s * 0.5f} {c.Y - s * 0.95f} {c.X} {c.Y - s * 0.95f} C{c.X + s * 0.5f} {c.Y - s * 0.95f} {c.X + s * 1.1f} {c.Y - s * 0.4f} {c.X + s * 0.7f} {c.Y + s * 0.8f} L{c.X + s * 0.38f} {c.Y + s * 0.8f} C{c.X + s * 0.66f} {c.Y - s * 0.25f} {c.X + s * 0.3f} {c.Y - s * 0.6f} {c.X} {c.Y - s * 0.6f} C{c.X - s * 0.3f} {c.Y - s * 0.6f} {c.X - s * 0.66f} {c.Y - s * 0.25f} {c.X - s * 0.38f} {c.Y + s * 0.8f} Z"))
                    SlotArtInk.Metal(canvas, shoe, Metal.Silver, s * 0.05f);
                break;
        }
    }

    /// <summary>
    /// Shows five pips for 5 and a diagonal of three for any other number. The box should be
    /// square, since the pips' spacing comes from its width alone.
    /// </summary>
    private static void Die(SKCanvas canvas, SKRect r, int pips)
    {
        var style = new PanelStyle(SKColors.White, Palette.Silver, Metal.Silver, Radius: 0.2f, RimWidth: 0.04f, Shadow: false);
        Panels.Draw(canvas, r, style);
        // Pips sit a quarter of the width either side of the middle: on a die 40 wide at 10, 20
        // and 30, each with a radius of 4.
        float q = r.Width / 4;
        var spots = pips == 5
            ? new[] { (-1, -1), (1, -1), (0, 0), (-1, 1), (1, 1) }
            : new[] { (-1, -1), (0, 0), (1, 1) };
        using var pip = new SKPaint { IsAntialias = true, Color = Palette.Ruby.Shade(-0.2f) };
        foreach (var (dx, dy) in spots) canvas.DrawCircle(r.MidX + dx * q, r.MidY + dy * q, q * 0.4f, pip);
    }

    private static void VideoSky(SKCanvas canvas, float w, float h, ArtFonts fonts)
    {
        // Seeded like the poster's, and shared by the stars, both tree lines and the fireflies in
        // that order. The order also runs from far to near, so the front trees cover the hills and
        // the back trees.
        var random = new Random(0x564944);
        SlotArtGrove.Sky(canvas, w, h, Palette.Night, Palette.DeepBlue, Palette.Dusk);
        SlotArtGrove.Stars(canvas, w, h, random, 1.3f);
        SlotArtGrove.Moon(canvas, new SKPoint(w * 0.18f, h * 0.12f), w * 0.07f);
        SlotArtGrove.Hills(canvas, w, h, h * 0.74f, Palette.Dusk.Shade(-0.4f));
        SlotArtGrove.TreeLine(canvas, w, h, h * 0.8f, w * 0.24f, false, random);
        SlotArtGrove.TreeLine(canvas, w, h, h * 0.95f, w * 0.36f, true, random);
        SlotArtGrove.Fireflies(canvas, w, h, h * 0.6f, h * 0.98f, 30, random);
        var big = new TextStyle(SKColors.White, Palette.Gold, Palette.Ink, 0.1f, GlowColor: Palette.Gold.Alpha(0.6f));
        TextArt.Draw(canvas, "FREE BONUS", new SKPoint(w / 2, h * 0.12f), h * 0.065f, w * 0.7f, big, fonts);
        AdTag(canvas, new SKPoint(w * 0.08f, h * 0.03f), h * 0.022f, fonts);
    }

    /// <summary>A fortune wheel of eight jewel slices in a gold rim with studs, prizes written along the slices.</summary>
    private static void Wheel(SKCanvas canvas, SKRect b, ArtFonts fonts, bool numbers = true)
    {
        // The wheel is round whatever the box: it takes the shorter side and stays centred, so a
        // square picture turns about its middle without wobbling.
        var c = new SKPoint(b.MidX, b.MidY);
        float r = MathF.Min(b.Width, b.Height) / 2;
        Glow.Halo(canvas, c, r, Palette.Gold.Alpha(0.35f));
        // The outline is at least 1 wide, here and below, so that it does not fade away on the
        // poster's small wheel.
        using (var rim = Shapes.Circle(c, r * 0.97f)) SlotArtInk.Metal(canvas, rim, Metal.Gold, MathF.Max(1, r * 0.02f));
        float face = r * 0.86f;
        var prizes = new[] { "500", "50", "200", "100", "1000", "25", "250", "75" };
        for (int i = 0; i < Slices.Length; i++)
        {
            // Skia measures angles clockwise from three o'clock, so -90 is the top and the extra
            // half slice centres the first one there: slice 0 runs from -112.5 to -67.5 and slice
            // 2 from -22.5 to 22.5, centred on the right.
            float start = -90 - 22.5f + i * 45;
            using var slice = new SKPathBuilder();
            slice.MoveTo(c);
            // With no forced move, the arc is joined to the centre by a straight line, which forms
            // the slice's first edge; Close adds the second.
            slice.ArcTo(new SKRect(c.X - face, c.Y - face, c.X + face, c.Y + face), start, 45, false);
            slice.Close();
            using var path = slice.Detach();
            using var fill = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(c, face, new[] { Slices[i].Shade(0.35f), Slices[i], Slices[i].Shade(-0.4f) },
                    new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp),
            };
            canvas.DrawPath(path, fill);
            SlotArtInk.Stroke(canvas, path, Palette.GoldLight.Alpha(0.9f), MathF.Max(1, r * 0.015f));
            if (!numbers) continue;
            canvas.Save();
            // Each prize is drawn as if at the top, and turning the canvas by i × 45 degrees
            // carries it onto slice i, reading across the slice. Save and Restore keep the turns
            // from adding up.
            canvas.RotateDegrees(i * 45, c.X, c.Y);
            TextArt.Draw(canvas, prizes[i], new SKPoint(c.X, c.Y - face * 0.68f), face * 0.15f, face * 0.36f, TextStyle.Gold, fonts);
            canvas.Restore();
        }
        using var stud = new SKPaint { IsAntialias = true, Color = Palette.GoldLight };
        // Sixteen studs stand 22.5 degrees apart, so every second one marks a border between
        // slices. Their circle, 0.915 r, is midway between the face's edge at 0.86 r and the rim's
        // at 0.97 r.
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8;
            canvas.DrawCircle(c.X + MathF.Cos(a) * r * 0.915f, c.Y + MathF.Sin(a) * r * 0.915f, MathF.Max(1, r * 0.03f), stud);
        }
        // Goes on last to cover the point where the slices meet.
        Gems.Draw(canvas, c, r * 0.17f, Palette.Amethyst, 8);
    }

    private static void Pointer(SKCanvas canvas, SKRect b)
    {
        // Points down, its tip 2 above the bottom edge. The top two control points lie on the
        // upper edge, but the curve itself peaks 0.075 of the height below it, leaving some space
        // for the dark glow.
        using var pointer = SlotArtInk.Path($"M{b.MidX} {b.Bottom - 2} L{b.Left + b.Width * 0.12f} {b.Top + b.Height * 0.3f} C{b.Left + b.Width * 0.12f} {b.Top} {b.Right - b.Width * 0.12f} {b.Top} {b.Right - b.Width * 0.12f} {b.Top + b.Height * 0.3f} Z");
        Glow.Path(canvas, pointer, Palette.Ink.Alpha(0.7f), b.Width * 0.1f);
        SlotArtInk.Metal(canvas, pointer, Metal.Gold, MathF.Max(1, b.Width * 0.04f));
        Gems.Draw(canvas, new SKPoint(b.MidX, b.Top + b.Height * 0.27f), b.Width * 0.17f, Palette.Ruby, 6);
    }

    private static void VideoTitle(SKCanvas canvas, SKRect b, ArtFonts fonts)
    {
        SlotArtBoard.Draw(canvas, b, "Every 3 hours", fonts, 0.4f);
        // Both lines are 0.13 of the height tall with centres 0.18 apart, which leaves a gap of
        // 0.05 between them.
        TextArt.Draw(canvas, "a free bonus game waits for you", new SKPoint(b.MidX, b.Top + b.Height * 0.62f), b.Height * 0.13f, b.Width * 0.84f, Plain, fonts);
        TextArt.Draw(canvas, "Come back to the grove!", new SKPoint(b.MidX, b.Top + b.Height * 0.8f), b.Height * 0.13f, b.Width * 0.84f, TextStyle.Gold, fonts);
    }

    private static void Close(SKCanvas canvas, SKRect b)
    {
        var c = new SKPoint(b.MidX, b.MidY);
        float r = MathF.Min(b.Width, b.Height) * 0.44f;
        using (var disc = Shapes.Circle(c, r))
        {
            Glow.Path(canvas, disc, Palette.Ink.Alpha(0.7f), r * 0.3f);
            SlotArtInk.Metal(canvas, disc, Metal.Silver, MathF.Max(1, r * 0.06f));
        }
        // Covers the silver disc out to 0.8 r, so a silver ring 0.2 r wide remains.
        using (var inner = Shapes.Circle(c, r * 0.8f)) SlotArtInk.Solid(canvas, inner, Palette.Night);
        // Two separate open strokes, which is why they are drawn as lines and not filled. Their
        // ends lie about 0.51 r from the centre, well inside the ring.
        using var cross = SlotArtInk.Path($"M{c.X - r * 0.36f} {c.Y - r * 0.36f} L{c.X + r * 0.36f} {c.Y + r * 0.36f} M{c.X + r * 0.36f} {c.Y - r * 0.36f} L{c.X - r * 0.36f} {c.Y + r * 0.36f}");
        SlotArtInk.Line(canvas, cross, Palette.Moonlight, r * 0.2f, MathF.Max(1, r * 0.05f));
    }

    private static void Badge(SKCanvas canvas, SKRect b)
    {
        var c = new SKPoint(b.MidX, b.MidY);
        // The same radius as in Close, so the two controls match in size when given equal boxes.
        float r = MathF.Min(b.Width, b.Height) * 0.44f;
        using var disc = Shapes.Circle(c, r);
        Glow.Path(canvas, disc, Palette.Ink.Alpha(0.7f), r * 0.3f);
        SlotArtInk.Solid(canvas, disc, Palette.Night.Alpha(0.85f));
        SlotArtInk.Stroke(canvas, disc, Palette.SilverDark, MathF.Max(1, r * 0.1f));
    }

    /// <summary>The small "AD" label every house ad carries.</summary>
    private static void AdTag(SKCanvas canvas, SKPoint center, float height, ArtFonts fonts)
    {
        // The pill is 2.2 by 1.2 times the given height, so a height of 20 makes it 44 × 24 with
        // letters 15 high.
        var r = new SKRect(center.X - height * 1.1f, center.Y - height * 0.6f, center.X + height * 1.1f, center.Y + height * 0.6f);
        using var pill = new SKPaint { IsAntialias = true, Color = Palette.Gold };
        canvas.DrawRoundRect(r, height * 0.3f, height * 0.3f, pill);
        TextArt.Draw(canvas, "AD", center, height * 0.75f, r.Width * 0.8f, new TextStyle(Palette.Ink, Palette.Ink, Palette.Ink, 0f), fonts);
    }
}
