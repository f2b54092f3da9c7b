/*
 * Builds the solid from eight triangles, an upper and a lower one for each edge of a four-point
 * ring in the xz plane. Faces share no vertices, so each keeps its own colours and the index list
 * simply counts from 0 to 23.
 */
using System.Numerics;
using Drovana.Engine;

namespace Drovana.App.Demo;

/// <summary>An octahedron mesh with vertex colours, the demo's piece of 3D.</summary>
public static class DemoCrystal
{
    public static Mesh Build(float radius)
    {
        var tip = new Vector3(0, radius * 1.3f, 0);
        var foot = new Vector3(0, -radius * 1.3f, 0);
        var ring = new[] { new Vector3(radius, 0, 0), new Vector3(0, 0, radius), new Vector3(-radius, 0, 0), new Vector3(0, 0, -radius) };
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        for (int i = 0; i < 4; i++)
        {
            var a = ring[i];
            // The modulo closes the ring: the last edge joins point 3 to point 0.
            var b = ring[(i + 1) % 4];
            float light = i % 2 == 0 ? 1f : 0.7f;
            AddFace(vertices, colors, tip, a, b, new Color(0.35f * light, 0.95f * light, 0.9f * light));
            // Swapping a and b keeps the winding consistent with the upper face, since the apex is
            // now on the other side of the ring.
            AddFace(vertices, colors, foot, b, a, new Color(0.15f * light, 0.5f * light, 0.75f * light));
        }
        var mesh = new Mesh { Vertices = vertices.ToArray(), Colors = colors.ToArray() };
        mesh.Triangles = Enumerable.Range(0, vertices.Count).ToArray();
        mesh.RecalculateBounds();
        return mesh;
    }

    private static void AddFace(List<Vector3> vertices, List<Color> colors, Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        vertices.AddRange(new[] { a, b, c });
        // The first corner, tip or foot, is white; only the two ring corners take the face colour.
        colors.AddRange(new[] { Color.White, color, color.WithAlpha(1) });
    }
}
