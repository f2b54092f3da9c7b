using System.Numerics;

namespace Drovana.Engine;

/// <summary>
/// The faces of a six-sided die by their outward normal in the die's own frame, opposite faces adding up to 7:
/// 1 on +Y, 6 on -Y, 2 on +X, 5 on -X, 3 on +Z, 4 on -Z.
/// </summary>
public static class D6
{
    private static readonly Vector3[] Normals =
    [
        Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitY,
    ];

    /// <summary>The outward normal of <paramref name="face"/> (1 to 6) in the die's own frame.</summary>
    public static Vector3 Normal(int face) => Normals[face - 1];

    /// <summary>The face pointing most nearly up for a die turned by <paramref name="rotation"/>, and how nearly:
    /// the cosine of the angle between that face's normal and straight up (1 when it lies flat).</summary>
    public static int UpperFace(Quaternion rotation, out float flatness)
    {
        int best = 1;
        flatness = float.NegativeInfinity;
        for (int face = 1; face <= 6; face++)
        {
            float up = Vector3.Transform(Normals[face - 1], rotation).Y;
            if (up <= flatness) continue;
            flatness = up;
            best = face;
        }
        return best;
    }

    /// <summary>A turn that leaves <paramref name="face"/> (1 to 6) on top.</summary>
    public static Quaternion FaceUp(int face)
    {
        var normal = Normals[face - 1];
        if (normal == Vector3.UnitY) return Quaternion.Identity;
        if (normal == -Vector3.UnitY) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(normal, Vector3.UnitY));
        return Quaternion.CreateFromAxisAngle(axis, MathF.PI / 2);
    }
}
