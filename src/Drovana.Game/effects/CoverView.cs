using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Effects;

/// <summary>
/// Keeps a backdrop facing the camera large enough to cover the camera's whole view: scaled about its own centre
/// (which the scene puts on the view's axis) up, never down, from the size it was built at, its shape kept. So a
/// screen wider or narrower than the scene was laid out for shows more of the backdrop rather than the clear colour.
/// </summary>
public sealed class CoverView : Component
{
    private Vector3 _scale;
    private Vector2 _covered = new(float.NaN);

    public Camera? View { get; set; }

    protected override void Awake() => _scale = Transform.LocalScale;

    protected override void Start() => Update();

    protected override void Update()
    {
        if (View is null || GetComponent<SpriteRenderer>()?.Sprite is not { } sprite) return;
        float distance = Vector3.Dot(Transform.Position - View.Transform.Position, View.Transform.Forward);
        var half = View.ViewHalfSizeAt(distance);
        if (half == _covered) return;
        _covered = half;
        var size = sprite.Size * new Vector2(_scale.X, _scale.Y);
        float grow = MathF.Max(1, MathF.Max(2 * half.X / size.X, 2 * half.Y / size.Y));
        Transform.LocalScale = new Vector3(_scale.X * grow, _scale.Y * grow, _scale.Z);
    }
}
