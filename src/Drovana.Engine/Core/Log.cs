namespace Drovana.Engine;

/// <summary>The engine's log: short fixed texts from the game, kept in memory for tests and written to an optional sink.</summary>
public sealed class Log
{
    private const int MaxKept = 20_000;
    private readonly List<string> _lines = new();
    private readonly TextWriter? _sink;

    public Log(TextWriter? sink = null) => _sink = sink;

    /// <summary>The most recent lines, oldest first.</summary>
    public IReadOnlyList<string> Lines => _lines;

    public void Info(string message) => Write(message);

    public void Warn(string message) => Write("warning: " + message);

    public void Error(string message) => Write("error: " + message);

    public bool Contains(string line) => _lines.Contains(line);

    private void Write(string line)
    {
        if (_lines.Count == MaxKept) _lines.RemoveRange(0, MaxKept / 2);
        _lines.Add(line);
        if (_sink is null) return;
        lock (_sink)
        {
            _sink.WriteLine(line);
            _sink.Flush();
        }
    }
}
