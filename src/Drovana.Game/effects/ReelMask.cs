using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Effects;

/// <summary>
/// Keeps a reel mask's backdrop copy (its first material and its first quad) showing the same picture as the scene's
/// background, which changes during free spins, over the same place: when the background is moved or scaled (to
/// cover a wider view) the copy follows it, across the band between <see cref="bottom"/> and <see cref="top"/>.
/// </summary>
public sealed class ReelMask : Component
{
    public SpriteRenderer? background;
    public float bottom;
    public float top;

    private Vector3 _placed = new(float.NaN);
    private Vector3 _scaled;

    protected override void Update()
    {
        if (background?.Sprite is not { } shown || GetComponent<MeshRenderer>() is not { } renderer) return;
        if (renderer.Material.Texture != shown) renderer.Material.Texture = shown;
        var t = background.Transform;
        if (t.Position == _placed && t.LocalScale == _scaled) return;
        (_placed, _scaled) = (t.Position, t.LocalScale);
        if (GetComponent<MeshFilter>()?.Mesh is not { Vertices.Length: >= 4 } mesh) return;
        var area = new Area(shown, t.Position - Transform.Position, new Vector2(t.LocalScale.X, t.LocalScale.Y));
        var vertices = mesh.Vertices;
        var uv = mesh.Uv;
        Quad(vertices, uv, 0, area, bottom - Transform.Position.Y, top - Transform.Position.Y, vertices[0].Z);
        mesh.RecalculateBounds();
    }

    /// <summary>The world rectangle a sprite covers at a centre and scale.</summary>
    public readonly record struct Area(Sprite Sprite, Vector3 Center, Vector2 Scale)
    {
        public Vector2 Size => Sprite.Size * Scale;
        public float Left => Center.X - Size.X / 2;
        public float Right => Center.X + Size.X / 2;
        public float Bottom => Center.Y - Size.Y / 2;
        public float Top => Center.Y + Size.Y / 2;
    }

    /// <summary>Writes, from index <paramref name="at"/>, a quad over the part of <paramref name="area"/> between
    /// two heights, mapped to the matching part of its texture (v = 0 at the bottom).</summary>
    public static void Quad(Vector3[] vertices, Vector2[] uv, int at, Area area, float bottom, float top, float z)
    {
        float b = Math.Max(bottom, area.Bottom), t = Math.Min(top, area.Top);
        float v0 = (b - area.Bottom) / area.Size.Y, v1 = (t - area.Bottom) / area.Size.Y;
        vertices[at] = new Vector3(area.Left, b, z);
        vertices[at + 1] = new Vector3(area.Right, b, z);
        vertices[at + 2] = new Vector3(area.Right, t, z);
        vertices[at + 3] = new Vector3(area.Left, t, z);
        uv[at] = new Vector2(0, v0);
        uv[at + 1] = new Vector2(1, v0);
        uv[at + 2] = new Vector2(1, v1);
        uv[at + 3] = new Vector2(0, v1);
    }
}
