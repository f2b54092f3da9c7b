using Microsoft.Win32.SafeHandles;

namespace Drovana.Engine;

/// <summary>
/// One running instance per data directory: an exclusive lock on a lock file, held open for as long as the instance
/// runs. The kernel drops the lock when the holder exits or dies, so a crash never leaves a stale lock. Only a lock
/// that another process holds means "already running"; any other failure is reported as it is.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "instance.lock";

    private readonly SafeFileHandle _file;

    private InstanceLock(SafeFileHandle file) => _file = file;

    /// <summary>Takes the lock of <paramref name="directory"/> or throws <see cref="DataDirectoryException"/>.</summary>
    public static InstanceLock Acquire(string directory)
    {
        var path = Path.Combine(directory, FileName);
        int fd = Posix.Open(path, Posix.ORdWr | Posix.OCreat | Posix.OCloExec);
        if (fd < 0) throw CannotUse(directory, Posix.LastError, path);
        var file = new SafeFileHandle(fd, ownsHandle: true);
        if (Posix.Flock(fd, Posix.LockExclusive | Posix.LockNonBlocking) == 0) return new InstanceLock(file);

        int errno = Posix.LastError;
        file.Dispose();
        if (errno == Posix.EAgain)
            throw new DataDirectoryException(
                $"Drovana Slots is already running with the data directory {directory}. Close it first, or start with another --data-dir.");
        throw CannotUse(directory, errno, path);
    }

    public void Dispose() => _file.Dispose();

    private static DataDirectoryException CannotUse(string directory, int errno, string path)
    {
        var e = Posix.ErrorFor(errno, path);
        return new DataDirectoryException($"Cannot use the data directory {directory}: {e.Message}", e);
    }
}
