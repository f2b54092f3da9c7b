using System.Numerics;

namespace Drovana.Engine;

/// <summary>
/// A named, keyframed animation of an object: local position, local scale, local Euler rotation (degrees) and the
/// alpha of its sprites, texts and UI images. Tracks left unset leave their value alone. Events call a method by name
/// on the object's components when the playhead passes their time.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<(float Time, string Method)> _events = new();

    public AnimationClip(string name, float length, AnimationWrap wrap = AnimationWrap.Once)
    {
        Name = name;
        Length = Math.Max(0f, length);
        Wrap = wrap;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public AnimationWrap Wrap { get; }

    public KeyframeTrack<Vector3>? LocalPosition { get; private set; }

    public KeyframeTrack<Vector3>? LocalScale { get; private set; }

    public KeyframeTrack<Vector3>? LocalEulerAngles { get; private set; }

    public KeyframeTrack<float>? Alpha { get; private set; }

    public IReadOnlyList<(float Time, string Method)> Events => _events;

    public AnimationClip AnimatePosition(params (float Time, Vector3 Value)[] keys)
    {
        LocalPosition = new KeyframeTrack<Vector3>(keys, Vector3.Lerp);
        return this;
    }

    public AnimationClip AnimateScale(params (float Time, Vector3 Value)[] keys)
    {
        LocalScale = new KeyframeTrack<Vector3>(keys, Vector3.Lerp);
        return this;
    }

    /// <summary>Euler angles in degrees, interpolated per axis (so a key of 360 after 0 makes a full turn).</summary>
    public AnimationClip AnimateRotation(params (float Time, Vector3 Value)[] keys)
    {
        LocalEulerAngles = new KeyframeTrack<Vector3>(keys, Vector3.Lerp);
        return this;
    }

    public AnimationClip AnimateAlpha(params (float Time, float Value)[] keys)
    {
        Alpha = new KeyframeTrack<float>(keys, float.Lerp);
        return this;
    }

    /// <summary>Calls <paramref name="method"/> on the object's components each time the playhead passes
    /// <paramref name="time"/> (on every cycle of a loop; on the forward run of a ping-pong).</summary>
    public AnimationClip AddEvent(float time, string method)
    {
        _events.Add((time, method));
        return this;
    }

    /// <summary>The clip's own time for <paramref name="elapsed"/> seconds since it started.</summary>
    public float LocalTime(float elapsed)
    {
        if (Length <= 0) return 0;
        switch (Wrap)
        {
            case AnimationWrap.Loop:
                return elapsed % Length;
            case AnimationWrap.PingPong:
                float t = elapsed % (2 * Length);
                return t <= Length ? t : 2 * Length - t;
            default:
                return Math.Min(elapsed, Length);
        }
    }

    /// <summary>Length of one cycle of events: the clip for a loop, there and back for a ping-pong.</summary>
    internal float EventPeriod => Wrap == AnimationWrap.PingPong ? 2 * Length : Length;
}
