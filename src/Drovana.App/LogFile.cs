using System.Text;

namespace Drovana.App;

/// <summary>
/// The run's log file. Opening it keeps the previous run's file as "&lt;name&gt;.1". Each line is appended and written
/// through at once; a line that cannot be written throws (the log drops it) and the file is opened afresh for the
/// next one, so a log that could not be created, or a disk that filled up, picks up again once it can.
/// </summary>
internal sealed class LogFile : TextWriter
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private readonly string _path;
    private FileStream? _stream;

    public LogFile(string path)
    {
        _path = path;
        try
        {
            if (File.Exists(path)) File.Move(path, path + ".1", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The old file stays where it is and this run appends to it: nothing of it is lost.
        }
    }

    public override Encoding Encoding => Utf8;

    public override void Write(char value) => Write(value.ToString());

    public override void Write(string? value)
    {
        if (string.IsNullOrEmpty(value)) return;
        try
        {
            _stream ??= new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            _stream.Write(Utf8.GetBytes(value));
        }
        catch
        {
            _stream?.Dispose();
            _stream = null;
            throw;
        }
    }

    public override void WriteLine(string? value) => Write(value + "\n");

    protected override void Dispose(bool disposing)
    {
        if (disposing) _stream?.Dispose();
        base.Dispose(disposing);
    }
}
