using Drovana.Engine;

namespace Drovana.Game.Effects;

/// <summary>
/// Keeps a reel mask's backdrop copy (its first material) showing the same picture as the scene's background, which
/// changes during free spins.
/// </summary>
public sealed class ReelMask : Component
{
    public SpriteRenderer? background;

    protected override void Update()
    {
        if (background?.Sprite is not { } shown || GetComponent<MeshRenderer>() is not { } renderer) return;
        if (renderer.Material.Texture != shown) renderer.Material.Texture = shown;
    }
}
