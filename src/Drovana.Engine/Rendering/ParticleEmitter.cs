using System.Numerics;

namespace Drovana.Engine;

/// <summary>
/// Emits particles at its object's world position in random directions of the XY plane, at
/// <see cref="RateOverTime"/> per second while <see cref="Emitting"/> and in bursts, and moves them under
/// <see cref="Gravity"/> until their lifetime ends. Particles live in a fixed pool of <see cref="MaxParticles"/>;
/// emissions beyond it are dropped. Its random stream is its own, so effects never disturb the game's draws.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private Particle[] _pool = Array.Empty<Particle>();
    private int _count;
    private float _pendingEmission;
    private Xoshiro256 _random;

    public override Material Material { get; set; } = new("Particles/Default");

    /// <summary>Emission on (true) or off; particles already alive live on either way.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>World units per second at emission.</summary>
    public float StartSpeed { get; set; } = 1f;

    /// <summary>World units across.</summary>
    public float StartSize { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Acceleration of every particle, world units per second squared.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>Picture of each particle; null draws a plain square.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Capacity of the particle pool.</summary>
    public int MaxParticles { get; set; } = 256;

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsAlive => Emitting || _count > 0;

    public int ParticleCount => _count;

    /// <summary>The live particles, valid until the next frame.</summary>
    public ReadOnlySpan<Particle> Particles => _pool.AsSpan(0, _count);

    public void Play() => Emitting = true;

    /// <summary>Switches emission off; live particles run out their lifetime.</summary>
    public void Stop() => Emitting = false;

    /// <summary>Removes every live particle.</summary>
    public void Clear()
    {
        _count = 0;
        _pendingEmission = 0;
    }

    /// <summary>Emits <paramref name="count"/> particles now.</summary>
    public void Burst(int count)
    {
        EnsurePool();
        var origin = Transform.Position;
        for (int i = 0; i < count && _count < _pool.Length; i++) Emit(origin);
    }

    protected internal override void Awake()
    {
        _random = new Xoshiro256(World.Particles.NextSeed());
        EnsurePool();
        World.Particles.Add(this);
    }

    internal void Simulate(float deltaTime)
    {
        EnsurePool();
        var gravityStep = Gravity * deltaTime;
        for (int i = 0; i < _count;)
        {
            ref var p = ref _pool[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                p = _pool[--_count];
                continue;
            }
            p.Velocity += gravityStep;
            p.Position += p.Velocity * deltaTime;
            i++;
        }

        if (!Emitting)
        {
            _pendingEmission = 0;
            return;
        }
        _pendingEmission += RateOverTime * deltaTime;
        if (_pendingEmission < 1) return;
        var origin = Transform.Position;
        while (_pendingEmission >= 1)
        {
            _pendingEmission -= 1;
            if (_count < _pool.Length) Emit(origin);
        }
    }

    private void Emit(Vector3 origin)
    {
        float angle = _random.Value() * MathF.Tau;
        var direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0);
        _pool[_count++] = new Particle
        {
            Position = origin,
            Velocity = direction * StartSpeed,
            Lifetime = Lifetime,
            Size = StartSize,
            Color = StartColor,
        };
    }

    private void EnsurePool()
    {
        int capacity = Math.Max(0, MaxParticles);
        if (_pool.Length == capacity) return;
        Array.Resize(ref _pool, capacity);
        _count = Math.Min(_count, capacity);
    }
}
