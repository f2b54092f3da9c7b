/*
 * Builds cards from definitions and checks the resulting meshes: where pips, indexes, pictures and
 * paper lie, which texture each sub-mesh uses, and what a bad definition leaves out. The measures
 * fit a 2 x 3 card centred on the origin with its front towards negative Z. Shapes are not
 * labelled in a mesh, so the helpers at the end recognise them by their texture coordinates in the
 * atlas. Card.LastMat is shared between cards, so the order in which cards are built decides which
 * materials they get.
 */
using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Minigames.Cards;

namespace Drovana.Game.Tests.Cards;

/// <summary>Card meshes share the last card material across the process, so these run on their own.</summary>
[CollectionDefinition(nameof(CardMeshTests), DisableParallelization = true)]
public sealed class CardMeshCollection;

/// <summary>
/// The name must match the collection definition above, or the class would run beside others that
/// may replace the last material.
/// </summary>
[Collection(nameof(CardMeshTests))]
public class CardMeshTests
{
    /// <summary>
    /// Pips, indexes and pictures lie this far in front of the paper, which is at Z 0, so tests can
    /// tell content from paper by Z alone.
    /// </summary>
    private const float ContentZ = -0.01f;

    [Theory]
    // A 2 x 3 card with a 0.2 border: the inner face is 1.6 x 2.6, pips at fractions of it.
    [InlineData("A", 1, 0.625f, new[] { 0f, 0f })]
    [InlineData("3", 3, 0.25f, new[] { 0f, 1.04f, 0f, 0f, 0f, -1.04f })]
    [InlineData("10", 10, 0.25f, new[]
    {
        -0.4f, 1.04f, 0.4f, 1.04f, -0.4f, -1.04f, 0.4f, -1.04f,
        -0.4f, 0.26f, 0.4f, 0.26f, -0.4f, -0.26f, 0.4f, -0.26f,
        0f, 0.65f, 0f, -0.65f,
    })]
    public void Pips_lie_in_the_classic_layout(string text, int pattern, float half, float[] centres)
    {
        var table = new CardTable();
        var card = table.Build(table.Def(text, "Club", pattern));

        // The suit shape is used for pips and for the small corner symbols alike. Pips have a half
        // size of at least 0.25 and corner symbols 0.125, so 0.2 separates them.
        var pips = Quads(card, table.Atlas.FindById("Club")!).Where(q => q.Half > 0.2f).ToArray();

        // The centres come in x, y pairs. On the 1.6 x 2.6 face the offsets are fractions of its
        // sides: 0.4 is 1.6 / 4, and 1.04, 0.65 and 0.26 are 0.4, 0.25 and 0.1 of 2.6.
        var expected = Enumerable.Range(0, centres.Length / 2).Select(i => new Vector3(centres[2 * i], centres[2 * i + 1], ContentZ));
        AssertSamePoints(expected, pips.Select(p => p.Centre));
        Assert.All(pips, p => Assert.Equal(half, p.Half, 4));
        // Pips keep the colours of the texture, while the indexes and small symbols are tinted
        // with the suit colour.
        Assert.All(pips, p => Assert.Equal(Color.White, p.Color));
    }

    [Theory]
    [InlineData("Heart", true)]
    [InlineData("Diamond", true)]
    [InlineData("Spade", false)]
    [InlineData("Club", false)]
    public void Indexes_and_small_symbols_sit_upright_in_two_corners_in_the_suit_colour(string suit, bool red)
    {
        var table = new CardTable();
        var card = table.Build(table.Def("3", suit, 3));
        var colour = red ? Card.SuitRed : Card.SuitBlack;

        var indexes = Quads(card, table.Atlas.FindById("3")!);
        var symbols = Quads(card, table.Atlas.FindById(suit)!).Where(q => q.Half < 0.2f).ToArray();

        // Upper-left index centred on the inner face's corner line, in the margin; symbols below the indexes.
        AssertSamePoints(new[] { new Vector3(-0.8125f, 1.3f, ContentZ), new Vector3(0.8125f, -1.3f, ContentZ) }, indexes.Select(q => q.Centre));
        // The symbol lies 0.341667 below the index: the half sizes 0.175 and 0.125 plus a gap of
        // about 0.0417. The lower right pair is the same with both signs turned.
        AssertSamePoints(new[] { new Vector3(-0.8125f, 0.958333f, ContentZ), new Vector3(0.8125f, -0.958333f, ContentZ) }, symbols.Select(q => q.Centre));
        // An index centred at x 0.8125 with a half size of 0.175 reaches 0.9875, so it stays just
        // inside the card's edge at 1.
        Assert.All(indexes, q => Assert.Equal(0.175f, q.Half, 5));
        Assert.All(symbols, q => Assert.Equal(0.125f, q.Half, 5));
        Assert.All(indexes.Concat(symbols), q => Assert.Equal(colour, q.Color));
    }

