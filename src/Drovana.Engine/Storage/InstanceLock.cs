using Microsoft.Win32.SafeHandles;

namespace Drovana.Engine;

/// <summary>
/// One running instance per data directory: an exclusive lock on the directory itself, held open for as long as the
/// instance runs, and one on the lock file in it, which is what earlier builds lock. A lock file can be deleted or
/// replaced under a running game, the directory it lives in cannot while the game's files are in it, so the
/// directory's lock is the one that holds. The kernel drops both when the holder exits or dies, so a crash never
/// leaves a stale lock. Only a lock that another process holds means "already running"; any other failure is
/// reported as it is.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "instance.lock";

    private readonly SafeFileHandle _directory;
    private readonly SafeFileHandle _file;

    private InstanceLock(SafeFileHandle directory, SafeFileHandle file)
    {
        _directory = directory;
        _file = file;
    }

    /// <summary>Takes the lock of <paramref name="directory"/> for the product named <paramref name="product"/> (the
    /// name a refusal gives as the one already running) or throws <see cref="DataDirectoryException"/>.</summary>
    public static InstanceLock Acquire(string directory, string product)
    {
        var held = Lock(product, directory, directory, Posix.ORdOnly | Posix.ODirectory | Posix.OCloExec);
        try
        {
            return new InstanceLock(held, Lock(product, directory, Path.Combine(directory, FileName), Posix.ORdWr | Posix.OCreat | Posix.OCloExec));
        }
        catch
        {
            held.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        _file.Dispose();
        _directory.Dispose();
    }

    /// <summary>Opens <paramref name="path"/> and locks it without waiting.</summary>
    private static SafeFileHandle Lock(string product, string directory, string path, int flags)
    {
        int fd = Posix.Open(path, flags);
        if (fd < 0) throw CannotUse(directory, Posix.LastError, path);
        var file = new SafeFileHandle(fd, ownsHandle: true);
        if (Posix.Flock(fd, Posix.LockExclusive | Posix.LockNonBlocking) == 0) return file;

        int errno = Posix.LastError;
        file.Dispose();
        if (errno == Posix.EAgain)
            throw new DataDirectoryException(
                $"{product} is already running with the data directory {directory}. Close it first, or start with another --data-dir.");
        throw CannotUse(directory, errno, path);
    }

    private static DataDirectoryException CannotUse(string directory, int errno, string path)
    {
        var e = Posix.ErrorFor(errno, path);
        return new DataDirectoryException($"Cannot use the data directory {directory}: {e.Message}", e);
    }
}
