using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// The moonlit race meadow: the sky fitted behind everything, the far hills and the grove that scroll behind the
/// track, the turf piece the track repeats (seamless from one piece to the next), the chalk start line and the
/// chequered finish under its banner.
/// </summary>
public static class RaceArtTrack
{
    private static readonly SKColor TurfTop = new(0x2E, 0x5E, 0x4A);
    private static readonly SKColor TurfBottom = new(0x12, 0x30, 0x2A);

    public static void Sky(SKCanvas canvas, float w, float h)
    {
        var random = new Random(0x52414345);
        SlotArtGrove.Sky(canvas, w, h, Palette.Night, Palette.DeepBlue, Palette.Violet.Shade(-0.3f));
        SlotArtGrove.Aurora(canvas, w, h * 0.7f);
        SlotArtGrove.Stars(canvas, w, h * 0.8f, random, 1.3f);
        SlotArtGrove.Moon(canvas, new SKPoint(w * 0.72f, h * 0.2f), w * 0.13f);
    }

    /// <summary>Rolling hills under the moon, lit along their crests.</summary>
    public static void Hills(SKCanvas canvas, float w, float h)
    {
        foreach (var (baseY, amp, color, rim) in new[]
        {
            (0.3f, 0.16f, new SKColor(0x2A, 0x2C, 0x66), 0.25f),
            (0.5f, 0.12f, new SKColor(0x1E, 0x22, 0x52), 0.18f),
        })
        {
            using var b = new SKPathBuilder();
            b.MoveTo(0, h);
            b.LineTo(0, h * baseY);
            for (int i = 0; i < 8; i++)
            {
                float x0 = w * i / 8f, x1 = w * (i + 1) / 8f;
                float up = (i % 3 == 0 ? 1f : i % 3 == 1 ? 0.55f : 0.8f) * amp;
                b.QuadTo((x0 + x1) / 2, h * (baseY - up), x1, h * (baseY + (i % 2 == 0 ? 0.02f : -0.01f)));
            }
            b.LineTo(w, h);
            b.Close();
            using var hills = b.Detach();
            SlotArtInk.Solid(canvas, hills, color);
            SlotArtInk.Stroke(canvas, hills, Palette.Mist.Alpha(rim), MathF.Max(1.5f, h * 0.008f));
        }
        using var haze = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, h * 0.4f), new SKPoint(0, h),
                new[] { Palette.Mist.WithAlpha(0), Palette.Mist.Alpha(0.18f) }, SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, h * 0.4f, w, h * 0.6f, haze);
    }

    /// <summary>The grove's tree line, drawn three times a picture apart so that tiles join without a seam.</summary>
    public static void Grove(SKCanvas canvas, float w, float h)
    {
        for (int k = -1; k <= 1; k++)
        {
            canvas.Save();
            canvas.Translate(k * w, 0);
            SlotArtGrove.TreeLine(canvas, w, h, h * 0.72f, h * 0.3f, false, new Random(0x47524F56));
            canvas.Restore();
        }
        for (int k = -1; k <= 1; k++)
        {
            canvas.Save();
            canvas.Translate(k * w, 0);
            SlotArtGrove.Fireflies(canvas, w, h, h * 0.35f, h * 0.85f, 26, new Random(0x46495245));
            canvas.Restore();
        }
    }

    /// <summary>
    /// One piece of turf: the white outer rail along the top, six lanes of mown grass in moonlight (the stripes
    /// repeat every eighth of the piece, so pieces join), the inner rail near the bottom and dark grass below it.
    /// The lanes' horses stand from 1.65 to 6.75 units below the top's 0.6.
    /// </summary>
    public static void Turf(SKCanvas canvas, float w, float h)
    {
        float unit = h / 9.1f; // pixels per world unit
        float laneTop = unit * 0.55f, laneBottom = unit * 7.6f;
        using (var grass = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, laneTop), new SKPoint(0, h),
                new[] { TurfTop.Shade(0.15f), TurfTop, TurfBottom, Palette.Night }, new[] { 0f, 0.35f, 0.8f, 1f }, SKShaderTileMode.Clamp),
        })
            canvas.DrawRect(0, laneTop, w, h - laneTop, grass);
        // Mown stripes, alternately lighter.
        using (var stripe = new SKPaint { Color = SKColors.White.Alpha(0.045f) })
            for (int i = 0; i < 8; i += 2)
                canvas.DrawRect(w * i / 8f, laneTop, w / 8f, laneBottom - laneTop, stripe);
        // Lane lines between the horses' lanes: the feet of lane i at 1.65 + 1.02 i units.
        using (var lane = new SKPaint { IsAntialias = true, Color = SKColors.White.Alpha(0.12f), StrokeWidth = MathF.Max(1, unit * 0.03f) })
            for (int i = 0; i <= 6; i++)
            {
                float y = unit * (0.6f + 1.65f + 0.2f + 1.02f * (i - 1));
                canvas.DrawLine(0, y, w, y, lane);
            }
        // Moonlight pooled in the upper lanes.
        using (var light = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, laneTop), new SKPoint(0, unit * 4),
                new[] { Palette.Mist.Alpha(0.16f), Palette.Mist.WithAlpha(0) }, SKShaderTileMode.Clamp),
        })
            canvas.DrawRect(0, laneTop, w, unit * 4 - laneTop, light);
        Rail(canvas, w, unit * 0.12f, unit * 0.5f, unit);
        Rail(canvas, w, laneBottom + unit * 0.15f, laneBottom + unit * 0.65f, unit);
        var random = new Random(0x5455524B);
        using var tuft = new SKPaint { IsAntialias = true, Color = TurfBottom.Shade(-0.3f), StrokeWidth = MathF.Max(1, unit * 0.025f) };
        for (int i = 0; i < 160; i++)
        {
            float x = (float)random.NextDouble() * w, y = laneBottom + unit * (0.8f + (float)random.NextDouble() * 0.8f);
            canvas.DrawLine(x, y, x + unit * 0.05f, y - unit * 0.12f, tuft);
        }
    }

    /// <summary>A white rail on posts spaced an eighth of the piece apart.</summary>
    private static void Rail(SKCanvas canvas, float w, float top, float bottom, float unit)
    {
        using var post = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom),
                new[] { Palette.Moonlight, Palette.Silver, Palette.SilverDark }, SKShaderTileMode.Clamp),
        };
        float postWidth = unit * 0.1f;
        for (int i = 0; i < 8; i++)
        {
            float x = w * (i + 0.5f) / 8f;
            canvas.DrawRect(x - postWidth / 2, top, postWidth, bottom - top, post);
        }
        float bar = unit * 0.12f;
        canvas.DrawRect(0, top, w, bar, post);
        using var shade = new SKPaint { Color = Palette.Ink.Alpha(0.35f) };
        canvas.DrawRect(0, top + bar, w, bar * 0.4f, shade);
    }

    /// <summary>A chalk line across the lanes, a post at the top with a pennant and the word START on a board.</summary>
    public static void StartLine(SKCanvas canvas, float w, float h, ArtFonts fonts)
    {
        float unit = h / 7.6f;
        float x = w / 2;
        using var chalk = new SKPaint { IsAntialias = true, Color = SKColors.White.Alpha(0.85f) };
        canvas.DrawRect(x - unit * 0.07f, unit * 1.4f, unit * 0.14f, h - unit * 1.6f, chalk);
        Glow.Halo(canvas, new SKPoint(x, h * 0.6f), unit * 0.4f, SKColors.White.Alpha(0.1f));
        Post(canvas, x, unit * 0.2f, unit * 1.5f, unit);
        var board = new SKRect(x - unit * 0.72f, unit * 0.08f, x + unit * 0.72f, unit * 0.62f);
        Panels.Draw(canvas, board, PanelStyle.Jewel(Palette.Emerald) with { Shadow = false });
        TextArt.Draw(canvas, "START", new SKPoint(board.MidX, board.MidY), board.Height * 0.62f, board.Width * 0.86f, TextStyle.Gold, fonts);
    }

    /// <summary>A chequered strip across the lanes, a post and a banner with FINISH, lit by lanterns.</summary>
    public static void FinishLine(SKCanvas canvas, float w, float h, ArtFonts fonts)
    {
        float unit = h / 9f;
        float x = w / 2, top = unit * 2.1f, bottom = h - unit * 0.2f;
        float cell = unit * 0.16f;
        using var black = new SKPaint { Color = Palette.Ink };
        using var white = new SKPaint { Color = SKColors.White };
        for (int row = 0; top + row * cell < bottom; row++)
            for (int col = 0; col < 2; col++)
                canvas.DrawRect(x - cell + col * cell, top + row * cell, cell, MathF.Min(cell, bottom - top - row * cell),
                    (row + col) % 2 == 0 ? white : black);
        Post(canvas, x, unit * 0.9f, unit * 2.3f, unit);
        var banner = new SKRect(x - unit * 0.92f, unit * 0.1f, x + unit * 0.92f, unit * 0.95f);
        Glow.Halo(canvas, new SKPoint(banner.MidX, banner.MidY), banner.Width * 0.62f, Palette.GoldLight.Alpha(0.35f));
        Panels.Draw(canvas, banner, PanelStyle.Jewel(Palette.Ruby) with { Shadow = false });
        TextArt.Draw(canvas, "FINISH", new SKPoint(banner.MidX, banner.MidY), banner.Height * 0.5f, banner.Width * 0.86f, TextStyle.Gold, fonts);
    }

    private static void Post(SKCanvas canvas, float x, float top, float bottom, float unit)
    {
        using var post = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(x - unit * 0.06f, 0), new SKPoint(x + unit * 0.06f, 0),
                new[] { Palette.Moonlight, Palette.Silver, Palette.SilverDark }, SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(x - unit * 0.06f, top, unit * 0.12f, bottom - top, post);
    }
}
