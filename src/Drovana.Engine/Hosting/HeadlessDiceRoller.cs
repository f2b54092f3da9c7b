using System.Numerics;

namespace Drovana.Engine;

/// <summary>
/// The headless dice roller, without physics: a throw's dice lie at the spawn point, each with a face drawn from the
/// roller's own seeded generator on top, and come to rest after <see cref="SettleSeconds"/> of frame time.
/// </summary>
public sealed class HeadlessDiceRoller(ulong seed = 1) : IDiceRoller
{
    public const float SettleSeconds = 2f;

    private readonly List<Die> _dice = new();
    private Xoshiro256 _random = new(seed);
    private float _settlesIn;
    private bool _stepped;

    public void Clear()
    {
        _dice.Clear();
        _settlesIn = 0;
    }

    public void Roll(string dice, string material, Vector3 spawn, Vector3 force)
    {
        if (!DiceNotation.TryParseD6(dice, out int count)) return;
        for (int i = 0; i < count; i++)
        {
            int face = _random.Range(1, 7);
            _dice.Add(new Die(material, spawn, D6.FaceUp(face), face));
        }
        _settlesIn = SettleSeconds;
    }

    public bool Rolling => !_stepped || _settlesIn > 0;

    public int Value(string material) => Die.Total(_dice, material);

    public IReadOnlyList<Die> Dice => _dice;

    public void Step(float deltaTime, Vector3 gravity)
    {
        _stepped = true;
        _settlesIn -= deltaTime;
    }
}
