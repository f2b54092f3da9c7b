using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// The double-up buttons in their faces (up, down, off: locked, greyed): red and black in ruby and onyx with "×2",
/// the four suits on ivory with "×4", the joker in amethyst with a well for the player's count, collect in emerald.
/// Each carries the key that presses it on a small keycap in its upper left corner.
/// </summary>
public static class CardUiButtons
{
    private static readonly SKColor Onyx = new(0x2C, 0x30, 0x4A);
    private static readonly SKColor Ivory = new(0xEE, 0xE6, 0xD0);
    private static readonly SKColor Locked = Palette.SilverDark.Shade(-0.35f);

    private sealed record Look(SKColor Body, string? Label, string? Suit, string? Times, string[] Keys);

    private static readonly Dictionary<string, Look> Looks = new(StringComparer.Ordinal)
    {
        ["red"] = new(Palette.Ruby, "RED", null, "×2", ["R"]),
        ["black"] = new(Onyx, "BLACK", null, "×2", ["B"]),
        ["spade"] = new(Ivory, null, "Spade", "×4", ["1"]),
        ["heart"] = new(Ivory, null, "Heart", "×4", ["2"]),
        ["diamond"] = new(Ivory, null, "Diamond", "×4", ["3"]),
        ["club"] = new(Ivory, null, "Club", "×4", ["4"]),
        ["joker"] = new(Palette.Amethyst, "JOKER", null, null, ["J"]),
        ["collect"] = new(Palette.Emerald, "COLLECT", null, null, ["C", "Esc"]),
    };

    /// <summary>"NAME/FACE" as the painter's argument.</summary>
    public static void Draw(SKCanvas canvas, string argument, SKRect bounds, ArtFonts fonts)
    {
        int slash = argument.LastIndexOf('/');
        if (slash < 0 || !Looks.TryGetValue(argument[..slash], out var look)) throw new ArgumentException($"unknown card button {argument}");
        string faceName = argument[(slash + 1)..];
        bool off = faceName == "off";
        var face = off ? SlotButtonFace.Up : SlotArtButton.ParseFace(faceName);
        var area = SlotArtButton.Draw(canvas, bounds, off ? Locked : look.Body, face, 0.32f);
        var letters = off ? new TextStyle(Palette.Silver, Palette.SilverDark, Palette.Ink) : SlotArtButton.Letters(face);
        string name = argument[..slash];
        if (name == "joker") JokerFace(canvas, area, letters, fonts);
        else Contents(canvas, look, area, letters, fonts);
        if (off) Dim(canvas, area);
        Keycaps(canvas, look.Keys, area, fonts);
    }

    private static void Contents(SKCanvas canvas, Look look, SKRect area, TextStyle letters, ArtFonts fonts)
    {
        float h = area.Height;
        if (look.Suit is { } suit)
        {
            CardUiArt.Suit(canvas, suit, new SKPoint(area.MidX, area.MidY + h * 0.02f), h * 0.76f);
            TimesBadge(canvas, look.Times!, new SKPoint(area.Right - h * 0.26f, area.Bottom - h * 0.26f), h * 0.23f, fonts);
            return;
        }
        var labelAt = new SKPoint(area.MidX - (look.Times is null ? 0 : area.Width * 0.08f), area.MidY);
        TextArt.Draw(canvas, look.Label!, labelAt, h * 0.56f, area.Width * (look.Times is null ? 0.6f : 0.56f), letters, fonts);
        if (look.Times is { } times) TimesBadge(canvas, times, new SKPoint(area.Right - h * 0.42f, area.MidY), h * 0.32f, fonts);
    }

    /// <summary>"JOKER" left of the middle and, on the right, the dark well where the player's joker count is
    /// written (the scene places the count's text over it: its right 27%, 60% of the height).</summary>
    private static void JokerFace(SKCanvas canvas, SKRect area, TextStyle letters, ArtFonts fonts)
    {
        var well = new SKRect(area.Right - area.Width * 0.27f, area.MidY - area.Height * 0.32f, area.Right - area.Width * 0.04f,
            area.MidY + area.Height * 0.32f);
        TextArt.Draw(canvas, "JOKER", new SKPoint(area.Left + area.Width * 0.42f, area.MidY), area.Height * 0.5f, area.Width * 0.5f,
            letters, fonts);
        CardUiArt.Well(canvas, well);
    }

    /// <summary>A gold disc with the multiplier in dark letters.</summary>
    private static void TimesBadge(SKCanvas canvas, string text, SKPoint at, float radius, ArtFonts fonts)
    {
        using var disc = Shapes.Circle(at, radius);
        SlotArtInk.Metal(canvas, disc, Metal.Gold, 1.5f);
        var dark = new TextStyle(Palette.Ink.Shade(0.25f), Palette.Ink, SKColors.Transparent, 0f);
        TextArt.Draw(canvas, text, at, radius * 0.95f, radius * 1.5f, dark, fonts);
    }

    /// <summary>Small moonlit keycaps down the left of the face from its top, each with its key in ink.</summary>
    private static void Keycaps(SKCanvas canvas, string[] keys, SKRect area, ArtFonts fonts)
    {
        float size = area.Height * 0.3f;
        float x = area.Left + size * 0.12f, y = area.Top + size * 0.1f;
        var ink = new TextStyle(Palette.Ink.Shade(0.2f), Palette.Ink, SKColors.Transparent, 0f);
        foreach (var key in keys)
        {
            float width = size * (key.Length > 1 ? 1.7f : 1f);
            var cap = SKRect.Create(x, y, width, size);
            using (var shadow = Shapes.RoundRect(new SKRect(cap.Left, cap.Top + 2, cap.Right, cap.Bottom + 2), size * 0.22f))
                SlotArtInk.Solid(canvas, shadow, Palette.Ink.Alpha(0.55f));
            using (var body = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, cap.Top), new SKPoint(0, cap.Bottom),
                    new[] { SKColors.White, Palette.Silver }, SKShaderTileMode.Clamp),
            })
                canvas.DrawRoundRect(cap, size * 0.22f, size * 0.22f, body);
            Panels.Outline(canvas, cap, size * 0.22f, Palette.Ink.Alpha(0.6f), 1.2f);
            TextArt.Draw(canvas, key, new SKPoint(cap.MidX, cap.MidY), size * 0.6f, width * 0.8f, ink, fonts);
            y += size * 1.25f;
        }
    }

    /// <summary>A grey veil over a locked face's contents.</summary>
    private static void Dim(SKCanvas canvas, SKRect area)
    {
        using var veil = new SKPaint { IsAntialias = true, Color = Palette.SilverDark.Shade(-0.5f).Alpha(0.45f) };
        canvas.DrawRoundRect(area, area.Height * 0.25f, area.Height * 0.25f, veil);
    }
}
