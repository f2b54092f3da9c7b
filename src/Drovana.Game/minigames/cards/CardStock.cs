using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Minigames.Cards;

/// <summary>The physical look all cards share: size, rounded corners, border, paper and back shapes, material.</summary>
public sealed class CardStock : Component
{
    /// <summary>The smallest allowed width or height.</summary>
    public const float MinSize = 0.01f;

    /// <summary>Arc points per rounded corner; 0 gives the face square corners.</summary>
    public int Smooth = 2;

    /// <summary>Shape id of the card back.</summary>
    public string? Back;

    /// <summary>Shape id of the face's background.</summary>
    public string? Paper;

    /// <summary>Width and height in scene units.</summary>
    public Vector2 Size;

    /// <summary>The nominal corner radius; only validation reads it.</summary>
    public float CornerSize;

    /// <summary>The margin per axis: the rounded corners span it, pips and pictures lie inside it, the rank indexes
    /// sit in it.</summary>
    public Vector2 Border;

    /// <summary>The material every card material is copied from.</summary>
    public Material? DefaultMaterial;

    /// <summary>Whether a back face is built.</summary>
    public bool TwoSided = true;

    /// <summary>Holds the numbers in range (a corner too small to see turns the rounding off) and logs a missing
    /// paper or back shape id.</summary>
    public void Validate()
    {
        if (Smooth < 0) Smooth = 0;
        if (Size.X < MinSize) Size.X = MinSize;
        if (Size.Y < MinSize) Size.Y = MinSize;
        float largest = 0.25f * MathF.Min(Size.X, Size.Y);
        if (CornerSize > largest) CornerSize = largest;
        if (CornerSize < 0.01f * MathF.Max(Size.X, Size.Y)) Smooth = 0;
        if (string.IsNullOrEmpty(Paper)) Log.Error("Paper must be set to a valid shape from your atlas.");
        if (TwoSided && string.IsNullOrEmpty(Back)) Log.Error("Back must be set to a valid shape from your atlas.");
    }
}
