namespace Drovana.Engine;

/// <summary>
/// A named part of a declared sprite, such as one picture on a sheet of several: the id the painter paints it by, its
/// rectangle in the sprite's pixels (origin top left) and how many pixels beyond the rectangle it is painted, so that
/// texture filtering at its edge never reaches what lies around it.
/// </summary>
public readonly record struct SpriteRegion(string Id, Rect Rect, int Bleed);
