using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Slot;

public partial class VantorSlots
{
    /// <summary>Line points lie this far in front of the symbols.</summary>
    private static readonly Vector3 LineDepth = new(0, 0, -0.5f);

    /// <summary>How far a line's last piece runs beyond the last reel's centre: past the number boxes on that side
    /// (out of a phone's view), and no further, so that on a wider screen it does not cross what stands beside.</summary>
    private const float LineTail = 2f;

    /// <summary>Recomputes the cell points, every line's cells and drawing; leaves every line hidden.</summary>
    public void GenerateLineInfo()
    {
        for (int r = 0; r < numOfReels && r < reelInfo.Length; r++)
        {
            var strip = reelInfo[r].slotOrder;
            for (int k = 0; k < numOfSlots && k < strip.Length; k++)
                if (strip[strip.Length - 1 - k].sprite is { } cell)
                    linePositions[r * numOfSlots + k] = cell.Transform.Position + LineDepth;
        }
        var lines = linesInfo.lineInfo;
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.lineParent is null) continue;
            line.lineParent.SetActive(false);
            var lead = line.lineParent.GetComponent<LineRenderer>();
            if (lead is not null) lead.Material = new Material(linesInfo.lineShader) { Color = line.thisColor };
            if (line.lineNumbers.Length != numOfReels) line.lineNumbers = new int[numOfReels];
            for (int r = 0; r < numOfReels; r++) line.lineNumbers[r] = (int)line.LineNumbers[r] + numOfSlots * r;
            if (line.lineBoxPosition.X > 0) ReverseLineVisuals(i);
            else LineVisuals(i);
        }
    }

    /// <summary>Draws line <paramref name="ID"/> from a box on the left through its five cells.</summary>
    public void LineVisuals(int ID)
    {
        var line = linesInfo.lineInfo[ID];
        if (!HasPieces(line, out var lead)) return;
        float w = linesInfo.lineWidth;
        SetPiece(lead, line.lineBoxPosition + new Vector3(0.5f, 0, -0.5f), CellPoint(line, 0), w);
        var material = lead.Material;
        for (int r = 0; r <= 4; r++)
        {
            var segment = Segment(line, r);
            segment.Material = material;
            var end = r < 4 ? CellPoint(line, r + 1) : CellPoint(line, 4) + new Vector3(LineTail, 0, 0);
            SetPiece(segment, CellPoint(line, r), end, w);
        }
    }

    /// <summary>Draws line <paramref name="ID"/> from a box on the right through its five cells.</summary>
    public void ReverseLineVisuals(int ID)
    {
        var line = linesInfo.lineInfo[ID];
        if (!HasPieces(line, out var lead)) return;
        float w = linesInfo.lineWidth;
        SetPiece(lead, line.lineBoxPosition - new Vector3(0.5f, 0, 0.5f), CellPoint(line, 4), w);
        var material = lead.Material;
        for (int r = 4; r >= 0; r--)
        {
            var segment = Segment(line, r);
            segment.Material = material;
            var end = r > 0 ? CellPoint(line, r - 1) : CellPoint(line, 0) - new Vector3(LineTail, 0, 0);
            SetPiece(segment, CellPoint(line, r), end, w);
        }
    }

    /// <summary>Offset from <paramref name="center"/> to where the path towards <paramref name="end"/> leaves the
    /// rectangle of half-width <paramref name="x"/> and half-height <paramref name="y"/>.</summary>
    public Vector3 CutSize(Vector3 center, Vector3 end, float x, float y)
    {
        var v = end - center;
        bool throughSide = v.Y == 0 || MathF.Abs(v.X) / MathF.Abs(v.Y) >= x / y;
        return throughSide ? v * (x / MathF.Abs(v.X)) : v * (y / MathF.Abs(v.Y));
    }

    /// <summary>Cuts the shown winning line back to the border of its cell on reel <paramref name="r"/>.</summary>
    public void CutLine(int r)
    {
        var line = linesInfo.lineInfo[winningLineCount];
        if (!HasPieces(line, out var lead)) return;
        var top = reelInfo[r].slotOrder[^1].size;
        float hx = top.X / 2, hy = top.Y / 2;
        var p = CellPoint(line, r);
        var side = new Vector3(hx, 0, 0);
        if (line.lineBoxPosition.X > 0)
        {
            // Drawn from the right: the piece arriving at cell r comes from r + 1 (or the lead), the leaving one goes to r - 1.
            if (r == 4) lead.SetPosition(1, p + side);
            else Segment(line, r + 1).SetPosition(1, p + CutSize(p, CellPoint(line, r + 1), hx, hy));
            Segment(line, r).SetPosition(0, r == 0 ? p - side : p + CutSize(p, CellPoint(line, r - 1), hx, hy));
        }
        else
        {
            if (r == 0) lead.SetPosition(1, p - side);
            else Segment(line, r - 1).SetPosition(1, p + CutSize(p, CellPoint(line, r - 1), hx, hy));
            Segment(line, r).SetPosition(0, r == 4 ? p + side : p + CutSize(p, CellPoint(line, r + 1), hx, hy));
        }
    }

    /// <summary>Builds the five win frames, one per reel, sized to a cell.</summary>
    public void MakeSquares()
    {
        square = new Square[numOfReels];
        for (int n = 0; n < numOfReels; n++)
        {
            square[n] = new Square(World);
            square[n].@object.Name = "Square " + n;
            MakeSquareLines(n);
            square[n].setSize(spriteSize, spriteSizeY);
        }
    }

    public void MakeSquareLines(int n)
    {
        var frame = square[n];
        for (int j = 0; j < 4; j++)
        {
            var edge = new Line(World);
            edge.@object.Name = "LineObject " + j;
            edge.@object.Transform.SetParent(frame.@object.Transform);
            frame.lineObject[j] = edge;
            frame.line[j] = edge.@object.GetComponent<LineRenderer>()!;
            frame.line[j].Material = new Material(linesInfo.lineShader);
        }
    }

    public void HideSquares()
    {
        foreach (var frame in square) frame.setActive(false);
    }

    /// <summary>Asks for an empty line object on the next frame (an authoring aid).</summary>
    public void CreateLine() => generatingLine = true;

    /// <summary>Creates a hidden "NewLine" with a lead renderer and five "Segment " children under "LineManager".</summary>
    public void GenerateNewLine()
    {
        lines ??= World.CreateObject("LineManager");
        var newLine = World.CreateObject("NewLine");
        newLine.AddComponent<LineRenderer>();
        for (int n = 0; n < numOfReels; n++) World.CreateObject("Segment " + n, newLine.Transform).AddComponent<LineRenderer>();
        newLine.Transform.SetParent(lines.Transform);
        newLine.SetActive(false);
        generatingLine = false;
    }

    private Vector3 CellPoint(LineInfo line, int reel) => linePositions[line.lineNumbers[reel]];

    /// <summary>Whether the line object has its lead renderer and five segment children with renderers.</summary>
    private bool HasPieces(LineInfo line, out LineRenderer lead)
    {
        lead = null!;
        if (line.lineParent?.GetComponent<LineRenderer>() is not { } found) return false;
        var t = line.lineParent.Transform;
        if (t.ChildCount < numOfReels) return false;
        for (int r = 0; r < numOfReels; r++)
            if (t.GetChild(r).SceneObject.GetComponent<LineRenderer>() is null) return false;
        lead = found;
        return true;
    }

    /// <summary>Segment <paramref name="r"/> of a line object that <see cref="HasPieces"/> accepted.</summary>
    private static LineRenderer Segment(LineInfo line, int r) =>
        line.lineParent!.Transform.GetChild(r).SceneObject.GetComponent<LineRenderer>()!;

    private static void SetPiece(LineRenderer piece, Vector3 from, Vector3 to, float width)
    {
        piece.SetPosition(0, from);
        piece.SetPosition(1, to);
        piece.StartWidth = width;
        piece.EndWidth = width;
    }
}
