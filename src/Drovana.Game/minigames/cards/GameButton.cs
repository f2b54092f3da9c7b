using Drovana.Engine;

namespace Drovana.Game.Minigames.Cards;

/// <summary>A button on the card table itself: a press on its collider sends <see cref="Message"/> to the
/// <see cref="CardGame"/> of its parent object.</summary>
public sealed class GameButton : Component
{
    /// <summary>How far into the scene a press reaches.</summary>
    private const float Reach = 100f;

    public string? Message;

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || Input.PressLayer != PressLayer.World) return;
        if (Camera.Main(World) is not { } camera) return;
        if (!World.Physics.Raycast(camera.ScreenPointToRay(Input.MousePosition), Reach, out var hit)) return;
        if (!ReferenceEquals(hit.SceneObject, SceneObject)) return;
        Transform.Parent?.SceneObject.GetComponent<CardGame>()?.OnButton(Message);
    }
}
