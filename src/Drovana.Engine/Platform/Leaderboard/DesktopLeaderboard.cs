using System.Globalization;
using System.Text;

namespace Drovana.Engine;

/// <summary>
/// The leaderboard kept on this machine (alone when no server is configured, and as the online board's cache), in one
/// file of the data directory written as the settings store writes its own (temp file, flush to disk, atomic rename),
/// and read by the store's rule: a file that is not a regular file, is larger than <see cref="MaxFileBytes"/> or is
/// not a leaderboard is moved aside as the store's damaged files are ("&lt;file&gt;.bad", the last five kept) and the
/// board starts empty; a file that is there but cannot be read stops the start with
/// <see cref="SettingsStoreException"/> naming it, since starting empty would overwrite the scores. A write that fails
/// keeps the scores in memory, is logged once and is tried again at the next submission. One thread at a time (the
/// online board calls it under its own lock).
/// </summary>
public sealed class DesktopLeaderboard : ILeaderboard
{
    public const string FileName = "leaderboard.txt";
    public const int MaxFileBytes = 64 * 1024;
    private const string Header = "drovana-leaderboard 1";
    private const string End = "end";
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly LeaderboardTable _table;
    private readonly string _path;
    private readonly Log _log;
    private bool _failing;

    public DesktopLeaderboard(string dataDirectory, Log log)
    {
        _path = Path.Combine(Path.GetFullPath(dataDirectory), FileName);
        _log = log;
        _table = Load();
    }

    public bool Submit(string name, int score)
    {
        if (!_table.Submit(name, score)) return false;
        Write();
        return true;
    }

    public IReadOnlyList<LeaderboardEntry> Top(int count) => _table.Top(count);

    public void Refresh() { }

    public LeaderboardView View(string playerName) => _table.View(playerName);

    public int Version => _table.Version;

    /// <summary>The board becomes <paramref name="entries"/> (the server's, kept as the cache), and is written.</summary>
    public void Replace(IEnumerable<LeaderboardEntry> entries)
    {
        _table.Replace(entries);
        Write();
    }

    private void Write()
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var e in _table.Entries)
            text.Append(e.Score.ToString(CultureInfo.InvariantCulture)).Append('\t').Append(e.Name).Append('\n');
        text.Append(End).Append('\t').Append(_table.Entries.Count.ToString(CultureInfo.InvariantCulture)).Append('\n');
        try
        {
            AtomicFile.Replace(_path, StrictUtf8.GetBytes(text.ToString()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failing) _log.Error($"leaderboard: cannot write {_path}, keeping the previous file ({e.Message})");
            _failing = true;
            return;
        }
        if (_failing) _log.Info($"leaderboard: {_path} written again");
        _failing = false;
    }

    /// <summary>Throws <see cref="SettingsStoreException"/> when the board's file in <paramref name="dataDirectory"/>
    /// is there but cannot be read, so that the start can stop before anything else happens.</summary>
    public static void CheckReadable(string dataDirectory) =>
        ReadFile(Path.Combine(Path.GetFullPath(dataDirectory), FileName), out _);

    private LeaderboardTable Load()
    {
        try
        {
            if (ReadFile(_path, out var bytes) == FileFound.Missing) return new LeaderboardTable();
            return Read(StrictUtf8.GetString(bytes));
        }
        catch (Exception e) when (e is InvalidDataException or DecoderFallbackException)
        {
            MoveAside(e.Message);
            return new LeaderboardTable();
        }
    }

    /// <summary>The file's bytes (none when it is missing); throws <see cref="InvalidDataException"/> for a file that is
    /// not a board's and <see cref="SettingsStoreException"/> for one that is there but cannot be read.</summary>
    private static FileFound ReadFile(string path, out byte[] bytes)
    {
        FileFound found;
        try
        {
            found = BoundedFile.Read(path, MaxFileBytes, out bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SettingsStoreException(
                $"Cannot read the leaderboard file {path} ({e.Message}). It was left as it is; make it readable or " +
                "move it away, then start again.", e);
        }
        return found switch
        {
            FileFound.NotRegular => throw new InvalidDataException("not a regular file"),
            FileFound.TooLarge => throw new InvalidDataException($"larger than {MaxFileBytes} bytes"),
            _ => found,
        };
    }

    /// <summary>The board in the file's text; throws <see cref="InvalidDataException"/> for anything but a whole board.</summary>
    private static LeaderboardTable Read(string text)
    {
        var lines = text.Split('\n');
        if (lines.Length < 3 || lines[0] != Header || lines[^1] != "") throw new InvalidDataException("not a leaderboard");
        int count = lines.Length - 3;
        if (lines[^2] != End + "\t" + count.ToString(CultureInfo.InvariantCulture)) throw new InvalidDataException("cut off");
        var table = new LeaderboardTable();
        for (int i = 1; i <= count; i++)
        {
            var fields = lines[i].Split('\t');
            if (fields.Length != 2 || !int.TryParse(fields[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int score)
                || LeaderboardTable.Clean(fields[1]) != fields[1] || !table.Submit(fields[1], score))
                throw new InvalidDataException($"line {i + 1} is not a score and a name");
        }
        return table;
    }

    private void MoveAside(string why)
    {
        if (DamagedFiles.PutAside(_path) is { } error)
            _log.Error($"leaderboard: {_path} is unusable ({why}) and cannot be moved aside ({error}); starting empty");
        else
            _log.Error($"leaderboard: {_path} is unusable ({why}); moved to {DamagedFiles.NewestName(_path)}, starting empty");
    }
}
