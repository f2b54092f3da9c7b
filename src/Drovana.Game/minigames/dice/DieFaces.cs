using System.Numerics;

namespace Drovana.Game.Minigames.Dice;

/// <summary>
/// Where a die's faces lie on its painted sheet ("dice/faces/MATERIAL"): three columns and two rows of square cells,
/// face 1 to 3 in the top row and 4 to 6 in the bottom one, each face painted inside its cell with a plain border
/// of <see cref="Margin"/> of the cell all round, so that neighbouring cells never bleed into a face.
/// </summary>
public static class DieFaces
{
    public const float Margin = 0.04f;

    /// <summary>Texture coordinates (v up) of point <paramref name="p"/> (0 to 1 across the face, v up) of
    /// <paramref name="face"/>.</summary>
    public static Vector2 Uv(int face, Vector2 p)
    {
        int column = (face - 1) % 3, row = (face - 1) / 3;
        float inside = 1 - 2 * Margin;
        return new Vector2((column + Margin + p.X * inside) / 3, (1 - row + Margin + p.Y * inside) / 2);
    }
}
