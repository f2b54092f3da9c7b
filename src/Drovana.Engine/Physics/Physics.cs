using System.Numerics;

namespace Drovana.Engine;

/// <summary>
/// The 3D physics scene of a world: its box colliders, ray casts, trigger zones and the gravity the dice fall by. Each
/// frame, before the updates, every pair of enabled boxes on active objects of which one is a trigger and which have
/// just started to overlap calls <see cref="Component.OnTriggerEnter"/> on every component of both objects.
/// </summary>
public sealed class Physics
{
    public static readonly Vector3 DefaultGravity = new(0, -9.81f, 0);

    private readonly List<BoxCollider> _colliders = new();
    private readonly HashSet<(BoxCollider, BoxCollider)> _touching = new();
    private readonly HashSet<(BoxCollider, BoxCollider)> _now = new();
    private readonly List<(BoxCollider, BoxCollider)> _enters = new();

    /// <summary>Metres per second squared; the world's dice roller falls by it.</summary>
    public Vector3 Gravity { get; set; } = DefaultGravity;

    internal void Add(BoxCollider collider) => _colliders.Add(collider);

    internal void Remove(BoxCollider collider) => _colliders.Remove(collider);

    internal void Step()
    {
        _now.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var a = _colliders[i];
            if (!a.IsActiveAndEnabled) continue;
            for (int j = i + 1; j < _colliders.Count; j++)
            {
                var b = _colliders[j];
                if (!b.IsActiveAndEnabled || !(a.IsTrigger || b.IsTrigger) || ReferenceEquals(a.SceneObject, b.SceneObject)) continue;
                if (!a.Overlaps(b)) continue;
                _now.Add((a, b));
                if (!_touching.Contains((a, b))) _enters.Add((a, b));
            }
        }
        _touching.Clear();
        _touching.UnionWith(_now);
        foreach (var (a, b) in _enters)
        {
            Send(a, b);
            Send(b, a);
        }
        _enters.Clear();
    }

    private static void Send(BoxCollider own, BoxCollider other)
    {
        var o = own.SceneObject;
        if (o.IsDestroyed || !o.ActiveInHierarchy) return;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is { IsDestroyed: false, Awoken: true } c) c.OnTriggerEnter(other);
    }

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
