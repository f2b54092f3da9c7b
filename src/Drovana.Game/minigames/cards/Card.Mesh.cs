/*
 * Collects a card's geometry in one sub-mesh per material, then flattens it into whole-card
 * arrays. Vertices and triangles go into the sub-mesh that NewSubMesh returns; the GetCombined
 * methods then copy the vertex data out in sub-mesh order, leaving the index lists as they are.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Drovana.Engine;

namespace Drovana.Game.Minigames.Cards;

public sealed partial class Card
{
    /// <summary>One texture's share of a card's mesh; indices are local to it, and the three vertex lists always have
    /// equal length.</summary>
    public sealed class SubMesh
    {
        public readonly List<Vector3> VertexList = new(64);
        public readonly List<int> IndexList = new(96);
        public readonly List<Vector2> TexCoords = new(64);
        public readonly List<Color> Colors = new(64);

        /// <summary>
        /// The new vertex's index is VertexList.Count before the call, so read it first when
        /// building triangles.
        /// </summary>
        public void AddVertex(Vector3 v, Vector2 uv, Color color)
        {
            VertexList.Add(v);
            TexCoords.Add(uv);
            Colors.Add(color);
        }

        public void AddTriangle(int a, int b, int c)
        {
            IndexList.Add(a);
            IndexList.Add(b);
            IndexList.Add(c);
        }
    }

    /// <summary>The card being built: sub-mesh i is drawn with material i.</summary>
    public sealed class CardMesh
    {
        public readonly List<Material> Materials = new(2);
        public readonly List<SubMesh> MeshList = new(2);

        public SubMesh NewSubMesh(Material material)
        {
            // Both lists grow together, which keeps a material and its sub-mesh at the same
            // position.
            var mesh = new SubMesh();
            Materials.Add(material);
            MeshList.Add(mesh);
            return mesh;
        }

        public Vector3[] GetCombinedVertices() => Combine(static m => m.VertexList);

        public Vector2[] GetCombinedTexCoords() => Combine(static m => m.TexCoords);

        public Color[] GetCombinedColors() => Combine(static m => m.Colors);

        /// <summary>
        /// Sub-mesh order fixes each vertex's place: after a first sub-mesh of 8 vertices, the
        /// second's local index 0 is element 8.
        /// </summary>
        private T[] Combine<T>(Func<SubMesh, List<T>> part)
        {
            int total = 0;
            foreach (var m in MeshList) total += part(m).Count;
            var all = new T[total];
            int at = 0;
            foreach (var m in MeshList)
            {
                // The span views the list's own storage, so the list must not grow before the copy
                // ends.
                var span = CollectionsMarshal.AsSpan(part(m));
                span.CopyTo(all.AsSpan(at));
                at += span.Length;
            }
            return all;
        }
    }
}
