using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// "bonusgame/NAME": the picture of a bonus game as the slot's offer shows it, one per game of the rotation: "pick"
/// (a chest), "wheel" (a prize wheel), "memory" (two cards of the match), "dice" (a pair of dice) and "horse" (a
/// racehorse).
/// </summary>
public sealed class BonusGamePainter : IPainter
{
    public string Prefix => "bonusgame";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        var b = job.Bounds;
        float u = job.Unit;
        Glow.Halo(canvas, new SKPoint(b.MidX, b.MidY), u * 0.5f, Palette.Gold.Alpha(0.35f));
        switch (job.Argument)
        {
            case "pick": SlotArtChest.Draw(canvas, new SKRect(u * 0.1f, u * 0.16f, u * 0.9f, u * 0.88f), false); break;
            case "wheel": Wheel(canvas, u); break;
            case "memory": Cards(canvas, u); break;
            case "dice": Dice(canvas, u); break;
            case "horse":
                canvas.Save();
                canvas.Translate(0, u * 0.2f); // the horse stands in the upper part of its grid
                RaceArtHorse.Draw(canvas, u, Palette.Gold.Shade(-0.25f), 1, 2, 8, job.Fonts);
                canvas.Restore();
                break;
            default: throw new ArgumentException($"unknown bonus game picture {job.Argument}");
        }
    }

    /// <summary>Eight jewel-coloured slices in a gold rim around the wheel's hub.</summary>
    private static void Wheel(SKCanvas canvas, float u)
    {
        var c = new SKPoint(u / 2, u / 2);
        float r = u * 0.42f;
        SKColor[] colors = [Palette.Ruby, Palette.Sapphire, Palette.Emerald, Palette.Amethyst];
        for (int i = 0; i < 8; i++)
        {
            using var slice = new SKPathBuilder();
            slice.MoveTo(c);
            slice.ArcTo(new SKRect(c.X - r, c.Y - r, c.X + r, c.Y + r), i * 45 - 90, 45, false);
            slice.Close();
            using var path = slice.Detach();
            SlotArtInk.Jewel(canvas, path, colors[i % colors.Length], u * 0.008f, 0, 0.3f);
        }
        using (var rim = Shapes.Circle(c, r))
            SlotArtInk.Stroke(canvas, rim, Palette.Gold, u * 0.05f);
        canvas.Save();
        canvas.Translate(u * 0.35f, u * 0.35f);
        WheelArt.Hub(canvas, u * 0.3f);
        canvas.Restore();
    }

    /// <summary>Two card backs of the memory match, fanned.</summary>
    private static void Cards(SKCanvas canvas, float u)
    {
        foreach (var (x, angle) in new[] { (0.3f, -12f), (0.56f, 10f) })
        {
            canvas.Save();
            canvas.Translate(u * x, u * 0.5f);
            canvas.RotateDegrees(angle);
            canvas.Translate(-u * 0.2f, -u * 0.2f);
            MemoryArtTable.Back(canvas, u * 0.4f);
            canvas.Restore();
        }
    }

    /// <summary>Two ivory dice showing four and four.</summary>
    private static void Dice(SKCanvas canvas, float u)
    {
        foreach (var (x, y, angle) in new[] { (0.32f, 0.55f, -10f), (0.66f, 0.45f, 14f) })
        {
            canvas.Save();
            canvas.Translate(u * x, u * y);
            canvas.RotateDegrees(angle);
            float s = u * 0.34f;
            using (var face = Shapes.RoundRect(new SKRect(-s / 2, -s / 2, s / 2, s / 2), s * 0.18f))
                SlotArtInk.Jewel(canvas, face, new SKColor(0xF4, 0xEE, 0xDC), u * 0.01f, 0, 0.2f);
            foreach (var (px, py) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
                using (var pip = Shapes.Circle(new SKPoint(px * s * 0.24f, py * s * 0.24f), s * 0.09f))
                    SlotArtInk.Solid(canvas, pip, Palette.Ruby.Shade(-0.2f));
            canvas.Restore();
        }
    }
}
