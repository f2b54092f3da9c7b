namespace Drovana.Engine;

/// <summary>
/// The engine's log: short fixed texts from the game, kept in memory for tests and written to the sinks (the console,
/// the log file). Logging never throws: a sink that fails (full disk, closed output) loses that line, is named once on
/// <see cref="Notices"/>, and gets the next line again; each sink fails on its own.
/// </summary>
public sealed class Log
{
    private const int MaxKept = 20_000;
    private readonly List<string> _lines = new();
    private readonly TextWriter[] _sinks;
    private readonly bool[] _failing;

    public Log(params TextWriter[] sinks)
    {
        _sinks = sinks;
        _failing = new bool[sinks.Length];
    }

    /// <summary>Where a failing sink is reported; standard error unless set.</summary>
    public TextWriter Notices { get; init; } = Console.Error;

    /// <summary>The most recent lines, oldest first: a copy, since workers (the art painter, the leaderboard) write
    /// lines while the main thread or a test reads them.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines) return _lines.ToArray();
        }
    }

    public void Info(string message) => Write(message);

    public void Warn(string message) => Write("warning: " + message);

    public void Error(string message) => Write("error: " + message);

    public bool Contains(string line)
    {
        lock (_lines) return _lines.Contains(line);
    }

    private void Write(string line)
    {
        lock (_lines)
        {
            if (_lines.Count == MaxKept) _lines.RemoveRange(0, MaxKept / 2);
            _lines.Add(line);
            for (int i = 0; i < _sinks.Length; i++) WriteTo(i, line);
        }
    }

    private void WriteTo(int sink, string line)
    {
        try
        {
            _sinks[sink].WriteLine(line);
            _sinks[sink].Flush();
            _failing[sink] = false;
        }
        catch (Exception e)
        {
            if (_failing[sink]) return;
            _failing[sink] = true;
            Notify($"drovana: log lines are being lost ({e.GetType().Name}: {e.Message}); trying again with the next line");
        }
    }

    private void Notify(string notice)
    {
        try
        {
            Notices.WriteLine(notice);
            Notices.Flush();
        }
        catch (Exception)
        {
            // Nowhere left to say it; the game goes on.
        }
    }
}
