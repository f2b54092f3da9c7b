using System.Numerics;

namespace Drovana.Engine;

/// <summary>A circle of <see cref="Radius"/> around the offset; the larger of the x and y scales sizes it.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    private protected override void BuildWorldShape(in Matrix4x4 localToWorld)
    {
        var c = Vector3.Transform(new Vector3(Offset, 0), localToWorld);
        var ax = Vector3.TransformNormal(Vector3.UnitX, localToWorld);
        var ay = Vector3.TransformNormal(Vector3.UnitY, localToWorld);
        float scale = MathF.Max(new Vector2(ax.X, ax.Y).Length(), new Vector2(ay.X, ay.Y).Length());
        IsCircle = true;
        CircleCenter = new Vector2(c.X, c.Y);
        CircleRadius = Radius * scale;
    }
}
