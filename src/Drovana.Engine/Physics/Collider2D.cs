using System.Numerics;

namespace Drovana.Engine;

/// <summary>
/// A shape in the x-y plane that follows its object's position, rotation about z and scale. Overlaps with other
/// colliders raise enter and exit events (see <see cref="Physics2D"/>): trigger events when either collider is a
/// trigger, collision events otherwise.
/// </summary>
public abstract class Collider2D : Component
{
    private Vector2[] _vertices = new Vector2[4];

    /// <summary>Shift of the shape from the object's origin, in local units.</summary>
    public Vector2 Offset { get; set; }

    public bool IsTrigger { get; set; }

    internal int Id { get; set; }

    // World-space shape, refreshed by each physics step: a convex polygon, or a circle when IsCircle.
    internal int VertexCount { get; private set; }
    internal ReadOnlySpan<Vector2> Vertices => _vertices.AsSpan(0, VertexCount);
    internal bool IsCircle { get; private protected set; }
    internal Vector2 CircleCenter { get; private protected set; }
    internal float CircleRadius { get; private protected set; }
    internal Vector2 BoundsMin { get; private set; }
    internal Vector2 BoundsMax { get; private set; }

    protected internal override void Awake() => World.Physics2D.Add(this);

    protected internal override void OnDestroyed() => World.Physics2D.Remove(this);

    internal void RefreshWorldShape()
    {
        var m = Transform.LocalToWorld;
        BuildWorldShape(m);
        if (IsCircle)
        {
            var r = new Vector2(CircleRadius);
            BoundsMin = CircleCenter - r;
            BoundsMax = CircleCenter + r;
            return;
        }
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var v in Vertices)
        {
            min = Vector2.Min(min, v);
            max = Vector2.Max(max, v);
        }
        BoundsMin = min;
        BoundsMax = max;
    }

    /// <summary>Sets the world shape: <see cref="SetPolygon"/> with local points, or the circle fields.</summary>
    private protected abstract void BuildWorldShape(in Matrix4x4 localToWorld);

    private protected void SetPolygon(ReadOnlySpan<Vector2> localPoints, in Matrix4x4 localToWorld)
    {
        IsCircle = false;
        if (_vertices.Length < localPoints.Length) _vertices = new Vector2[localPoints.Length];
        for (int i = 0; i < localPoints.Length; i++)
        {
            var w = Vector3.Transform(new Vector3(localPoints[i] + Offset, 0), localToWorld);
            _vertices[i] = new Vector2(w.X, w.Y);
        }
        VertexCount = localPoints.Length;
    }
}
