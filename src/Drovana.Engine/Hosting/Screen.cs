namespace Drovana.Engine;

/// <summary>Size in pixels of the game view (the letterboxed area of the window, or the headless host's size).</summary>
public sealed class Screen
{
    public int Width { get; set; } = 480;

    public int Height { get; set; } = 800;

    /// <summary>Whether the game fills the screen; the game sets it and the desktop host follows it each frame.</summary>
    public bool Fullscreen { get; set; }
}
