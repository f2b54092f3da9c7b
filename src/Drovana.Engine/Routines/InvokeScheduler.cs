/*
 * Keeps one list of delayed calls, each tied to a component. Scheduling appends an entry, and each
 * tick counts the entries down and runs those due in list order, not by due time. Cancelling and
 * running only mark an entry done; the end of the tick removes marked entries, so indexes hold
 * while operations change the list.
 */
namespace Drovana.Engine;

/// <summary>Operations run after a delay in seconds of frame time, by name or as given; they run after the frame's
/// updates.</summary>
public sealed class InvokeScheduler
{
    private sealed class Pending(Component target, string method, Action? operation, double secondsLeft, long frame)
    {
        public Component Target { get; } = target;
        public string Method { get; } = method;
        public Action? Operation { get; } = operation;
        public double SecondsLeft { get; set; } = secondsLeft;
        public long Frame { get; } = frame;
        public bool Done { get; set; }
    }

    private readonly List<Pending> _pending = new();
    private readonly World _world;

    internal InvokeScheduler(World world) => _world = world;

    public void Schedule(Component target, string method, float delay) =>
        _pending.Add(new Pending(target, method, null, Math.Max(0, delay), _world.Time.FrameCount));

    /// <summary>Runs <paramref name="operation"/>, an operation of <paramref name="target"/>, as a scheduled method
    /// would run: after <paramref name="delay"/>, not once the target is destroyed or its invokes are cancelled.</summary>
    public void Schedule(Component target, Action operation, float delay) =>
        _pending.Add(new Pending(target, operation.Method.Name, operation, Math.Max(0, delay), _world.Time.FrameCount));

    /// <summary>
    /// Only marks entries, so an operation may call this during a tick; later entries of the target
    /// are then skipped.
    /// </summary>
    public void CancelAll(Component target)
    {
        foreach (var p in _pending)
            if (ReferenceEquals(p.Target, target)) p.Done = true;
    }

    public bool IsPending(Component target, string method)
    {
        foreach (var p in _pending)
            if (!p.Done && ReferenceEquals(p.Target, target) && p.Method == method) return true;
        return false;
    }

    internal void Tick()
    {
        if (_pending.Count == 0) return;
        // Entries added by operations during this loop lie beyond n and wait for the next tick.
        int n = _pending.Count;
        for (int i = 0; i < n; i++)
        {
            var p = _pending[i];
            if (p.Done) continue;
            if (p.Target.IsDestroyed) { p.Done = true; continue; }
            // The scheduling frame's time is not counted: 0.05 s set in frame 10 with 0.02 s
            // frames leaves 0.03, 0.01, then -0.01, and runs in frame 13.
            if (_world.Time.FrameCount > p.Frame) p.SecondsLeft -= _world.Time.DeltaTime;
            if (p.SecondsLeft > 1e-6) continue;
            // Marked before the call, so the operation sees itself as no longer pending and can
            // schedule itself again.
            p.Done = true;
            try
            {
                if (p.Operation is { } operation) operation();
                else if (!Messages.Invoke(p.Target, p.Method, null))
                    _world.Log.Warn($"no operation named {p.Method} on {p.Target.GetType().Name}");
            }
            catch (System.Reflection.TargetInvocationException e) when (p.Operation is null)
            {
                // Reflection wraps what the named method threw; the inner exception is the real
                // fault.
                _world.Fault(p.Target, p.Method, e.InnerException ?? e);
            }
            catch (Exception e) when (p.Operation is not null)
            {
                _world.Fault(p.Target, p.Method, e);
            }
        }
        _pending.RemoveAll(static p => p.Done);
    }
}
