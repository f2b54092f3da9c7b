using Drovana.Engine;

namespace Drovana.Game.Effects;

/// <summary>
/// Turns an emitter's switch-on into one short burst: when something starts the emitter, it throws
/// <see cref="count"/> particles at once and switches emission off again.
/// </summary>
public sealed class BurstOnPlay : Component
{
    public int count;

    protected override void Update()
    {
        if (GetComponent<ParticleEmitter>() is not { Emitting: true } emitter) return;
        emitter.Burst(count);
        emitter.Emitting = false;
    }
}
