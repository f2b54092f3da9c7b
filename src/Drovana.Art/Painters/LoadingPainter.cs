/*
 * Paints the loading screen's backdrop, title and progress bar, with Paint choosing one private
 * method by name. The trough and the fill are separate pictures, so progress can be shown without
 * painting them anew. Random details use fixed seeds and repeat from one paint to the next.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// The way into the game: "loading/backdrop" (the grove under a rising full moon, a path leading in, shared by the
/// consent question), "loading/logo" (the game's title), and the progress bar's trough "loading/bar" and its
/// glowing fill "loading/bar-fill".
/// </summary>
public sealed class LoadingPainter : IPainter
{
    public string Prefix => "loading";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        switch (job.Argument)
        {
            case "backdrop": Backdrop(canvas, job.Width, job.Height); break;
            case "logo": Logo(canvas, job.Bounds, job.Fonts); break;
            case "bar": Trough(canvas, job.Bounds); break;
            case "bar-fill": Fill(canvas, job.Bounds); break;
            default: throw new ArgumentException($"unknown loading art {job.Argument}");
        }
    }

    /// <summary>
    /// Goes from far to near: the moon must come before the trees so that they can stand in front
    /// of it, and the clearing lies between the two tree lines.
    /// </summary>
    private static void Backdrop(SKCanvas canvas, float w, float h)
    {
        // The stars, both tree lines and the fireflies take numbers from this in turn, so
        // reordering them changes the picture.
        var random = new Random(0x4C4F4144);
        SlotArtGrove.Sky(canvas, w, h, Palette.Night, Palette.DeepBlue, Palette.Violet.Shade(-0.35f));
        SlotArtGrove.Aurora(canvas, w, h * 0.9f);
        SlotArtGrove.Stars(canvas, w, h, random, 1.2f);
        SlotArtGrove.Moon(canvas, new SKPoint(w * 0.5f, h * 0.6f), w * 0.2f);
        SlotArtGrove.TreeLine(canvas, w, h, h * 0.66f, w * 0.24f, false, random, clearing: true);
        SlotArtGrove.Clearing(canvas, w, h, h * 0.7f);
        SlotArtGrove.TreeLine(canvas, w, h, h * 1.04f, w * 0.42f, true, random, clearing: true);
        SlotArtGrove.Fireflies(canvas, w, h, h * 0.5f, h * 0.97f, 40, random);
    }

    private static void Logo(SKCanvas canvas, SKRect b, ArtFonts fonts)
    {
        var moonAt = new SKPoint(b.MidX, b.Top + b.Height * 0.2f);
        // In a logo 300 high this is 48. The halo would like 2.6 times that, 124.8, but the moon's
        // centre is only 60 below the top, so 60 is used.
        float r = b.Height * 0.16f;
        // The halo stays inside the picture, so no edge of it shows.
        Glow.Halo(canvas, moonAt, MathF.Min(r * 2.6f, moonAt.Y - b.Top), Palette.GoldLight.Alpha(0.45f));
        using (var crescent = Shapes.Crescent(moonAt, r))
            SlotArtInk.Metal(canvas, crescent, Metal.Gold, MathF.Max(1.5f, r * 0.08f));
        Highlights.Glint(canvas, new SKPoint(moonAt.X + r * 1.7f, moonAt.Y - r * 0.4f), r * 0.5f, Palette.GoldLight);
        Highlights.Glint(canvas, new SKPoint(moonAt.X - r * 1.9f, moonAt.Y + r * 0.3f), r * 0.35f, Palette.Moonlight);

        var title = new TextStyle(SKColors.White, Palette.Gold, Palette.Ink, 0.09f, GlowColor: Palette.Gold.Alpha(0.6f));
        TextArt.Draw(canvas, "DROVANA", new SKPoint(b.MidX, b.Top + b.Height * 0.56f), b.Height * 0.3f, b.Width * 0.94f, title, fonts);

        var band = new SKRect(b.Left + b.Width * 0.3f, b.Top + b.Height * 0.75f, b.Right - b.Width * 0.3f, b.Top + b.Height * 0.93f);
        SlotArtRibbon.Draw(canvas, band, "SLOTS", fonts);
    }

    private static void Trough(SKCanvas canvas, SKRect b)
    {
        var style = PanelStyle.Glass with { Radius = 0.5f, RimWidth = 0.1f, Rim = Metal.Gold, Shadow = false };
        Panels.Draw(canvas, Panels.Inset(b, 2), style);
    }

    private static void Fill(SKCanvas canvas, SKRect b)
    {
        // Half the height makes the ends full half circles, in keeping with the trough's radius of
        // 0.5.
        float radius = b.Height / 2;
        using var shape = Shapes.RoundRect(b, radius);
        using var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, 0), new SKPoint(b.Right, 0),
                new[] { Palette.Amethyst, Palette.Violet.Shade(0.2f), Palette.Gold, Palette.GoldLight }, SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(shape, body);
        Highlights.Gloss(canvas, b, radius, 0.45f);
        var random = new Random(7);
        // Glints begin one height from the left, 1.6 heights apart: a bar of 400 x 20 gets twelve,
        // from x = 20 to 372. The random part only moves them up or down, by at most 0.15 of the
        // height. The height must be above zero for x to advance.
        for (float x = b.Left + b.Height; x < b.Right - b.Height / 2; x += b.Height * 1.6f)
            Highlights.Glint(canvas, new SKPoint(x, b.MidY + ((float)random.NextDouble() - 0.5f) * b.Height * 0.3f), b.Height * 0.28f);
    }
}
