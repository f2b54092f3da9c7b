using System.Runtime.InteropServices;

namespace Drovana.Engine.Raylib;

/// <summary>
/// Silences what native libraries write straight to the process's standard error (file descriptor 2), such as the
/// sound libraries' dozens of lines when there is no sound device. While silenced, descriptor 2 points at
/// /dev/null; disposing puts the real one back. Main thread, and only around a native call.
/// </summary>
internal sealed partial class NativeStderr : IDisposable
{
    private const int StderrFd = 2;
    private const int OWrOnly = 1;
    private readonly int _saved;

    private NativeStderr(int saved) => _saved = saved;

    /// <summary>Silences descriptor 2 until disposed; if that cannot be done, nothing changes.</summary>
    public static NativeStderr Silence()
    {
        Console.Error.Flush();
        int saved = Dup(StderrFd);
        int devNull = Open("/dev/null", OWrOnly);
        if (saved >= 0 && devNull >= 0) _ = Dup2(devNull, StderrFd);
        if (devNull >= 0) _ = Close(devNull);
        return new NativeStderr(saved);
    }

    public void Dispose()
    {
        if (_saved < 0) return;
        _ = Dup2(_saved, StderrFd);
        _ = Close(_saved);
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
