using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Effects;

/// <summary>
/// Rearranges a scene built for a tall screen when its view is wider than tall: the camera closes in on the stage
/// about its centre (<see cref="WideHalfHeight"/>, or more when the side columns would not fit beside it; the camera
/// itself stays, as what it carries would move with it), each placed object moves to
/// its wide position and scale, and each object that follows the view keeps its place and size on the screen. Back
/// on a tall screen, and when the scene goes, everything returns to where the builder put it. Objects made later (the
/// profile's displays) are looked up by name until found.
/// </summary>
public sealed class WideLayout : Component
{
    private readonly List<Entry> _entries = new();
    private readonly List<(string Name, Vector3 Position, float Scale)> _named = new();
    private Vector3 _tallCamera;
    private float _tallHalfHeight;
    private bool? _wide;
    private float _aspect;

    public Camera? View { get; set; }

    /// <summary>The view's half height on a wide screen, at the least.</summary>
    public float WideHalfHeight { get; set; }

    /// <summary>The half width the wide arrangement needs: on a screen not that wide the view grows.</summary>
    public float WideHalfWidth { get; set; }

    /// <summary>The view is wide from this width over height on.</summary>
    public const float WideFrom = 1f;

    /// <summary>Moves <paramref name="t"/> to <paramref name="wide"/> (its depth kept) and scales it by
    /// <paramref name="scale"/> on a wide screen.</summary>
    public void Place(Transform t, Vector2 wide, float scale = 1) =>
        _entries.Add(new Entry(t, t.Position, t.LocalScale, new Vector3(wide, t.Position.Z), scale));

    /// <summary>As <see cref="Place"/>, for an object made after the scene: the first active one of the name.</summary>
    public void Place(string name, Vector2 wide, float scale = 1) => _named.Add((name, new Vector3(wide, 0), scale));

    /// <summary>Keeps <paramref name="t"/> where it shows on the screen, at its size, however the view changes.</summary>
    public void Follow(Transform t) => _entries.Add(new Entry(t, t.Position, t.LocalScale, null, 1));

    protected override void Start()
    {
        if (View is null) return;
        _tallCamera = View.Transform.Position;
        _tallHalfHeight = View.OrthographicSize;
    }

    protected override void Update()
    {
        if (View is null) return;
        for (int i = _named.Count - 1; i >= 0; i--)
        {
            var (name, wide, scale) = _named[i];
            if (World.Find(name) is not { } o) continue;
            _named.RemoveAt(i);
            var t = o.Transform;
            var entry = new Entry(t, t.Position, t.LocalScale, wide with { Z = t.Position.Z }, scale);
            _entries.Add(entry);
            if (_wide == true) Apply(entry, true, View.OrthographicSize);
        }
        float aspect = View.ViewAspect;
        bool isWide = aspect >= WideFrom;
        if (isWide == _wide && (!isWide || aspect == _aspect)) return;
        _wide = isWide;
        _aspect = aspect;
        float half = isWide ? MathF.Max(WideHalfHeight, WideHalfWidth / aspect) : _tallHalfHeight;
        View.OrthographicSize = half;
        foreach (var entry in _entries) Apply(entry, isWide, half);
    }

    protected override void OnDestroyed()
    {
        // The profile's displays outlive the scene: they go back to their tall places for the next one.
        foreach (var entry in _entries)
        {
            if (entry.Target.SceneObject.IsDestroyed) continue;
            entry.Target.Position = entry.Tall;
            entry.Target.LocalScale = entry.TallScale;
        }
    }

    private void Apply(Entry entry, bool wide, float half)
    {
        var t = entry.Target;
        if (!wide)
        {
            t.Position = entry.Tall;
            t.LocalScale = entry.TallScale;
        }
        else if (entry.Wide is { } at)
        {
            t.Position = at;
            t.LocalScale = entry.TallScale * entry.Scale;
        }
        else
        {
            float s = half / _tallHalfHeight;
            var offset = new Vector2(entry.Tall.X - _tallCamera.X, entry.Tall.Y - _tallCamera.Y) * s;
            t.Position = new Vector3(_tallCamera.X + offset.X, _tallCamera.Y + offset.Y, entry.Tall.Z);
            t.LocalScale = entry.TallScale * s;
        }
    }

    private readonly record struct Entry(Transform Target, Vector3 Tall, Vector3 TallScale, Vector3? Wide, float Scale);
}
