namespace Drovana.Engine;

/// <summary>
/// Where a damaged data file goes: it is renamed to ".bad" and the earlier ones shift up to ".bad.1" ...
/// ".bad.4", the oldest beyond those dropped; an earlier copy that cannot move up is never overwritten.
/// </summary>
internal static class DamagedFiles
{
    public const int Kept = 5;

    /// <summary>The name the newest damaged copy of <paramref name="path"/> gets.</summary>
    public static string NewestName(string path) => path + ".bad";

    /// <summary>Moves <paramref name="path"/> aside; null when it went, else why it could not.</summary>
    public static string? PutAside(string path)
    {
        var bad = NewestName(path);
        string Name(int n) => n == 0 ? bad : $"{bad}.{n}";
        for (int n = Kept - 2; n >= -1; n--)
        {
            // n == -1 moves the file itself.
            var from = n < 0 ? path : Name(n);
            if (Posix.Rename(from, Name(n + 1)) == 0 || Posix.LastError == Posix.ENoEnt) continue;
            return Posix.ErrorFor(Posix.LastError, from).Message;
        }
        return null;
    }
}
