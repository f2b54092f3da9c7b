namespace Drovana.Engine;

/// <summary>A 2D contact as one side sees it: <see cref="Collider"/> is the other side's collider,
/// <see cref="OwnCollider"/> the receiver's.</summary>
public readonly record struct Collision2D(Collider2D Collider, Collider2D OwnCollider)
{
    public SceneObject SceneObject => Collider.SceneObject;
}
