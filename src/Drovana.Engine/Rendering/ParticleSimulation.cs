namespace Drovana.Engine;

/// <summary>Moves the particles of every active emitter once per frame and hands out the emitters' seeds.</summary>
public sealed class ParticleSimulation : ComponentSystem<ParticleEmitter>
{
    private ulong _seeds;

    /// <summary>Seeds follow the order emitters are created in, so a scene's effects repeat from run to run.</summary>
    internal ulong NextSeed() => ++_seeds;

    protected override void Advance(ParticleEmitter emitter, float deltaTime)
    {
        if (emitter.IsActiveAndEnabled) emitter.Simulate(deltaTime);
    }
}
