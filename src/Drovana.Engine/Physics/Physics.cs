using System.Numerics;

namespace Drovana.Engine;

/// <summary>The 3D physics scene of a world: its box colliders and ray casts, and the gravity the dice fall by.</summary>
public sealed class Physics
{
    public static readonly Vector3 DefaultGravity = new(0, -9.81f, 0);

    private readonly List<BoxCollider> _colliders = new();

    /// <summary>Metres per second squared; the world's dice roller falls by it.</summary>
    public Vector3 Gravity { get; set; } = DefaultGravity;

    internal void Add(BoxCollider collider) => _colliders.Add(collider);

    internal void Remove(BoxCollider collider) => _colliders.Remove(collider);

    /// <summary>The nearest hit within <paramref name="maxDistance"/> among enabled colliders on active
    /// objects (the first registered among equal distances).</summary>
    public bool Raycast(in Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        BoxCollider? best = null;
        float bestDistance = maxDistance;
        foreach (var c in _colliders)
        {
            if (!c.IsActiveAndEnabled) continue;
            if (c.IntersectRay(ray, out var distance) && distance <= bestDistance && (best is null || distance < bestDistance))
            {
                best = c;
                bestDistance = distance;
            }
        }
        if (best is null) return false;
        hit = new RaycastHit(best, ray.GetPoint(bestDistance), bestDistance);
        return true;
    }
}
