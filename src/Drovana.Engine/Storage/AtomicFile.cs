using System.Runtime.InteropServices;

namespace Drovana.Engine;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new contents: the bytes go to a temp
/// file in the same directory, are flushed to disk, renamed over the target, and the directory entry is synced.
/// </summary>
internal static partial class AtomicFile
{
    private const int ORdOnly = 0;
    private const int EInval = 22;

    /// <summary>Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> on failure, after which
    /// the target is untouched.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        SyncDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    private static void SyncDirectory(string directory)
    {
        int fd = Open(directory, ORdOnly);
        if (fd < 0) throw new IOException($"cannot open {directory} to sync it (errno {Marshal.GetLastPInvokeError()})");
        try
        {
            // EINVAL: the file system has no directory sync; the rename is as durable as it gets there.
            if (Fsync(fd) != 0 && Marshal.GetLastPInvokeError() is int errno and not EInval)
                throw new IOException($"cannot sync {directory} (errno {errno})");
        }
        finally
        {
            _ = Close(fd);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The temp file is rewritten from scratch next time; a leftover one does no harm.
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
