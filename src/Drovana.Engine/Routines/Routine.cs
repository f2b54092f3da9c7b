/*
 * Runs an iterator in steps, keeping nested iterators on a stack whose top is the one running.
 * RoutineScheduler calls Tick at the start and then once per frame; when the current wait is over,
 * Tick calls Advance, which steps the iterators until one yields a new wait or the stack is empty.
 * At most one of the three wait fields is set at a time.
 */
using System.Collections;

namespace Drovana.Engine;

/// <summary>A running resumable routine: an iterator advanced once per frame by the world's scheduler.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    // What the routine waits for before its next step.
    private double _secondsLeft;
    private int _framesLeft;
    private Routine? _awaited;
    private long _waitStartFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsDone { get; private set; }

    /// <summary>
    /// Only sets the flag; the scheduler drops the routine at the end of its Tick.
    /// </summary>
    internal void Stop() => IsDone = true;

    /// <summary>Advances the routine if its wait is over. Frame time counts from the frame after a wait began.</summary>
    internal void Tick(GameTime time, bool firstRun)
    {
        if (IsDone) return;
        if (!firstRun && time.FrameCount > _waitStartFrame)
        {
            if (_awaited is not null)
            {
                // A stopped or failed routine is done as well, so its waiter resumes then too.
                if (!_awaited.IsDone) return;
                _awaited = null;
            }
            else if (_framesLeft > 0)
            {
                // Three frames yielded in frame 10 count down 2, 1, 0 and resume in frame 13.
                if (--_framesLeft > 0) return;
            }
            else if (_secondsLeft > 0)
            {
                _secondsLeft -= time.DeltaTime;
                if (_secondsLeft > 1e-6) return;
                _secondsLeft = 0;
            }
        }
        else if (!firstRun)
        {
            return;
        }
        Advance(time);
    }

    private void Advance(GameTime time)
    {
        while (!IsDone)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                // The iterator underneath goes on in this same frame.
                _stack.Pop();
                if (_stack.Count == 0) IsDone = true;
                continue;
            }
            _waitStartFrame = time.FrameCount;
            switch (top.Current)
            {
                case null:
                    _framesLeft = 1;
                    return;
                case Wait.Frames f:
                    _framesLeft = Math.Max(1, f.Count);
                    return;
                case Wait.ForSeconds s:
                    if (s.Duration <= 0) { _framesLeft = 1; return; }
                    _secondsLeft = s.Duration;
                    return;
                case SecondsWait s:
                    if (s.Duration <= 0) { _framesLeft = 1; return; }
                    // Copied here, so setting Duration again for a later yield does not change
                    // this wait.
                    _secondsLeft = s.Duration;
                    return;
                case Wait.ForOther o:
                    // Nothing to wait for, so the iterator steps on without losing a frame.
                    if (o.Routine.IsDone) continue;
                    _awaited = o.Routine;
                    return;
                case Routine r:
                    if (r.IsDone) continue;
                    _awaited = r;
                    return;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                default:
                    _framesLeft = 1;
                    return;
            }
        }
    }
}
