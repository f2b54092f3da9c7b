namespace Drovana.Engine;

/// <summary>
/// The engine's log: short fixed texts from the game, kept in memory for tests and written to the sinks (the console,
/// the log file). A message is one record on one line: a control character in it (a newline, an escape sequence from
/// a server's reply or a settings file) is written as "\x" and its two hex digits, so outside text can neither
/// forge a line nor drive the terminal. Logging never throws: a sink that fails (full disk, closed output) loses that
/// line, is named once on <see cref="Notices"/>, and gets the next line again; each sink fails on its own.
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

    private void Write(string message)
    {
        string line = Escape(message);
        lock (_lines)
        {
            if (_lines.Count == MaxKept) _lines.RemoveRange(0, MaxKept / 2);
            _lines.Add(line);
            for (int i = 0; i < _sinks.Length; i++) WriteTo(i, line);
        }
    }

    /// <summary>The message with each control character (C0, DEL and C1) as "\x" and two hex digits, and each
    /// backslash that would start such a form doubled, so the line reads back unambiguously.</summary>
    public static string Escape(string message)
    {
        int i = 0;
        while (i < message.Length && !NeedsEscape(message, i)) i++;
        if (i == message.Length) return message;
        var sb = new System.Text.StringBuilder(message.Length + 8).Append(message, 0, i);
        for (; i < message.Length; i++)
        {
            char c = message[i];
            if (c == '\\' && NeedsEscape(message, i)) sb.Append(@"\\");
            else if (char.IsControl(c)) sb.Append(@"\x").Append(((int)c).ToString("x2", System.Globalization.CultureInfo.InvariantCulture));
            else sb.Append(c);
        }
        return sb.ToString();
    }

    /// <summary>A control character, or a backslash followed by "x" (which an escaped line could not tell apart).</summary>
    private static bool NeedsEscape(string message, int i) =>
        char.IsControl(message[i]) || (message[i] == '\\' && i + 1 < message.Length && message[i + 1] == 'x');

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
