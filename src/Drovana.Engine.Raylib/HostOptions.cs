namespace Drovana.Engine.Raylib;

/// <summary>How the desktop host runs: window mode, and an optional frame count after which it saves a screenshot and stops.</summary>
public sealed record HostOptions
{
    public bool Fullscreen { get; init; }

    /// <summary>Frames to run before stopping; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG written from the back buffer after the last of <see cref="Frames"/>.</summary>
    public string? ScreenshotPath { get; init; }
}
