using Microsoft.Win32.SafeHandles;

namespace Drovana.Engine;

/// <summary>What <see cref="BoundedFile.Read"/> found at a path.</summary>
internal enum FileFound
{
    Missing,
    Read,
    NotRegular,
    TooLarge,
}

/// <summary>
/// Reads a whole file only when it is a regular file of bounded size. The test is made on the open handle, so the
/// answer is about the file read; the open does not wait (a FIFO would hold it until a writer came) and a
/// symbolic link is followed to what it names, which then passes the same test (a link to /dev/zero does not).
/// </summary>
internal static class BoundedFile
{
    /// <summary>The file opened for reading, or why it is not: the same test as <see cref="Read"/>, the handle then
    /// the caller's. Throws as <see cref="Read"/> does.</summary>
    public static FileFound Open(string path, long maxBytes, out SafeFileHandle? handle)
    {
        handle = null;
        int fd = Posix.Open(path, Posix.ORdOnly | Posix.ONonBlock | Posix.OCloExec);
        if (fd < 0)
        {
            int errno = Posix.LastError;
            if (errno == Posix.ENoEnt) return FileFound.Missing;
            throw Posix.ErrorFor(errno, path);
        }
        var opened = new SafeFileHandle(fd, ownsHandle: true);
        var (regular, size) = Posix.Describe(fd, path);
        if (!regular || size > maxBytes)
        {
            opened.Dispose();
            return regular ? FileFound.TooLarge : FileFound.NotRegular;
        }
        handle = opened;
        return FileFound.Read;
    }

    /// <summary>The bytes of the file, or why there are none. Throws <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> when the file is there but cannot be opened or read.</summary>
    public static FileFound Read(string path, int maxBytes, out byte[] bytes)
    {
        bytes = [];
        FileFound found = Open(path, maxBytes, out var opened);
        if (found != FileFound.Read) return found;
        using var handle = opened!;
        long size = RandomAccess.GetLength(handle);

        // The file may still grow between the look and the read: read one byte past the bound to see that.
        var buffer = new byte[Math.Min(size, maxBytes) + 1];
        int length = 0;
        while (true)
        {
            if (length == buffer.Length)
            {
                if (length > maxBytes) return FileFound.TooLarge;
                Array.Resize(ref buffer, Math.Min(buffer.Length * 2, maxBytes + 1));
            }
            int n = RandomAccess.Read(handle, buffer.AsSpan(length), length);
            if (n == 0) break;
            length += n;
        }
        bytes = buffer[..length];
        return FileFound.Read;
    }
}
