using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// The memory match's table and cards: the moss-floored clearing seen from above with its moonlit stone slab, the
/// card back (violet in gold with the grove's crescent), the night-blue face every picture sits on, and the glow
/// under a winning card.
/// </summary>
public static class MemoryArtTable
{
    private static readonly SKColor Moss = new(0x12, 0x33, 0x2C);
    private static readonly SKColor Stone = new(0x3C, 0x3A, 0x5E);

    /// <summary>The forest floor with leaves, mushrooms and fireflies round a stone slab; <paramref name="slab"/> is
    /// where the cards lie.</summary>
    public static void Table(SKCanvas canvas, float w, float h, SKRect slab)
    {
        using (var floor = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h * 0.45f), h * 0.7f,
                new[] { Moss.Shade(0.15f), Moss, Palette.Night }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp),
        })
            canvas.DrawRect(0, 0, w, h, floor);
        var random = new Random(11);
        // Fallen leaves and a few mushrooms on the moss, drawn as the slot's symbols are, small and dimmed by night.
        for (int i = 0; i < 26; i++)
        {
            float x = (float)random.NextDouble() * w, y = (float)random.NextDouble() * h;
            if (x > slab.Left - 20 && x < slab.Right + 20 && y > slab.Top - 20 && y < slab.Bottom + 20) continue;
            canvas.Save();
            canvas.Translate(x, y);
            canvas.RotateDegrees((float)random.NextDouble() * 360);
            float s = w * (0.00022f + (float)random.NextDouble() * 0.00018f);
            canvas.Scale(s);
            canvas.Translate(-96, -96);
            if (i % 7 == 3) SlotArtForest.Mushroom(canvas);
            else SlotArtForest.Leaf(canvas);
            canvas.Restore();
        }
        using (var night = new SKPaint { Color = Palette.Night.Alpha(0.35f) })
            canvas.DrawRect(0, 0, w, h, night);

        float unit = MathF.Min(w, h);
        using var shadow = Shapes.RoundRect(new SKRect(slab.Left, slab.Top + unit * 0.02f, slab.Right, slab.Bottom + unit * 0.03f), unit * 0.06f);
        Glow.Path(canvas, shadow, Palette.Ink.Alpha(0.8f), unit * 0.05f);
        using var top = Shapes.RoundRect(slab, unit * 0.06f);
        using (var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(slab.Left, slab.Top), new SKPoint(slab.Right, slab.Bottom),
                new[] { Stone.Shade(0.2f), Stone, Stone.Shade(-0.35f) }, SKShaderTileMode.Clamp),
        })
            canvas.DrawPath(top, fill);
        canvas.Save();
        canvas.ClipPath(top, SKClipOperation.Intersect, true);
        // Speckles of the stone, and the moonlight falling on its middle.
        using var speck = new SKPaint { IsAntialias = true };
        for (int i = 0; i < 900; i++)
        {
            speck.Color = (i % 2 == 0 ? Palette.Mist : Palette.Ink).Alpha(0.05f + (float)random.NextDouble() * 0.08f);
            canvas.DrawCircle(slab.Left + (float)random.NextDouble() * slab.Width, slab.Top + (float)random.NextDouble() * slab.Height,
                0.6f + (float)random.NextDouble() * unit * 0.006f, speck);
        }
        Glow.Halo(canvas, new SKPoint(slab.MidX, slab.MidY - slab.Height * 0.1f), slab.Height * 0.55f, Palette.Mist.Alpha(0.3f));
        canvas.Restore();
        SlotArtInk.Stroke(canvas, top, Palette.Ink, unit * 0.012f);
        using var inlay = Shapes.RoundRect(Panels.Inset(slab, unit * 0.018f), unit * 0.045f);
        SlotArtInk.Stroke(canvas, inlay, Palette.Gold.Shade(-0.2f).Alpha(0.7f), unit * 0.006f);
        Panels.Bevel(canvas, slab, unit * 0.06f, unit * 0.01f);
        SlotArtGrove.Fireflies(canvas, w, h, 0, h, 26, random);
    }

    /// <summary>The card back over the whole picture: the grove's gold crescent among stars on violet, in a gold rim.</summary>
    public static void Back(SKCanvas canvas, float size)
    {
        var rect = new SKRect(0, 0, size, size);
        Panels.Draw(canvas, rect, PanelStyle.Royal with { Radius = 0.1f, RimWidth = 0.06f, Shadow = false });
        var inner = Panels.Inset(rect, size * 0.11f);
        using var frame = Shapes.RoundRect(inner, size * 0.05f);
        canvas.Save();
        canvas.ClipPath(frame, SKClipOperation.Intersect, true);
        using var lattice = new SKPathBuilder();
        for (float d = -size; d < 2 * size; d += size * 0.1f)
        {
            lattice.MoveTo(d, 0);
            lattice.LineTo(d + size, size);
            lattice.MoveTo(d + size, 0);
            lattice.LineTo(d, size);
        }
        using var lines = lattice.Detach();
        SlotArtInk.Stroke(canvas, lines, Palette.Gold.Alpha(0.12f), size * 0.006f);
        Glow.Halo(canvas, new SKPoint(size / 2, size / 2), size * 0.42f, Palette.Mist.Alpha(0.35f));
        canvas.Restore();
        SlotArtInk.Stroke(canvas, frame, Palette.Gold.Alpha(0.75f), size * 0.012f);
        using var moon = Shapes.Crescent(new SKPoint(size * 0.47f, size * 0.5f), size * 0.22f, 0.8f);
        Glow.Path(canvas, moon, Palette.GoldLight.Alpha(0.6f), size * 0.05f);
        SlotArtInk.Metal(canvas, moon, Metal.Gold, size * 0.014f);
        foreach (var (fx, fy, r) in new[] { (0.62f, 0.38f, 0.05f), (0.7f, 0.58f, 0.03f), (0.28f, 0.28f, 0.025f), (0.3f, 0.74f, 0.03f), (0.74f, 0.76f, 0.022f) })
        {
            using var star = Shapes.Sparkle(new SKPoint(fx * size, fy * size), r * size);
            SlotArtInk.Solid(canvas, star, Palette.GoldLight);
        }
    }

    /// <summary>The face a picture lies on, in the 192-unit square: the slot's night tile with a silver card rim.</summary>
    public static void Face(SKCanvas canvas, SKColor accent)
    {
        var rect = new SKRect(0, 0, SlotArtTile.Size, SlotArtTile.Size);
        Panels.Draw(canvas, rect, PanelStyle.Glass with { Radius = 0.1f, RimWidth = 0.04f, Shadow = false });
        var tile = Panels.Inset(rect, 10);
        SlotArtTile.Draw(canvas, tile, accent);
    }

    /// <summary>Moonlight round a card of <paramref name="card"/> pixels in the middle of the picture.</summary>
    public static void WinnerGlow(SKCanvas canvas, float w, float h, float card)
    {
        var center = new SKPoint(w / 2, h / 2);
        Glow.Halo(canvas, center, MathF.Min(w, h) * 0.5f, Palette.Gold.Alpha(0.9f));
        using var edge = Shapes.RoundRect(new SKRect(center.X - card / 2, center.Y - card / 2, center.X + card / 2, center.Y + card / 2), card * 0.1f);
        Glow.Path(canvas, edge, Palette.Gold, card * 0.12f, card * 0.08f);
        Glow.Path(canvas, edge, Palette.GoldLight, card * 0.04f, card * 0.03f);
    }
}
