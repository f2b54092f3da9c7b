using SkiaSharp;

namespace Drovana.Art;

/// <summary>"cardtable/NAME": the double-up table's pieces in the scene: felt, row (the box the cards are dealt
/// into), frame (worn by every dealt card, 2 x 3), deck (the stack under the deck's plane, its top card 2 x 3 in the
/// middle of a 2.3 x 3.3 picture), joker and coins (the two pieces to press).</summary>
public sealed class CardTablePainter : IPainter
{
    public string Prefix => "cardtable";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        float w = job.Width, h = job.Height;
        switch (job.Argument)
        {
            case "felt": CardTableArt.Felt(canvas, w, h); break;
            case "row": CardTableArt.Row(canvas, w, h, job.Fonts); break;
            case "frame": CardTableArt.Frame(canvas, w, h); break;
            case "deck": CardTableArt.Deck(canvas, w, h, new SKSize(w * 2 / 2.3f, h * 3 / 3.3f)); break;
            case "joker": CardTableProps.Joker(canvas, w, h, job.Fonts); break;
            case "coins": CardTableProps.Coins(canvas, w, h, job.Fonts); break;
            default: throw new ArgumentException($"unknown card table piece {job.Argument}");
        }
    }
}
