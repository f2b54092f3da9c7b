namespace Drovana.Engine;

/// <summary>The table dice are thrown on, as the roller bounds it and a scene draws it: a floor at y 0 between walls
/// at ±<see cref="HalfWidth"/> in x and z, to a lid at <see cref="Height"/>. A die's edge is 1.</summary>
public static class DiceTable
{
    public const float HalfWidth = 5f;
    public const float Height = 16f;
}
