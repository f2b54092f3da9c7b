namespace Drovana.Engine;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new contents: the bytes go to a temp
/// file in the same directory, are flushed to disk, renamed over the target, and the directory entry is synced.
/// The temp file is always created afresh: whatever holds its name (a leftover, a symbolic link) is removed first,
/// never written through.
/// </summary>
internal static class AtomicFile
{
    /// <summary>Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> on failure, after which
    /// the target is untouched.
    /// <paramref name="ownerOnly"/> makes the new file readable and writable by its owner alone (where files have
    /// Unix permissions).</summary>
    public static void Replace(string path, byte[] bytes, bool ownerOnly = false) =>
        Replace(path, stream => stream.Write(bytes), ownerOnly);

    /// <summary>As above, the contents written by <paramref name="write"/>, so that a large file need not be held
    /// in memory whole.</summary>
    public static void Replace(string path, Action<Stream> write, bool ownerOnly = false)
    {
        var temp = path + ".tmp";
        TryDelete(temp);
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
            if (ownerOnly && !OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var stream = new FileStream(temp, options))
            {
                write(stream);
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
        int fd = Posix.Open(directory, Posix.ORdOnly | Posix.OCloExec);
        if (fd < 0) throw Posix.ErrorFor(Posix.LastError, directory);
        try
        {
            // EINVAL: the file system has no directory sync; the rename is as durable as it gets there.
            if (Posix.Fsync(fd) != 0 && Posix.LastError is int errno and not Posix.EInval)
                throw Posix.ErrorFor(errno, directory);
        }
        finally
        {
            _ = Posix.Close(fd);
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
}
