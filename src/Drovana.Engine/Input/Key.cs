namespace Drovana.Engine;

/// <summary>Keys the game reads. Escape is the device's back key; F11 toggles fullscreen.</summary>
public enum Key
{
    Escape,
    Space,
    Enter,
    Backspace,
    Left,
    Right,
    Up,
    Down,
    B,
    C,
    J,
    M,
    P,
    R,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    A,
    T,
    F11,
    Digit5,
    Digit6,
}
