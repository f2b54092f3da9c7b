using System.Runtime.InteropServices;

namespace Drovana.Engine;

/// <summary>The few libc calls the store needs where .NET's file API hides a detail that matters: opening without
/// blocking on a FIFO, the file type of an open handle, a rename of any kind of entry, a lock that tells
/// "held by another process" from other errors, and the sync of a directory.</summary>
internal static partial class Posix
{
    public const int ORdOnly = 0;
    public const int ORdWr = 2;
    public const int OCreat = 0x40;
    public const int ONonBlock = 0x800;
    public const int ODirectory = 0x10000;
    public const int OCloExec = 0x80000;

    public const int EPerm = 1;
    public const int ENoEnt = 2;
    public const int EAgain = 11;
    public const int EAcces = 13;
    public const int EInval = 22;

    public const int LockExclusive = 2;
    public const int LockNonBlocking = 4;

    private const int AtEmptyPath = 0x1000;
    private const uint StatxType = 0x1;
    private const uint StatxSize = 0x200;
    private const int StatxModeOffset = 28;
    private const int StatxSizeOffset = 40;
    private const int FileTypeMask = 0xF000;
    private const int RegularFile = 0x8000;

    public static int LastError => Marshal.GetLastPInvokeError();

    /// <summary>The exception .NET would throw for <paramref name="errno"/>: permission errors as
    /// <see cref="UnauthorizedAccessException"/>, the rest as <see cref="IOException"/>; the message names the path.</summary>
    public static Exception ErrorFor(int errno, string path)
    {
        var message = $"{Marshal.GetPInvokeErrorMessage(errno)}: {path}";
        return errno is EAcces or EPerm ? new UnauthorizedAccessException(message) : new IOException(message, errno);
    }

    /// <summary>Whether the open file <paramref name="fd"/> is a regular file, and its size.</summary>
    public static unsafe (bool Regular, long Size) Describe(int fd, string path)
    {
        byte* buffer = stackalloc byte[256];
        if (Statx(fd, "", AtEmptyPath, StatxType | StatxSize, buffer) != 0) throw ErrorFor(LastError, path);
        int mode = *(ushort*)(buffer + StatxModeOffset);
        return ((mode & FileTypeMask) == RegularFile, *(long*)(buffer + StatxSizeOffset));
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int Open(string path, int flags, int mode = 0b110_110_110);

    [LibraryImport("libc", EntryPoint = "close")]
    public static partial int Close(int fd);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    public static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    public static partial int Flock(int fd, int operation);

    [LibraryImport("libc", EntryPoint = "rename", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int Rename(string from, string to);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Statx(int dirfd, string path, int flags, uint mask, byte* buffer);
}
