using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Minigames.Cards;

/// <summary>
/// The mesh: a rounded paper face, pips in the classic layout or a picture drawn twice head to head, the rank index
/// and a small suit symbol in two corners, and a back picture in a paper border. Every piece is a quad or fan with
/// the texture coordinates of one atlas shape, in the sub-mesh of that shape's texture. The face winds clockwise as
/// the viewer sees it (its normal points along -z, at a camera looking along +z), the back the other way, so a
/// material that culls back faces shows each side from its own side only.
/// </summary>
public sealed partial class Card
{
    /// <summary>Content lies this much nearer the viewer than the paper.</summary>
    private const float ContentZ = -0.01f;

    private const float IndexHalf = 0.175f;
    private const float PipHalf = 0.25f;
    private const float AcePipHalf = PipHalf * 2.5f;
    private const float SymbolHalf = 0.125f;

    /// <summary>The quarter turn as the corner arcs compute it.</summary>
    private const float QuarterTurn = 1.5707964f;

    /// <summary>Tint of the indexes and corner symbols of hearts and diamonds.</summary>
    public static readonly Color SuitRed = new(0.85f, 0.06f, 0.12f);

    /// <summary>Tint of the indexes and corner symbols of spades and clubs.</summary>
    public static readonly Color SuitBlack = new(0.06f, 0.06f, 0.09f);

    /// <summary>Builds (or rebuilds) the mesh from <see cref="Definition"/>; problems are logged and leave out only
    /// the piece concerned, or the whole mesh for an invalid definition or a missing paper shape.</summary>
    public void Rebuild()
    {
        if (!IsValid())
        {
            Log.Error("The card definition is not valid.");
            return;
        }
        var def = Definition!;
        var atlas = def.Atlas!;
        var stock = def.Stock!;
        stock.Validate();
        var paper = atlas.FindById(stock.Paper);
        if (paper is null)
        {
            Log.Error("Paper does not exist in atlas = " + atlas.SceneObject.Name + "::" + stock.Paper);
            return;
        }

        var card = new CardMesh();
        var p = new Outline(stock);
        BuildPaper(card, stock, paper, p);
        var suit = atlas.FindById(def.Symbol);
        if (suit is null && !string.IsNullOrEmpty(def.Symbol)) Log.Error($"Symbol shape '{def.Symbol}' is not defined in atlas.");
        BuildFace(card, stock, atlas, def, suit, p);
        BuildIndexes(card, stock, atlas, def, suit, p);
        if (stock.TwoSided && atlas.FindById(stock.Back) is { } back) BuildBack(card, stock, paper, back, p);
        Assemble(card);
    }

    /// <summary>The named points of the card's outline: half-size (hx, hy), inner half-size (bx, by) inside the border.</summary>
    private readonly struct Outline
    {
        public readonly float hx, hy, bx, by;
        public readonly Vector3 A, B, C, D, E, F, G, H, I, J, K, L, M, N;

        public Outline(CardStock stock)
        {
            hx = stock.Size.X / 2;
            hy = stock.Size.Y / 2;
            bx = hx - stock.Border.X;
            by = hy - stock.Border.Y;
            A = new(-bx, by, 0);
            B = new(bx, by, 0);
            C = new(bx, -by, 0);
            D = new(-bx, -by, 0);
            E = new(-bx, hy, 0);
            F = new(bx, hy, 0);
            G = new(hx, by, 0);
            H = new(hx, -by, 0);
            I = new(bx, -hy, 0);
            J = new(-bx, -hy, 0);
            K = new(-hx, -by, 0);
            L = new(-hx, by, 0);
            M = new(-bx, 0, 0);
            N = new(bx, 0, 0);
        }
    }

    private void BuildPaper(CardMesh card, CardStock stock, CardShape paper, in Outline p)
    {
        var m = GetMesh(card, paper, stock)!;
        var white = Color.White;
        if (stock.Smooth < 1)
        {
            Square4(m, paper, new(-p.hx, p.hy, 0), new(p.hx, p.hy, 0), new(p.hx, -p.hy, 0), new(-p.hx, -p.hy, 0), white, false, false);
            return;
        }
        Square4(m, paper, p.A, p.B, p.C, p.D, white, false, false);
        Square4(m, paper, p.E, p.F, p.B, p.A, white, false, false);
        Square4(m, paper, p.B, p.G, p.H, p.C, white, false, false);
        Square4(m, paper, p.D, p.C, p.I, p.J, white, false, false);
        Square4(m, paper, p.L, p.A, p.D, p.K, white, false, false);
        BuildCorner3(m, paper, stock.Smooth, p.A, p.L, p.E);
        BuildCorner3(m, paper, stock.Smooth, p.B, p.F, p.G);
        BuildCorner3(m, paper, stock.Smooth, p.C, p.H, p.I);
        BuildCorner3(m, paper, stock.Smooth, p.D, p.J, p.K);
    }

