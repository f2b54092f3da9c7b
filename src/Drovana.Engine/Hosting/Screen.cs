namespace Drovana.Engine;

/// <summary>Size in pixels of the game view (the letterboxed area of the window, or the headless host's size).</summary>
public sealed class Screen
{
    public int Width { get; set; } = 480;

    public int Height { get; set; } = 800;
}
