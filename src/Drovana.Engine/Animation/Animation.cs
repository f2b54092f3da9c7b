namespace Drovana.Engine;

/// <summary>
/// Plays named clips on its object, one at a time. The playing clip is sampled once per frame after the updates;
/// a once clip holds its last pose and stops at its end. Alpha keys set the colour alpha of every sprite renderer,
/// bitmap text and UI image on the object and its children.
/// </summary>
public sealed class Animation : Component
{
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private AnimationClip? _current;
    private float _elapsed;
    private bool _fresh;
    private bool _playing;

    public IReadOnlyCollection<AnimationClip> Clips => _clips.Values;

    /// <summary>The clip playing, or the one that played last.</summary>
    public AnimationClip? CurrentClip => _current;

    /// <summary>Seconds since the current clip started.</summary>
    public float Elapsed => _elapsed;

    /// <summary>Adds a clip, replacing one of the same name.</summary>
    public void AddClip(AnimationClip clip) => _clips[clip.Name] = clip;

    public AnimationClip? GetClip(string name) => _clips.GetValueOrDefault(name);

    public bool HasClip(string name) => _clips.ContainsKey(name);

    /// <summary>Starts the named clip from its beginning; false (and nothing changes) when there is no such clip.</summary>
    public bool Play(string name)
    {
        if (!_clips.TryGetValue(name, out var clip)) return false;
        _current = clip;
        _elapsed = 0;
        _fresh = true;
        _playing = true;
        return true;
    }

    /// <summary>Stops where it is; the pose stays.</summary>
    public void Stop() => _playing = false;

    /// <summary>Any clip is playing, or (with a name) that clip is.</summary>
    public bool IsPlaying(string? name = null) =>
        _playing && (name is null || _current!.Name == name);

    protected internal override void Awake() => World.Animations.Add(this);

    internal void Sample(float deltaTime)
    {
        if (!_playing || !IsActiveAndEnabled) return;
        var clip = _current!;
        float previous = _fresh ? -1e-6f : _elapsed;
        _fresh = false;
        _elapsed += deltaTime;
        bool finished = clip.Wrap == AnimationWrap.Once && _elapsed >= clip.Length;
        Apply(clip, clip.LocalTime(_elapsed));
        if (finished) _playing = false;
        FireEvents(clip, previous, _elapsed);
    }

    private void Apply(AnimationClip clip, float t)
    {
        var transform = Transform;
        if (clip.LocalPosition is { } position) transform.LocalPosition = position.Evaluate(t);
        if (clip.LocalScale is { } scale) transform.LocalScale = scale.Evaluate(t);
        if (clip.LocalEulerAngles is { } rotation) transform.LocalEulerAngles = rotation.Evaluate(t);
        if (clip.Alpha is { } alpha) SetAlpha(SceneObject, alpha.Evaluate(t));
    }

    private static void SetAlpha(SceneObject o, float alpha)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case SpriteRenderer sprite: sprite.Color = sprite.Color.WithAlpha(alpha); break;
                case BitmapText text: text.Color = text.Color.WithAlpha(alpha); break;
                case UiImage image: image.Color = image.Color.WithAlpha(alpha); break;
            }
        }
        var transform = o.Transform;
        for (int i = 0; i < transform.ChildCount; i++) SetAlpha(transform.GetChild(i).SceneObject, alpha);
    }

    private void FireEvents(AnimationClip clip, float previous, float elapsed)
    {
        var events = clip.Events;
        if (events.Count == 0) return;
        float period = clip.EventPeriod;
        for (int e = 0; e < events.Count; e++)
        {
            var (time, method) = events[e];
            if (clip.Wrap == AnimationWrap.Once || period <= 0)
            {
                if (previous < time && time <= elapsed) SendMessage(method);
                continue;
            }
            // Every cycle k whose event time k × period + time falls in (previous, elapsed].
            for (float k = MathF.Max(0, MathF.Floor((previous - time) / period) + 1); k * period + time <= elapsed; k++)
                SendMessage(method);
        }
    }
}