    private void BuildFace(CardMesh card, CardStock stock, CardAtlas atlas, CardDef def, CardShape? suit, in Outline p)
    {
        var white = Color.White;
        var w = new Vector3(0, 0, ContentZ);
        var image = atlas.FindById(def.Image);
        if (image is not null)
        {
            var m = GetMesh(card, image, stock)!;
            if (def.FullImage)
            {
                Square4(m, image, p.A, p.B, p.C, p.D, white, false, false);
            }
            else
            {
                Square4(m, image, p.A + w, p.B + w, p.N + w, p.M + w, white, false, false);
                Square4(m, image, p.M + w, p.N + w, p.C + w, p.D + w, white, true, true);
            }
            return;
        }
        if (def.Pattern == 0 || suit is null) return;
        if (def.Pattern < 1 || def.Pattern >= patternBits.Length)
        {
            Log.Error($"Pattern value '{def.Pattern}' is not valid.");
            return;
        }
        var pips = GetMesh(card, suit, stock)!;
        float half = def.Pattern == 1 ? AcePipHalf : PipHalf;
        int bits = patternBits[def.Pattern];
        for (int i = 0; i < patternPos.Length; i++)
        {
            if ((bits & (1 << i)) == 0) continue;
            var at = patternPos[i];
            Square(pips, suit, new Vector3(-p.bx + 2 * p.bx * at.X, p.by - 2 * p.by * at.Y, ContentZ), half, half, white);
        }
    }

    /// <summary>The rank index in the upper-left and lower-right margins, a small suit symbol under each, in the
    /// suit's colour and upright both.</summary>
    private void BuildIndexes(CardMesh card, CardStock stock, CardAtlas atlas, CardDef def, CardShape? suit, in Outline p)
    {
        var color = def.IsRed ? SuitRed : SuitBlack;
        float x = p.hx - (IndexHalf + stock.Border.X) / 2;
        float y = p.hy - stock.Border.Y;
        if (atlas.FindById(def.Text) is { } text)
        {
            var m = GetMesh(card, text, stock)!;
            Square(m, text, new Vector3(-x, y, ContentZ), IndexHalf, IndexHalf, color);
            Square(m, text, new Vector3(x, -y, ContentZ), IndexHalf, IndexHalf, color);
        }
        else if (!string.IsNullOrEmpty(def.Text))
        {
            Log.Error($"Text shape '{def.Text}' is not defined in atlas.");
        }
        if (suit is null) return;
        var s = GetMesh(card, suit, stock)!;
        float sy = y - IndexHalf - SymbolHalf / 3 - SymbolHalf;
        Square(s, suit, new Vector3(-x, sy, ContentZ), SymbolHalf, SymbolHalf, color);
        Square(s, suit, new Vector3(x, -sy, ContentZ), SymbolHalf, SymbolHalf, color);
    }

    /// <summary>The back picture twice, head to head, then its paper border with rounded corners, all wound to face
    /// away from the front.</summary>
    private void BuildBack(CardMesh card, CardStock stock, CardShape paper, CardShape back, in Outline p)
    {
        var white = Color.White;
        var b = GetMesh(card, back, stock)!;
        Square4(b, back, p.B, p.A, p.M, p.N, white, false, false);
        Square4(b, back, p.N, p.M, p.D, p.C, white, true, true);
        var m = GetMesh(card, paper, stock)!;
        Square4(m, paper, p.F, p.E, p.A, p.B, white, false, false);
        Square5(m, paper, p.C, p.H, p.G, p.B, p.N, white, false);
        Square4(m, paper, p.C, p.D, p.J, p.I, white, false, false);
        Square5(m, paper, p.A, p.L, p.K, p.D, p.M, white, false);
        BuildCorner3(m, paper, stock.Smooth, p.B, p.G, p.F);
        BuildCorner3(m, paper, stock.Smooth, p.C, p.I, p.H);
        BuildCorner3(m, paper, stock.Smooth, p.D, p.K, p.J);
        BuildCorner3(m, paper, stock.Smooth, p.A, p.E, p.L);
    }

    /// <summary>
    /// The sub-mesh of the shape's texture in this build: the one already made for it, else a new one with the last
    /// card material when that has the texture and the stock's shader, else with a new copy of the stock's material.
    /// </summary>
    private static SubMesh? GetMesh(CardMesh card, CardShape? shape, CardStock stock)
    {
        if (shape is null) return null;
        for (int i = 0; i < card.Materials.Count; i++)
            if (card.Materials[i].Texture == shape.Image) return card.MeshList[i];
        var template = stock.DefaultMaterial!;
        if (LastMat is { } last && last.Texture == shape.Image && last.Shader == template.Shader) return card.NewSubMesh(last);
        var material = template.Clone();
        material.Texture = shape.Image;
        LastMat = material;
        return card.NewSubMesh(material);
    }

