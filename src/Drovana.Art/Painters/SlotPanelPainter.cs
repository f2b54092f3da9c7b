/*
 * Looks the job's argument up in Titles and passes the title, with the job's bounds and fonts, to
 * SlotArtBoard.Draw, which does all the drawing.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>"slotpanel/NAME": the dialog boards of the slot screen and the consent steps, each with its title; the rest
/// is left for buttons and text.</summary>
public sealed class SlotPanelPainter : IPainter
{
    /// <summary>
    /// Keys match by exact case, so "Quit" is not found. A new board needs only an entry here,
    /// since Paint treats all names alike.
    /// </summary>
    private static readonly Dictionary<string, string> Titles = new(StringComparer.Ordinal)
    {
        ["quit"] = "Leave the grove?",
        ["quitcove"] = "Leave the cove?",
        ["outofmoney"] = "Out of coins!",
        ["bonusoffer"] = "Bonus game!",
        ["doublewin"] = "Double payout!",
        ["boost"] = "Boosts",
        ["rateus"] = "Enjoying the grove?",
        ["rateuscove"] = "Enjoying the cove?",
        ["nointernet"] = "No connection",
        ["info"] = "Info",
        ["menu"] = "Menu",
        ["triple"] = "Triple payout",
        ["paytable"] = "Pays",
        ["settings"] = "Settings",
        ["history"] = "History",
        ["terms"] = "Terms of Service",
        ["privacy"] = "Your privacy",
        ["thanks"] = "Thank you!",
        ["noted"] = "Noted",
        ["autoplay"] = "Autoplay",
        ["leave"] = "Leave the match?",
    };

    public string Prefix => "slotpanel";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        // An unknown name throws before anything is painted, so a mistyped key fails instead of
        // giving a board without a title.
        if (!Titles.TryGetValue(job.Argument, out var title)) throw new ArgumentException($"unknown slot panel {job.Argument}");
        SlotArtBoard.Draw(canvas, job.Bounds, title, job.Fonts);
    }
}
