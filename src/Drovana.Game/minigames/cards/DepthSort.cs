using Drovana.Engine;

namespace Drovana.Game.Minigames.Cards;

/// <summary>On the card camera: orders transparent things by depth along the view axis, so that overlapping cards
/// under a perspective view draw in a stable order.</summary>
public sealed class DepthSort : Component
{
    protected override void Awake()
    {
        if (GetComponent<Camera>() is { } camera) camera.TransparencySortMode = TransparencySortMode.Orthographic;
    }
}
