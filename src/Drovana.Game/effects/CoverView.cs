using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Effects;

/// <summary>
/// Keeps a backdrop over the whole of a camera's view: centred on the camera (its depth kept) and scaled up, never
/// down, from the size it was built at until it covers the view, its shape kept. So a screen wider or narrower than
/// the scene was laid out for shows more of the backdrop rather than bars.
/// </summary>
public sealed class CoverView : Component
{
    private Vector3 _scale;
    private float _halfWidth = float.NaN, _halfHeight;
    private Vector2 _at;

    public Camera? View { get; set; }

    protected override void Awake() => _scale = Transform.LocalScale;

    protected override void Start() => Update();

    protected override void Update()
    {
        if (View is null || GetComponent<SpriteRenderer>()?.Sprite is not { } sprite) return;
        float halfWidth = View.ViewHalfWidth, halfHeight = View.ViewHalfHeight;
        var eye = View.Transform.Position;
        var at = new Vector2(eye.X, eye.Y);
        if (halfWidth == _halfWidth && halfHeight == _halfHeight && at == _at) return;
        (_halfWidth, _halfHeight, _at) = (halfWidth, halfHeight, at);
        var size = sprite.Size * new Vector2(_scale.X, _scale.Y);
        float grow = MathF.Max(1, MathF.Max(2 * halfWidth / size.X, 2 * halfHeight / size.Y));
        Transform.LocalScale = new Vector3(_scale.X * grow, _scale.Y * grow, _scale.Z);
        Transform.Position = new Vector3(at, Transform.Position.Z);
    }
}
