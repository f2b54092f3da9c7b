/*
 * Checks that WindowLanes unpacks five reel words, one byte per row, into cells numbered reel by
 * reel, for three and four rows.
 */
using Drovana.Game.Slot;

namespace Drovana.Game.Tests.Kernels;

public class WindowLanesTests
{
    [Fact]
    public void Reel_words_of_three_and_of_four_rows_put_each_cell_at_reel_times_rows_plus_row()
    {
        // Reel r's row k holds icon 5r + k + 1 (lane bytes of normal symbols are their IDs).
        uint Word(int reel, int rows)
        {
            // Row 0 takes the lowest byte: Word(1, 3) packs icons 6, 7 and 8 as 0x080706.
            uint word = 0;
            for (int row = 0; row < rows; row++)
                word |= (uint)(5 * reel + row + 1) << (8 * row);
            return word;
        }
        foreach (int rows in new[] { 3, 4 })
        {
            uint[] w = [.. Enumerable.Range(0, 5).Select(r => Word(r, rows))];
            WindowLanes lanes = rows == 3
                ? WindowLanes.OfThreeRowReels(w[0], w[1], w[2], w[3], w[4])
                : WindowLanes.OfReels(w[0], w[1], w[2], w[3], w[4]);
            for (int reel = 0; reel < 5; reel++)
                for (int row = 0; row < rows; row++)
                    Assert.Equal(5 * reel + row + 1, lanes.Icon(reel * rows + row));
            // Icons start at 1, so a 0 here proves that nothing spilled past the window.
            for (int cell = 5 * rows; cell < WindowLanes.MaxCells; cell++)
                Assert.Equal(0, lanes.Icon(cell));
        }
    }
}
