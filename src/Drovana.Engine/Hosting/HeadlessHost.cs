using System.Numerics;

namespace Drovana.Engine;

/// <summary>
/// Runs a world without a window: a stepped clock, injected input and no drawing. Tests and tools drive scenes
/// through it.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(World world, float frameTime = 1f / 60f)
    {
        World = world;
        FrameTime = frameTime;
    }

    public World World { get; }

    public float FrameTime { get; set; }

    public void LoadScene(string name) => World.LoadSceneNow(name);

    /// <summary>Runs <paramref name="frames"/> frames of the fixed frame time.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(FrameTime);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of frame time have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Presses the pointer at a screen point (pixels, origin bottom left) and runs one frame.</summary>
    public void Press(Vector2 screenPoint)
    {
        World.Input.PressPointer(screenPoint);
        Step();
    }

    /// <summary>Releases the pointer and runs one frame.</summary>
    public void Release(Vector2 screenPoint)
    {
        World.Input.ReleasePointer(screenPoint);
        Step();
    }

    /// <summary>A press and a release on two consecutive frames.</summary>
    public void Tap(Vector2 screenPoint)
    {
        Press(screenPoint);
        Release(screenPoint);
    }

    public void PressKey(Key key)
    {
        World.Input.PressKey(key);
        Step();
        World.Input.ReleaseKey(key);
    }

    /// <summary>Types <paramref name="text"/> as the keyboard would in one frame, and runs that frame.</summary>
    public void Type(string text)
    {
        World.Input.TypeText(text);
        Step();
    }

    public void Touch(params Touch[] touches)
    {
        World.Input.SetTouches(touches);
        Step();
    }

    public SceneObject? Find(string name) => World.Find(name);
}
