/*
 * Checks the mesh that RoundedBox.Build makes for dice and other boxes: its shape and winding on a
 * cube and on a long bar, and its texture coordinates on a die. The shape is tested against the
 * geometric definition of a rounded box, not against stored vertices, so the number of triangles
 * may change freely.
 */
using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Minigames.Dice;

namespace Drovana.Game.Tests.Dice;

public class RoundedBoxTests
{
    [Theory]
    [InlineData(1f, 1f, 1f, 0.16f)]
    [InlineData(11.8f, 1.3f, 0.9f, 0.3f)]
    public void Every_triangle_faces_outwards_and_every_vertex_lies_on_the_rounded_box_with_its_normal(float x, float y, float z, float radius)
    {
        var size = new Vector3(x, y, z);
        var mesh = RoundedBox.Build(size, radius, DieFaces.Uv);
        // Half the size of the box left when the radius is taken off every side: the bar gives
        // (5.6, 0.35, 0.15). The radius must stay below half the shortest side, or Clamp would get
        // a minimum above its maximum.
        var inner = size / 2 - new Vector3(radius);

        for (int v = 0; v < mesh.Vertices.Length; v++)
        {
            var p = mesh.Vertices[v];
            // The nearest point of the inner box. On the cube, (0.5, 0, 0) clamps to (0.34, 0, 0),
            // which is 0.16 away, the radius; the same holds on edges and corners.
            var core = Vector3.Clamp(p, -inner, inner);
            Assert.Equal(radius, Vector3.Distance(p, core), 4);
            Assert.Equal(1f, mesh.Normals[v].Length(), 4);
            // The box is centred on the origin, so a vertex's position also points outwards.
            Assert.True(Vector3.Dot(mesh.Normals[v], p) > 0, "a normal points inwards");
        }
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[t[i]], mesh.Vertices[t[i + 1]], mesh.Vertices[t[i + 2]]);
            // A front face's corners turn so that this cross product points at the viewer, here outwards.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), a + b + c) > 0, "a triangle shows its back outside");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_die_takes_each_face_from_its_cell_of_the_sheet(int face)
    {
        var mesh = RoundedBox.Build(Vector3.One, 0.16f, DieFaces.Uv);
        var normal = D6.Normal(face);
        var cell = DieFaces.Uv(face, new Vector2(0.5f, 0.5f));
        // The vertices of the face's flat middle (normal straight along the face's) read the face's cell.
        var uvs = mesh.Normals.Select((n, v) => (n, v)).Where(e => Vector3.Dot(e.n, normal) > 0.999f).Select(e => mesh.Uv[e.v]).ToList();
        // Assert.All passes on an empty list, so a face without flat vertices would go unnoticed
        // without this.
        Assert.NotEmpty(uvs);
        Assert.All(uvs, uv =>
        {
            Assert.InRange(MathF.Abs(uv.X - cell.X), 0, 1 / 6f);
            Assert.InRange(MathF.Abs(uv.Y - cell.Y), 0, 1 / 4f);
        });
    }
}
