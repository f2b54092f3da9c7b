using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Effects;

/// <summary>
/// Keeps the left edge of a bar's fill where it was placed while the fill's horizontal scale changes: a sprite is
/// drawn around its centre, so the fill moves right by half of every growth.
/// </summary>
public sealed class LeftAnchoredFill : Component
{
    private float _left;
    private float _placedScale = float.NaN;

    protected override void Awake() => _left = Transform.LocalPosition.X;

    protected override void Update()
    {
        float scale = Transform.LocalScale.X;
        if (scale == _placedScale) return;
        _placedScale = scale;
        float half = GetComponent<SpriteRenderer>()?.Sprite is { } sprite ? sprite.Size.X / 2 : 0;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(_left + scale * half, p.Y, p.Z);
    }
}