    [Fact]
    public void A_picture_card_draws_its_picture_twice_head_to_head_in_a_second_sub_mesh()
    {
        var table = new CardTable();
        var card = table.Build(table.Standard("Q", "Heart"));
        var mesh = MeshOf(card);
        var renderer = card.GetComponent<MeshRenderer>()!;

        Assert.Equal(2, mesh.SubMeshCount);
        // The order matters: sub-mesh 0 draws with the faces texture and sub-mesh 1 with the
        // courts texture.
        Assert.Equal(new[] { CardArt.Faces(table.World.Assets), CardArt.Courts(table.World.Assets) }, renderer.Materials.Select(m => m.Texture));
        var picture = Vertices(mesh, 1).ToArray();
        Assert.Equal(8, picture.Length);
        Assert.All(picture, v => Assert.Equal(ContentZ, v.Position.Z, 5));
        var queen = table.Atlas.FindById("H-Queen")!;
        // Vertices come in index order, so the first four are the upper picture's corners, and
        // entries 0 and 2 are opposite ones.
        Assert.Equal(new[] { queen.UV0, queen.UV1, queen.UV2, queen.UV3 }, picture.Take(4).Select(v => v.Uv));
        Assert.Equal(new Vector3(-0.8f, 1.3f, ContentZ), picture[0].Position);
        // The upper picture runs from the top left of the inner face down to the card's middle at
        // y 0; its turned twin fills the lower half.
        Assert.Equal(new Vector3(0.8f, 0f, ContentZ), picture[2].Position);
        AssertHalfTurnSymmetric(picture);
        // A picture card has the small corner hearts but no large pips.
        Assert.DoesNotContain(Quads(card, table.Atlas.FindById("Heart")!), q => q.Half > 0.2f);
    }

    [Fact]
    public void The_back_picture_is_drawn_twice_head_to_head_inside_the_border()
    {
        var table = new CardTable();
        var card = table.Build(table.Def("5", "Spade", 5));
        var back = table.Atlas.FindById(CardPieceIds.Back)!;

        var mesh = MeshOf(card);
        // The back is not a sub-mesh of its own here, so its vertices are picked out by texture
        // coordinates that fall inside the back shape.
        var onBack = Vertices(mesh, 0).Where(v => Within(back, v.Uv)).ToArray();

        Assert.Equal(8, onBack.Length);
        Assert.All(onBack, v => Assert.True(MathF.Abs(v.Position.X) <= 0.8f + 1e-5f && MathF.Abs(v.Position.Y) <= 1.3f + 1e-5f));
        AssertHalfTurnSymmetric(onBack);
    }

    [Theory]
    [InlineData("K", "Spade", 3)]
    [InlineData("A", "Heart", 2)]
    [InlineData("10", "Club", 0)]
    public void Each_side_covers_the_rounded_card_once_and_faces_its_own_way(string text, string suit, int smooth)
    {
        var table = new CardTable();
        table.Stock.Smooth = smooth;
        var mesh = MeshOf(table.Build(table.Standard(text, suit)));
        var triangles = Triangles(mesh).ToArray();

        // Content must face negative Z. Paper and back may face either way, but a Z of 0 would
        // mean a triangle without area or one standing on edge.
        Assert.All(triangles, t => Assert.True(t.A.Z != 0 ? Normal(t).Z < 0 : Normal(t).Z != 0, "content faces the front; paper and back lie flat"));
        var paper = triangles.Where(t => t.A.Z == 0).ToArray();
        // Points across the card (off the piece edges), leaving out the rounded-off tips of the corners.
        for (float x = -0.99f; x < 1; x += 0.0437f)
        {
            for (float y = -1.49f; y < 1.5f; y += 0.0437f)
            {
                // The test applies only in the four corner squares, measured from the centre of
                // the rounding. 0.12 is well inside the 0.2 border, so the straight edges that
                // stand in for the arc do not matter.
                if (MathF.Abs(x) > 0.8f && MathF.Abs(y) > 1.3f && Vector2.Distance(new(MathF.Abs(x), MathF.Abs(y)), new(0.8f, 1.3f)) > 0.12f) continue;
                var p = new Vector2(x, y);
                // Exactly one triangle must cover the point on each side: 0 would be a hole and 2
                // an overlap. Covers accepts both windings, so the normal tells front from back.
                Assert.Equal((1, 1), (paper.Count(t => Normal(t).Z < 0 && Covers(t, p)), paper.Count(t => Normal(t).Z > 0 && Covers(t, p))));
            }
        }
    }

