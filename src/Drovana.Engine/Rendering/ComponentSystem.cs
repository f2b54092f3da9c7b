namespace Drovana.Engine;

/// <summary>
/// An engine subsystem that advances its components once per frame after the updates. Components join when they
/// are created; destroyed ones are dropped on the next frame. Advancing allocates nothing.
/// </summary>
public abstract class ComponentSystem<T> where T : Component
{
    private readonly List<T> _members = new();

    /// <summary>Live and destroyed-but-not-yet-dropped members, in the order they joined.</summary>
    protected List<T> Members => _members;

    internal void Add(T component) => _members.Add(component);

    /// <summary>Advances every live member by <paramref name="deltaTime"/> seconds.</summary>
    public void Tick(float deltaTime)
    {
        bool sweep = false;
        for (int i = 0; i < _members.Count; i++)
        {
            var c = _members[i];
            if (c.IsDestroyed) sweep = true;
            else Advance(c, deltaTime);
        }
        if (sweep) _members.RemoveAll(static c => c.IsDestroyed);
    }

    /// <summary>Advances one member, active or not (each system decides what an inactive member does).</summary>
    protected abstract void Advance(T component, float deltaTime);
}
