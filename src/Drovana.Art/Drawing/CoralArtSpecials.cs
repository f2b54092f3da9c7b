/*
 * Paints three symbols and a reusable word plate onto the caller's canvas, at fixed coordinates
 * except for the plate, which is sized from its rectangle. Light effects and shapes are layered
 * from back to front, so moving a call changes what is hidden. PearlWild finishes by calling
 * Plate, Lighthouse writes its word directly through TextArt, and GoldCoin needs no fonts because
 * it carries no text. Several shapes get a wide ink stroke first and their fill afterwards, which
 * leaves just the outer half of the stroke as an outline.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// The reef's special symbols, drawn in the 192-unit symbol square: the pearl wild with its WILD plate, the
/// lighthouse scatter with its word, and the hold-and-spin gold coin, whose middle is left clear for the value the
/// game writes on it.
/// </summary>
public static class CoralArtSpecials
{
    /// <summary>The wild: a great pearl in an open lilac shell, over a WILD plate.</summary>
    public static void PearlWild(SKCanvas canvas, ArtFonts fonts)
    {
        var shell = new SKColor(0xC8, 0x8C, 0xF0);
        using var upper = SlotArtInk.Svg("M24 92 C26 48 60 16 96 16 C132 16 166 48 168 92 C140 82 120 80 96 80 C72 80 52 82 24 92 Z");
        SlotArtInk.Jewel(canvas, upper, shell, 4.5f, 10f, 0.4f);
        canvas.Save();
        // The ribs reach 100 units from y 92, beyond the shell's top at y 16, so the clip cuts
        // them at its edge.
        canvas.ClipPath(upper, SKClipOperation.Intersect, true);
        using (var rib = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3.5f, Color = shell.Shade(-0.4f).Alpha(0.6f) })
            for (int i = 0; i < 9; i++)
            {
                // Nine angles from 1.06 pi to 1.94 pi fan out evenly on both sides of i = 4, which
                // points straight up at 1.5 pi.
                var end = CoralArtInk.At(new SKPoint(96, 92), MathF.PI * (1.06f + i * 0.11f), 100);
                canvas.DrawLine(96, 92, end.X, end.Y, rib);
            }
        canvas.Restore();
        using var lower = SlotArtInk.Svg("M20 100 C50 90 142 90 172 100 C164 130 134 146 96 146 C58 146 28 130 20 100 Z");
        SlotArtInk.Jewel(canvas, lower, shell.Shade(-0.15f), 4.5f, 0, 0.2f);
        using var inside = SlotArtInk.Svg("M34 102 C60 96 132 96 158 102 C148 122 126 132 96 132 C66 132 44 122 34 102 Z");
        SlotArtInk.Solid(canvas, inside, new SKColor(0xFF, 0xD8, 0xE8));
        var center = new SKPoint(96, 96);
        Glow.Halo(canvas, center, 62, SKColors.White.Alpha(0.85f));
        // The pearl spans y 62 to 130 and overlaps both halves of the shell, so it has to follow
        // them.
        using var pearl = Shapes.Circle(center, 34);
        SlotArtInk.Stroke(canvas, pearl, Palette.Ink, 7f);
        // The gradient is centred up and to the left of the pearl's own centre, which makes it
        // look round and lit from there. The pearl's far edge is about 52 units from that point,
        // just past the radius of 50, and Clamp holds the last colour there.
        using (var lustre = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(84, 82), 50,
                new[] { SKColors.White, CoralPalette.Pearl, new SKColor(0xE0, 0xD0, 0xF4), new SKColor(0xB8, 0xC8, 0xE8) },
                new[] { 0f, 0.3f, 0.7f, 1f }, SKShaderTileMode.Clamp),
        })
            canvas.DrawPath(pearl, lustre);
        // Skia measures arcs clockwise from the right, so 20 to 130 degrees runs along the pearl's
        // lower side, away from the white highlight. Its radius of 26 keeps the stroke inside the
        // pearl's 34.
        using (var sheen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = CoralPalette.Lagoon.Alpha(0.35f) })
            canvas.DrawArc(new SKRect(70, 70, 122, 122), 20, 110, false, sheen);
        Highlights.Spot(canvas, new SKPoint(84, 82), 10, 7, 1f);
        Highlights.Glint(canvas, new SKPoint(112, 74), 10);
        // Comes last because its top, at y 138, overlaps the lower shell, which reaches down to y
        // 146.
        Plate(canvas, new SKRect(30, 138, 162, 180), "WILD", CoralPalette.Lagoon, fonts);
    }

    /// <summary>The scatter: a red-and-white lighthouse on its rock, its lamp throwing beams, with its word beneath.</summary>
    public static void Lighthouse(SKCanvas canvas, ArtFonts fonts)
    {
        var lamp = new SKPoint(96, 44);
        canvas.Save();
        // One paint does for both beams, as its gradient is centred on the lamp. The light fades
        // out at 100 units, and the beams' outer corners are up to 97 away, so they end almost
        // invisibly.
        using (var beams = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(lamp, 100, new[] { CoralPalette.Sun.Alpha(0.9f), CoralPalette.Sun.Alpha(0f) }, SKShaderTileMode.Clamp),
        })
        {
            using var left = SlotArtInk.Path($"M{lamp.X} {lamp.Y - 4} L4 14 L4 70 L{lamp.X} {lamp.Y + 4} Z");
            // Reflects the beam about x 96, the tower's axis, taking its far edge from x 4 to x
            // 188.
            using var right = SlotArtInk.Mirror(left, 96);
            canvas.DrawPath(left, beams);
            canvas.DrawPath(right, beams);
        }
        canvas.Restore();
        Glow.Halo(canvas, lamp, 40, CoralPalette.Sun);
        using var rock = SlotArtInk.Svg("M40 150 C44 132 62 126 76 130 L118 130 C132 124 150 132 154 150 Z");
        SlotArtInk.Jewel(canvas, rock, new SKColor(0x8A, 0x7A, 0x6E), 3.5f, 0, 0.3f);
        using var tower = SlotArtInk.Svg("M78 134 L84 62 L108 62 L114 134 Z");
        // The fill that follows covers the inner half of this stroke, leaving about 4 units of ink
        // outside the tower.
        SlotArtInk.Stroke(canvas, tower, Palette.Ink, 8f);
        using (var white = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(78, 0), new SKPoint(114, 0), new[] { SKColors.White, new SKColor(0xC8, 0xD8, 0xE4) }, SKShaderTileMode.Clamp) })
            canvas.DrawPath(tower, white);
        canvas.Save();
        // The red bands are plain rectangles from x 70 to 122, wider than the tower; the clip
        // gives them its sloping sides.
        canvas.ClipPath(tower, SKClipOperation.Intersect, true);
        // Three bands, 12 high and 24 apart, start at y 70, 94 and 118, with white of equal height
        // between them. The shading runs left to right over the same span as the white, so both
        // colours turn with the tower.
        using (var red = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(78, 0), new SKPoint(114, 0), new[] { CoralPalette.Lighthouse.Shade(0.2f), CoralPalette.Lighthouse.Shade(-0.3f) }, SKShaderTileMode.Clamp) })
            for (int i = 0; i < 3; i++)
                canvas.DrawRect(70, 70 + i * 24, 52, 12, red);
        canvas.Restore();
        using var door = SlotArtInk.Svg("M90 134 L90 120 C90 114 102 114 102 120 L102 134 Z");
        SlotArtInk.Solid(canvas, door, CoralPalette.Deep);
        using var gallery = SlotArtInk.Svg("M74 56 L118 56 L118 64 L74 64 Z");
        SlotArtInk.Jewel(canvas, gallery, CoralPalette.Deep.Shade(0.1f), 2.5f, 0, 0);
        using var room = SlotArtInk.Svg("M84 56 L84 36 L108 36 L108 56 Z");
        SlotArtInk.Stroke(canvas, room, Palette.Ink, 5f);
        using (var light = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(lamp, 14, new[] { SKColors.White, CoralPalette.Sun, Palette.Gold }, SKShaderTileMode.Clamp) })
            canvas.DrawPath(room, light);
        using var roof = SlotArtInk.Svg("M80 38 L96 20 L112 38 Z");
        SlotArtInk.Jewel(canvas, roof, CoralPalette.Lighthouse, 3f, 0, 0.4f);
        // The waves lie over the rock's flat base at y 150, so this must follow the rock.
        using var foam = SlotArtInk.Svg("M30 152 C44 142 58 146 66 152 C76 144 90 146 98 152 C108 144 124 144 132 152 C142 144 156 144 164 152 L164 160 L30 160 Z");
        SlotArtInk.Jewel(canvas, foam, CoralPalette.Foam, 2.5f, 0, 0);
        var style = new TextStyle(SKColors.White, CoralPalette.Sun, CoralPalette.Deep.Shade(-0.4f), 0.14f, GlowColor: CoralPalette.CoralOrange.Alpha(0.8f));
        TextArt.Draw(canvas, "SCATTER", new SKPoint(96, 170), 30, 168, style, fonts);
    }

    /// <summary>A blank gold coin: milled rim, a raised ring and a small shell struck at its top; the middle stays
    /// plain for the value. The locked coin glows and sparkles.</summary>
    public static void GoldCoin(SKCanvas canvas, bool locked)
    {
        var center = new SKPoint(96, 96);
        const float radius = 74;
        // The glow goes down before the coin, so that just the part beyond the rim shows. The
        // halo's 96 reaches the sides of the symbol square.
        if (locked)
        {
            Glow.Halo(canvas, center, 96, CoralPalette.Sun.Alpha(0.95f));
            using var ring = Shapes.Circle(center, radius + 6);
            Glow.Path(canvas, ring, Palette.GoldLight, 14f, 8f);
        }
        using var edge = Shapes.Circle(center, radius);
        Glow.Path(canvas, edge, Palette.Gold.Alpha(0.6f), 10f);
        SlotArtInk.Stroke(canvas, edge, Palette.Ink, 8f);
        using (var rim = new SKPaint { IsAntialias = true, Shader = Metal.Gold.Shader(center.Y - radius, center.Y + radius) })
            canvas.DrawPath(edge, rim);
        using (var milling = new SKPaint { IsAntialias = true, Color = Palette.GoldDark.Alpha(0.75f), StrokeWidth = 2.5f })
            for (int i = 0; i < 48; i++)
            {
                // 48 marks stand 7.5 degrees apart. They run from about 65 to 72 units out,
                // between the face's edge at 62 and the coin's edge at 74.
                float a = i * MathF.Tau / 48;
                var from = CoralArtInk.At(center, a, radius * 0.88f);
                var to = CoralArtInk.At(center, a, radius * 0.97f);
                canvas.DrawLine(from, to, milling);
            }
        float face = radius * 0.84f;
        // The two states shade in opposite directions: a locked face is brightest at the top, an
        // unlocked one is darker at the top and lightens downwards.
        using (var inner = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, center.Y - face), new SKPoint(0, center.Y + face),
                locked
                    ? new[] { Palette.GoldLight.Shade(0.4f), Palette.GoldLight, Palette.Gold }
                    : new[] { Palette.Gold.Shade(-0.2f), Palette.Gold, Palette.GoldLight },
                SKShaderTileMode.Clamp),
        })
            canvas.DrawCircle(center, face, inner);
        using (var raised = Shapes.Circle(center, face * 0.86f))
        {
            SlotArtInk.Stroke(canvas, raised, Palette.GoldDark.Alpha(0.8f), 3f);
            // Offset moves the path itself, so the dark stroke must come first. The thinner light
            // stroke then falls 1.5 units lower, which gives the ring its relief.
            raised.Offset(0, 1.5f);
            SlotArtInk.Stroke(canvas, raised, Palette.GoldLight.Alpha(0.8f), 1.5f);
        }
        // The shell runs from y 22, the coin's top edge, to y 46, crossing the raised ring and
        // leaving the middle free for the value.
        using var emblem = SlotArtInk.Svg("M96 46 C90 44 84 38 84 32 C84 26 90 22 96 22 C102 22 108 26 108 32 C108 38 102 44 96 46 Z");
        SlotArtInk.Metal(canvas, emblem, Metal.Gold, 2f);
        using (var emblemRibs = SlotArtInk.Svg("M96 45 L90 26 M96 45 L96 23 M96 45 L102 26"))
            SlotArtInk.Stroke(canvas, emblemRibs, Palette.GoldDark, 1.5f);
        // The stars are centred 50 units either side of the middle and reach 7 units, so between
        // them x 53 to 139 stays clear.
        foreach (float x in new[] { 46f, 146f })
        {
            using var star = Shapes.Star(new SKPoint(x, 96), 7, 3);
            SlotArtInk.Metal(canvas, star, Metal.Gold, 1.5f);
        }
        Highlights.Spot(canvas, new SKPoint(72, 62), 26, 12, locked ? 0.75f : 0.5f);
        Highlights.Glint(canvas, new SKPoint(54, 52), 12);
        // From here on just the locked coin is painted. Its extra glints lie 75 to 79 units from
        // the centre, just outside the rim, and so keep off the value.
        if (!locked) return;
        foreach (var (x, y, r) in new[] { (150f, 44f, 12f), (40f, 150f, 10f), (160f, 142f, 8f), (30f, 60f, 7f) })
            Highlights.Glint(canvas, new SKPoint(x, y), r, Palette.GoldLight);
    }

    /// <summary>A small rounded plate with a word on it, in a gold rim.</summary>
    public static void Plate(SKCanvas canvas, SKRect rect, string word, SKColor color, ArtFonts fonts)
    {
        var style = new PanelStyle(color.Shade(0.15f), color.Shade(-0.5f), Metal.Gold, Radius: 0.4f, RimWidth: 0.12f, Shadow: false);
        // The halo's corner factor of 0.4 matches the Radius in the panel style above; keep them
        // equal so that the glow follows the plate's corners.
        using (var halo = Shapes.RoundRect(rect, rect.Height * 0.4f))
            Glow.Path(canvas, halo, Palette.Gold.Alpha(0.7f), rect.Height * 0.35f);
        Panels.Draw(canvas, rect, style);
        var text = new TextStyle(SKColors.White, CoralPalette.Sun, CoralPalette.Deep.Shade(-0.5f), 0.12f, GlowColor: SKColors.White.Alpha(0.5f));
        // Text size and width limit follow the rectangle. The wild's plate, 132 by 42, gives about
        // 26 and 111, which leaves room for the rim.
        TextArt.Draw(canvas, word, new SKPoint(rect.MidX, rect.MidY), rect.Height * 0.62f, rect.Width * 0.84f, text, fonts);
    }
}
