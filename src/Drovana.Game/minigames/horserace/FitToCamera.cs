using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Minigames.HorseRace;

/// <summary>
/// Fits the background to the screen when the scene is made, and again whenever the screen changes size: scaled to
/// cover the main camera's view, its left edge on the view's left edge. It keeps its own depth behind the scene.
/// </summary>
public sealed class FitToCamera : Component
{
    public SpriteRenderer? BgSprite;

    private (int Width, int Height) _fitted;

    protected override void Awake() => Fit();

    protected override void Update()
    {
        if (_fitted != (World.Screen.Width, World.Screen.Height)) Fit();
    }

    private void Fit()
    {
        _fitted = (World.Screen.Width, World.Screen.Height);
        if (BgSprite?.Sprite is not { } sprite || Camera.Main(World) is not { } camera) return;
        var half = camera.ViewHalfSizeAt(0);
        float w = sprite.Size.X, h = sprite.Size.Y;
        float s = MathF.Max(2 * half.X / w, 2 * half.Y / h);
        var at = camera.Transform.Position;
        BgSprite.Transform.LocalScale = new Vector3(s, s, 1);
        BgSprite.Transform.Position = new Vector3(at.X + s * w / 2 - half.X, at.Y, BgSprite.Transform.Position.Z);
    }
}
