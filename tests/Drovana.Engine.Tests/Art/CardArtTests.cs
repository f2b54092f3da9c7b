/*
 * Paints whole card sheets and holds their pixels against the piece rectangles that CardSheet
 * lists. The tests look only at alpha, except for the paper, whose colour must be uniform. Painted
 * gives the area a piece may fill, bleed included, and Alpha reads one pixel of the sheet, with y
 * as the row in the array.
 */
using Drovana.Art;
using Drovana.Engine;

namespace Drovana.Engine.Tests.Art;

public class CardArtTests
{
    private static readonly ArtBook Book = new(new Log());

    /// <summary>
    /// Hands over keys instead of sheets, so each test case is named by its key and looks its sheet
    /// up again.
    /// </summary>
    public static IEnumerable<object[]> Sheets() => CardSheet.All.Select(s => new object[] { s.Key });

    /// <summary>
    /// The sheet is stored row by row with four bytes a pixel, alpha last: on a sheet 100 wide,
    /// pixel (2, 1) has its alpha at (100 + 2) * 4 + 3 = 411.
    /// </summary>
    private static byte Alpha(byte[] rgba, CardSheet sheet, int x, int y) => rgba[(y * sheet.Width + x) * 4 + 3];

    /// <summary>The piece's rectangle grown by its bleed, as whole pixels.</summary>
    private static (int X0, int Y0, int X1, int Y1) Painted(CardPiece p) =>
        ((int)p.Rect.X - p.Bleed, (int)p.Rect.Y - p.Bleed, (int)p.Rect.XMax + p.Bleed, (int)p.Rect.YMax + p.Bleed);

    [Theory]
    [MemberData(nameof(Sheets))]
    public void Every_piece_is_painted_inside_its_own_place_and_the_padding_stays_clear(string key)
    {
        var sheet = CardSheet.ForKey(key)!;
        var pixels = Book.Paint(key, sheet.Width, sheet.Height);
        // Records which piece claims each pixel. Zero means unclaimed, so piece i is stored as i +
        // 1; otherwise the first piece could not be told from free space.
        var owner = new int[sheet.Width * sheet.Height];
        for (int i = 0; i < sheet.Pieces.Count; i++)
        {
            var (x0, y0, x1, y1) = Painted(sheet.Pieces[i]);
            // Measured from the rectangle with its bleed, so the bleed may use up to half of the
            // padding at the sheet's edge but no more.
            Assert.True(x0 >= sheet.Padding / 2 && y0 >= sheet.Padding / 2 && x1 <= sheet.Width - sheet.Padding / 2 && y1 <= sheet.Height - sheet.Padding / 2,
                $"{sheet.Pieces[i].Id} keeps its padding to the sheet's edge");
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                {
                    Assert.True(owner[y * sheet.Width + x] == 0, $"{sheet.Pieces[i].Id} overlaps another piece");
                    owner[y * sheet.Width + x] = i + 1;
                }
        }

        // Runs after all pieces have made their claims: whatever is still unowned must be fully
        // transparent.
        for (int y = 0; y < sheet.Height; y++)
            for (int x = 0; x < sheet.Width; x++)
                if (owner[y * sheet.Width + x] == 0) Assert.True(Alpha(pixels, sheet, x, y) == 0, $"paint spilled at {x},{y}");
        foreach (var piece in sheet.Pieces)
        {
            var r = piece.Rect;
            // Counts within the bare rectangle, without the bleed; more than a tenth of it must be
            // fully opaque.
            int opaque = 0;
            for (int y = (int)r.Y; y < r.YMax; y++)
                for (int x = (int)r.X; x < r.XMax; x++)
                    if (Alpha(pixels, sheet, x, y) == 255) opaque++;
            Assert.True(opaque > r.Width * r.Height / 10, $"{piece.Id} is nearly blank");
        }
    }

    [Fact]
    public void Paper_and_back_are_opaque_through_their_bleed_and_the_paper_is_one_colour()
    {
        var sheet = CardSheet.Faces;
        var pixels = Book.Paint(sheet.Key, sheet.Width, sheet.Height);
        foreach (var id in new[] { CardSheet.Paper, CardSheet.Back })
        {
            var (x0, y0, x1, y1) = Painted(sheet[id]);
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                    Assert.True(Alpha(pixels, sheet, x, y) == 255, $"{id} is not opaque at {x},{y}");
        }
        // The whole bleed area is compared with its own first pixel, all four bytes at once as one
        // int, so a difference in colour or alpha fails.
        var (px0, py0, px1, py1) = Painted(sheet[CardSheet.Paper]);
        int first = BitConverter.ToInt32(pixels, (py0 * sheet.Width + px0) * 4);
        for (int y = py0; y < py1; y++)
            for (int x = px0; x < px1; x++)
                Assert.Equal(first, BitConverter.ToInt32(pixels, (y * sheet.Width + x) * 4));
    }

    [Fact]
    public void Court_pictures_leave_the_index_column_clear_and_fill_their_frame()
    {
        var sheet = CardSheet.Courts;
        var pixels = Book.Paint(sheet.Key, sheet.Width, sheet.Height);
        foreach (var piece in sheet.Pieces)
        {
            int left = (int)piece.Rect.X, top = (int)piece.Rect.Y;
            // Samples every seventh row, and every third or fifth column below, instead of reading
            // each pixel.
            for (int y = top; y < piece.Rect.YMax; y += 7)
            {
                // The card's rank index and suit symbol lie over this column, upright at the upper left and, on the
                // turned half, at the lower right.
                for (int x = left; x < left + CardArtCourts.Frame.Left - 3; x += 3)
                    Assert.True(Alpha(pixels, sheet, x, y) == 0, $"{piece.Id} covers the index column at {x - left},{y - top}");
                // Samples keep 3 pixels away from the frame's left and right edges. Rows above the
                // frame's top, and its first 3 rows, may be transparent; from there down each
                // sample must be opaque.
                for (int x = left + (int)CardArtCourts.Frame.Left + 3; x < left + CardArtCourts.Frame.Right - 3; x += 5)
                    Assert.True(Alpha(pixels, sheet, x, y) == 255 || y < top + CardArtCourts.Frame.Top + 3, $"{piece.Id} has a hole at {x - left},{y - top}");
            }
        }
    }
}
