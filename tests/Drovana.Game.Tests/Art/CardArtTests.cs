/*
 * Checks the pixels of the painted card sheets against the pieces those sheets declare. Paint
 * takes a sheet's sprite from a fresh Assets filled by CardArt.Shapes and has the shared art book
 * paint it into an RGBA byte array. The tests then walk that array using each piece's rectangle,
 * with or without its bleed, and mostly judge by alpha: 0 is clear, 255 is opaque.
 */
using Drovana.Art;
using Drovana.Engine;
using Drovana.Game.Minigames.Cards;

namespace Drovana.Game.Tests.Art;

/// <summary>The card sheets as the game declares them, painted by the art book as the desktop host paints them.</summary>
public class CardArtTests
{
    private static readonly ArtBook Book = new(new Log());

    /// <summary>
    /// The theory receives only the key and looks the sheet up again with Single, so two sheets
    /// sharing a key would fail the test.
    /// </summary>
    public static IEnumerable<object[]> Sheets() => CardSheet.All.Select(s => new object[] { s.Key });

    /// <summary>The sheet painted from the sprite the game declares for it, with its pieces as the sprite's regions.</summary>
    private static byte[] Paint(CardSheet sheet)
    {
        var assets = new Assets();
        CardArt.Shapes(assets);
        return Book.Paint(assets.Sprites.Single(s => s.Key == sheet.Key));
    }

    /// <summary>
    /// Four bytes a pixel, row by row, alpha last. On a sheet 100 wide, the pixel at 2,1 has its
    /// alpha at (1 * 100 + 2) * 4 + 3 = 411.
    /// </summary>
    private static byte Alpha(byte[] rgba, CardSheet sheet, int x, int y) => rgba[(y * sheet.Width + x) * 4 + 3];

    /// <summary>The piece's rectangle grown by its bleed, as whole pixels.</summary>
    private static (int X0, int Y0, int X1, int Y1) Painted(SpriteRegion p) =>
        ((int)p.Rect.X - p.Bleed, (int)p.Rect.Y - p.Bleed, (int)p.Rect.XMax + p.Bleed, (int)p.Rect.YMax + p.Bleed);

    [Theory]
    [MemberData(nameof(Sheets))]
    public void Every_piece_is_painted_inside_its_own_place_and_the_padding_stays_clear(string key)
    {
        var sheet = CardSheet.All.Single(s => s.Key == key);
        var pixels = Paint(sheet);
        // One entry per pixel: 0 for free, otherwise the piece's index plus 1, so that the first
        // piece is not mistaken for free space.
        var owner = new int[sheet.Width * sheet.Height];
        for (int i = 0; i < sheet.Pieces.Count; i++)
        {
            var (x0, y0, x1, y1) = Painted(sheet.Pieces[i]);
            // Even with its bleed, a piece must stay half the padding away from the sheet's edges.
            // This also keeps the indexes into owner within range.
            Assert.True(x0 >= sheet.Padding / 2 && y0 >= sheet.Padding / 2 && x1 <= sheet.Width - sheet.Padding / 2 && y1 <= sheet.Height - sheet.Padding / 2,
                $"{sheet.Pieces[i].Id} keeps its padding to the sheet's edge");
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                {
                    Assert.True(owner[y * sheet.Width + x] == 0, $"{sheet.Pieces[i].Id} overlaps another piece");
                    owner[y * sheet.Width + x] = i + 1;
                }
        }

        // Pixels no piece has claimed must be fully clear, so this has to follow the loop that
        // fills owner.
        for (int y = 0; y < sheet.Height; y++)
            for (int x = 0; x < sheet.Width; x++)
                if (owner[y * sheet.Width + x] == 0) Assert.True(Alpha(pixels, sheet, x, y) == 0, $"paint spilled at {x},{y}");
        foreach (var piece in sheet.Pieces)
        {
            var r = piece.Rect;
            int opaque = 0;
            for (int y = (int)r.Y; y < r.YMax; y++)
                for (int x = (int)r.X; x < r.XMax; x++)
                    if (Alpha(pixels, sheet, x, y) == 255) opaque++;
            // More than a tenth of the piece must be fully opaque, counted without the bleed. A
            // piece of 100 by 140 needs over 1400 such pixels.
            Assert.True(opaque > r.Width * r.Height / 10, $"{piece.Id} is nearly blank");
        }
    }

    [Fact]
    public void Paper_and_back_are_opaque_through_their_bleed_and_the_paper_is_one_colour()
    {
        var sheet = CardSheet.Faces;
        var pixels = Paint(sheet);
        foreach (var id in new[] { CardPieceIds.Paper, CardPieceIds.Back })
        {
            var (x0, y0, x1, y1) = Painted(sheet[id]);
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                    Assert.True(Alpha(pixels, sheet, x, y) == 255, $"{id} is not opaque at {x},{y}");
        }
        var (px0, py0, px1, py1) = Painted(sheet[CardPieceIds.Paper]);
        // Reads the four channels of the paper's first pixel as one integer, so a single
        // comparison per pixel covers colour and alpha together. Only equality matters, so the
        // byte order does not.
        int first = BitConverter.ToInt32(pixels, (py0 * sheet.Width + px0) * 4);
        for (int y = py0; y < py1; y++)
            for (int x = px0; x < px1; x++)
                Assert.Equal(first, BitConverter.ToInt32(pixels, (y * sheet.Width + x) * 4));
    }

    [Fact]
    public void Court_pictures_leave_the_index_column_clear_and_fill_their_frame()
    {
        var sheet = CardSheet.Courts;
        var pixels = Paint(sheet);
        foreach (var piece in sheet.Pieces)
        {
            int left = (int)piece.Rect.X, top = (int)piece.Rect.Y;
            var frame = CardArtCourts.FrameIn(piece.Rect.Width, piece.Rect.Height);
            // Samples every seventh row, and every third or fifth column, instead of each pixel.
            // The 3 pixels on either side of the frame's left edge are left untested.
            for (int y = top; y < piece.Rect.YMax; y += 7)
            {
                // The card's rank index and suit symbol lie over this column, upright at the upper left and, on the
                // turned half, at the lower right.
                for (int x = left; x < left + frame.Left - 3; x += 3)
                    Assert.True(Alpha(pixels, sheet, x, y) == 0, $"{piece.Id} covers the index column at {x - left},{y - top}");
                // Within the frame each sample must be opaque, except in rows less than 3 pixels
                // below the frame's top, where the picture may still be clear.
                for (int x = left + (int)frame.Left + 3; x < left + frame.Right - 3; x += 5)
                    Assert.True(Alpha(pixels, sheet, x, y) == 255 || y < top + frame.Top + 3, $"{piece.Id} has a hole at {x - left},{y - top}");
            }
        }
    }

    [Fact]
    public void A_card_sheet_declared_without_its_pieces_is_painted_as_a_placeholder_and_reported()
    {
        // A log of its own, because the message is part of what is checked. The sprite is declared
        // by key and size only, which leaves it without regions.
        var log = new Log();
        var pixels = new ArtBook(log).Paint(new Assets().DeclareSprite(CardSheet.Faces.Key, 64, 64));

        Assert.Contains(log.Lines, l => l.Contains("card sheet cards/faces declares no pieces"));
        // Byte 3 is the alpha of the top left pixel: the placeholder is opaque there, not an empty
        // picture.
        Assert.Equal(255, pixels[3]);
    }
}
