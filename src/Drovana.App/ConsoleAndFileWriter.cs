/*
 * Copies text to the console writer first and then to a file that it opens and owns.
 */
using System.Text;

namespace Drovana.App;

/// <summary>The log's sink: every line goes to standard output and to the log file.</summary>
internal sealed class ConsoleAndFileWriter : TextWriter
{
    private readonly TextWriter _console;
    private readonly StreamWriter _file;

    public ConsoleAndFileWriter(TextWriter console, string path)
    {
        _console = console;
        // Starts the file afresh on each run, in UTF-8 without a byte order mark.
        _file = new StreamWriter(path, append: false, new UTF8Encoding(false));
    }

    public override Encoding Encoding => Encoding.UTF8;

    /// <summary>
    /// TextWriter's overloads that are not overridden here end up in this method, so they reach
    /// both outputs too.
    /// </summary>
    public override void Write(char value)
    {
        _console.Write(value);
        _file.Write(value);
    }

    public override void Write(string? value)
    {
        _console.Write(value);
        _file.Write(value);
    }

    public override void WriteLine(string? value)
    {
        _console.WriteLine(value);
        _file.WriteLine(value);
    }

    public override void Flush()
    {
        _console.Flush();
        // The file writer buffers, so lines may not be on disk before a flush or dispose.
        _file.Flush();
    }

    protected override void Dispose(bool disposing)
    {
        // The console writer belongs to the caller and stays open.
        if (disposing) _file.Dispose();
        base.Dispose(disposing);
    }
}
