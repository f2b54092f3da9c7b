/*
 * Turns a size into four local corners, which the base class places in the world and bounds.
 */
using System.Numerics;

namespace Drovana.Engine;

/// <summary>A rectangle of <see cref="Size"/> centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    private protected override void BuildWorldShape(in Matrix4x4 localToWorld)
    {
        var h = Size * 0.5f;
        // Offset is left out here because SetPolygon adds it to each corner.
        ReadOnlySpan<Vector2> corners = [new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y)];
        SetPolygon(corners, localToWorld);
    }
}
