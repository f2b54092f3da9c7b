namespace Drovana.Engine;

/// <summary>How an image shows a part of its sprite.</summary>
public enum FillMethod
{
    /// <summary>The whole sprite.</summary>
    None,

    /// <summary>From the left edge, the fill amount of the width.</summary>
    Horizontal,

    /// <summary>A sector from the top, clockwise, the fill amount of a full turn.</summary>
    Radial,
}
