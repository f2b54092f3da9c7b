using System.Numerics;

namespace Drovana.Engine;

/// <summary>
/// Triangles in local space: parallel vertex arrays (positions, texture coordinates, colours, normals) and one index
/// list per sub-mesh, each drawn with its own material. Set the vertices before the triangles that use them.
/// </summary>
public sealed class Mesh
{
    private readonly List<int[]> _subMeshes = new() { Array.Empty<int>() };

    public Vector3[] Vertices { get; set; } = Array.Empty<Vector3>();

    public Vector2[] Uv { get; set; } = Array.Empty<Vector2>();

    /// <summary>Vertex colours; empty means white.</summary>
    public Color[] Colors { get; set; } = Array.Empty<Color>();

    public Vector3[] Normals { get; set; } = Array.Empty<Vector3>();

    /// <summary>Local box around the vertices, as of the last <see cref="RecalculateBounds"/>.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Number of sub-meshes (at least one); new ones start empty, dropped ones lose their triangles.</summary>
    public int SubMeshCount
    {
        get => _subMeshes.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            while (_subMeshes.Count < value) _subMeshes.Add(Array.Empty<int>());
            if (_subMeshes.Count > value) _subMeshes.RemoveRange(value, _subMeshes.Count - value);
        }
    }

    /// <summary>The triangles of the first sub-mesh.</summary>
    public int[] Triangles
    {
        get => _subMeshes[0];
        set => SetTriangles(value, 0);
    }

    public int[] GetTriangles(int subMesh) => _subMeshes[subMesh];

    /// <summary>Sets a sub-mesh's triangles, three vertex indices each; indices must name existing vertices.</summary>
    public void SetTriangles(int[] triangles, int subMesh)
    {
        if (triangles.Length % 3 != 0)
            throw new ArgumentException("triangle indices must come in threes", nameof(triangles));
        foreach (var index in triangles)
            if ((uint)index >= (uint)Vertices.Length)
                throw new ArgumentException($"triangle index {index} is outside the {Vertices.Length} vertices", nameof(triangles));
        _subMeshes[subMesh] = triangles;
    }

    public void RecalculateBounds() => Bounds = Bounds.Around(Vertices);

    /// <summary>Smooth normals: each vertex gets the normalised sum of the area-weighted normals of its triangles.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[Vertices.Length];
        foreach (var tris in _subMeshes)
        {
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                int a = tris[i], b = tris[i + 1], c = tris[i + 2];
                var n = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
                normals[a] += n;
                normals[b] += n;
                normals[c] += n;
            }
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i] == Vector3.Zero ? Vector3.UnitZ : Vector3.Normalize(normals[i]);
        Normals = normals;
    }
}
