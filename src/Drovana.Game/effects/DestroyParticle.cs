using Drovana.Engine;

namespace Drovana.Game.Effects;

/// <summary>Removes a one-off particle effect's object once its emitter has stopped and its last particle is gone.</summary>
public sealed class DestroyParticle : Component
{
    protected override void Update()
    {
        if (GetComponent<ParticleEmitter>() is { IsAlive: false }) Destroy(SceneObject);
    }
}
