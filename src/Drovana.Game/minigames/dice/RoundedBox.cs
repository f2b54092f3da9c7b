using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Minigames.Dice;

/// <summary>
/// A box with rounded edges and corners as a mesh, its six faces numbered as a die's (<see cref="D6"/>), each a grid
/// fine enough for per-vertex light: every face is a square grid pushed out onto the rounded box, with more rows in
/// the rounded strip along its edges than across its flat middle. Each face gets its own vertices, so that it can
/// take its own part of a texture.
/// </summary>
public static class RoundedBox
{
    /// <summary>Rows across each rounded strip and across the flat middle of a face.</summary>
    private const int EdgeRows = 4, MiddleRows = 6;

    /// <summary>A box of <paramref name="size"/> centred on the origin whose edges are rounded with
    /// <paramref name="radius"/>; <paramref name="uv"/> maps a face number and a point of that face (0 to 1 across,
    /// v up) to texture coordinates.</summary>
    public static Mesh Build(Vector3 size, float radius, Func<int, Vector2, Vector2> uv)
    {
        var half = size / 2;
        var inner = half - new Vector3(radius);
        var steps = Steps();
        int n = steps.Length;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        for (int face = 1; face <= 6; face++)
        {
            var normal = D6.Normal(face);
            // Two axes across the face; their cross product says which way its triangles must turn.
            var across = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var along = Vector3.Cross(normal, across);
            bool turned = Vector3.Dot(Vector3.Cross(across, along), normal) < 0;
            int first = vertices.Count;
            for (int j = 0; j < n; j++)
            {
                for (int i = 0; i < n; i++)
                {
                    var onCube = (normal + across * (2 * steps[i] - 1) + along * (2 * steps[j] - 1)) * half;
                    var core = Vector3.Clamp(onCube, -inner, inner);
                    var outward = onCube - core;
                    var direction = outward.LengthSquared() > 1e-12f ? Vector3.Normalize(outward) : normal;
                    vertices.Add(core + direction * radius);
                    normals.Add(direction);
                    uvs.Add(uv(face, new Vector2(steps[i], steps[j])));
                }
            }
            for (int j = 0; j + 1 < n; j++)
            {
                for (int i = 0; i + 1 < n; i++)
                {
                    int a = first + j * n + i, b = a + 1, c = a + n + 1, d = a + n;
                    if (turned) triangles.AddRange([a, c, b, a, d, c]);
                    else triangles.AddRange([a, b, c, a, c, d]);
                }
            }
        }
        var mesh = new Mesh { Vertices = [.. vertices], Normals = [.. normals], Uv = [.. uvs] };
        mesh.Triangles = [.. triangles];
        mesh.RecalculateBounds();
        return mesh;

        // Grid lines from 0 to 1 across a face: dense over the rounded strips, coarse over the flat middle.
        float[] Steps()
        {
            float strip = radius / MathF.Min(size.X, MathF.Min(size.Y, size.Z));
            var list = new List<float>();
            for (int k = 0; k < EdgeRows; k++) list.Add(strip * k / EdgeRows);
            for (int k = 0; k < MiddleRows; k++) list.Add(strip + (1 - 2 * strip) * k / MiddleRows);
            for (int k = 0; k <= EdgeRows; k++) list.Add(1 - strip + strip * k / EdgeRows);
            return [.. list];
        }
    }
}
