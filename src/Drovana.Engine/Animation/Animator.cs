namespace Drovana.Engine;

/// <summary>
/// Plays a looping sequence of pictures on its object's sprite renderer: <see cref="FramesPerSecond"/> at a
/// <see cref="Speed"/> of 1, faster or slower as the owner sets <see cref="Speed"/> (0 holds the current picture).
/// It advances in its update, so a speed set in an earlier component's update counts in the same frame.
/// </summary>
public sealed class Animator : Component
{
    private SpriteRenderer? _renderer;
    private float _phase;

    public Sprite[] Frames { get; set; } = [];

    public float FramesPerSecond { get; set; } = 12f;

    public float Speed { get; set; } = 1f;

    /// <summary>The index of the picture showing.</summary>
    public int Frame { get; private set; }

    protected internal override void Awake()
    {
        _renderer = GetComponent<SpriteRenderer>();
        Show();
    }

    protected internal override void Update()
    {
        if (Frames.Length == 0) return;
        _phase += Time.DeltaTime * FramesPerSecond * Speed;
        _phase -= MathF.Floor(_phase / Frames.Length) * Frames.Length;
        Frame = Math.Min((int)_phase, Frames.Length - 1);
        Show();
    }

    private void Show()
    {
        if (_renderer is not null && Frames.Length > 0) _renderer.Sprite = Frames[Frame];
    }
}
