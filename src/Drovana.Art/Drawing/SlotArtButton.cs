using SkiaSharp;

namespace Drovana.Art;

/// <summary>The faces of a slot button: at rest, pressed (darker and 2 px lower) and lit (glowing, for blinking).</summary>
public enum SlotButtonFace
{
    Up,
    Down,
    Lit,
}

/// <summary>
/// A jewel-toned, gold-rimmed slot button in one of its faces. Every face keeps the same body so a sprite swap only
/// changes the look; the margin around the body holds the drop shadow and the lit glow.
/// </summary>
public static class SlotArtButton
{
    public const float PressOffset = 2f;

    /// <summary>Draws the button over <paramref name="bounds"/> and returns the body's face area for the label or icon.</summary>
    public static SKRect Draw(SKCanvas canvas, SKRect bounds, SKColor color, SlotButtonFace face, float roundness = 0.45f)
    {
        float unit = MathF.Min(bounds.Width, bounds.Height);
        float margin = MathF.Max(3f, unit * 0.08f);
        var body = new SKRect(bounds.Left + margin, bounds.Top + margin - PressOffset / 2,
            bounds.Right - margin, bounds.Bottom - margin - PressOffset / 2);
        float radius = roundness * MathF.Min(body.Width, body.Height);
        if (face == SlotButtonFace.Down) body.Offset(0, PressOffset);

        using var shape = Shapes.RoundRect(body, radius);
        if (face == SlotButtonFace.Lit) Glow.Path(canvas, shape, Palette.GoldLight, margin * 1.1f, margin * 0.6f);
        else if (face == SlotButtonFace.Up)
        {
            using var shadow = Shapes.RoundRect(body, radius);
            shadow.Offset(0, PressOffset);
            Glow.Path(canvas, shadow, Palette.Ink.Alpha(0.7f), margin * 0.6f);
        }

        var tone = face switch
        {
            SlotButtonFace.Down => color.Shade(-0.3f),
            SlotButtonFace.Lit => color.Shade(0.15f),
            _ => color,
        };
        var rim = face == SlotButtonFace.Down
            ? new Metal(Palette.Gold, Palette.GoldDark, Palette.GoldDark.Shade(-0.4f))
            : Metal.Gold;
        var style = new PanelStyle(tone.Shade(0.25f), tone.Shade(-0.45f), rim, Radius: roundness, RimWidth: 0.08f,
            Gloss: face != SlotButtonFace.Down, Shadow: false);
        Panels.Draw(canvas, body, style with { Radius = radius / MathF.Min(body.Width, body.Height) });
        if (face == SlotButtonFace.Lit)
        {
            canvas.Save();
            canvas.ClipPath(shape, SKClipOperation.Intersect, true);
            Glow.Halo(canvas, new SKPoint(body.MidX, body.MidY), MathF.Max(body.Width, body.Height) * 0.6f, Palette.GoldLight.Alpha(0.3f));
            canvas.Restore();
        }
        using var ink = Shapes.RoundRect(body, radius);
        SlotArtInk.Stroke(canvas, ink, Palette.Ink.Alpha(0.8f), MathF.Max(1f, unit * 0.02f));
        return Panels.Inset(body, unit * 0.08f);
    }

    /// <summary>Letters for a face: gold at rest and pressed, near-white gold when lit.</summary>
    public static TextStyle Letters(SlotButtonFace face) => face switch
    {
        SlotButtonFace.Lit => new TextStyle(SKColors.White, Palette.GoldLight, Palette.Ink, GlowColor: SKColors.White.Alpha(0.6f)),
        SlotButtonFace.Down => TextStyle.Gold with { Top = Palette.Gold, Bottom = Palette.GoldDark, GlowColor = null },
        _ => TextStyle.Gold,
    };

    public static SlotButtonFace ParseFace(string face) => face switch
    {
        "up" => SlotButtonFace.Up,
        "down" => SlotButtonFace.Down,
        "lit" => SlotButtonFace.Lit,
        _ => throw new ArgumentException($"unknown button face {face}"),
    };
}
