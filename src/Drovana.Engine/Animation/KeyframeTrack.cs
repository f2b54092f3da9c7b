/*
 * Sorts a private copy of the keys once at construction, so that evaluating only has to scan for
 * the pair around a time and hand it to the supplied blend function.
 */
namespace Drovana.Engine;

/// <summary>Keyframes of one value over time, interpolated linearly and held before the first and after the last.</summary>
public sealed class KeyframeTrack<T> where T : struct
{
    private readonly (float Time, T Value)[] _keys;
    private readonly Func<T, T, float, T> _lerp;

    internal KeyframeTrack((float Time, T Value)[] keys, Func<T, T, float, T> lerp)
    {
        if (keys.Length == 0) throw new ArgumentException("a track needs at least one keyframe", nameof(keys));
        // Cloned because the sort below works in place and would otherwise reorder the caller's
        // array.
        _keys = ((float, T)[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
        _lerp = lerp;
    }

    public int Count => _keys.Length;

    public T Evaluate(float time)
    {
        if (time <= _keys[0].Time) return _keys[0].Value;
        int last = _keys.Length - 1;
        if (time >= _keys[last].Time) return _keys[last].Value;
        int hi = 1;
        while (_keys[hi].Time < time) hi++;
        var (t0, v0) = _keys[hi - 1];
        var (t1, v1) = _keys[hi];
        // With keys at 1 and 3, time 1.5 gives the fraction 0.25.
        return _lerp(v0, v1, t1 > t0 ? (time - t0) / (t1 - t0) : 1f);
    }
}
