using System.Numerics;

namespace Drovana.Engine;

/// <summary>A thrown die: its material, where it lies and the number of pips on its upper face (1 to 6).</summary>
public readonly record struct Die(string Material, Vector3 Position, Quaternion Rotation, int UpperFace)
{
    /// <summary>The upper faces of the dice of a material ("" for all), times <see cref="IDiceRoller.ValueMultiplier"/>.</summary>
    public static int Total(IEnumerable<Die> dice, string material) =>
        dice.Where(d => material.Length == 0 || d.Material == material).Sum(d => d.UpperFace) * IDiceRoller.ValueMultiplier;
}