    /// <summary>
    /// A smoothness of 0 gives one plain rectangle. Above that there are five four-cornered pieces
    /// and four corner fans, each with smooth + 3 vertices and smooth + 1 triangles. For 2 that is
    /// 20 + 20 = 40 vertices and 10 + 12 = 22 triangles.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 2)]
    [InlineData(1, 5 * 4 + 4 * 4, 5 * 2 + 4 * 2)]
    [InlineData(2, 5 * 4 + 4 * 5, 5 * 2 + 4 * 3)]
    [InlineData(3, 5 * 4 + 4 * 6, 5 * 2 + 4 * 4)]
    public void The_front_paper_rounds_each_corner_with_the_stock_smoothness(int smooth, int vertices, int triangles)
    {
        var table = new CardTable();
        table.Stock.Smooth = smooth;
        table.Stock.TwoSided = false;

        // An empty rank and suit with pattern 0 add no content, and a one-sided stock adds no
        // back, so the counts are for the front paper alone.
        var mesh = MeshOf(table.Build(table.Def("", "", 0)));

        Assert.Equal(vertices, mesh.Vertices.Length);
        Assert.Equal(triangles * 3, mesh.Triangles.Length);
        Assert.Empty(table.Log.Lines);
    }

    [Fact]
    public void Every_card_of_the_deck_takes_its_texture_coordinates_from_shapes_of_its_sub_mesh_texture()
    {
        var table = new CardTable();
        table.Deck.Initialize();
        foreach (var item in table.Deck.m_itemList)
        {
            var card = table.Build(item.Card);
            var mesh = MeshOf(card);
            var materials = card.GetComponent<MeshRenderer>()!.Materials;
            Assert.Equal(mesh.SubMeshCount, materials.Length);
            Assert.Equal(mesh.Vertices.Length, mesh.Uv.Length);
            Assert.Equal(mesh.Vertices.Length, mesh.Colors.Length);
            for (int s = 0; s < mesh.SubMeshCount; s++)
            {
                var ids = new[] { table.Stock.Paper, table.Stock.Back, item.Card.Text, item.Card.Symbol, item.Card.Image };
                // Only shapes on this sub-mesh's own texture count, since coordinates mean nothing
                // on another picture.
                var shapes = table.Atlas.ShapeList.Where(x => x.Image == materials[s].Texture && ids.Contains(x.Id)).ToArray();
                var tris = mesh.GetTriangles(s);
                for (int i = 0; i < tris.Length; i += 3)
                {
                    var uvs = new[] { mesh.Uv[tris[i]], mesh.Uv[tris[i + 1]], mesh.Uv[tris[i + 2]] };
                    // All three corners must lie in the same shape. A triangle with corners in two
                    // shapes would smear across whatever lies between them in the atlas.
                    Assert.True(shapes.Any(x => uvs.All(uv => Within(x, uv))), $"{item.Card}: a triangle of sub-mesh {s} reaches outside its shapes");
                }
            }
        }
        Assert.DoesNotContain(table.Log.Lines, l => l.StartsWith("error", StringComparison.Ordinal));
    }

