namespace Drovana.Engine;

/// <summary>Marks its object as a character: its box collider is the body that walks into trigger zones.
/// <see cref="Move"/> shifts it by a world-space step.</summary>
public sealed class CharacterController : Component
{
    public void Move(System.Numerics.Vector3 motion) => Transform.Position += motion;
}
