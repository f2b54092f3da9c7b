namespace Drovana.Engine;

/// <summary>
/// One running instance per data directory: an exclusive lock on a lock file, held open for as long as the instance
/// runs. The kernel drops the lock when the holder exits or dies, so a crash never leaves a stale lock.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "instance.lock";

    private readonly FileStream _file;

    private InstanceLock(FileStream file) => _file = file;

    /// <summary>Takes the lock of <paramref name="directory"/> or throws <see cref="DataDirectoryException"/>.</summary>
    public static InstanceLock Acquire(string directory)
    {
        var path = Path.Combine(directory, FileName);
        try
        {
            // On Unix, FileShare.None takes an exclusive flock on the open file.
            return new InstanceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException e)
        {
            throw new DataDirectoryException($"Cannot write to the data directory {directory}: {e.Message}", e);
        }
        catch (IOException e) when (File.Exists(path))
        {
            throw new DataDirectoryException(
                $"Drovana Slots is already running with the data directory {directory}. Close it first, or start with another --data-dir.", e);
        }
        catch (IOException e)
        {
            throw new DataDirectoryException($"Cannot use the data directory {directory}: {e.Message}", e);
        }
    }

    public void Dispose() => _file.Dispose();
}
