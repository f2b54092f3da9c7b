using System.Numerics;
using Drovana.Engine;

namespace Drovana.App;

/// <summary>A dice roller made on a worker thread while the window opens (a physics world takes a while to set up);
/// its first use waits for it, which by the first frame it has long been.</summary>
internal sealed class DeferredDiceRoller(Func<IDiceRoller> make) : IDiceRoller
{
    private readonly Task<IDiceRoller> _roller = Task.Run(make);

    private IDiceRoller Roller => _roller.GetAwaiter().GetResult();

    public void Clear() => Roller.Clear();

    public void Roll(string dice, string material, Vector3 spawn, Vector3 force) => Roller.Roll(dice, material, spawn, force);

    public bool Rolling => Roller.Rolling;

    public int Value(string material) => Roller.Value(material);

    public IReadOnlyList<Die> Dice => Roller.Dice;

    public void Step(float deltaTime, Vector3 gravity) => Roller.Step(deltaTime, gravity);
}
