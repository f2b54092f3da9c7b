using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// The level-select lobby: "lobby/backdrop" (the grove at night with an owl keeping watch over the machines to
/// come), "lobby/captions" (the lobby's title and notes), "lobby/shelf" (the row the machines stand in), "lobby/plate" (behind every button) and "lobby/arrow" (the page arrows' tall one),
/// "lobby/back" (the back button's plate), "lobby/tag" (the veil under a locked machine's level), "lobby/lock", and the machines' icons "lobby/MoonGrove",
/// "lobby/CoralCove" and "lobby/ComingSoon Logo" (a machine still under its cloth).
/// </summary>
public sealed class LobbyPainter : IPainter
{
    public string Prefix => "lobby";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        switch (job.Argument)
        {
            case "backdrop": Backdrop(canvas, job.Width, job.Height, job.Fonts); break;
            case "captions": Captions(canvas, job.Width, job.Height, job.Fonts); break;
            case "shelf": Shelf(canvas, job.Bounds); break;
            case "plate": Plate(canvas, job.Bounds); break;
            case "arrow":
            case "back":
                Plate(canvas, job.Bounds);
                break;
            case "tag": Tag(canvas, job.Bounds); break;
            case "lock": Lock(canvas, job.Bounds); break;
            case "MoonGrove": MoonGrove(canvas, job.Bounds, job.Fonts); break;
            case "CoralCove": CoralCove(canvas, job.Bounds, job.Fonts); break;
            case "ComingSoon Logo": ComingSoon(canvas, job.Bounds, job.Fonts); break;
            default: throw new ArgumentException($"unknown lobby art {job.Argument}");
        }
    }

    private static void Backdrop(SKCanvas canvas, float w, float h, ArtFonts fonts)
    {
        var random = new Random(0x4C4F4242);
        SlotArtGrove.Sky(canvas, w, h, Palette.Night, Palette.DeepBlue.Shade(-0.2f), Palette.Dusk);
        SlotArtGrove.Stars(canvas, w, h, random);
        SlotArtGrove.Moon(canvas, new SKPoint(w * 0.24f, h * 0.36f), w * 0.1f);
        SlotArtGrove.Hills(canvas, w, h, h * 0.62f, Palette.Dusk.Shade(-0.35f));
        SlotArtGrove.TreeLine(canvas, w, h, h * 0.68f, w * 0.2f, false, random);

        // The owl on its branch, watching over the machines to come; the branch hides the wild's ribbon at its feet.
        canvas.Save();
        float owl = w * 0.3f, unit = owl / SlotArtTile.Size;
        canvas.Translate(w * 0.7f - owl / 2, h * 0.585f - owl * 0.78f);
        canvas.Scale(unit);
        canvas.ClipRect(new SKRect(0, 0, SlotArtTile.Size, 141));
        SlotArtCreatures.Owl(canvas, fonts);
        canvas.Restore();
        using (var branch = SlotArtInk.Path($"M{w * 0.46f} {h * 0.6f} C{w * 0.62f} {h * 0.57f} {w * 0.8f} {h * 0.59f} {w * 1.02f} {h * 0.55f} L{w * 1.02f} {h * 0.58f} C{w * 0.8f} {h * 0.62f} {w * 0.62f} {h * 0.6f} {w * 0.47f} {h * 0.618f} Z"))
            SlotArtInk.Jewel(canvas, branch, new SKColor(0x3A, 0x24, 0x30), 2.5f, 0, 0.2f);

        SlotArtGrove.TreeLine(canvas, w, h, h * 0.9f, w * 0.36f, true, random);
        SlotArtGrove.Fireflies(canvas, w, h, h * 0.45f, h * 0.97f, 30, random);
    }

    /// <summary>The lobby's title over a dark strip, and its two notes, on a clear picture the size of the backdrop:
    /// they stay in view whatever part of the backdrop a screen shows.</summary>
    private static void Captions(SKCanvas canvas, float w, float h, ArtFonts fonts)
    {
        // The top 2% of the picture lies above the view; the title sits just below that, above the shelf.
        float titleY = h * 0.047f;
        using (var strip = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, titleY * 2.4f),
                new[] { Palette.Ink.Alpha(0.8f), Palette.Ink.Alpha(0f) }, SKShaderTileMode.Clamp),
        })
            canvas.DrawRect(0, 0, w, titleY * 2.4f, strip);
        // The strip fades out towards the picture's sides too, so a wide screen shows no hard edge where it ends.
        using (var sides = new SKPaint
        {
            BlendMode = SKBlendMode.DstOut,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
                new[] { SKColors.Black, SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(0), SKColors.Black },
                new[] { 0f, 0.2f, 0.8f, 1f }, SKShaderTileMode.Clamp),
        })
            canvas.DrawRect(0, 0, w, titleY * 2.4f, sides);
        TextArt.Draw(canvas, "CHOOSE YOUR MACHINE", new SKPoint(w / 2, titleY), h * 0.026f, w * 0.8f, TextStyle.Gold, fonts);

        var note = new TextStyle(Palette.Moonlight, Palette.Silver, Palette.Ink, 0.08f, GlowColor: Palette.Violet.Alpha(0.6f), Bold: false);
        TextArt.Draw(canvas, "More machines are growing in the grove", new SKPoint(w / 2, h * 0.255f), h * 0.026f, w * 0.86f, note, fonts);
        TextArt.Draw(canvas, "Esc returns to the machine you left", new SKPoint(w / 2, h * 0.96f), h * 0.022f, w * 0.8f, note, fonts);
    }

    private static void Shelf(SKCanvas canvas, SKRect b)
    {
        // The with expression copies the shared glass style, so these changes don't reach other
        // panels that use it.
        var style = PanelStyle.Glass with { Radius = 0.12f, RimWidth = 0.025f, Rim = Metal.Gold, Shadow = false };
        Panels.Draw(canvas, Panels.Inset(b, 1), style);
    }

    private static void Plate(SKCanvas canvas, SKRect b)
    {
        // Serves both the button plates and the page arrows, so a change here shows on both.
        var style = new PanelStyle(Palette.Dusk.Shade(0.1f), Palette.Night, Metal.Gold, Radius: 0.14f, RimWidth: 0.05f,
            Gloss: true, Shadow: false);
        Panels.Draw(canvas, Panels.Inset(b, 1), style);
    }

    private static void Tag(SKCanvas canvas, SKRect b)
    {
        // The radius follows the shorter side but the inset below follows the width alone, on all
        // four sides. Bounds of 200 x 100 give a radius of 20 and an inset of 14, leaving a veil
        // of 172 x 72.
        float r = MathF.Min(b.Width, b.Height) * 0.2f;
        using var veil = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
                new[] { Palette.Ink.Alpha(0.9f), Palette.Ink.Alpha(0.65f) }, SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(Panels.Inset(b, b.Width * 0.07f), r, r, veil);
    }

    private static void Lock(SKCanvas canvas, SKRect b)
    {
        canvas.Save();
        canvas.Translate(b.Left, b.Top);
        // The lock is designed on a grid 80 wide and 100 high, and the shapes below use its units.
        // Each axis has its own scale, so bounds of 160 x 200 double it evenly while other
        // proportions stretch it.
        canvas.Scale(b.Width / 80f, b.Height / 100f);
        Glow.Halo(canvas, new SKPoint(40, 60), 46, Palette.Ink.Alpha(0.7f));
        // One closed outline makes the bow: out along the outer curve from 18 to 62, back along
        // the inner one from 52 to 28, which leaves legs 10 units thick.
        using (var shackle = SlotArtInk.Svg("M18 46 L18 30 C18 10 62 10 62 30 L62 46 L52 46 L52 31 C52 20 28 20 28 31 L28 46 Z"))
            SlotArtInk.Metal(canvas, shackle, Metal.Silver, 2.5f);
        // The body starts at 44 while the shackle's legs reach 46, so painting it second hides
        // their ends and the lock looks closed.
        using (var body = SlotArtInk.Svg("M10 44 L70 44 C74 44 76 46 76 50 L76 86 C76 90 74 92 70 92 L10 92 C6 92 4 90 4 86 L4 50 C4 46 6 44 10 44 Z"))
        {
            SlotArtInk.Metal(canvas, body, Metal.Gold, 3f);
            SlotArtInk.Gloss(canvas, body, 0.35f);
        }
        using (var hole = SlotArtInk.Svg("M40 56 C46 56 49 60 49 64 C49 67 47 69 44 70 L46 82 L34 82 L36 70 C33 69 31 67 31 64 C31 60 34 56 40 56 Z"))
            SlotArtInk.Solid(canvas, hole, Palette.Ink);
        canvas.Restore();
    }

    /// <summary>The icon's framed window inside the plate, for the machine pictures.</summary>
    private static SKRect Window(SKRect b) => Panels.Inset(b, MathF.Min(b.Width, b.Height) * 0.085f);

    private static void MoonGrove(SKCanvas canvas, SKRect b, ArtFonts fonts)
    {
        MoonFoxMark.Draw(canvas, Window(b), MathF.Max(1, b.Width * 0.015f));

        SlotArtRibbon.Draw(canvas, RibbonBand(b), "MOONGROVE", fonts);
    }

    /// <summary>Where a machine's name ribbon runs across the foot of its icon.</summary>
    private static SKRect RibbonBand(SKRect b) =>
        new(b.Left + b.Width * 0.16f, b.Bottom - b.Height * 0.2f, b.Right - b.Width * 0.16f, b.Bottom - b.Height * 0.08f);

    private static void CoralCove(SKCanvas canvas, SKRect b, ArtFonts fonts)
    {
        CoralCoveMark.Draw(canvas, Window(b), MathF.Max(1, b.Width * 0.015f));
        SlotArtRibbon.Draw(canvas, RibbonBand(b), "CORALCOVE", fonts);
    }

    private static void ComingSoon(SKCanvas canvas, SKRect b, ArtFonts fonts)
    {
        var window = Window(b);
        float r = window.Width * 0.12f;
        using (var shape = Shapes.RoundRect(window, r))
        {
            using var night = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, window.Top), new SKPoint(0, window.Bottom),
                    new[] { Palette.DeepBlue.Shade(-0.3f), Palette.Night }, SKShaderTileMode.Clamp),
            };
            canvas.DrawPath(shape, night);
            SlotArtInk.Stroke(canvas, shape, Palette.SilverDark, MathF.Max(1, b.Width * 0.012f));
        }

        // A machine under a cloth: a draped silhouette with folds, a crescent pinned on it.
        float w = window.Width, h = window.Height, x = window.Left, y = window.Top;
        // The window's corner is added to each point by hand, as this method moves no origin. The
        // last two curves form the hem, lifting to either side of the middle so that it hangs in
        // scallops.
        using (var cloth = SlotArtInk.Path($"M{x + w * 0.18f} {y + h * 0.78f} C{x + w * 0.14f} {y + h * 0.5f} {x + w * 0.2f} {y + h * 0.22f} {x + w * 0.5f} {y + h * 0.16f} C{x + w * 0.8f} {y + h * 0.22f} {x + w * 0.86f} {y + h * 0.5f} {x + w * 0.82f} {y + h * 0.78f} Q{x + w * 0.66f} {y + h * 0.74f} {x + w * 0.5f} {y + h * 0.79f} Q{x + w * 0.34f} {y + h * 0.74f} {x + w * 0.18f} {y + h * 0.78f} Z"))
            SlotArtInk.Jewel(canvas, cloth, Palette.Violet.Shade(-0.35f), MathF.Max(1, w * 0.02f), w * 0.05f, 0.25f);
        // Two open curves in one path, mirrored about the window's middle. They are stroked and
        // not filled, and go over the cloth they crease.
        using (var folds = SlotArtInk.Path($"M{x + w * 0.36f} {y + h * 0.3f} Q{x + w * 0.32f} {y + h * 0.55f} {x + w * 0.36f} {y + h * 0.76f} M{x + w * 0.64f} {y + h * 0.3f} Q{x + w * 0.68f} {y + h * 0.55f} {x + w * 0.64f} {y + h * 0.76f}"))
            SlotArtInk.Stroke(canvas, folds, Palette.Ink.Alpha(0.45f), MathF.Max(1, w * 0.02f));
        using (var crescent = Shapes.Crescent(new SKPoint(x + w * 0.5f, y + h * 0.38f), w * 0.1f))
            SlotArtInk.Metal(canvas, crescent, Metal.Silver, MathF.Max(1, w * 0.012f));

        var style = new TextStyle(Palette.Moonlight, Palette.Silver, Palette.Ink, 0.1f, GlowColor: Palette.Mist.Alpha(0.4f));
        // The two words are placed 8% of the icon's height apart, the same figure as their letter
        // size, so changing one calls for changing the other.
        TextArt.Draw(canvas, "COMING", new SKPoint(b.MidX, b.Bottom - b.Height * 0.2f), b.Height * 0.08f, w * 0.9f, style, fonts);
        TextArt.Draw(canvas, "SOON", new SKPoint(b.MidX, b.Bottom - b.Height * 0.12f), b.Height * 0.08f, w * 0.9f, style, fonts);
    }
}
