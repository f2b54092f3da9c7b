namespace Drovana.Engine;

/// <summary>What a clip does at its end.</summary>
public enum AnimationWrap
{
    /// <summary>Holds the last pose and stops.</summary>
    Once,
    Loop,
    /// <summary>Runs back and forth.</summary>
    PingPong,
}
