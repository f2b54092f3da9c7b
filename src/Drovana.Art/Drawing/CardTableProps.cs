using SkiaSharp;

namespace Drovana.Art;

/// <summary>The two things on the felt a player may press: the joker card and the pile of coins that collects.</summary>
public static class CardTableProps
{
    private static readonly SKColor PaperColor = new(0xFB, 0xF8, 0xF0);

    /// <summary>
    /// The joker: an ivory card with a gold edge; inside, night sky with stars, a silver crescent moon wearing a
    /// three-pointed jester's cap with gold bells, and "JOKER" in gold along the foot. Stars stand in its corners.
    /// </summary>
    public static void Joker(SKCanvas canvas, float w, float h, ArtFonts fonts)
    {
        float radius = w * 0.1f;
        var card = new SKRect(2, 2, w - 2, h - 2);
        using (var shadow = Shapes.RoundRect(card, radius)) Glow.Path(canvas, shadow, Palette.Ink.Alpha(0.5f), 6f);
        using (var paper = new SKPaint { IsAntialias = true, Color = PaperColor })
            canvas.DrawRoundRect(card, radius, radius, paper);
        CardTableArt.Frame(canvas, w, h);

        var inner = Panels.Inset(card, w * 0.1f);
        using (var sky = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, inner.Top), new SKPoint(0, inner.Bottom),
                new[] { Palette.Dusk, Palette.DeepBlue, Palette.Night }, SKShaderTileMode.Clamp),
        })
            canvas.DrawRoundRect(inner, radius * 0.4f, radius * 0.4f, sky);
        var random = new Random(31);
        using (var dot = new SKPaint { IsAntialias = true })
            for (int i = 0; i < 40; i++)
            {
                dot.Color = Palette.Moonlight.Alpha(0.3f + (float)random.NextDouble() * 0.5f);
                canvas.DrawCircle(inner.Left + (float)random.NextDouble() * inner.Width, inner.Top + (float)random.NextDouble() * inner.Height * 0.8f,
                    0.6f + (float)random.NextDouble(), dot);
            }

        var moonAt = new SKPoint(inner.MidX, inner.Top + inner.Height * 0.56f);
        float moonRadius = inner.Width * 0.34f;
        Glow.Halo(canvas, moonAt, moonRadius * 1.8f, Palette.Mist.Alpha(0.35f));
        using (var moon = Shapes.Crescent(moonAt, moonRadius, 0.82f))
            SlotArtInk.Metal(canvas, moon, Metal.Silver, 2f);
        Cap(canvas, new SKPoint(inner.MidX - moonRadius * 0.1f, moonAt.Y - moonRadius * 0.72f), moonRadius);

        var band = new SKRect(inner.Left, inner.Bottom - inner.Height * 0.17f, inner.Right, inner.Bottom);
        TextArt.Draw(canvas, "JOKER", new SKPoint(band.MidX, band.MidY), band.Height * 0.72f, band.Width * 0.9f, TextStyle.Gold, fonts);
        foreach (var corner in new[] { new SKPoint(card.Left + w * 0.055f, card.Top + w * 0.06f), new SKPoint(card.Right - w * 0.055f, card.Bottom - w * 0.06f) })
        {
            using var star = Shapes.Star(corner, w * 0.04f, w * 0.017f);
            SlotArtInk.Metal(canvas, star, Metal.Gold, 1f);
        }
    }

    /// <summary>A jester's cap sitting at <paramref name="at"/> (the middle of its band): three horns curling out
    /// and up in ruby, amethyst and emerald from a gold band, a gold bell on every tip.</summary>
    private static void Cap(SKCanvas canvas, SKPoint at, float size)
    {
        var horns = new (float Base, float Dx, float Dy, SKColor Color)[]
        {
            (-0.3f, -1f, -0.5f, Palette.Ruby), (0.3f, 1f, -0.5f, Palette.Emerald), (0f, 0.05f, -1.15f, Palette.Amethyst),
        };
        float halfBase = size * 0.22f;
        foreach (var (offset, dx, dy, color) in horns)
        {
            float bx = at.X + offset * size;
            var tip = new SKPoint(at.X + dx * size, at.Y + dy * size);
            float lean = tip.X - bx;
            using var horn = SlotArtInk.Path(
                $"M{bx - halfBase} {at.Y} C{bx - halfBase + lean * 0.1f} {at.Y - size * 0.55f} {tip.X - lean * 0.45f} {tip.Y - size * 0.2f} {tip.X} {tip.Y} C{tip.X - lean * 0.2f} {tip.Y + size * 0.12f} {bx + halfBase + lean * 0.15f} {at.Y - size * 0.35f} {bx + halfBase} {at.Y} Z");
            SlotArtInk.Jewel(canvas, horn, color, 1.5f, 3f);
            using var bell = Shapes.Circle(tip, size * 0.12f);
            SlotArtInk.Metal(canvas, bell, Metal.Gold, 1f);
        }
        using var band = Shapes.RoundRect(new SKRect(at.X - size * 0.6f, at.Y - size * 0.08f, at.X + size * 0.6f, at.Y + size * 0.14f), size * 0.09f);
        SlotArtInk.Metal(canvas, band, Metal.Gold, 1.2f);
        for (int i = -2; i <= 2; i++)
        {
            using var gem = Shapes.Circle(new SKPoint(at.X + i * size * 0.22f, at.Y + size * 0.03f), size * 0.045f);
            SlotArtInk.Solid(canvas, gem, i % 2 == 0 ? Palette.Ruby : Palette.Sapphire);
        }
    }

    /// <summary>A pile of coins: three stacks of different heights with milled edges, two coins leaning in front, and
    /// a gold ribbon reading "COLLECT" across the foot.</summary>
    public static void Coins(SKCanvas canvas, float w, float h, ArtFonts fonts)
    {
        float r = w * 0.16f;
        float floor = h * 0.7f;
        Glow.Halo(canvas, new SKPoint(w / 2, floor), w * 0.45f, Palette.Gold.Alpha(0.25f));
        using (var shadow = SlotArtInk.Oval(w / 2, floor + r * 0.3f, w * 0.4f, r * 0.4f))
            Glow.Path(canvas, shadow, Palette.Ink.Alpha(0.6f), 8f);
        Stack(canvas, new SKPoint(w * 0.3f, floor - r * 0.1f), r, 5);
        Stack(canvas, new SKPoint(w * 0.7f, floor - r * 0.15f), r, 7);
        Stack(canvas, new SKPoint(w * 0.5f, floor + r * 0.15f), r, 9);
        SlotArtCoin.Draw(canvas, new SKPoint(w * 0.26f, floor + r * 0.35f), r * 0.85f);
        SlotArtCoin.Draw(canvas, new SKPoint(w * 0.76f, floor + r * 0.4f), r * 0.75f);
        var band = new SKRect(w * 0.2f, h * 0.83f, w * 0.8f, h * 0.95f);
        SlotArtRibbon.Draw(canvas, band, "COLLECT", fonts);
    }

    /// <summary>A stack of <paramref name="count"/> coins seen a little from above, standing on <paramref name="foot"/>.</summary>
    private static void Stack(SKCanvas canvas, SKPoint foot, float r, int count)
    {
        float thick = r * 0.22f, squash = 0.38f;
        for (int i = 0; i < count; i++)
        {
            float y = foot.Y - i * thick;
            using var side = SlotArtInk.Path(
                $"M{foot.X - r} {y - thick} L{foot.X - r} {y} A{r} {r * squash} 0 0 0 {foot.X + r} {y} L{foot.X + r} {y - thick} Z");
            using (var metal = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(foot.X - r, 0), new SKPoint(foot.X + r, 0),
                    new[] { Palette.GoldDark, Palette.GoldLight, Palette.Gold, Palette.GoldDark }, new[] { 0f, 0.35f, 0.6f, 1f },
                    SKShaderTileMode.Clamp),
            })
                canvas.DrawPath(side, metal);
            SlotArtInk.Stroke(canvas, side, Palette.GoldDark.Shade(-0.5f), 1.2f);
        }
        float topY = foot.Y - count * thick;
        using var face = SlotArtInk.Oval(foot.X, topY, r, r * squash);
        using (var fill = new SKPaint { IsAntialias = true, Shader = Metal.Gold.Shader(topY - r * squash, topY + r * squash) })
            canvas.DrawPath(face, fill);
        SlotArtInk.Stroke(canvas, face, Palette.GoldDark.Shade(-0.5f), 1.2f);
        using var inner = SlotArtInk.Oval(foot.X, topY, r * 0.72f, r * squash * 0.72f);
        SlotArtInk.Stroke(canvas, inner, Palette.GoldDark.Alpha(0.7f), 1.2f);
    }
}
