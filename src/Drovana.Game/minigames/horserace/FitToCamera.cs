using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Minigames.HorseRace;

/// <summary>
/// Fits the background to the screen when the scene is made: scaled to cover the main camera's view, its left edge
/// on the view's left edge. It keeps its own depth behind the scene.
/// </summary>
public sealed class FitToCamera : Component
{
    public SpriteRenderer? BgSprite;

    protected override void Awake()
    {
        if (BgSprite?.Sprite is not { } sprite || Camera.Main(World) is not { } camera) return;
        float o = camera.OrthographicSize, w = sprite.Size.X, h = sprite.Size.Y;
        float screenW = World.Screen.Width, screenH = World.Screen.Height;
        float s = MathF.Max(2 * o / screenH * screenW / w, 2 * o / h);
        var at = camera.Transform.Position;
        BgSprite.Transform.LocalScale = new Vector3(s, s, 1);
        BgSprite.Transform.Position = new Vector3(at.X + s * w / 2 - o * screenW / screenH, at.Y, BgSprite.Transform.Position.Z);
    }
}
