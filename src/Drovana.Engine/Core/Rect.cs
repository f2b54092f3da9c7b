/*
 * Edges and centre are computed from the stored corner and size on each read, so a resized copy
 * stays consistent.
 */
namespace Drovana.Engine;

/// <summary>An axis-aligned rectangle: position of its corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public System.Numerics.Vector2 Center => new(X + Width / 2, Y + Height / 2);

    /// <summary>
    /// Half-open: X 0 with Width 10 takes 0 but not 10, and a zero or negative size contains
    /// nothing.
    /// </summary>
    public bool Contains(System.Numerics.Vector2 p) => p.X >= X && p.X < XMax && p.Y >= Y && p.Y < YMax;

    public static Rect Centered(System.Numerics.Vector2 center, float width, float height) =>
        new(center.X - width / 2, center.Y - height / 2, width, height);
}
