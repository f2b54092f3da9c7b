namespace Drovana.Engine;

/// <summary>How a camera orders the things it draws back to front.</summary>
public enum TransparencySortMode
{
    /// <summary>By distance from the camera for a perspective camera, along the view axis for an orthographic one.</summary>
    Default,

    /// <summary>By distance from the camera's position.</summary>
    Perspective,

    /// <summary>By depth along the camera's view axis, whatever the projection.</summary>
    Orthographic,
}
