namespace Drovana.Engine.Raylib;

/// <summary>
/// GUI texts parsed into runs (and wrapped at spaces to a width), kept while they keep being drawn so that a
/// label shown every frame is parsed once.
/// </summary>
internal sealed class TextCache
{
    private const int MaxEntries = 512;
    private readonly Dictionary<(string Text, float Size, float Width), TextRun[]> _entries = new();
    private readonly GlyphFont _font;

    public TextCache(GlyphFont font) => _font = font;

    public TextRun[] Get(string text, float size, float width)
    {
        var key = (text, size, width);
        if (_entries.TryGetValue(key, out var runs)) return runs;
        runs = RichText.Parse(text);
        if (!float.IsPositiveInfinity(width)) runs = Wrap(runs, size, width);
        _entries[key] = runs;
        return runs;
    }

    /// <summary>Forgets everything once too many texts have been seen (texts that change every frame).</summary>
    public void EndFrame()
    {
        if (_entries.Count > MaxEntries) _entries.Clear();
    }

    /// <summary>Turns the last space before a line overflows into a line break.</summary>
    private TextRun[] Wrap(TextRun[] runs, float defaultSize, float width)
    {
        var chars = new char[runs.Length][];
        for (int r = 0; r < runs.Length; r++) chars[r] = runs[r].Text.ToCharArray();
        float line = 0, atSpace = 0;
        int spaceRun = -1, spaceIndex = -1;
        bool changed = false;
        for (int r = 0; r < runs.Length; r++)
        {
            float size = runs[r].Size ?? defaultSize;
            for (int i = 0; i < chars[r].Length; i++)
            {
                char c = chars[r][i];
                if (c == '\n')
                {
                    line = 0;
                    spaceRun = -1;
                    continue;
                }
                line += _font.Advance(c) * size;
                if (c == ' ')
                {
                    spaceRun = r;
                    spaceIndex = i;
                    atSpace = line;
                }
                else if (line > width && spaceRun >= 0)
                {
                    chars[spaceRun][spaceIndex] = '\n';
                    changed = true;
                    line -= atSpace;
                    spaceRun = -1;
                }
            }
        }
        if (!changed) return runs;
        var wrapped = new TextRun[runs.Length];
        for (int r = 0; r < runs.Length; r++) wrapped[r] = runs[r] with { Text = new string(chars[r]) };
        return wrapped;
    }
}
