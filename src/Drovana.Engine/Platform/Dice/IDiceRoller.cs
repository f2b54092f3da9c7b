using System.Numerics;

namespace Drovana.Engine;

/// <summary>
/// The dice roller: throws six-sided dice from a point with a force, lets them settle and reads their upper faces.
/// The world steps it once per frame, before the components' updates, under its <see cref="Physics.Gravity"/>.
/// </summary>
public interface IDiceRoller
{
    /// <summary>What one pip on an upper face is worth in <see cref="Value"/>.</summary>
    public const int ValueMultiplier = 1000;

    /// <summary>Removes every die of earlier throws.</summary>
    void Clear();

    /// <summary>Adds the dice of <paramref name="dice"/> ("2d6": two six-sided dice) of the material
    /// <paramref name="material"/> at <paramref name="spawn"/>, thrown with <paramref name="force"/>. Dice notation
    /// the roller cannot throw adds nothing.</summary>
    void Roll(string dice, string material, Vector3 spawn, Vector3 force);

    /// <summary>True while any thrown die still moves, and before the roller's first step.</summary>
    bool Rolling { get; }

    /// <summary>The upper faces of the dice of <paramref name="material"/> ("" for all) added up, times
    /// <see cref="ValueMultiplier"/>; 0 without dice.</summary>
    int Value(string material);

    /// <summary>The thrown dice as they lie now, for drawing.</summary>
    IReadOnlyList<Die> Dice { get; }

    /// <summary>Moves the dice on by one frame.</summary>
    void Step(float deltaTime, Vector3 gravity);
}