    [Fact]
    public void Cards_made_one_after_another_share_the_materials_copied_from_the_stock()
    {
        var table = new CardTable();
        // The build order king, five, queen is part of the test, as only the last material made
        // can be reused.
        var king = table.Build(table.Standard("K", "Club")).GetComponent<MeshRenderer>()!.Materials;
        var five = table.Build(table.Standard("5", "Club")).GetComponent<MeshRenderer>()!.Materials;
        var queen = table.Build(table.Standard("Q", "Club")).GetComponent<MeshRenderer>()!.Materials;

        Assert.All(king, m =>
        {
            // Cards get copies, so the stock's default material is not itself put on a card.
            Assert.NotSame(table.Stock.DefaultMaterial, m);
            Assert.Equal("Cards/Unlit", m.Shader);
            Assert.True(m.CullBackFaces);
            Assert.False(m.DepthWrite);
        });
        // The king made the courts material last; the five needs the faces texture, so it makes its own, which the
        // queen then reuses; her picture needs the courts texture again and gets a new one.
        Assert.NotSame(king[0], five[0]);
        Assert.Same(five[0], queen[0]);
        Assert.NotSame(king[1], queen[1]);
        Assert.Same(queen[1], Card.LastMat);
    }

    [Fact]
    public void A_bad_pattern_leaves_out_the_pips_only()
    {
        var table = new CardTable();
        var card = table.Build(table.Def("3", "Heart", 11));

        Assert.Contains("error: Pattern value '11' is not valid.", table.Log.Lines);
        var hearts = Quads(card, table.Atlas.FindById("Heart")!);
        // The two hearts left are the corner symbols, as their half size of 0.125 shows.
        Assert.Equal(2, hearts.Count);
        Assert.All(hearts, q => Assert.Equal(0.125f, q.Half, 5));
        Assert.Equal(2, Quads(card, table.Atlas.FindById("3")!).Count);
    }

    [Fact]
    public void Missing_suit_and_rank_shapes_are_reported_and_the_card_keeps_its_paper_and_back()
    {
        var table = new CardTable();
        var card = table.Build(table.Def("11", "Star", 4));

        Assert.Contains("error: Symbol shape 'Star' is not defined in atlas.", table.Log.Lines);
        Assert.Contains("error: Text shape '11' is not defined in atlas.", table.Log.Lines);
        var mesh = MeshOf(card);
        var back = table.Atlas.FindById(CardPieceIds.Back)!;
        // Eight vertices are the back picture's two halves, so the back is complete although rank
        // and suit are missing.
        Assert.Equal(8, mesh.Uv.Count(uv => Within(back, uv)));
        // Everything lies at Z 0, so no content was added in place of the missing shapes.
        Assert.All(mesh.Vertices, v => Assert.Equal(0, v.Z));
    }

    [Fact]
    public void Without_a_valid_definition_or_paper_the_card_has_no_mesh()
    {
        var table = new CardTable();
        var noStock = table.Build(new CardDef(table.Atlas, null, "A", "Heart", 1));
        // The paper is changed only after the first card is built, so each card fails for its own
        // reason and logs its own error.
        table.Stock.Paper = "Vellum";
        var noPaper = table.Build(table.Def("A", "Heart", 1));

        Assert.Contains("error: The card definition is not valid.", table.Log.Lines);
        Assert.Contains("error: Paper does not exist in atlas = Table::Vellum", table.Log.Lines);
        Assert.Null(noStock.GetComponent<MeshFilter>());
        Assert.Null(noPaper.GetComponent<MeshFilter>());
        // A failed build also sets m_built, which keeps the card from trying again on later
        // frames.
        Assert.True(noStock.m_built && noPaper.m_built);
    }

    [Fact]
    public void A_card_nobody_built_builds_on_its_first_frame_and_a_failed_build_is_not_retried()
    {
        var table = new CardTable();
        var good = table.World.CreateObject("Card").AddComponent<Card>();
        good.Definition = table.Def("7", "Diamond", 7);
        var bad = table.World.CreateObject("Card").AddComponent<Card>();

        // Three frames are run so that a build repeated on each frame would log its error more
        // than once and fail the check below.
        table.Host.Step(3);

        Assert.NotNull(good.GetComponent<MeshFilter>()?.Mesh);
        Assert.True(bad.m_built);
        Assert.Single(table.Log.Lines, "error: The card definition is not valid.");
    }

    // ---- reading a card's mesh ----------------------------------------------------------------------------------

    private sealed record Quad(Vector3 Centre, float Half, Color Color);

    private static Mesh MeshOf(Card card) => card.GetComponent<MeshFilter>()!.Mesh!;

