/*
 * Paints the horse race's scenery, running horses and screen controls. Paint splits the argument
 * at its slashes: the first segment picks the drawing, and later ones give coat, frame or button
 * face. Coat and Number turn the same coat name into a colour and a racing number, so a horse and
 * its choice button match.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// The horse race: "horserace/sky", "hills", "grove", "turf", "startline", "finishline"; the running pictures
/// "horserace/horse/COLOUR/N" (N from 0 of 8); the screen's "choiceboard", "button/COLOUR/KEY/FACE", "strip",
/// "finishbanner", "results", "collect/FACE", and the progress bar's "minimap" and "marker".
/// </summary>
public sealed class HorseRacePainter : IPainter
{
    private const int RunFrames = 8;

    public string Prefix => "horserace";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        // "horse/pink/3" becomes "horse", "pink", "3": the pink coat, number 4, frame 3 of 8.
        // Names without a slash give a single segment.
        var parts = job.Argument.Split('/');
        switch (parts[0])
        {
            case "sky": RaceArtTrack.Sky(canvas, job.Width, job.Height); break;
            case "hills": RaceArtTrack.Hills(canvas, job.Width, job.Height); break;
            case "grove": RaceArtTrack.Grove(canvas, job.Width, job.Height); break;
            case "turf": RaceArtTrack.Turf(canvas, job.Width, job.Height); break;
            case "startline": RaceArtTrack.StartLine(canvas, job.Width, job.Height, job.Fonts); break;
            case "finishline": RaceArtTrack.FinishLine(canvas, job.Width, job.Height, job.Fonts); break;
            case "horse":
                RaceArtHorse.Draw(canvas, job.Width, Coat(parts[1]), Number(parts[1]), int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture),
                    RunFrames, job.Fonts);
                break;
            case "choiceboard": RaceArtUi.Board(canvas, job.Bounds); break;
            case "button":
                // The face is the fourth segment, because the key stands between it and the coat;
                // "collect/FACE" has it second.
                RaceArtUi.ChoiceButton(canvas, job.Bounds, Coat(parts[1]), Number(parts[1]), SlotArtButton.ParseFace(parts[3]), job.Fonts);
                break;
            case "strip": RaceArtUi.Strip(canvas, job.Bounds); break;
            case "finishbanner": RaceArtUi.FinishBanner(canvas, job.Bounds, job.Fonts); break;
            case "results": RaceArtUi.Results(canvas, job.Bounds); break;
            case "collect": RaceArtUi.Collect(canvas, job.Bounds, SlotArtButton.ParseFace(parts[1]), job.Fonts); break;
            case "minimap": RaceArtUi.Minimap(canvas, job.Bounds); break;
            case "marker": RaceArtUi.Marker(canvas, job.Bounds); break;
            default: throw new ArgumentException($"unknown horse race art {job.Argument}");
        }
    }

    /// <summary>The six coats, in the order of the choice buttons.</summary>
    private static readonly string[] Coats = ["blue", "cyan", "green", "pink", "red", "yellow"];

    /// <summary>
    /// Numbers run from 1 for blue to 6 for yellow, so reordering Coats renumbers the horses and
    /// their buttons together. An unlisted name would give 0, but both callers evaluate Coat first,
    /// and that throws.
    /// </summary>
    private static int Number(string coat) => Array.IndexOf(Coats, coat) + 1;

    /// <summary>
    /// The names here must stay the same as those in Coats, since both callers look one name up in
    /// both places.
    /// </summary>
    private static SKColor Coat(string name) => name switch
    {
        "blue" => new SKColor(0x3A, 0x6E, 0xE8),
        "cyan" => new SKColor(0x3C, 0xC8, 0xD8),
        "green" => new SKColor(0x3C, 0xB8, 0x5A),
        "pink" => new SKColor(0xE8, 0x6C, 0xB4),
        "red" => new SKColor(0xD8, 0x3A, 0x30),
        "yellow" => new SKColor(0xE8, 0xC0, 0x38),
        _ => throw new ArgumentException($"unknown coat {name}"),
    };
}
