/*
 * Checks that a Log survives sinks that fail and writes each message as one line. Failing sinks
 * are real streams opened by Open, and a component that throws in each Update supplies the error
 * lines through a World. The results are read back from the log's in-memory Lines, from a second
 * working sink and from the Notices writer.
 */
using System.IO.Pipes;
using System.Text;
using Drovana.Engine;

namespace Drovana.Engine.Tests.Core;

public class LogTests
{
    private sealed class Faulty : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("broken");
    }

    public enum BrokenSink
    {
        DiskFull,
        ReaderGone,
    }

    /// <summary>A writer whose every flush fails as a full disk or a standard output nobody reads any more does.</summary>
    private static TextWriter Open(BrokenSink sink)
    {
        // On Linux this device refuses each write for lack of space. With no buffer in the
        // FileStream, the error surfaces as soon as the StreamWriter flushes.
        if (sink == BrokenSink.DiskFull) return new StreamWriter(new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0));
        var pipe = new AnonymousPipeServerStream(PipeDirection.Out);
        // Closes the only reading end, so later writes meet a broken pipe.
        pipe.DisposeLocalCopyOfClientHandle();
        return new StreamWriter(pipe);
    }

    [Theory]
    [InlineData(BrokenSink.DiskFull)]
    [InlineData(BrokenSink.ReaderGone)]
    public void A_failing_sink_drops_its_lines_says_so_once_and_neither_the_frame_nor_the_other_sink_notices(BrokenSink broken)
    {
        var failing = Open(broken); // not disposed: its closing flush would fail as every write does
        var good = new StringWriter();
        var notices = new StringWriter();
        var log = new Log(failing, good) { Notices = notices };
        var world = new World(new SettingsStore(), HeadlessServices.Create(), log, 1);
        world.CreateObject("bad").AddComponent<Faulty>();

        // Three frames give three faults and three error lines, enough to show that the loss
        // notice isn't repeated per line.
        for (int frame = 0; frame < 3; frame++) world.Step(0.02f);

        Assert.Equal(3, world.FaultCount);
        Assert.Equal(3, log.Lines.Count(l => l.StartsWith("error: Faulty.Update on bad", StringComparison.Ordinal)));
        Assert.Equal(3, good.ToString().Split('\n').Count(l => l.StartsWith("error: Faulty.Update", StringComparison.Ordinal)));
        Assert.Single(notices.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("log lines are being lost"));
    }

    [Fact]
    public void A_closed_notice_stream_does_not_throw_either()
    {
        var closed = new StreamWriter(new MemoryStream(), Encoding.UTF8);
        // A flush of a disposed writer throws, and this one serves as both sink and notice stream,
        // so reporting the failure fails as well.
        closed.Dispose();
        var log = new Log(closed) { Notices = closed };
        log.Info("still running");
        Assert.True(log.Contains("still running"));
    }

    /// <summary>
    /// A control character becomes \x and two lowercase hex digits. A typed \x gets its backslash
    /// doubled so that it can't be mistaken for such an escape, while other backslashes, as in a
    /// path, stay single.
    /// </summary>
    [Theory]
    [InlineData("plain text, 100 %", "plain text, 100 %")]
    [InlineData("two\nlines", @"two\x0alines")]
    [InlineData("cr\r tab\t esc\u001b[31m del\u007f c1\u009b", @"cr\x0d tab\x09 esc\x1b[31m del\x7f c1\x9b")]
    [InlineData(@"a \x41 typed by hand", @"a \\x41 typed by hand")]
    [InlineData(@"C:\games\drovana", @"C:\games\drovana")]
    public void Control_characters_are_written_as_hex_escapes_one_record_per_line(string message, string written)
    {
        var sink = new StringWriter();
        var log = new Log(sink);
        log.Info(message);
        Assert.Equal(written + Environment.NewLine, sink.ToString());
    }
}
