/*
 * Paints the parts of the fortune wheel scene, one per call. Paint splits the argument at its last
 * dash into a kind and a part; the kind picks the painter and the part picks a theme, a lit state,
 * an icon or a button. Names that don't fit this scheme are matched whole in the inner switch,
 * which throws for unknown ones. Wheel parts go to WheelArt with a skin from SkinOf, while the
 * backdrop, icons, plates and buttons are composed here.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// The fortune wheel scene: "wheel/backdrop"; the skins by theme 1 to 5, "wheel/chunk-N" (a slice, painted light for
/// its tint), "wheel/dot-N" (a rim light), "wheel/border-N" (the rim), "wheel/arrow-N" (the pointer), and the lit
/// "wheel/chunk-lit" and "wheel/dot-lit"; "wheel/hub"; the prize icons "wheel/icon-coin", "-coins", "-bag", "-chest",
/// "-diamond" and "-prize"; and the screen's "wheel/counter", "wheel/dropdown", "wheel/prize-plate",
/// "wheel/button-paid", "wheel/button-free" and "wheel/button-collect".
/// </summary>
public sealed class WheelPainter : IPainter
{
    /// <summary>The slices' and dots' radii as fractions of the rim's, as the scene lays them out.</summary>
    private const float SliceFraction = 4.0f / 4.7f;
    /// <summary>
    /// Slices and dots are both measured against the rim's radius, so these fractions must change
    /// together with the scene's layout or the lights drift off the painted rim.
    /// </summary>
    private const float DotFraction = 4.3f / 4.7f;

    public string Prefix => "wheel";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        string a = job.Argument;
        float w = job.Width, h = job.Height;
        // "chunk-3" becomes kind "chunk" and part "3"; "hub" has no dash and stays whole.
        // "prize-plate" splits into "prize" and "plate", matches no kind and is found by its full
        // name in the inner switch.
        int dash = a.LastIndexOf('-');
        string kind = dash < 0 ? a : a[..dash];
        string part = dash < 0 ? "" : a[(dash + 1)..];
        switch (kind)
        {
            // "lit" is no number, so SkinOf returns the first skin for it and the flag tells the
            // slice to be lit.
            case "chunk": WheelArt.Slice(canvas, w, h, SkinOf(part), part == "lit"); break;
            case "dot": WheelArt.Dot(canvas, w, part == "lit" ? new SKColor(0xFF, 0xF6, 0xC0) : SkinOf(part).Dot, part == "lit"); break;
            case "border": WheelArt.Rim(canvas, w, SkinOf(part), SliceFraction, DotFraction); break;
            case "arrow": WheelArt.Pointer(canvas, w, h, SkinOf(part)); break;
            case "icon": Icon(canvas, job.Bounds, part); break;
            case "button": Button(canvas, job, part); break;
            default:
                switch (a)
                {
                    case "backdrop": Backdrop(canvas, w, h, job.Fonts); break;
                    case "hub": WheelArt.Hub(canvas, w); break;
                    case "counter": Counter(canvas, job.Bounds); break;
                    case "dropdown": Plate(canvas, job.Bounds, Palette.Dusk, 0.3f); break;
                    case "prize-plate": Plate(canvas, job.Bounds, new SKColor(0x7A, 0x10, 0x24), 0.3f); break;
                    default: throw new ArgumentException($"unknown wheel art {a}");
                }
                break;
        }
    }

    /// <summary>
    /// Themes count from 1 and the array from 0, so "3" gives Skins[2]. Text that isn't a number,
    /// or a number outside the range, falls back to the first skin instead of throwing.
    /// </summary>
    private static WheelArt.Skin SkinOf(string theme) =>
        int.TryParse(theme, out int t) && t >= 1 && t <= WheelArt.Skins.Length ? WheelArt.Skins[t - 1] : WheelArt.Skins[0];

    private static void Backdrop(SKCanvas canvas, float w, float h, ArtFonts fonts)
    {
        // The velvet covers the whole sprite and has to come first; rays, halo, sparks, bulbs and
        // title are laid over it in that order.
        using (var velvet = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h * 0.47f), h * 0.75f,
                [new SKColor(0x6A, 0x12, 0x3A), new SKColor(0x2C, 0x06, 0x22), new SKColor(0x0C, 0x02, 0x0C)], [0, 0.5f, 1], SKShaderTileMode.Clamp),
        })
            canvas.DrawRect(0, 0, w, h, velvet);
        var centre = new SKPoint(w / 2, h * 0.474f);
        SlotArtRays.Draw(canvas, centre, h * 0.6f, Palette.Gold.Alpha(0.14f), 24);
        Glow.Halo(canvas, centre, w * 0.62f, Palette.Gold.Alpha(0.35f));
        // A fixed seed keeps the sparks in the same places on every run. Each spark uses four
        // numbers, for x, y, size and opacity, so another random call in the loop would move all
        // later ones.
        var random = new Random(0x57484545);
        for (int i = 0; i < 60; i++)
        {
            var p = new SKPoint((float)random.NextDouble() * w, (float)random.NextDouble() * h);
            using var spark = Shapes.Sparkle(p, 2 + (float)random.NextDouble() * 5);
            SlotArtInk.Solid(canvas, spark, Palette.GoldLight.Alpha(0.25f + (float)random.NextDouble() * 0.5f));
        }
        // A row of marquee bulbs along the top and bottom.
        for (int i = 0; i < 13; i++)
        {
            // The half step centres each bulb in one of 13 equal cells: a width of 1300 puts them
            // at 50, 150 and so on to 1250. Their size of 5 is fixed and doesn't grow with the
            // sprite.
            float x = w * (i + 0.5f) / 13;
            SlotArtBulb.Draw(canvas, new SKPoint(x, h * 0.012f + 4), 5);
            SlotArtBulb.Draw(canvas, new SKPoint(x, h - 6), 5);
        }
        TextArt.Draw(canvas, "FORTUNE WHEEL", new SKPoint(w / 2, h * 0.056f), h * 0.05f, w * 0.86f, TextStyle.Gold, fonts);
    }

    private static void Icon(SKCanvas canvas, SKRect b, string kind)
    {
        // Sizes follow the width alone, and the bag and chest use coordinates counted from zero,
        // so icons expect square bounds that start at the origin.
        float u = b.Width;
        var c = new SKPoint(b.MidX, b.MidY);
        switch (kind)
        {
            case "coin":
                SlotArtCoin.Draw(canvas, c, u * 0.34f);
                break;
            case "coins":
                SlotArtCoin.Draw(canvas, new SKPoint(c.X - u * 0.16f, c.Y + u * 0.1f), u * 0.25f);
                SlotArtCoin.Draw(canvas, new SKPoint(c.X + u * 0.16f, c.Y + u * 0.1f), u * 0.25f);
                // The upper coin is drawn last so that it lies over the two below.
                SlotArtCoin.Draw(canvas, new SKPoint(c.X, c.Y - u * 0.14f), u * 0.25f);
                break;
            case "bag":
                // For u = 100 the outline starts with a mouth from 38 to 62 at y 22, narrows to a
                // neck from 44 to 56 at y 34, then swells into a round belly that ends at y 90.
                using (var bag = SlotArtInk.Path($"M{u * 0.38f} {u * 0.22f} L{u * 0.62f} {u * 0.22f} L{u * 0.56f} {u * 0.34f} C{u * 0.86f} {u * 0.46f} {u * 0.9f} {u * 0.9f} {u * 0.5f} {u * 0.9f} C{u * 0.1f} {u * 0.9f} {u * 0.14f} {u * 0.46f} {u * 0.44f} {u * 0.34f} Z"))
                    SlotArtInk.Jewel(canvas, bag, new SKColor(0xB0, 0x6A, 0x2A), u * 0.03f, u * 0.05f, 0.4f);
                SlotArtCoin.Draw(canvas, new SKPoint(c.X, c.Y + u * 0.16f), u * 0.18f);
                break;
            case "chest":
                SlotArtChest.Draw(canvas, new SKRect(u * 0.06f, u * 0.12f, u * 0.94f, u * 0.92f), true);
                break;
            case "diamond":
                Gems.Draw(canvas, c, u * 0.36f, Palette.Aquamarine);
                break;
            default:
                using (var star = Shapes.Star(c, u * 0.4f, u * 0.18f))
                    SlotArtInk.Jewel(canvas, star, Palette.Amethyst, u * 0.03f, u * 0.05f);
                break;
        }
    }

    private static void Plate(SKCanvas canvas, SKRect b, SKColor color, float radius)
    {
        var style = PanelStyle.Jewel(color) with { Radius = radius, RimWidth = 0.06f, Shadow = false };
        Panels.Draw(canvas, Panels.Inset(b, 2), style);
    }

    private static void Counter(SKCanvas canvas, SKRect b)
    {
        Plate(canvas, b, Palette.Night, 0.5f);
        // The coin is placed by the height, not the width, so it stays at the left end of a wider
        // plate: 28 in from the edge for a height of 50.
        SlotArtCoin.Draw(canvas, new SKPoint(b.Left + b.Height * 0.56f, b.MidY), b.Height * 0.34f);
    }

    private static void Button(SKCanvas canvas, PaintJob job, string kind)
    {
        var b = job.Bounds;
        // "paid" moves its caption left to make room for the price; an unrecognised kind gets the
        // collect button.
        var (color, caption, captionX) = kind switch
        {
            "paid" => (new SKColor(0xC0, 0x18, 0x38), "SPIN", b.Width * 0.27f),
            "free" => (Palette.Emerald.Shade(-0.15f), "FREE SPIN", b.MidX),
            _ => (Palette.Topaz.Shade(-0.1f), "COLLECT", b.MidX),
        };
        var style = PanelStyle.Jewel(color) with { Radius = 0.4f, RimWidth = 0.06f, Gloss = true, Shadow = false };
        Panels.Draw(canvas, Panels.Inset(b, 3), style);
        var text = new TextStyle(SKColors.White, Palette.Moonlight, Palette.Ink, 0.1f);
        // On a paid button 200 wide the caption may span 84 around x 54, so it ends at 96, just
        // before the divider at 100.
        float maxWidth = kind == "paid" ? b.Width * 0.42f : b.Width * 0.8f;
        TextArt.Draw(canvas, caption, new SKPoint(captionX, b.MidY), b.Height * 0.4f, maxWidth, text, job.Fonts);
        if (kind != "paid") return;
        // The price sits right of a divider, with the wheel's coin before it.
        using var line = new SKPaint { IsAntialias = true, Color = Palette.Ink.Alpha(0.5f), StrokeWidth = b.Width * 0.008f };
        canvas.DrawLine(b.Width * 0.5f, b.Height * 0.2f, b.Width * 0.5f, b.Height * 0.8f, line);
        SlotArtCoin.Draw(canvas, new SKPoint(b.Width * 0.56f, b.MidY), b.Height * 0.15f);
    }
}