    /// <summary>Upright squares of the shape: four vertices in a row carrying its corners in order.</summary>
    private static List<Quad> Quads(Card card, CardShape shape)
    {
        var mesh = MeshOf(card);
        var found = new List<Quad>();
        // The search moves on by one vertex, not four, because rounded corners can add any number
        // of vertices before a square and shift its start.
        for (int i = 0; i + 3 < mesh.Vertices.Length; i++)
        {
            if (mesh.Uv[i] != shape.UV0 || mesh.Uv[i + 1] != shape.UV1 || mesh.Uv[i + 2] != shape.UV2 || mesh.Uv[i + 3] != shape.UV3) continue;
            var v = mesh.Vertices;
            // The centre is midway between opposite corners. The width is signed from the first
            // corner to the second, so an upside-down shape has a negative half size and fails the
            // size checks.
            found.Add(new Quad((v[i] + v[i + 2]) / 2, (v[i + 1].X - v[i].X) / 2, mesh.Colors[i]));
        }
        return found;
    }

    /// <summary>
    /// Triangles share vertices, so the indices are made distinct and sorted. This gives each
    /// vertex once, in mesh order.
    /// </summary>
    private static IEnumerable<(Vector3 Position, Vector2 Uv)> Vertices(Mesh mesh, int subMesh) =>
        mesh.GetTriangles(subMesh).Distinct().Order().Select(i => (mesh.Vertices[i], mesh.Uv[i]));

    /// <summary>
    /// The result is not scaled to length 1. The tests use only the sign of its Z, and it is zero
    /// for a triangle without area.
    /// </summary>
    private static Vector3 Normal((Vector3 A, Vector3 B, Vector3 C) t) => Vector3.Cross(t.B - t.A, t.C - t.A);

    private static bool Covers((Vector3 A, Vector3 B, Vector3 C) t, Vector2 p)
    {
        // The sign tells on which side of the line from a to b the point lies. When the three
        // edges agree, the point is inside, whichever way the triangle winds. Zero counts as
        // inside, so a point on a shared edge is covered by both neighbours.
        static float Side(Vector3 a, Vector3 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        float d1 = Side(t.A, t.B, p), d2 = Side(t.B, t.C, p), d3 = Side(t.C, t.A, p);
        return (d1 >= 0 && d2 >= 0 && d3 >= 0) || (d1 <= 0 && d2 <= 0 && d3 <= 0);
    }

    private static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Triangles(Mesh mesh)
    {
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            var t = mesh.GetTriangles(s);
            for (int i = 0; i < t.Length; i += 3) yield return (mesh.Vertices[t[i]], mesh.Vertices[t[i + 1]], mesh.Vertices[t[i + 2]]);
        }
    }

    /// <summary>
    /// Points on the border count as inside, with a little slack for rounding.
    /// </summary>
    private static bool Within(CardShape s, Vector2 uv) =>
        uv.X >= s.Min.X - 1e-6f && uv.X <= s.Max.X + 1e-6f && uv.Y >= s.Min.Y - 1e-6f && uv.Y <= s.Max.Y + 1e-6f;

    /// <summary>Turning the card half a turn in its plane maps every vertex onto one with the same texture coordinate.</summary>
    private static void AssertHalfTurnSymmetric((Vector3 Position, Vector2 Uv)[] vertices)
    {
        // The turn maps x, y to -x, -y, so a corner at -0.8, 1.3 needs a partner at 0.8, -1.3 with
        // the same texture coordinate.
        foreach (var (p, uv) in vertices)
            Assert.Contains(vertices, o => Vector3.Distance(o.Position, new Vector3(-p.X, -p.Y, p.Z)) < 1e-5f && o.Uv == uv);
    }

    private static void AssertSamePoints(IEnumerable<Vector3> expected, IEnumerable<Vector3> actual)
    {
        // Rounding to three decimals before sorting keeps points of one column together. Without
        // it, x values of 0.4 and 0.400001 would be ordered by their tiny difference and not by y,
        // and wrong points would be paired.
        static Vector3[] Sorted(IEnumerable<Vector3> points) => points.OrderBy(p => MathF.Round(p.X, 3)).ThenBy(p => MathF.Round(p.Y, 3)).ToArray();
        var e = Sorted(expected);
        var a = Sorted(actual);
        // The counts are compared first, so a missing or extra point fails here and the loop below
        // cannot run past the shorter list.
        Assert.Equal(e.Length, a.Length);
        for (int i = 0; i < e.Length; i++) Assert.True(Vector3.Distance(e[i], a[i]) < 1e-4f, $"expected {e[i]}, got {a[i]}");
    }
}
