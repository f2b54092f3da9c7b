/*
 * Draws one HUD piece of the slot screen per call. Paint matches the job's argument against fixed
 * names and passes the canvas to a private helper or straight to the shared art helpers; an
 * unknown name throws before anything is drawn. The helpers keep no state between calls and take
 * their sizes from the job's bounds, width, height and unit, so a piece scales with its sprite.
 * Within a helper, later shapes cover earlier ones, so the order of the drawing calls is part of
 * the look.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// "slothud/NAME": the slot screen's HUD pieces: coin, experience bar trough and fill, level badge, counter and info
/// plates, the settings sliders' trough and fill, sound indicator, boost badges, the triple-payout button's faces and glow, timer, free-spin plate and the
/// free-spin fire band.
/// </summary>
public sealed class SlotHudPainter : IPainter
{
    public string Prefix => "slothud";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        var bounds = job.Bounds;
        switch (job.Argument)
        {
            case "coin":
                SlotArtCoin.Draw(canvas, new SKPoint(job.Width / 2f, job.Height / 2f), job.Unit * 0.44f);
                break;
            case "bar-back":
                Trough(canvas, bounds);
                break;
            case "bar-fill":
                Fill(canvas, bounds);
                break;
            case "slider-fill":
                SliderFill(canvas, bounds);
                break;
            // Shares its helper with "bar-back", so a change to Trough alters both the experience
            // bar and the settings sliders.
            case "slider-back":
                Trough(canvas, bounds);
                break;
            case "level":
                LevelBadge(canvas, job);
                break;
            case "counter":
                Plate(canvas, bounds, Metal.Gold, 0.3f);
                break;
            case "info":
                Plate(canvas, bounds, Metal.Silver, 0.45f);
                break;
            case "sound-on":
            case "sound-off":
                // Both sound names share this section and differ only in the flag compared below.
                // A local declared here is in scope for the whole switch block, so its name can't
                // be declared again in another case.
                var area = SlotArtButton.Draw(canvas, bounds, Palette.Dusk, SlotButtonFace.Up, 0.5f);
                SlotArtIcons.Draw(canvas, "speaker", area, Metal.Gold);
                SlotArtIcons.SoundMark(canvas, area, job.Argument == "sound-on");
                break;
            case "boost-double":
                Badge(canvas, job, "x2", Palette.Topaz);
                break;
            case "boost-triple":
                Badge(canvas, job, "x3", Palette.Ruby);
                break;
            case "triple":
                TripleFace(canvas, job, running: false);
                break;
            case "triple-running":
                TripleFace(canvas, job, running: true);
                break;
            case "triple-glow":
                // Half the shorter side is passed as the size: a job of 120 by 80 gives 40, so a
                // wide sprite doesn't enlarge the glow.
                Glow.Halo(canvas, new SKPoint(job.Width / 2f, job.Height / 2f), MathF.Min(job.Width, job.Height) / 2f,
                    Palette.GoldLight.Alpha(0.9f));
                break;
            case "timer":
                var inner = Plate(canvas, bounds, Metal.Silver, 0.45f);
                // The clock gets a square at the left end, as wide as the inner area is high: an
                // inner area of 100 by 30 gives it 30 by 30 and leaves 70 free to its right.
                SlotArtIcons.Draw(canvas, "clock", new SKRect(inner.Left, inner.Top, inner.Left + inner.Height, inner.Bottom), Metal.Silver);
                break;
            case "freespin":
                FreeSpinPlate(canvas, job);
                break;
            case "fire":
                FireBand(canvas, job);
                break;
            default:
                throw new ArgumentException($"unknown HUD piece {job.Argument}");
        }
    }

    /// <summary>A dark rounded plate in a thin metal rim; returns the inner area.</summary>
    private static SKRect Plate(SKCanvas canvas, SKRect bounds, Metal rim, float roundness)
    {
        var body = Panels.Inset(bounds, 1.5f);
        float radius = MathF.Min(body.Width, body.Height) * roundness;
        // The style takes the roundness itself, not the pixel radius computed above, which serves
        // the well's outline alone.
        var style = new PanelStyle(Palette.Night.Alpha(0.92f), Palette.DeepBlue.Shade(-0.3f).Alpha(0.92f), rim,
            Radius: roundness, RimWidth: 0.07f, Gloss: false, Shadow: false);
        Panels.Draw(canvas, body, style);
        var inner = Panels.Inset(body, MathF.Min(body.Width, body.Height) * 0.12f);
        // Taking the inset off the radius keeps the well's corners parallel to the plate's: a
        // shorter side of 40 with roundness 0.45 gives 18 - 4.8 = 13.2. A roundness below 0.12
        // would go negative, hence the floor of zero.
        using var well = Shapes.RoundRect(inner, MathF.Max(0, radius - MathF.Min(body.Width, body.Height) * 0.12f));
        SlotArtInk.Stroke(canvas, well, Palette.Ink.Alpha(0.5f), 1.5f);
        return inner;
    }

    /// <summary>The experience bar's sunken trough.</summary>
    private static void Trough(SKCanvas canvas, SKRect bounds)
    {
        var body = Panels.Inset(bounds, 1f);
        // A radius of half the height turns both ends into half circles.
        float r = body.Height / 2;
        // The rim is a full metal pill; the smaller dark pill painted over it leaves just a ring
        // visible, so this has to come first.
        using (var rim = new SKPaint { IsAntialias = true, Shader = Metal.Silver.Shader(body.Top, body.Bottom) })
            canvas.DrawRoundRect(body, r, r, rim);
        // The ring is 14% of the height but at least 2 pixels: a body 10 high would get 1.4 and is
        // raised to 2, one 50 high gets 7.
        var inner = Panels.Inset(body, MathF.Max(2f, body.Height * 0.14f));
        float ir = inner.Height / 2;
        using (var dark = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, inner.Top), new SKPoint(0, inner.Bottom),
                new[] { Palette.Ink, Palette.Night, Palette.DeepBlue.Shade(-0.2f) }, SKShaderTileMode.Clamp),
        })
            canvas.DrawRoundRect(inner, ir, ir, dark);
        Panels.Outline(canvas, body, r, Palette.Ink, 1f);
    }

    /// <summary>A bright fill segment, uniform across so it can be stretched sideways.</summary>
    private static void Fill(SKCanvas canvas, SKRect bounds)
    {
        // The colour changes only from top to bottom and the rectangle reaches every edge of the
        // bounds, without rounding or antialiasing, so sideways stretching shows no seams or soft
        // ends.
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom),
                new[] { Palette.Aquamarine.Shade(0.7f), Palette.Aquamarine, Palette.Emerald, Palette.Emerald.Shade(-0.35f) },
                new[] { 0f, 0.3f, 0.7f, 1f }, SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(bounds, paint);
    }

    /// <summary>A gold pill with a light band along its top: the part of a volume slider that is set.</summary>
    private static void SliderFill(SKCanvas canvas, SKRect bounds)
    {
        float r = bounds.Height / 2;
        using (var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom),
                new[] { Palette.GoldLight, Palette.Gold, Palette.Gold.Shade(-0.4f) }, SKShaderTileMode.Clamp),
        })
            canvas.DrawRoundRect(bounds, r, r, paint);
        // For bounds of 100 by 20 at the origin, r is 10 and the band runs from x 6 to 94 and from
        // y 2.8 to 9, just above the middle. It has a width only while the bounds are wider than
        // 0.6 of their height.
        var shine = new SKRect(bounds.Left + r * 0.6f, bounds.Top + bounds.Height * 0.14f, bounds.Right - r * 0.6f, bounds.MidY - bounds.Height * 0.05f);
        using var gloss = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(90) };
        canvas.DrawRoundRect(shine, shine.Height / 2, shine.Height / 2, gloss);
    }

    /// <summary>
    /// Paints the glow first, then the gold star over its middle, then the round seat. The number
    /// itself isn't drawn here.
    /// </summary>
    private static void LevelBadge(SKCanvas canvas, PaintJob job)
    {
        var center = new SKPoint(job.Width / 2f, job.Height * 0.53f);
        float outer = job.Unit * 0.47f;
        // With a unit of 100 the star's points lie 47 from the centre and its notches about 29;
        // the seat's radius of about 21 therefore stays clear of the notches.
        using var star = Shapes.Star(center, outer, outer * 0.62f);
        Glow.Path(canvas, star, Palette.Gold.Alpha(0.7f), outer * 0.15f);
        // The floor of 1 takes over once the outer radius drops below 20, where 5% would be
        // thinner than a pixel.
        SlotArtInk.Metal(canvas, star, Metal.Gold, MathF.Max(1f, outer * 0.05f));
        // A violet seat for the level number.
        using var seat = Shapes.Circle(center, outer * 0.45f);
        SlotArtInk.Jewel(canvas, seat, Palette.Violet, MathF.Max(1f, outer * 0.04f), 0, 0.35f);
    }

    /// <summary>A jewel pill with its multiplier.</summary>
    private static void Badge(SKCanvas canvas, PaintJob job, string text, SKColor color)
    {
        // The button returns the area left inside its face; the multiplier is centred there, not
        // in the full bounds, and gets that area's width as its limit.
        var area = SlotArtButton.Draw(canvas, job.Bounds, color, SlotButtonFace.Up, 0.5f);
        TextArt.Draw(canvas, text, new SKPoint(area.MidX, area.MidY), area.Height * 0.85f, area.Width, TextStyle.Gold, job.Fonts);
    }

    /// <summary>
    /// The triple-payout button: a round ruby jewel marked x3 while it can be started, a dusk one with a clock while it
    /// counts down; a dark seat at the lower right holds the count of activations.
    /// </summary>
    private static void TripleFace(SKCanvas canvas, PaintJob job, bool running)
    {
        var area = SlotArtButton.Draw(canvas, job.Bounds, running ? Palette.Dusk : Palette.Ruby, SlotButtonFace.Up, 0.5f);
        // Cutting 12% off the right and bottom moves the mark's centre up and left, away from the
        // count's seat: an area of 100 by 100 at the origin centres it at 44, 44.
        var mark = new SKRect(area.Left, area.Top, area.Right - area.Width * 0.12f, area.Bottom - area.Height * 0.12f);
        if (running) SlotArtIcons.Draw(canvas, "clock", Panels.Inset(mark, mark.Width * 0.1f), Metal.Silver);
        else TextArt.Draw(canvas, "x3", new SKPoint(mark.MidX, mark.MidY), mark.Height * 0.7f, mark.Width, TextStyle.Gold, job.Fonts);
        float r = job.Unit * 0.17f;
        // With a unit and sides of 100, r is 17 and the centre lies at 80.45, so the seat ends
        // 2.55 short of the right and bottom edges. It is drawn last because it overlaps the
        // button.
        using var seat = Shapes.Circle(new SKPoint(job.Width - r * 1.15f, job.Height - r * 1.15f), r);
        SlotArtInk.Jewel(canvas, seat, Palette.Night, MathF.Max(1f, r * 0.12f), 0, 0.2f);
    }

    /// <summary>The free-spin counter's plate: its label across the top, a dark well below for the number.</summary>
    private static void FreeSpinPlate(SKCanvas canvas, PaintJob job)
    {
        var body = Panels.Inset(job.Bounds, 1.5f);
        Panels.Draw(canvas, body, new PanelStyle(Palette.Violet, Palette.Dusk.Shade(-0.4f), Metal.Gold, Radius: 0.3f, RimWidth: 0.07f, Shadow: false));
        float h = body.Height;
        // Label and well share the body's height without meeting: for a height of 100 the label is
        // centred at 30 with size 26, while the well runs from 50 to 88.
        TextArt.Draw(canvas, "FREE SPINS", new SKPoint(body.MidX, body.Top + h * 0.3f), h * 0.26f, body.Width * 0.8f, TextStyle.Gold, job.Fonts);
        var well = new SKRect(body.Left + body.Width * 0.18f, body.Top + h * 0.5f, body.Right - body.Width * 0.18f, body.Bottom - h * 0.12f);
        float r = well.Height / 2;
        using var dark = new SKPaint { IsAntialias = true, Color = Palette.Ink.Alpha(0.65f) };
        canvas.DrawRoundRect(well, r, r, dark);
        Panels.Outline(canvas, well, r, Palette.Gold.Alpha(0.6f), 1f);
    }

    /// <summary>A glowing band of flames and fireflies that rises from the bottom edge and fades out upwards.</summary>
    private static void FireBand(SKCanvas canvas, PaintJob job)
    {
        float w = job.Width, h = job.Height;
        // The top stop is topaz with zero alpha, not transparent black, so the haze keeps its hue
        // while fading instead of passing through a darker tone.
        using (var haze = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                new[] { Palette.Topaz.WithAlpha(0), Palette.Topaz.Alpha(0.35f), Palette.Ruby.Alpha(0.7f) }, new[] { 0f, 0.55f, 1f },
                SKShaderTileMode.Clamp),
        })
            canvas.DrawRect(0, 0, w, h, haze);
        // The fixed seed gives the same flames on every run. The layers and the fireflies draw
        // from this one sequence in turn, so adding or removing a random call changes everything
        // painted after it.
        var random = new Random(0x66697265);
        // Layers go from back to front: the tall ruby flames first, then shorter and brighter
        // ones, so each leaves the tips behind it showing.
        foreach (var (color, reach, alpha) in new[] { (Palette.Ruby, 0.85f, 0.75f), (Palette.Topaz, 0.65f, 0.85f), (Palette.GoldLight, 0.4f, 0.9f) })
        {
            using var b = new SKPathBuilder();
            b.MoveTo(0, h);
            // Tongues of uneven width and height, each leaning a little.
            for (float x = 0; x < w;)
            {
                // Each tongue takes 4% to 10% of the width, so about 10 to 25 fill a layer. The
                // loop tests x before adding the step, so the last tongue may run past the right
                // edge and leaves no gap there.
                float step = w * (0.04f + 0.06f * (float)random.NextDouble());
                // Y grows downwards, so a smaller tip is a taller flame. For h = 100 and reach
                // 0.85 the tip lies between 61.75 and 15; for reach 0.4, between 82 and 60.
                float tip = h * (1 - reach * (0.45f + 0.55f * (float)random.NextDouble()));
                // Lean is within 0.3 of a step either way and is doubled at the tip, which can
                // thus overhang the neighbouring tongue by a tenth of a step.
                float lean = step * (0.6f * (float)random.NextDouble() - 0.3f);
                b.CubicTo(x + step * 0.1f, h - (h - tip) * 0.5f, x + step * 0.5f + lean, tip + (h - tip) * 0.3f, x + step * 0.5f + lean * 2, tip);
                // The descent ends on the bottom edge at x + step, exactly where the next tongue
                // starts, which keeps the layer one unbroken outline.
                b.CubicTo(x + step * 0.55f, tip + (h - tip) * 0.4f, x + step * 0.9f, h - (h - tip) * 0.4f, x + step, h);
                x += step;
            }
            // Closing runs back along the bottom edge to the starting corner, so the area under
            // the tongues is filled.
            b.Close();
            using var flames = b.Detach();
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Color = color.Alpha(alpha),
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Glow.Sigma(h * 0.08f)),
            };
            canvas.DrawPath(flames, paint);
        }
        SlotArtGrove.Fireflies(canvas, w, h, h * 0.05f, h * 0.7f, 22, random, Palette.GoldLight);
    }
}
