namespace Drovana.Engine;

/// <summary>The desktop's fullscreen wish: the host reads it every frame and switches the window to match.</summary>
public sealed class DesktopDisplay(bool fullscreen) : IDisplay
{
    public bool Fullscreen { get; set; } = fullscreen;
}
