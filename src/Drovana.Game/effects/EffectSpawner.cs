using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Effects;

/// <summary>Throws a copy of its <see cref="effect"/> at its object's position when an animation event (or a message)
/// calls <see cref="Spawn"/>; the copy looks after its own end.</summary>
public sealed class EffectSpawner : Component
{
    public Prefab? effect;

    public void Spawn()
    {
        if (effect is not null) Instantiate(effect, Transform.Position, Quaternion.Identity);
    }
}
