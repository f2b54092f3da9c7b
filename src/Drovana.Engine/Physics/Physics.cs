namespace Drovana.Engine;

/// <summary>The 3D physics scene of a world: its box colliders and ray casts.</summary>
public sealed class Physics
{
    private readonly List<BoxCollider> _colliders = new();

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
