using SkiaSharp;

namespace Drovana.Art;

/// <summary>The double-up screen's plates: the title banner, the stake plate, the dealer's banner and the console
/// the buttons sit on.</summary>
public static class CardUiArt
{
    /// <summary>"DOUBLE UP" in gold over light rays on a violet plate, a red and a black suit at its ends.</summary>
    public static void Title(SKCanvas canvas, float w, float h, ArtFonts fonts)
    {
        canvas.Save();
        using (var oval = SlotArtInk.Oval(w / 2, h / 2, w / 2, h / 2)) canvas.ClipPath(oval, SKClipOperation.Intersect, true);
        SlotArtRays.Draw(canvas, new SKPoint(w / 2, h / 2), w * 0.55f, Palette.Gold.Alpha(0.5f), 24);
        canvas.Restore();
        var plate = new SKRect(w * 0.12f, h * 0.1f, w * 0.88f, h * 0.92f);
        Panels.Draw(canvas, plate, new PanelStyle(Palette.Violet.Shade(0.05f), Palette.Dusk.Shade(-0.45f), Metal.Gold, Radius: 0.3f, RimWidth: 0.06f));
        TextArt.Draw(canvas, "DOUBLE UP", new SKPoint(w / 2, plate.MidY), plate.Height * 0.56f, plate.Width * 0.66f,
            TextStyle.Gold with { OutlineWidth = 0.12f }, fonts);
        float pip = plate.Height * 0.56f;
        Suit(canvas, "Heart", new SKPoint(plate.Left + plate.Width * 0.09f, plate.MidY), pip);
        Suit(canvas, "Spade", new SKPoint(plate.Right - plate.Width * 0.09f, plate.MidY), pip);
        Highlights.Glint(canvas, new SKPoint(plate.Left + plate.Width * 0.16f, plate.Top + 6), h * 0.09f);
        Highlights.Glint(canvas, new SKPoint(plate.Right - plate.Width * 0.2f, plate.Bottom - 8), h * 0.07f);
    }

    /// <summary>The stake plate: "STAKE" on the left, a coin on the right and a dark well in the middle, where the
    /// amount is written.</summary>
    public static void Stake(SKCanvas canvas, float w, float h, ArtFonts fonts)
    {
        var plate = new SKRect(4, 4, w - 4, h - 4);
        Panels.Draw(canvas, plate, new PanelStyle(Palette.DeepBlue, Palette.Night, Metal.Gold, Radius: 0.32f, RimWidth: 0.06f, Gloss: false));
        var well = new SKRect(w * 0.27f, h * 0.2f, w * 0.73f, h * 0.74f);
        Well(canvas, well);
        TextArt.Draw(canvas, "STAKE", new SKPoint(w * 0.15f, h * 0.44f), h * 0.24f, w * 0.19f, TextStyle.Gold, fonts);
        SlotArtCoin.Draw(canvas, new SKPoint(w * 0.85f, h * 0.44f), h * 0.22f);
    }

    /// <summary>The dealer's banner: a ruby plate in gold with a dark band for the words and a spade at each end.</summary>
    public static void Dealer(SKCanvas canvas, float w, float h)
    {
        Glow.Halo(canvas, new SKPoint(w / 2, h / 2), w * 0.5f, Palette.Ruby.Alpha(0.35f));
        var plate = new SKRect(w * 0.02f, h * 0.08f, w * 0.98f, h * 0.9f);
        Panels.Draw(canvas, plate, new PanelStyle(Palette.Ruby.Shade(0.05f), Palette.Ruby.Shade(-0.65f), Metal.Gold, Radius: 0.3f, RimWidth: 0.06f));
        Well(canvas, new SKRect(w * 0.13f, h * 0.26f, w * 0.87f, h * 0.7f));
        float pip = h * 0.4f;
        Suit(canvas, "Spade", new SKPoint(w * 0.07f, h * 0.48f), pip, light: true);
        Suit(canvas, "Spade", new SKPoint(w * 0.93f, h * 0.48f), pip, light: true);
    }

    /// <summary>The console under the table: night-violet lacquer with a faint lattice, a gold rail along its top and a
    /// crescent in the middle of it.</summary>
    public static void Console(SKCanvas canvas, float w, float h)
    {
        using (var body = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                new[] { Palette.Dusk.Shade(-0.35f), Palette.Night, Palette.Ink }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp),
        })
            canvas.DrawRect(0, 0, w, h, body);
        using (var lattice = new SKPaint { IsAntialias = true, StrokeWidth = 1.2f, Color = Palette.Gold.Alpha(0.07f) })
        {
            float step = w / 16;
            for (float x = -h; x < w + h; x += step)
            {
                canvas.DrawLine(x, 0, x + h, h, lattice);
                canvas.DrawLine(x, 0, x - h, h, lattice);
            }
        }
        float rail = h * 0.022f;
        using (var gold = new SKPaint { IsAntialias = true, Shader = Metal.Gold.Shader(0, rail * 2) })
            canvas.DrawRect(0, 0, w, rail, gold);
        using (var shade = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, rail), new SKPoint(0, rail * 5),
                new[] { Palette.Ink.Alpha(0.6f), Palette.Ink.Alpha(0) }, SKShaderTileMode.Clamp),
        })
            canvas.DrawRect(0, rail, w, rail * 4, shade);
        using var moon = Shapes.Crescent(new SKPoint(w / 2, rail * 0.5f), rail * 2.2f, 0.8f);
        SlotArtInk.Metal(canvas, moon, Metal.Gold, 1.5f);
    }

    /// <summary>A sunken dark well with a gold hairline.</summary>
    public static void Well(SKCanvas canvas, SKRect well)
    {
        float r = well.Height * 0.45f;
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.Ink.Alpha(0.65f) };
        canvas.DrawRoundRect(well, r, r, paint);
        Panels.Bevel(canvas, well, r, 3f);
        Panels.Outline(canvas, well, r, Palette.Gold.Alpha(0.7f), 2f);
    }

    /// <summary>A suit symbol of <paramref name="size"/> pixels centred on <paramref name="at"/>; light ones are
    /// silver for dark plates.</summary>
    public static void Suit(SKCanvas canvas, string suit, SKPoint at, float size, bool light = false)
    {
        canvas.Save();
        canvas.Translate(at.X - size / 2, at.Y - size / 2);
        if (light)
        {
            canvas.Scale(size / 100f);
            using var shape = CardArtSuits.Outline(suit);
            SlotArtInk.Metal(canvas, shape, Metal.Silver, 3f);
        }
        else
        {
            using (var halo = Shapes.Circle(new SKPoint(size / 2, size / 2), size * 0.46f))
                Glow.Path(canvas, halo, Palette.Moonlight.Alpha(0.35f), size * 0.2f);
            CardArtSuits.Pip(canvas, suit, size);
        }
        canvas.Restore();
    }
}
