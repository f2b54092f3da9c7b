using System.Numerics;
using System.Runtime.InteropServices;

namespace Drovana.Engine;

/// <summary>
/// The 2D physics of a world: overlap events between colliders, no motion. Each frame, before the updates, it finds
/// the overlapping pairs of enabled colliders on active objects (two colliders of one object never pair) and, for
/// every pair that stopped overlapping and then for every pair that started, calls the exit or enter hooks on every
/// component of both objects. A pair with a trigger raises <see cref="Component.OnTriggerEnter2D"/> and
/// <see cref="Component.OnTriggerExit2D"/>, other pairs <see cref="Component.OnCollisionEnter2D"/> and
/// <see cref="Component.OnCollisionExit2D"/>. A collider that is disabled, deactivated or destroyed leaves its pairs
/// with exit events on the next step.
/// </summary>
public sealed class Physics2D
{
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Collider2D> _active = new();
    private readonly Dictionary<long, Contact> _contacts = new();
    private readonly List<long> _ended = new();
    private readonly List<Contact> _exits = new();
    private readonly List<Contact> _enters = new();
    private int _nextId;
    private int _stamp;

    /// <summary>Gravity of the 2D scene; kept for the game to read and set, nothing here moves.</summary>
    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    internal void Add(Collider2D collider)
    {
        collider.Id = ++_nextId;
        _colliders.Add(collider);
    }

    internal void Remove(Collider2D collider) => _colliders.Remove(collider);

    internal void Step()
    {
        _stamp++;
        _active.Clear();
        foreach (var c in _colliders)
        {
            if (!c.IsActiveAndEnabled) continue;
            c.RefreshWorldShape();
            _active.Add(c);
        }
        for (int i = 0; i < _active.Count; i++)
        {
            var a = _active[i];
            for (int j = i + 1; j < _active.Count; j++)
            {
                var b = _active[j];
                if (ReferenceEquals(a.SceneObject, b.SceneObject) || !BoundsOverlap(a, b) || !Overlap2D.Test(a, b)) continue;
                var (first, second) = a.Id < b.Id ? (a, b) : (b, a);
                ref var contact = ref CollectionsMarshal.GetValueRefOrAddDefault(_contacts, Key(first, second), out bool exists);
                if (!exists)
                {
                    contact = new Contact(first, second, first.IsTrigger || second.IsTrigger);
                    _enters.Add(contact);
                }
                contact.Stamp = _stamp;
            }
        }
        foreach (var (key, contact) in _contacts)
        {
            if (contact.Stamp == _stamp) continue;
            _ended.Add(key);
            _exits.Add(contact);
        }
        foreach (var key in _ended) _contacts.Remove(key);
        _ended.Clear();
        Dispatch(_exits, enter: false);
        Dispatch(_enters, enter: true);
    }

    private static long Key(Collider2D first, Collider2D second) => ((long)first.Id << 32) | (uint)second.Id;

    private static bool BoundsOverlap(Collider2D a, Collider2D b) =>
        a.BoundsMin.X < b.BoundsMax.X && b.BoundsMin.X < a.BoundsMax.X &&
        a.BoundsMin.Y < b.BoundsMax.Y && b.BoundsMin.Y < a.BoundsMax.Y;

    private static void Dispatch(List<Contact> events, bool enter)
    {
        // Handlers may end or start contacts; those show on the next step.
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            Send(e.A, e.B, e.Trigger, enter);
            Send(e.B, e.A, e.Trigger, enter);
        }
        events.Clear();
    }

    private static void Send(Collider2D own, Collider2D other, bool trigger, bool enter)
    {
        var o = own.SceneObject;
        if (o.IsDestroyed || !o.ActiveInHierarchy) return;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed || !c.Awoken) continue;
            if (trigger)
            {
                if (enter) c.OnTriggerEnter2D(other);
                else c.OnTriggerExit2D(other);
            }
            else
            {
                var collision = new Collision2D(other, own);
                if (enter) c.OnCollisionEnter2D(collision);
                else c.OnCollisionExit2D(collision);
            }
        }
    }

    private struct Contact(Collider2D a, Collider2D b, bool trigger)
    {
        public readonly Collider2D A = a;
        public readonly Collider2D B = b;
        public readonly bool Trigger = trigger;
        public int Stamp;
    }
}
