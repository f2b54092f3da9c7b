using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// The race's screen pieces: the board of choice buttons, each button with its horse's head in the horse's colour
/// and its key, the strip under the track, the finish banner, the results board, the collect button and the
/// progress bar's frame and marker.
/// </summary>
public static class RaceArtUi
{
    public static void Board(SKCanvas canvas, SKRect b)
    {
        Panels.Draw(canvas, Panels.Inset(b, b.Width * 0.015f), PanelStyle.Glass with { Rim = Metal.Gold, RimWidth = 0.015f });
    }

    /// <summary>A choice button: a jewel body in the horse's colour, a medallion with the horse's head on the left and
    /// the key's number on a small gold badge.</summary>
    public static void ChoiceButton(SKCanvas canvas, SKRect b, SKColor coat, int number, SlotButtonFace face, ArtFonts fonts)
    {
        var area = SlotArtButton.Draw(canvas, b, coat.Shade(-0.35f), face, 0.3f);
        float r = area.Height * 0.55f;
        var medallion = new SKPoint(area.Left + r * 0.9f, area.MidY);
        using (var disc = Shapes.Circle(medallion, r))
        {
            SlotArtInk.Solid(canvas, disc, Palette.Night);
            canvas.Save();
            canvas.ClipPath(disc, SKClipOperation.Intersect, true);
            Head(canvas, medallion, r, coat);
            canvas.Restore();
            using var rim = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = MathF.Max(2f, r * 0.12f),
                Shader = Metal.Gold.Shader(medallion.Y - r, medallion.Y + r),
            };
            canvas.DrawPath(disc, rim);
        }
        var badge = new SKPoint(area.Right - area.Height * 0.28f, area.Top + area.Height * 0.28f);
        using (var dot = Shapes.Circle(badge, area.Height * 0.24f))
            SlotArtInk.Metal(canvas, dot, Metal.Gold, 2);
        var ink = new TextStyle(Palette.Ink, Palette.Ink, Palette.GoldLight, 0.02f);
        TextArt.Draw(canvas, number.ToString(System.Globalization.CultureInfo.InvariantCulture), badge, area.Height * 0.34f,
            area.Height * 0.4f, ink, fonts);
    }

    /// <summary>A horse's head in profile facing right, filling a medallion of radius <paramref name="r"/>.</summary>
    private static void Head(SKCanvas canvas, SKPoint c, float r, SKColor coat)
    {
        canvas.Save();
        canvas.Translate(c.X - r, c.Y - r);
        canvas.Scale(r / 50f);
        using var head = SlotArtInk.Path($"M18 100 C16 70 26 44 46 28 L50 8 L58 26 C74 28 86 44 94 62 C98 70 94 76 86 76 C78 76 72 70 64 70 C58 80 56 92 58 100 Z");
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, 100),
                new[] { coat.Shade(0.45f), coat, coat.Shade(-0.4f) }, SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(head, fill);
        using var mane = SlotArtInk.Path($"M46 28 C34 40 24 60 18 100 L8 100 C12 70 24 42 46 28 Z");
        SlotArtInk.Solid(canvas, mane, coat.Shade(-0.55f));
        SlotArtInk.Stroke(canvas, head, Palette.Ink, 3);
        using var eye = new SKPaint { IsAntialias = true, Color = Palette.Ink };
        canvas.DrawCircle(62, 42, 4, eye);
        using var bridle = SlotArtInk.Path($"M54 30 L76 66 M62 48 L90 58");
        SlotArtInk.Stroke(canvas, bridle, Palette.GoldLight, 3);
        canvas.Restore();
    }

    public static void Strip(SKCanvas canvas, SKRect b)
    {
        Panels.Draw(canvas, Panels.Inset(b, 3), PanelStyle.Glass with { Radius = 0.5f, RimWidth = 0.06f });
    }

    /// <summary>The banner that flies when the first horse is home: chequered ends and FINISH in gold.</summary>
    public static void FinishBanner(SKCanvas canvas, SKRect b, ArtFonts fonts)
    {
        var band = new SKRect(b.Left + b.Height * 0.75f, b.Top + b.Height * 0.22f, b.Right - b.Height * 0.75f, b.Bottom - b.Height * 0.34f);
        SlotArtRibbon.Draw(canvas, band, "FINISH!", fonts);
        float cell = band.Height * 0.14f;
        using var black = new SKPaint { Color = Palette.Ink };
        using var white = new SKPaint { Color = SKColors.White };
        foreach (float x0 in new[] { band.Left + cell * 0.6f, band.Right - cell * 3.6f })
            for (int row = 0; row < 3; row++)
                for (int col = 0; col < 3; col++)
                    canvas.DrawRect(x0 + col * cell, band.MidY - 1.5f * cell + row * cell, cell, cell, (row + col) % 2 == 0 ? white : black);
    }

    public static void Results(SKCanvas canvas, SKRect b)
    {
        var body = Panels.Inset(b, b.Width * 0.015f);
        Panels.Draw(canvas, body, PanelStyle.Glass with { Rim = Metal.Gold, RimWidth = 0.012f });
        // A rule under the title and rows for the six places.
        float unit = b.Width / 400f;
        using var rule = new SKPaint { IsAntialias = true, Color = Palette.Gold.Alpha(0.6f), StrokeWidth = 2 * unit };
        canvas.DrawLine(body.Left + 40 * unit, 74 * unit, body.Right - 40 * unit, 74 * unit, rule);
        using var row = new SKPaint { IsAntialias = true, Color = Palette.Moonlight.Alpha(0.06f) };
        for (int i = 0; i < 6; i += 2)
            canvas.DrawRoundRect(new SKRect(36 * unit, (82 + i * 46) * unit, 364 * unit, (126 + i * 46) * unit), 10 * unit, 10 * unit, row);
        canvas.DrawLine(body.Left + 40 * unit, 360 * unit, body.Right - 40 * unit, 360 * unit, rule);
        Highlights.Glint(canvas, new SKPoint(body.Right - 30 * unit, 34 * unit), 12 * unit, Palette.GoldLight);
        Highlights.Glint(canvas, new SKPoint(body.Left + 30 * unit, 34 * unit), 9 * unit, Palette.Moonlight);
    }

    public static void Collect(SKCanvas canvas, SKRect b, SlotButtonFace face, ArtFonts fonts)
    {
        var area = SlotArtButton.Draw(canvas, b, Palette.Emerald.Shade(-0.2f), face, 0.4f);
        TextArt.Draw(canvas, "COLLECT", new SKPoint(area.MidX, area.MidY - area.Height * 0.08f), area.Height * 0.5f, area.Width * 0.9f,
            SlotArtButton.Letters(face), fonts);
        var small = new TextStyle(Palette.Moonlight, Palette.Silver, Palette.Ink, 0.08f);
        TextArt.Draw(canvas, "Enter or C", new SKPoint(area.MidX, area.Bottom - area.Height * 0.1f), area.Height * 0.2f, area.Width * 0.6f, small, fonts);
    }

    /// <summary>The progress bar's frame: a dark glass trough with a chequered end where the finish line is.</summary>
    public static void Minimap(SKCanvas canvas, SKRect b)
    {
        Panels.Draw(canvas, Panels.Inset(b, 2), PanelStyle.Glass with { Radius = 0.2f, RimWidth = 0.06f, Rim = Metal.Gold });
        float cell = b.Height / 10f;
        using var black = new SKPaint { Color = Palette.Ink.Alpha(0.7f) };
        using var white = new SKPaint { Color = SKColors.White.Alpha(0.55f) };
        float x0 = b.Right - b.Width * 0.02f - 2 * cell;
        for (int row = 1; row < 9; row++)
            for (int col = 0; col < 2; col++)
                canvas.DrawRect(x0 + col * cell, row * cell, cell, cell, (row + col) % 2 == 0 ? white : black);
    }

    /// <summary>A white, lit disc that the bar tints with each horse's colour.</summary>
    public static void Marker(SKCanvas canvas, SKRect b)
    {
        var c = new SKPoint(b.MidX, b.MidY);
        float r = b.Width * 0.44f;
        using var disc = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c.X - r * 0.3f, c.Y - r * 0.3f), r * 1.4f,
                new[] { SKColors.White, new SKColor(0xD8, 0xD8, 0xD8) }, SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(c, r, disc);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = b.Width * 0.08f, Color = new SKColor(0x60, 0x60, 0x60) };
        canvas.DrawCircle(c, r, rim);
    }
}
