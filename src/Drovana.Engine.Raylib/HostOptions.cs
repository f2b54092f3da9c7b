namespace Drovana.Engine.Raylib;

/// <summary>How the desktop host runs: window mode, and an optional frame count after which it saves a screenshot and stops.</summary>
public sealed record HostOptions
{
    public bool Fullscreen { get; init; }

    /// <summary>The window's size to open with; null gives the start scene camera's aspect at the reference width.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>Frames to run before stopping; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG written from the back buffer after the last of <see cref="Frames"/>.</summary>
    public string? ScreenshotPath { get; init; }
}
