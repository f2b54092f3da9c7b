using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Drovana.Engine.Raylib;

/// <summary>
/// Feeds the window's input into the world before each frame: the mouse as the pointer (buttons 0 left, 1 right,
/// 2 middle) and, with its left button, as a single touch (finger 0); the keyboard as <see cref="Key"/>s, Escape
/// being the back key (the keypad's Enter and digits count as the main ones), and the characters it typed. Positions
/// are in view pixels with the origin at the bottom left.
/// </summary>
internal sealed class DesktopInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys =
    {
        (Key.Escape, KeyboardKey.Escape),
        (Key.Space, KeyboardKey.Space),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Enter, KeyboardKey.KpEnter),
        (Key.Backspace, KeyboardKey.Backspace),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.B, KeyboardKey.B),
        (Key.C, KeyboardKey.C),
        (Key.J, KeyboardKey.J),
        (Key.M, KeyboardKey.M),
        (Key.P, KeyboardKey.P),
        (Key.R, KeyboardKey.R),
        (Key.Digit1, KeyboardKey.One),
        (Key.Digit1, KeyboardKey.Kp1),
        (Key.Digit2, KeyboardKey.Two),
        (Key.Digit2, KeyboardKey.Kp2),
        (Key.Digit3, KeyboardKey.Three),
        (Key.Digit3, KeyboardKey.Kp3),
        (Key.Digit4, KeyboardKey.Four),
        (Key.Digit4, KeyboardKey.Kp4),
        (Key.A, KeyboardKey.A),
        (Key.T, KeyboardKey.T),
        (Key.F11, KeyboardKey.F11),
        (Key.Digit5, KeyboardKey.Five),
        (Key.Digit5, KeyboardKey.Kp5),
        (Key.Digit6, KeyboardKey.Six),
        (Key.Digit6, KeyboardKey.Kp6),
    };

    private static readonly MouseButton[] Buttons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    private readonly Touch[] _touch = new Touch[1];
    private Vector2 _lastPointer;

    public void Poll(InputState input, Rect view)
    {
        var pointer = Letterbox.ToView(GetMousePosition(), view);
        input.SetPointer(pointer);
        for (int b = 0; b < Buttons.Length; b++)
        {
            if (IsMouseButtonPressed(Buttons[b])) input.PressPointer(pointer, b);
            if (IsMouseButtonReleased(Buttons[b])) input.ReleasePointer(pointer, b);
        }
        PollTouch(input, pointer);
        foreach (var (key, raylibKey) in Keys)
        {
            if (IsKeyPressed(raylibKey)) input.PressKey(key);
            if (IsKeyReleased(raylibKey)) input.ReleaseKey(key);
        }
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
            if (Rune.IsValid(c)) input.TypeText(char.ConvertFromUtf32(c));
        _lastPointer = pointer;
    }

    private void PollTouch(InputState input, Vector2 pointer)
    {
        TouchPhase phase;
        if (IsMouseButtonPressed(MouseButton.Left)) phase = TouchPhase.Began;
        else if (IsMouseButtonReleased(MouseButton.Left)) phase = TouchPhase.Ended;
        else if (IsMouseButtonDown(MouseButton.Left)) phase = pointer == _lastPointer ? TouchPhase.Stationary : TouchPhase.Moved;
        else
        {
            if (input.TouchCount > 0) input.SetTouches(Array.Empty<Touch>());
            return;
        }
        _touch[0] = new Touch(0, pointer, phase);
        input.SetTouches(_touch);
    }
}
