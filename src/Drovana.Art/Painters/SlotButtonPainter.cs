/*
 * Draws a jewel button and puts either an icon or a label on it, both chosen by the name part of
 * the argument. Paint splits off the face, looks the name up in Buttons, and fits the content to
 * the area that SlotArtButton.Draw returns, so the button has to be drawn first. The face shapes
 * the button and also picks the icon's metal or the letters' style.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>"slotbutton/NAME/FACE" (faces up, down, lit): the slot screen's controls, a label or an icon on a jewel button.</summary>
public sealed class SlotButtonPainter : IPainter
{
    /// <summary>
    /// Each entry sets exactly one of Label and Icon. Paint tries Icon first and otherwise takes
    /// Label as present, so an entry must not leave both null.
    /// </summary>
    private static readonly Dictionary<string, (SKColor Color, string? Label, string? Icon)> Buttons = new(StringComparer.Ordinal)
    {
        ["spin"] = (Palette.Emerald, "SPIN", null),
        ["maxbet"] = (Palette.Ruby, "MAX BET", null),
        ["lines-down"] = (Palette.Sapphire, null, "minus"),
        ["lines-up"] = (Palette.Sapphire, null, "plus"),
        ["bet-down"] = (Palette.Amethyst, null, "minus"),
        ["bet-up"] = (Palette.Amethyst, null, "plus"),
        ["paytable"] = (Palette.Sapphire, "PAYS", null),
        ["double"] = (Palette.Topaz, "DOUBLE", null),
        ["boost"] = (Palette.Amethyst, "BOOST", null),
        ["collect"] = (Palette.Emerald, "COLLECT", null),
        ["settings"] = (Palette.Dusk, null, "gear"),
        ["lobby"] = (Palette.Dusk, null, "house"),
        ["leaderboard"] = (Palette.Dusk, null, "trophy"),
        ["menu"] = (Palette.Dusk, null, "menu"),
        ["autoplay"] = (Palette.Sapphire, null, "autoplay"),
        ["turbo"] = (Palette.Topaz, null, "bolt"),
        ["stop"] = (Palette.Ruby, "STOP", null),
    };

    public string Prefix => "slotbutton";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        // The last slash splits name from face: "lines-up/lit" gives "lines-up" and "lit". An
        // argument without a slash is refused, as there is no default face.
        int slash = job.Argument.LastIndexOf('/');
        if (slash < 0) throw new ArgumentException($"no face in {job.Key}");
        var face = SlotArtButton.ParseFace(job.Argument[(slash + 1)..]);
        string name = job.Argument[..slash];
        if (!Buttons.TryGetValue(name, out var button)) throw new ArgumentException($"unknown slot button {name}");

        var area = SlotArtButton.Draw(canvas, job.Bounds, button.Color, face);
        if (button.Icon is { } icon)
        {
            // A lit button's icon gets a paler metal that starts from white; the other faces share
            // plain gold.
            var metal = face == SlotButtonFace.Lit ? new Metal(SKColors.White, Palette.GoldLight, Palette.Gold) : Metal.Gold;
            SlotArtIcons.Draw(canvas, icon, Panels.Inset(area, MathF.Min(area.Width, area.Height) * 0.08f), metal);
        }
        else
        {
            TextArt.Draw(canvas, button.Label!, new SKPoint(area.MidX, area.MidY), area.Height * 0.62f, area.Width * 0.92f,
                SlotArtButton.Letters(face), job.Fonts);
        }
    }
}
