/*
 * Tests the score table in memory and the desktop board that keeps it in a file. The table tests
 * cover ranking, name cleaning and capacity. The file tests use a temporary directory and build a
 * second DesktopLeaderboard on it to see what a later run would read, since the constructor loads
 * the file. Damaged files and failed writes must leave a working board and a line in the log.
 */
using Drovana.Engine.Tests.Storage;

namespace Drovana.Engine.Tests.Platform;

public class LeaderboardTests
{
    [Fact]
    public void A_name_keeps_its_best_score_and_equal_scores_stay_in_the_order_reached()
    {
        var board = new LeaderboardTable();
        board.Submit("Ana", 500);
        board.Submit("Bo", 900);
        board.Submit("Cy", 500);
        // Ana's 300 is below her 500 and changes nothing, while Cy's 800 replaces 500 and lifts Cy
        // above Dee's 700.
        board.Submit("Ana", 300);
        board.Submit("Dee", 700);
        board.Submit("Cy", 800);

        Assert.Equal(
            [new("Bo", 900), new("Cy", 800), new("Dee", 700), new("Ana", 500)],
            board.Top(10));
        Assert.Equal([new LeaderboardEntry("Bo", 900), new("Cy", 800)], board.Top(2));
        Assert.Empty(board.Top(-1));
    }

    /// <summary>
    /// Control characters are removed, not turned into spaces. The die is two UTF-16 units after 23
    /// characters, so a cut at 24 would split it; the whole symbol goes instead.
    /// </summary>
    [Theory]
    [InlineData("  Ana  ", "Ana")]
    [InlineData("A\tn\na", "Ana")]
    [InlineData("Élodie", "Élodie")]
    [InlineData("a very long name of a player indeed", "a very long name of a pl")]
    [InlineData("twenty-three characters🎲", "twenty-three characters")]
    [InlineData(" \u0007 ", "")]
    public void Names_lose_control_characters_and_surrounding_spaces_and_are_cut_to_24(string name, string kept) =>
        Assert.Equal(kept, LeaderboardTable.Clean(name));

    [Fact]
    public void A_name_with_nothing_printable_is_refused_and_past_a_hundred_names_the_lowest_falls_off()
    {
        var board = new LeaderboardTable();
        Assert.False(board.Submit("\r\n", 100));
        // Scores rise with i, so each new name outranks those before it and is accepted. The 101st
        // pushes out Player 1, which leaves Player 2 last.
        for (int i = 1; i <= LeaderboardTable.Capacity + 1; i++) Assert.True(board.Submit("Player " + i, i));

        Assert.Equal(LeaderboardTable.Capacity, board.Entries.Count);
        Assert.Equal(new LeaderboardEntry("Player 2", 2), board.Entries[^1]);
    }

    [Fact]
    public void The_desktop_board_is_there_again_in_the_next_run()
    {
        using var data = new TempDirectory();
        var first = new DesktopLeaderboard(data.Path, new Log());
        first.Submit("Ana", 1200);
        first.Submit("Bo", -5);
        first.Submit("Cy", 1200);

        // Nothing is saved or closed explicitly in between: Submit itself has written the file.
        // The missing .tmp shows that no temporary file stays behind.
        var log = new Log();
        var next = new DesktopLeaderboard(data.Path, log);
        Assert.Equal([new("Ana", 1200), new("Cy", 1200), new("Bo", -5)], next.Top(10));
        Assert.Empty(log.Lines);
        Assert.False(File.Exists(data.File(DesktopLeaderboard.FileName + ".tmp")));
    }

    /// <summary>
    /// The rows are an empty file, a missing end line, an end count of 2 for one entry, a score
    /// that is no number, a name that cleaning would change, an extra column and another header.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("drovana-leaderboard 1\n1200\tAna\n")]
    [InlineData("drovana-leaderboard 1\n1200\tAna\nend\t2\n")]
    [InlineData("drovana-leaderboard 1\nlots\tAna\nend\t1\n")]
    [InlineData("drovana-leaderboard 1\n1200\t Ana\nend\t1\n")]
    [InlineData("drovana-leaderboard 1\n1200\tAna\tx\nend\t1\n")]
    [InlineData("drovana-settings 1\nend\t0\n")]
    public void A_damaged_file_is_moved_aside_as_bad_and_the_board_starts_empty(string contents)
    {
        using var data = new TempDirectory();
        var path = data.File(DesktopLeaderboard.FileName);
        File.WriteAllText(path, contents);
        var log = new Log();

        var board = new DesktopLeaderboard(data.Path, log);

        Assert.Empty(board.Top(10));
        Assert.Equal(contents, File.ReadAllText(path + ".bad"));
        Assert.False(File.Exists(path));
        Assert.Contains(".bad", Assert.Single(log.Lines));
        // With the damaged file moved away its name is free again, so this submission writes a new
        // board that loads normally.
        board.Submit("Ana", 10);
        Assert.Equal([new LeaderboardEntry("Ana", 10)], new DesktopLeaderboard(data.Path, new Log()).Top(10));
    }

    [Fact]
    public void A_file_too_large_to_be_a_board_is_not_read()
    {
        using var data = new TempDirectory();
        var path = data.File(DesktopLeaderboard.FileName);
        File.WriteAllBytes(path, new byte[DesktopLeaderboard.MaxFileBytes + 1]);

        Assert.Empty(new DesktopLeaderboard(data.Path, new Log()).Top(10));
        Assert.True(File.Exists(path + ".bad"));
    }

    [Fact]
    public void A_write_that_fails_keeps_the_scores_logs_once_and_is_tried_again_at_the_next_submission()
    {
        using var data = new TempDirectory();
        var path = data.File(DesktopLeaderboard.FileName);
        var log = new Log();
        var board = new DesktopLeaderboard(data.Path, log);
        // A directory where the file should go: the rename over it fails, whoever runs the test.
        Directory.CreateDirectory(path);

        // Submit reports that the table took the score, so it returns true although the file could
        // not be written. The second failure adds no further log line.
        Assert.True(board.Submit("Ana", 100));
        Assert.True(board.Submit("Bo", 200));
        Assert.Equal([new("Bo", 200), new("Ana", 100)], board.Top(10));
        Assert.Contains("cannot write", Assert.Single(log.Lines));

        Directory.Delete(path);
        board.Submit("Cy", 50);
        Assert.Contains("written again", log.Lines[^1]);
        // Ana and Bo reach the disk with Cy's write, because the scores held in memory are written
        // along with the new one.
        Assert.Equal(3, new DesktopLeaderboard(data.Path, new Log()).Top(10).Count);
    }
}
