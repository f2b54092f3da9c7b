/*
 * Checks the log file a run leaves on disk, through a Log that writes to a LogFile in a temporary
 * directory. One test covers the hand-over from run to run, the other a path that cannot be
 * written for a while.
 */
using Drovana.App;
using Drovana.Engine;

namespace Drovana.Game.Tests.App;

public class LogFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("drovana-test-").FullName;

    private string LogPath => Path.Combine(_dir, GameApp.LogFileName);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_run_keeps_the_previous_runs_log_as_dot_1()
    {
        foreach (var run in new[] { "first run", "second run", "third run" })
        {
            // Disposed at the end of each pass, so each run's file is closed before the next
            // opens. After the third, the second run's text is in .1 and the first run's is gone.
            using var file = new LogFile(LogPath);
            new Log(file).Info(run);
        }
        Assert.Equal("third run\n", File.ReadAllText(LogPath));
        Assert.Equal("second run\n", File.ReadAllText(LogPath + ".1"));
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_loses_lines_until_it_can_and_the_game_never_hears_of_it()
    {
        Directory.CreateDirectory(LogPath); // in the way of the file
        var notices = new StringWriter();
        using var file = new LogFile(LogPath);
        var log = new Log(file) { Notices = notices };

        log.Info("lost 1");
        log.Info("lost 2");
        Directory.Delete(LogPath);
        log.Info("written");

        Assert.Equal("written\n", File.ReadAllText(LogPath));
        // Two lines were lost, yet only one notice is given. The log's own Lines still hold all
        // three.
        Assert.Single(notices.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(["lost 1", "lost 2", "written"], log.Lines);
    }
}
