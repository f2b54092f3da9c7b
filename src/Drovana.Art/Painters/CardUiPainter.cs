/*
 * Paints one picture of the double-up screen for each job: the argument picks the drawing routine,
 * and button names are split off first because they carry further segments. An unknown name throws
 * before anything is drawn.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>"cardui/NAME": the double-up screen: title, stake, dealer (the banner behind the dealer's message),
/// console, jokerpanel, and "cardui/button/NAME/FACE" (see <see cref="CardUiButtons"/>).</summary>
public sealed class CardUiPainter : IPainter
{
    private const string Button = "button/";

    public string Prefix => "cardui";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        float w = job.Width, h = job.Height;
        if (job.Argument.StartsWith(Button, StringComparison.Ordinal))
        {
            // Only the text after the prefix is passed on, so "button/NAME/FACE" arrives as
            // "NAME/FACE" and CardUiButtons does its own parsing.
            CardUiButtons.Draw(canvas, job.Argument[Button.Length..], job.Bounds, job.Fonts);
            return;
        }
        switch (job.Argument)
        {
            case "title": CardUiArt.Title(canvas, w, h, job.Fonts); break;
            case "stake": CardUiArt.Stake(canvas, w, h, job.Fonts); break;
            case "dealer": CardUiArt.Dealer(canvas, w, h); break;
            case "console": CardUiArt.Console(canvas, w, h); break;
            case "jokerpanel": SlotArtBoard.Draw(canvas, job.Bounds, "Joker limit", job.Fonts, 0.3f); break;
            default: throw new ArgumentException($"unknown card screen piece {job.Argument}");
        }
    }
}
