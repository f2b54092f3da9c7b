using Drovana.Engine;

namespace Drovana.Game.Minigames.Memory;

/// <summary>Turns the card under the pointer when the primary button goes down, by a ray from the camera it is on.</summary>
public sealed class ClickController : Component
{
    /// <summary>How far into the scene a press reaches.</summary>
    private const float Reach = 100f;

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || Input.PressLayer != PressLayer.World) return;
        if (GetComponent<Camera>() is not { } camera) return;
        if (!World.Physics.Raycast(camera.ScreenPointToRay(Input.MousePosition), Reach, out var hit)) return;
        hit.SceneObject.GetComponent<MemoryCard>()?.Show();
    }
}
