using SkiaSharp;

namespace Drovana.Art;

/// <summary>The dice roll's screen: the title plaque, the hint to tap, the board under the table, the badge that
/// invites the throw and the collect button.</summary>
public static class DiceUiArt
{
    /// <summary>"DICE ROLL" in gold on a royal plaque, a small die at each end.</summary>
    public static void Title(SKCanvas canvas, float w, float h, ArtFonts fonts)
    {
        var plaque = new SKRect(w * 0.02f, h * 0.06f, w * 0.98f, h * 0.94f);
        Panels.Draw(canvas, plaque, PanelStyle.Royal with { Radius = 0.3f });
        TextArt.Draw(canvas, "DICE ROLL", new SKPoint(w / 2, h * 0.5f), h * 0.5f, w * 0.6f, TextStyle.Gold, fonts);
        LittleDie(canvas, new SKPoint(w * 0.12f, h * 0.5f), h * 0.42f, -12, 5);
        LittleDie(canvas, new SKPoint(w * 0.88f, h * 0.5f), h * 0.42f, 14, 3);
    }

    private static void LittleDie(SKCanvas canvas, SKPoint at, float side, float degrees, int face)
    {
        canvas.Save();
        canvas.RotateDegrees(degrees, at.X, at.Y);
        var box = SKRect.Create(at.X - side / 2, at.Y - side / 2, side, side);
        using (var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom),
                new[] { SKColors.White, new SKColor(0xE0, 0xD4, 0xB6) }, SKShaderTileMode.Clamp),
        })
            canvas.DrawRoundRect(box, side * 0.2f, side * 0.2f, body);
        using var pip = new SKPaint { IsAntialias = true, Color = Palette.Ruby.Shade(-0.15f) };
        float step = side * 0.27f;
        var spots = face == 5
            ? new[] { (-1, -1), (1, -1), (0, 0), (-1, 1), (1, 1) }
            : new[] { (-1, -1), (0, 0), (1, 1) };
        foreach (var (x, y) in spots) canvas.DrawCircle(at.X + x * step, at.Y + y * step, side * 0.09f, pip);
        canvas.Restore();
    }

    /// <summary>"TAP HERE" on a dark badge with an arrow pointing down at the felt.</summary>
    public static void TapHere(SKCanvas canvas, float w, float h, ArtFonts fonts)
    {
        var badge = new SKRect(w * 0.04f, h * 0.04f, w * 0.96f, h * 0.62f);
        using (var body = new SKPaint { IsAntialias = true, Color = Palette.Ink.Alpha(0.62f) })
            canvas.DrawRoundRect(badge, badge.Height / 2, badge.Height / 2, body);
        Panels.Outline(canvas, badge, badge.Height / 2, Palette.GoldLight.Alpha(0.8f), h * 0.025f);
        TextArt.Draw(canvas, "TAP HERE", new SKPoint(w / 2, badge.MidY), badge.Height * 0.56f, badge.Width * 0.8f, TextStyle.Gold, fonts);
        using var arrow = Shapes.Poly([new SKPoint(w * 0.42f, h * 0.66f), new SKPoint(w * 0.58f, h * 0.66f), new SKPoint(w * 0.5f, h * 0.96f)]);
        SlotArtInk.Solid(canvas, arrow, Palette.GoldLight);
    }

    /// <summary>The board under the table: night glass in silver.</summary>
    public static void Board(SKCanvas canvas, float w, float h) =>
        Panels.Draw(canvas, SKRect.Create(w, h), PanelStyle.Glass with { Radius = 0.16f, RimWidth = 0.03f, Shadow = true });

    /// <summary>The ruby badge over the table before the throw: "THROW THE DICE".</summary>
    public static void Start(SKCanvas canvas, float w, float h, ArtFonts fonts)
    {
        var body = Panels.Inset(SKRect.Create(w, h), h * 0.05f);
        Panels.Draw(canvas, body, PanelStyle.Jewel(Palette.Ruby) with { Radius = 0.5f, RimWidth = 0.07f });
        TextArt.Draw(canvas, "THROW THE DICE", new SKPoint(w / 2, h * 0.48f), h * 0.42f, w * 0.74f, TextStyle.Gold, fonts);
    }

    /// <summary>The emerald collect button.</summary>
    public static void Collect(SKCanvas canvas, float w, float h, SlotButtonFace face, ArtFonts fonts)
    {
        var area = SlotArtButton.Draw(canvas, SKRect.Create(w, h), Palette.Emerald, face, 0.32f);
        TextArt.Draw(canvas, "COLLECT", new SKPoint(area.MidX, area.MidY), area.Height * 0.5f, area.Width * 0.84f,
            SlotArtButton.Letters(face), fonts);
    }
}
