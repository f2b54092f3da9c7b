using SkiaSharp;

namespace Drovana.Art;

/// <summary>"cards/faces" and "cards/courts": the card sheets, every piece painted into its rectangle (and its
/// bleed) of <see cref="CardSheet"/>.</summary>
public sealed class CardPainter : IPainter
{
    public string Prefix => "cards";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        var sheet = CardSheet.ForKey(job.Key) ?? throw new ArgumentException($"unknown card sheet {job.Key}");
        if (job.Width != sheet.Width || job.Height != sheet.Height)
            throw new ArgumentException($"card sheet {job.Key} is {sheet.Width}x{sheet.Height}, not {job.Width}x{job.Height}");
        foreach (var piece in sheet.Pieces)
        {
            var r = piece.Rect;
            canvas.Save();
            canvas.ClipRect(new SKRect(r.X - piece.Bleed, r.Y - piece.Bleed, r.XMax + piece.Bleed, r.YMax + piece.Bleed));
            canvas.Translate(r.X, r.Y);
            PaintPiece(canvas, piece, job.Fonts);
            canvas.Restore();
        }
    }

    private static void PaintPiece(SKCanvas canvas, CardPiece piece, ArtFonts fonts)
    {
        float w = piece.Rect.Width, h = piece.Rect.Height;
        if (piece.Id == CardSheet.Paper) CardArtFace.Paper(canvas, w, h, piece.Bleed);
        else if (piece.Id == CardSheet.Back) CardArtFace.Back(canvas, w, h, piece.Bleed);
        else if (CardSheet.Suits.Contains(piece.Id)) CardArtSuits.Pip(canvas, piece.Id, w);
        else if (CardSheet.Ranks.Contains(piece.Id)) CardArtFace.Rank(canvas, piece.Id, w, fonts);
        else CardArtCourts.Draw(canvas, piece.Id, piece.Bleed);
    }
}
