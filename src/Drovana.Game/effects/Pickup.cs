using Drovana.Engine;

namespace Drovana.Game.Effects;

/// <summary>A pick-up: its box becomes a trigger, and a character walking into it takes it (the object goes).</summary>
public sealed class Pickup : Component
{
    protected override void Start()
    {
        if (GetComponent<BoxCollider>() is { } box) box.IsTrigger = true;
    }

    protected override void OnTriggerEnter(BoxCollider other)
    {
        if (other.GetComponent<CharacterController>() is not null) Destroy(SceneObject);
    }
}
