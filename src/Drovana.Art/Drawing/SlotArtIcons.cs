/*
 * Draws each icon as one path in a 100-unit square that is fitted to the requested area, then
 * gives it a glow and a metal finish. Most shapes are path data picked by name; the gear and clock
 * are computed. The sound mark is a separate overlay using the same fitting, so it lines up with
 * the speaker when both get the same area.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>Small gold icons for buttons and the HUD, drawn into a square area: plus, minus, gear, house, trophy, speaker, clock,
/// autoplay (a looping arrow round a play mark), bolt, menu (three bars).</summary>
public static class SlotArtIcons
{
    /// <summary>Draws the icon named <paramref name="name"/> centred in <paramref name="area"/>, in the given metal.</summary>
    public static void Draw(SKCanvas canvas, string name, SKRect area, Metal metal)
    {
        float size = MathF.Min(area.Width, area.Height);
        canvas.Save();
        // Centres the largest square that fits. An area 200 by 100 gives size 100 with 50 left
        // free on either side, and the scale then makes outline and glow follow the icon's size.
        canvas.Translate(area.MidX - size / 2, area.MidY - size / 2);
        canvas.Scale(size / 100f);
        // Names must match exactly, including case; anything else throws.
        using var path = name switch
        {
            "plus" => SlotArtInk.Svg("M40 14 L60 14 L60 40 L86 40 L86 60 L60 60 L60 86 L40 86 L40 60 L14 60 L14 40 L40 40 Z"),
            "minus" => SlotArtInk.Svg("M14 40 L86 40 L86 60 L14 60 Z"),
            "gear" => Gear(),
            "house" => SlotArtInk.Svg("M50 10 L92 48 L80 48 L80 90 L60 90 L60 64 L40 64 L40 90 L20 90 L20 48 L8 48 Z"),
            "trophy" => SlotArtInk.Svg(
                "M26 10 L74 10 L74 18 L92 18 C92 40 84 50 68 54 C64 60 58 64 56 66 L56 76 L70 80 L70 92 L30 92 L30 80 L44 76 " +
                "L44 66 C42 64 36 60 32 54 C16 50 8 40 8 18 L26 18 Z M74 26 L74 44 C80 42 84 36 84 26 Z M26 26 L16 26 C16 36 20 42 26 44 Z"),
            "speaker" => SlotArtInk.Svg("M12 36 L32 36 L56 14 L56 86 L32 64 L12 64 Z"),
            "clock" => Clock(),
            "autoplay" => SlotArtInk.Svg(
                "M50 12 A38 38 0 1 1 16 66 L27 61 A26 26 0 1 0 50 24 L50 34 L32 18 L50 2 Z M42 37 L66 50 L42 63 Z"),
            "bolt" => SlotArtInk.Svg("M60 4 L20 56 L46 56 L36 96 L80 40 L54 40 L66 4 Z"),
            "menu" => SlotArtInk.Svg("M14 18 L86 18 L86 34 L14 34 Z M14 42 L86 42 L86 58 L14 58 Z M14 66 L86 66 L86 82 L14 82 Z"),
            _ => throw new ArgumentException($"unknown icon {name}"),
        };
        // Even-odd filling opens the holes whatever way the contours turn: the gear's hub, the
        // trophy's handles and the inside of the clock's ring. It must be set before the path is
        // drawn.
        path.FillType = SKPathFillType.EvenOdd;
        Glow.Path(canvas, path, metal.Mid.Alpha(0.5f), 8f);
        SlotArtInk.Metal(canvas, path, metal, 4f);
        canvas.Restore();
    }

    /// <summary>Sound waves beside the speaker (on) or a red cross (off), in the icon's 100-unit square.</summary>
    public static void SoundMark(SKCanvas canvas, SKRect area, bool on)
    {
        float size = MathF.Min(area.Width, area.Height);
        canvas.Save();
        canvas.Translate(area.MidX - size / 2, area.MidY - size / 2);
        canvas.Scale(size / 100f);
        if (on)
        {
            // Both marks start at x = 66, to the right of the speaker's cone, which ends at 56.
            using var waves = SlotArtInk.Svg("M66 36 C72 44 72 56 66 64 M76 26 C88 40 88 60 76 74");
            SlotArtInk.Line(canvas, waves, Palette.GoldLight, 7f, 3f);
        }
        else
        {
            using var cross = SlotArtInk.Svg("M66 36 L90 64 M90 36 L66 64");
            SlotArtInk.Line(canvas, cross, Palette.Ruby.Shade(0.2f), 9f, 3f);
        }
        canvas.Restore();
    }

    private static SKPath Gear()
    {
        using var b = new SKPathBuilder();
        const int teeth = 8;
        for (int i = 0; i < teeth * 4; i++)
        {
            // Each tooth: rise, top, fall, root.
            float r = (i % 4) is 1 or 2 ? 46f : 34f;
            // 32 points lie 11.25 degrees apart. Points 1 and 2 of each four sit at radius 46 and
            // the others at 34, so the first tooth's top runs from about 5.6 to 16.9 degrees.
            float a = (i - 0.5f) * MathF.PI * 2 / (teeth * 4);
            var p = new SKPoint(50 + r * MathF.Cos(a), 50 + r * MathF.Sin(a));
            if (i == 0) b.MoveTo(p);
            else b.LineTo(p);
        }
        b.Close();
        b.AddCircle(50, 50, 14, SKPathDirection.CounterClockwise);
        return b.Detach();
    }

    private static SKPath Clock()
    {
        using var b = new SKPathBuilder();
        // Between radii 42 and 32 a point is inside one circle and gets filled; further in it is
        // inside two and stays open.
        b.AddCircle(50, 50, 42, SKPathDirection.Clockwise);
        b.AddCircle(50, 50, 32, SKPathDirection.CounterClockwise);
        b.AddRect(new SKRect(46, 24, 54, 54), SKPathDirection.Clockwise);
        b.AddRect(new SKRect(46, 46, 70, 54), SKPathDirection.Clockwise);
        return b.Detach();
    }
}
