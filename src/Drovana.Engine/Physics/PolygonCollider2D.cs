using System.Numerics;

namespace Drovana.Engine;

/// <summary>A convex polygon through <see cref="Points"/> (local units, either winding), shifted by the offset.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    public Vector2[] Points { get; set; } = [];

    private protected override void BuildWorldShape(in Matrix4x4 localToWorld) => SetPolygon(Points, localToWorld);
}
