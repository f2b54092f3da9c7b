using Drovana.Engine;
using SkiaSharp;

namespace Drovana.Art;

/// <summary>"cards/faces" and "cards/courts": the card sheets, every region the sheet declares painted into its
/// rectangle (and its bleed) as the card piece of the region's id (see <see cref="CardPieceIds"/>).</summary>
public sealed class CardPainter : IPainter
{
    public string Prefix => "cards";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        if (job.Regions.Count == 0) throw new ArgumentException($"card sheet {job.Key} declares no pieces");
        foreach (var piece in job.Regions)
        {
            var r = piece.Rect;
            canvas.Save();
            canvas.ClipRect(new SKRect(r.X - piece.Bleed, r.Y - piece.Bleed, r.XMax + piece.Bleed, r.YMax + piece.Bleed));
            canvas.Translate(r.X, r.Y);
            PaintPiece(canvas, piece, job.Fonts);
            canvas.Restore();
        }
    }

    private static void PaintPiece(SKCanvas canvas, SpriteRegion piece, ArtFonts fonts)
    {
        float w = piece.Rect.Width, h = piece.Rect.Height;
        if (piece.Id == CardPieceIds.Paper) CardArtFace.Paper(canvas, w, h, piece.Bleed);
        else if (piece.Id == CardPieceIds.Back) CardArtFace.Back(canvas, w, h, piece.Bleed);
        else if (CardPieceIds.Suits.Contains(piece.Id)) CardArtSuits.Pip(canvas, piece.Id, w);
        else if (CardPieceIds.Ranks.Contains(piece.Id)) CardArtFace.Rank(canvas, piece.Id, w, fonts);
        else CardArtCourts.Draw(canvas, piece.Id, w, h, piece.Bleed);
    }
}