    /// <summary>Gives the object a mesh of the sub-meshes, in order, and their materials.</summary>
    private void Assemble(CardMesh card)
    {
        var filter = GetComponent<MeshFilter>() ?? AddComponent<MeshFilter>();
        var renderer = GetComponent<MeshRenderer>() ?? AddComponent<MeshRenderer>();
        var mesh = new Mesh
        {
            Vertices = card.GetCombinedVertices(),
            Uv = card.GetCombinedTexCoords(),
            Colors = card.GetCombinedColors(),
        };
        var parts = card.MeshList;
        mesh.SubMeshCount = parts.Count;
        int offset = 0;
        for (int i = 0; i < parts.Count; i++)
        {
            var indices = parts[i].IndexList;
            var triangles = new int[indices.Count];
            for (int k = 0; k < triangles.Length; k++) triangles[k] = indices[k] + offset;
            mesh.SetTriangles(triangles, i);
            offset += parts[i].VertexList.Count;
        }
        mesh.RecalculateBounds();
        mesh.RecalculateNormals();
        filter.Mesh = mesh;
        renderer.Materials = card.Materials.ToArray();
    }

    /// <summary>A quad centred on <paramref name="center"/> with the shape's corners upright.</summary>
    private static void Square(SubMesh m, CardShape s, Vector3 center, float sx, float sy, Color color)
    {
        int n = m.VertexList.Count;
        m.AddVertex(center + new Vector3(-sx, sy, 0), s.UV0, color);
        m.AddVertex(center + new Vector3(sx, sy, 0), s.UV1, color);
        m.AddVertex(center + new Vector3(sx, -sy, 0), s.UV2, color);
        m.AddVertex(center + new Vector3(-sx, -sy, 0), s.UV3, color);
        m.AddTriangle(n, n + 1, n + 2);
        m.AddTriangle(n, n + 2, n + 3);
    }

    /// <summary>A quad of four given corners; the flips mirror the shape's corners top to bottom and left to right.</summary>
    private static void Square4(SubMesh m, CardShape s, Vector3 c0, Vector3 c1, Vector3 c2, Vector3 c3, Color color,
        bool vflip, bool hflip)
    {
        var (u0, u1, u2, u3) = (vflip, hflip) switch
        {
            (false, false) => (s.UV0, s.UV1, s.UV2, s.UV3),
            (false, true) => (s.UV1, s.UV0, s.UV3, s.UV2),
            (true, false) => (s.UV3, s.UV2, s.UV1, s.UV0),
            (true, true) => (s.UV2, s.UV3, s.UV0, s.UV1),
        };
        int n = m.VertexList.Count;
        m.AddVertex(c0, u0, color);
        m.AddVertex(c1, u1, color);
        m.AddVertex(c2, u2, color);
        m.AddVertex(c3, u3, color);
        m.AddTriangle(n, n + 1, n + 2);
        m.AddTriangle(n, n + 2, n + 3);
    }

    /// <summary>A fan of three triangles around <paramref name="c4"/>, which takes the middle of the shape's left edge.</summary>
    private static void Square5(SubMesh m, CardShape s, Vector3 c0, Vector3 c1, Vector3 c2, Vector3 c3, Vector3 c4,
        Color color, bool flip)
    {
        int n = m.VertexList.Count;
        m.AddVertex(c0, flip ? s.UV0 : s.UV3, color);
        m.AddVertex(c1, flip ? s.UV1 : s.UV2, color);
        m.AddVertex(c2, flip ? s.UV2 : s.UV1, color);
        m.AddVertex(c3, flip ? s.UV3 : s.UV0, color);
        m.AddVertex(c4, new Vector2(s.Min.X, (s.Min.Y + s.Max.Y) / 2), color);
        m.AddTriangle(n + 4, n, n + 1);
        m.AddTriangle(n + 4, n + 1, n + 2);
        m.AddTriangle(n + 4, n + 2, n + 3);
    }

    /// <summary>A rounded corner: a fan around the inner corner <paramref name="c0"/> from <paramref name="c1"/> to
    /// <paramref name="c2"/> through <paramref name="smooth"/> arc points (none: one triangle).</summary>
    private static void BuildCorner3(SubMesh m, CardShape s, int smooth, Vector3 c0, Vector3 c1, Vector3 c2)
    {
        var white = Color.White;
        int n = m.VertexList.Count;
        m.AddVertex(c0, s.UV(0, 1), white);
        m.AddVertex(c1, s.UV(0, 1), white);
        m.AddVertex(c2, s.UV(1, 0), white);
        for (int k = 1; k <= smooth; k++)
        {
            float a = QuarterTurn / (smooth + 1) * k;
            float sin = MathF.Sin(a), cos = MathF.Cos(a);
            m.AddVertex(c0 + sin * (c2 - c0) + cos * (c1 - c0), s.UV(sin, cos), white);
        }
        if (smooth == 0)
        {
            m.AddTriangle(n, n + 1, n + 2);
            return;
        }
        m.AddTriangle(n, n + 1, n + 3);
        for (int k = 1; k < smooth; k++) m.AddTriangle(n, n + 2 + k, n + 3 + k);
        m.AddTriangle(n, n + 2 + smooth, n + 2);
    }
}
