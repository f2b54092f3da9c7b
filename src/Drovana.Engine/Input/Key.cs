namespace Drovana.Engine;

/// <summary>Keys the game reads. Escape is the device's back key; F11 toggles fullscreen.</summary>
public enum Key
{
    Escape,
    Space,
    Enter,
    Left,
    Right,
    Up,
    Down,
    M,
    P,
    A,
    T,
    F11,
}
