using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Slot;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Scenes;

public sealed partial class SlotSceneBuilder
{
    /// <summary>Number boxes stand in two columns on each side of the window.</summary>
    private const float BoxInset = 0.28f;
    private const float BoxColumnPitch = 0.54f;

    /// <summary>The machine's paylines: the first half start from boxes on the left, the rest from boxes on the right.</summary>
    private void BuildPaylines()
    {
        var rows = _machine.Lines;
        var parent = _world.CreateObject("Paylines");
        var lines = new LineInfo[rows.Length];
        for (int i = 0; i < lines.Length; i++)
        {
            var line = _world.CreateObject("Line " + (i + 1), parent.Transform);
            line.AddComponent<LineRenderer>();
            for (int n = 0; n < _machine.Grid.Reels; n++) _world.CreateObject("Segment " + n, line.Transform).AddComponent<LineRenderer>();
            lines[i] = new LineInfo
            {
                LineNumbers = Rows(rows[i]),
                lineBoxPosition = BoxPosition(i, lines.Length),
                lineParent = line,
                thisColor = LineColour(i),
            };
        }
        _slots.linesInfo = new LinesInfo
        {
            lineBlock = Art("slotline/box", 32, 26),
            lineBoxSize = new Vector2(24, 20),
            lineNumberSize = 11,
            // The sizes are those of the tall view on a 480-pixel-wide screen.
            boxPixelsPerUnit = 480 / (2 * ViewHalfWidth),
            lineShader = Material.DefaultShader,
            lineWidth = 0.06f,
            lineInfo = lines,
        };
    }

    private static LineNumbersInfo Rows(PaylineRows rows) => new()
    {
        firstReel = (LineNumbersInfo.slot)rows[0],
        secondReel = (LineNumbersInfo.slot)rows[1],
        thirdReel = (LineNumbersInfo.slot)rows[2],
        forthReel = (LineNumbersInfo.slot)rows[3],
        fifthReel = (LineNumbersInfo.slot)rows[4],
    };

    /// <summary>Boxes zigzag between an inner and an outer column, top to bottom, spread over the window's height; the
    /// left side takes the first half of the lines (the larger one of an odd count), the right side the rest.</summary>
    private Vector3 BoxPosition(int line, int count)
    {
        int left = (count + 1) / 2;
        float side = line < left ? -1 : 1;
        int j = line < left ? line : line - left;
        int rowsPerSide = (left + 1) / 2;
        float pitch = (WindowTop - WindowBottom) / rowsPerSide;
        float y = WindowTop - (j / 2 + 0.5f) * pitch;
        float x = side * (WindowHalfWidth + BoxInset + (j % 2) * BoxColumnPitch);
        return At(x, y, 0);
    }

    /// <summary>A bright colour per line: hues a golden-ratio step apart, two saturations alternating.</summary>
    private static Color LineColour(int line)
    {
        float hue = line * 0.618034f % 1f;
        float saturation = line % 2 == 0 ? 0.9f : 0.6f;
        return FromHsv(hue, saturation, 1f);
    }

    private static Color FromHsv(float h, float s, float v)
    {
        float c = v * s, x = c * (1 - MathF.Abs(h * 6 % 2 - 1)), m = v - c;
        var (r, g, b) = (int)(h * 6) switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new Color(r + m, g + m, b + m);
    }
}
