/*
 * Tests particle emission, motion, pool size and random numbers by stepping a world at 60 frames a
 * second. Shower creates the emitter, and Run advances the world, which updates it. Tests that
 * need an exact number of particles use Burst, while the others rely on the emission rate.
 */
using System.Numerics;
using Drovana.Engine;
using Drovana.Engine.Tests.Core;

namespace Drovana.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    private const float Frame = 1f / 60f;

    private static (World World, ParticleEmitter Emitter) Shower(ulong seed = 1)
    {
        var world = TestWorld.Create(seed);
        var emitter = world.CreateObject("coinShower").AddComponent<ParticleEmitter>();
        emitter.RateOverTime = 20;
        emitter.Lifetime = 0.5f;
        return (world, emitter);
    }

    private static void Run(World world, float seconds)
    {
        // Rounded, because the division may land just below a whole number and a plain cast would
        // lose a frame.
        for (int i = 0, n = (int)MathF.Round(seconds / Frame); i < n; i++) world.Step(Frame);
    }

    [Fact]
    public void EmitsOnlyWhileEmittingAndDiesOutAfterTheLifetime()
    {
        var (world, emitter) = Shower();
        emitter.Emitting = false;
        Run(world, 1);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsAlive);

        emitter.Play();
        Run(world, 0.25f);
        // 0.25 s at 20 a second makes 5; 4 is allowed because summed frame times may fall just
        // short.
        Assert.InRange(emitter.ParticleCount, 4, 5);

        emitter.Stop();
        Assert.True(emitter.IsAlive);
        Run(world, 0.4f);
        Assert.True(emitter.IsAlive);
        // Stop ends emission but lets flying particles finish. The youngest may have its full 0.5
        // s left, so one frame beyond that clears them all.
        Run(world, 0.1f + Frame);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void ParticlesFlyFromTheEmitterAndFallUnderGravity()
    {
        var (world, emitter) = Shower();
        emitter.Emitting = false;
        emitter.Transform.Position = new Vector3(2, 3, 0);
        emitter.StartSpeed = 0;
        emitter.Gravity = new Vector3(0, -10, 0);
        emitter.Burst(3);

        Assert.All(emitter.Particles.ToArray(), p => Assert.Equal(new Vector3(2, 3, 0), p.Position));
        Run(world, 0.2f);

        Assert.Equal(3, emitter.ParticleCount);
        foreach (var p in emitter.Particles)
        {
            Assert.Equal(2, p.Position.X, 4);
            // Free fall over 0.2 s is 0.5 × 10 × 0.04 = 0.2, so Y should be near 2.8. The range
            // leaves room for the error of moving in steps.
            Assert.InRange(p.Position.Y, 3 - 0.5f * 10 * 0.2f * 0.2f - 0.05f, 3 - 0.1f);
            Assert.Equal(-2f, p.Velocity.Y, 3);
        }
    }

    [Fact]
    public void BurstsAndEmissionStopAtThePoolSizeAndClearEmptiesIt()
    {
        var (world, emitter) = Shower();
        emitter.MaxParticles = 8;
        emitter.Burst(20);
        Assert.Equal(8, emitter.ParticleCount);

        emitter.Lifetime = 10;
        // A second of emission would add 20 more, yet the count stays at 8.
        Run(world, 1);
        Assert.Equal(8, emitter.ParticleCount);

        emitter.Clear();
        emitter.Stop();
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void EmittingLeavesTheSharedRandomStreamUntouched()
    {
        var (world, emitter) = Shower(seed: 42);
        emitter.Burst(50);
        Run(world, 1);

        var untouched = TestWorld.Create(seed: 42);
        // Both worlds have seed 42, so a single number drawn by the emitter would shift this one.
        Assert.Equal(untouched.Random.Range(0, 1_000_000), world.Random.Range(0, 1_000_000));
    }

    [Fact]
    public void AnInactiveEmitterStandsStill()
    {
        var (world, emitter) = Shower();
        emitter.Burst(2);
        emitter.SceneObject.SetActive(false);
        // Two seconds is four times the lifetime, so particles that still aged would be gone.
        Run(world, 2);

        Assert.Equal(2, emitter.ParticleCount);
    }
}
