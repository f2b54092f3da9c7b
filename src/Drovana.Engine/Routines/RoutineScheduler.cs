using System.Collections;

namespace Drovana.Engine;

/// <summary>Advances every running routine once per frame, in the order they were started.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = new();
    private readonly World _world;

    internal RoutineScheduler(World world) => _world = world;

    public int Count => _routines.Count;

    /// <summary>Starts a routine owned by <paramref name="owner"/> and runs it up to its first wait.</summary>
    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        _routines.Add(routine);
        Advance(routine, firstRun: true);
        return routine;
    }

    public void Stop(Routine? routine) => routine?.Stop();

    public void StopAll(Component owner)
    {
        foreach (var r in _routines)
            if (ReferenceEquals(r.Owner, owner)) r.Stop();
    }

    internal void StopAllOf(SceneObject obj)
    {
        foreach (var r in _routines)
            if (ReferenceEquals(r.Owner.SceneObject, obj)) r.Stop();
    }

    /// <summary>A routine that throws ends there; the fault is logged.</summary>
    private void Advance(Routine routine, bool firstRun)
    {
        try
        {
            routine.Tick(_world.Time, firstRun);
        }
        catch (Exception e)
        {
            routine.Stop();
            _world.Fault(routine.Owner, "routine", e);
        }
    }

    internal void Tick()
    {
        int n = _routines.Count;
        for (int i = 0; i < n; i++)
        {
            var r = _routines[i];
            if (r.IsDone) continue;
            if (r.Owner.IsDestroyed || !r.Owner.SceneObject.ActiveInHierarchy) { r.Stop(); continue; }
            Advance(r, firstRun: false);
        }
        _routines.RemoveAll(static r => r.IsDone);
    }
}
