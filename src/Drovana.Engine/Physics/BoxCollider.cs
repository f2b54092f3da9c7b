using System.Numerics;

namespace Drovana.Engine;

/// <summary>A 3D box that ray casts hit. <see cref="Center"/> and <see cref="Size"/> are in the object's local
/// space, so the box follows the transform's position, rotation and scale.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Marks the box as a trigger zone; ray casts hit triggers as they hit solid boxes.</summary>
    public bool IsTrigger { get; set; }

    protected internal override void Awake() => World.Physics.Add(this);

    protected internal override void OnDestroyed() => World.Physics.Remove(this);

    /// <summary>The two boxes, each under its object's full transform, share a point (separating-axis test over the
    /// boxes' faces and the cross products of their edges).</summary>
    public bool Overlaps(BoxCollider other)
    {
        Span<Vector3> a = stackalloc Vector3[4];
        Span<Vector3> b = stackalloc Vector3[4];
        WorldBox(a);
        other.WorldBox(b);
        Span<Vector3> axes = stackalloc Vector3[15];
        int n = 0;
        for (int i = 1; i < 4; i++)
        {
            axes[n++] = a[i];
            axes[n++] = b[i];
        }
        for (int i = 1; i < 4; i++)
            for (int j = 1; j < 4; j++)
                axes[n++] = Vector3.Cross(a[i], b[j]);
        var between = b[0] - a[0];
        for (int k = 0; k < n; k++)
        {
            var axis = axes[k];
            if (axis.LengthSquared() < 1e-12f) continue;
            float ra = MathF.Abs(Vector3.Dot(a[1], axis)) + MathF.Abs(Vector3.Dot(a[2], axis)) + MathF.Abs(Vector3.Dot(a[3], axis));
            float rb = MathF.Abs(Vector3.Dot(b[1], axis)) + MathF.Abs(Vector3.Dot(b[2], axis)) + MathF.Abs(Vector3.Dot(b[3], axis));
            if (MathF.Abs(Vector3.Dot(between, axis)) > ra + rb) return false;
        }
        return true;
    }

    /// <summary>The world centre and the three half-edge vectors of the box.</summary>
    private void WorldBox(Span<Vector3> box)
    {
        var m = Transform.LocalToWorld;
        var half = Size * 0.5f;
        box[0] = Vector3.Transform(Center, m);
        box[1] = Vector3.TransformNormal(new Vector3(half.X, 0, 0), m);
        box[2] = Vector3.TransformNormal(new Vector3(0, half.Y, 0), m);
        box[3] = Vector3.TransformNormal(new Vector3(0, 0, half.Z), m);
    }

    /// <summary>Distance along <paramref name="ray"/> to where it enters the box; false when it misses, when the box
    /// lies behind the origin, or when the origin is inside the box.</summary>
    public bool IntersectRay(in Ray ray, out float distance)
    {
        distance = 0;
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal)) return false;
        // The map is affine, so the ray parameter is the same in local space as in world space.
        var o = Vector3.Transform(ray.Origin, toLocal);
        var d = Vector3.TransformNormal(ray.Direction, toLocal);
        var min = Center - Size * 0.5f;
        var max = Center + Size * 0.5f;
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        if (!Slab(o.X, d.X, min.X, max.X, ref enter, ref exit)) return false;
        if (!Slab(o.Y, d.Y, min.Y, max.Y, ref enter, ref exit)) return false;
        if (!Slab(o.Z, d.Z, min.Z, max.Z, ref enter, ref exit)) return false;
        if (enter < 0) return false;
        distance = enter;
        return true;
    }

    private static bool Slab(float origin, float dir, float min, float max, ref float enter, ref float exit)
    {
        if (dir == 0) return origin >= min && origin <= max;
        float t1 = (min - origin) / dir, t2 = (max - origin) / dir;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > enter) enter = t1;
        if (t2 < exit) exit = t2;
        return enter <= exit;
    }
}
