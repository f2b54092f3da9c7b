/*
 * Draws a block of text in two passes over the same runs. Measure records every line's width and
 * height in two shared lists, then Draw walks the characters again and uses those lists to start
 * lines and seat glyphs. Both passes must break lines and scale sizes alike, or Draw's line index
 * stops matching the lists. The lists are refilled by each call, so an instance can serve only one
 * Draw at a time.
 */
namespace Drovana.Engine.Raylib;

/// <summary>
/// Lays out styled runs line by line ('\n' breaks) and draws their glyphs. A line is as tall as its largest run;
/// smaller runs sit on the same bottom line. Reuses its buffers, so drawing allocates nothing.
/// </summary>
internal sealed class TextDrawer
{
    private readonly List<float> _widths = new();
    private readonly List<float> _heights = new();

    public void Draw(GlyphFont font, IReadOnlyList<TextRun> runs, in TextFrame frame)
    {
        Measure(font, runs, frame, out float blockWidth, out float blockHeight);
        float left = Column(frame.Anchor) switch { 0 => 0, 1 => -blockWidth / 2, _ => -blockWidth };
        // The anchor is the local origin, so a bottom anchor puts the block's top a full block
        // height above it; sign then turns "above" into negative y when y grows downwards.
        float top = Row(frame.Anchor) switch { 0 => 0, 1 => blockHeight / 2, _ => blockHeight };
        float sign = frame.YDown ? -1 : 1;
        top *= sign;

        int line = 0;
        float x = LineStart(left, blockWidth, line, frame.Alignment);
        float lineTop = top;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            float size = (run.Size ?? frame.DefaultSize) * frame.Unit;
            var color = Convert.Premultiplied(ColorOf(run, frame));
            foreach (var c in run.Text)
            {
                if (c == '\n')
                {
                    // Steps by the height of the line just finished, so this must run before line
                    // is incremented.
                    lineTop -= sign * _heights[line] * frame.LineSpacing;
                    line++;
                    x = LineStart(left, blockWidth, line, frame.Alignment);
                    continue;
                }
                if (font.TryGlyph(c, out var gx, out var gy, out var gw, out var gh, out var u0, out var v0, out var u1, out var v1))
                {
                    float cellTop = lineTop - sign * (_heights[line] - size);
                    float y0 = cellTop - sign * gy * size;
                    float y1 = y0 - sign * gh * size;
                    Quads.Draw(font.Texture.Id, frame.Transform, x + gx * size, y0, x + (gx + gw) * size, y1, u0, v0, u1, v1, color);
                }
                // Characters without a glyph still take up their advance, as they do in Measure.
                x += font.Advance(c) * size;
            }
        }
    }

    private static Color ColorOf(in TextRun run, in TextFrame frame) =>
        (run.Color is { } tag ? tag.WithAlpha(tag.A * frame.BaseColor.A) : frame.BaseColor) * frame.Tint;

    private float LineStart(float left, float blockWidth, int line, TextAlignment alignment)
    {
        float width = line < _widths.Count ? _widths[line] : 0;
        return alignment switch
        {
            TextAlignment.Left => left,
            TextAlignment.Center => left + (blockWidth - width) / 2,
            _ => left + blockWidth - width,
        };
    }

    private void Measure(GlyphFont font, IReadOnlyList<TextRun> runs, in TextFrame frame, out float width, out float height)
    {
        _widths.Clear();
        _heights.Clear();
        float lineWidth = 0, lineHeight = 0;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            float size = (run.Size ?? frame.DefaultSize) * frame.Unit;
            foreach (var c in run.Text)
            {
                if (c == '\n')
                {
                    _widths.Add(lineWidth);
                    // A line without characters has no run to size it, so it takes the default
                    // size, even inside a run with its own size.
                    _heights.Add(lineHeight == 0 ? frame.DefaultSize * frame.Unit : lineHeight);
                    lineWidth = lineHeight = 0;
                    continue;
                }
                lineWidth += font.Advance(c) * size;
                lineHeight = MathF.Max(lineHeight, size);
            }
        }
        // The last line has no closing '\n'; adding it here also gives empty text one entry.
        _widths.Add(lineWidth);
        _heights.Add(lineHeight == 0 ? frame.DefaultSize * frame.Unit : lineHeight);

        width = 0;
        height = 0;
        for (int i = 0; i < _widths.Count; i++)
        {
            width = MathF.Max(width, _widths[i]);
            height += i < _widths.Count - 1 ? _heights[i] * frame.LineSpacing : _heights[i];
        }
    }

    /// <summary>
    /// Relies on the anchor's numeric order, three columns to a row: value 5 gives column 2 (right)
    /// and row 1 (middle).
    /// </summary>
    private static int Column(TextAnchor a) => (int)a % 3;

    private static int Row(TextAnchor a) => (int)a / 3;
}
