using System.Numerics;

namespace Drovana.Game.Minigames.Dice;

/// <summary>How the dice roll throws: from where, with what force, and what a throw is worth.</summary>
public static class DiceThrow
{
    /// <summary>The dice thrown at once, in dice notation.</summary>
    public const string Dice = "2d6";

    /// <summary>The dice material the scene passes unless it names another.</summary>
    public const string RedDots = "d6-red-dots";

    /// <summary>The dice scene's gravity, while it is open.</summary>
    public static readonly Vector3 Gravity = new(0, -60, 0);

    /// <summary>The spawn point over the near end of the table (<see cref="Engine.DiceTable"/>): the force below
    /// then sends the dice down onto the felt and away towards the far wall.</summary>
    public static readonly Vector3 Spawn = new(0, 5, -3.5f);

    /// <summary>The throwing force from <paramref name="spawn"/> for three random floats from 0 to 1: the aim point
    /// spawn + (0, 0.75 + 48 r1, -6 - 8 r2), scaled to length 1 as a position of its own, times -90 - 70 r3.</summary>
    public static Vector3 Force(Vector3 spawn, float r1, float r2, float r3)
    {
        var aim = spawn + new Vector3(0, 0.75f + 48 * r1, -6 - 8 * r2);
        return Vector3.Normalize(aim) * (-90 - 70 * r3);
    }
}
