/*
 * Drives an InputState directly, with EndFrame as the frame boundary and HoldOverLoad as the scene
 * load, to show which presses survive a load.
 */
using System.Numerics;

namespace Drovana.Engine.Tests.Input;

/// <summary>A press that began before a scene load does nothing in the new scene; the next press does.</summary>
public class PressAcrossLoadTests
{
    [Fact]
    public void A_button_held_over_a_load_is_ignored_until_released()
    {
        var input = new InputState();
        input.PressPointer(Vector2.Zero);
        input.PressKey(Key.Space);
        input.EndFrame();
        input.HoldOverLoad();

        // Pressing again without a release in between still counts as the old press, and its
        // release is not reported either.
        input.PressPointer(Vector2.Zero);
        input.PressKey(Key.Space);
        Assert.False(input.GetMouseButton(0) || input.GetKey(Key.Space));
        input.ReleasePointer(Vector2.Zero);
        input.ReleaseKey(Key.Space);
        Assert.False(input.GetMouseButtonUp(0) || input.GetKeyUp(Key.Space));
        input.EndFrame();

        input.PressPointer(Vector2.Zero);
        input.PressKey(Key.Space);
        Assert.True(input.GetMouseButtonDown(0) && input.GetKeyDown(Key.Space));
    }

    [Fact]
    public void A_press_begun_after_the_load_acts_on_the_first_frame()
    {
        var input = new InputState();
        // Nothing is down at this moment, so there is nothing to ignore.
        input.HoldOverLoad();
        input.PressPointer(Vector2.Zero);
        input.PressKey(Key.Space);
        Assert.True(input.GetMouseButtonDown(0) && input.GetKeyDown(Key.Space));
    }
}
