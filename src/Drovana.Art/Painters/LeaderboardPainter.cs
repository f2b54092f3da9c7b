using SkiaSharp;

namespace Drovana.Art;

/// <summary>"leaderboard/NAME": the leaderboard screen: board, row, row-own (the player's, marked in gold), close/up
/// and close/down (a round ruby button with a cross), namepanel and field (the well the name is typed into).</summary>
public sealed class LeaderboardPainter : IPainter
{
    public string Prefix => "leaderboard";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        float w = job.Width, h = job.Height;
        switch (job.Argument)
        {
            case "board": Board(canvas, job); break;
            case "row": Row(canvas, w, h, own: false); break;
            case "row-own": Row(canvas, w, h, own: true); break;
            case "close/up": Close(canvas, w, h, pressed: false); break;
            case "close/down": Close(canvas, w, h, pressed: true); break;
            case "namepanel": SlotArtBoard.Draw(canvas, job.Bounds, "Your name", job.Fonts); break;
            case "field": CardUiArt.Well(canvas, Panels.Inset(job.Bounds, 4)); break;
            default: throw new ArgumentException($"unknown leaderboard piece {job.Argument}");
        }
    }

    /// <summary>The slot's dialog board titled "Leaderboard", a gold trophy at each end of the title.</summary>
    private static void Board(SKCanvas canvas, PaintJob job)
    {
        SlotArtBoard.Draw(canvas, job.Bounds, "Leaderboard", job.Fonts, 0.11f);
        float size = 40;
        float y = job.Width * 0.06f + 35 - size / 2;
        SlotArtIcons.Draw(canvas, "trophy", SKRect.Create(job.Width * 0.07f, y, size, size), Metal.Gold);
        SlotArtIcons.Draw(canvas, "trophy", SKRect.Create(job.Width * 0.93f - size, y, size, size), Metal.Gold);
    }

    /// <summary>A glass strip for one score; the player's own glows violet in a gold rim with a star at its end.</summary>
    private static void Row(SKCanvas canvas, float w, float h, bool own)
    {
        var strip = new SKRect(2, 2, w - 2, h - 2);
        float r = strip.Height * 0.45f;
        if (own)
        {
            using (var halo = Shapes.RoundRect(strip, r)) Glow.Path(canvas, halo, Palette.Gold.Alpha(0.5f), h * 0.12f);
            Panels.Draw(canvas, strip, new PanelStyle(Palette.Violet, Palette.Dusk.Shade(-0.3f), Metal.Gold, Radius: 0.45f,
                RimWidth: 0.08f, Shadow: false));
            using var star = Shapes.Star(new SKPoint(strip.Right - h * 0.55f, strip.MidY), h * 0.26f, h * 0.11f);
            SlotArtInk.Metal(canvas, star, Metal.Gold, 1.5f);
            return;
        }
        using (var glass = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, strip.Top), new SKPoint(0, strip.Bottom),
                new[] { Palette.Mist.Alpha(0.16f), Palette.DeepBlue.Alpha(0.3f) }, SKShaderTileMode.Clamp),
        })
            canvas.DrawRoundRect(strip, r, r, glass);
        Panels.Outline(canvas, strip, r, Palette.Silver.Alpha(0.25f), 2f);
    }

    /// <summary>A round ruby button with a gold rim and a silver cross; pressed, it is darker and a little lower.</summary>
    private static void Close(SKCanvas canvas, float w, float h, bool pressed)
    {
        float r = MathF.Min(w, h) * 0.4f;
        var c = new SKPoint(w / 2, h / 2 + (pressed ? 2 : 0));
        using var disc = Shapes.Circle(c, r);
        if (!pressed) Glow.Path(canvas, disc, Palette.Ink.Alpha(0.7f), r * 0.25f);
        using (var rim = new SKPaint { IsAntialias = true, Shader = Metal.Gold.Shader(c.Y - r, c.Y + r) })
            canvas.DrawCircle(c, r, rim);
        var ruby = pressed ? Palette.Ruby.Shade(-0.35f) : Palette.Ruby;
        using (var body = Shapes.Circle(c, r * 0.84f)) SlotArtInk.Jewel(canvas, body, ruby, 1.5f, 0f, pressed ? 0f : 0.4f);
        float arm = r * 0.4f, bar = r * 0.13f;
        using var cross = SlotArtInk.Path(
            $"M{c.X - arm} {c.Y - arm + bar} L{c.X - arm + bar} {c.Y - arm} L{c.X} {c.Y - bar} L{c.X + arm - bar} {c.Y - arm} L{c.X + arm} {c.Y - arm + bar} L{c.X + bar} {c.Y} L{c.X + arm} {c.Y + arm - bar} L{c.X + arm - bar} {c.Y + arm} L{c.X} {c.Y + bar} L{c.X - arm + bar} {c.Y + arm} L{c.X - arm} {c.Y + arm - bar} L{c.X - bar} {c.Y} Z");
        SlotArtInk.Metal(canvas, cross, Metal.Silver, 1.5f);
    }
}
