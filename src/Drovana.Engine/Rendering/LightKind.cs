/*
 * Selects how Lighting weighs a light: Directional skips distance, Spot adds a cone.
 */
namespace Drovana.Engine;

public enum LightKind
{
    Point,
    Spot,
    Directional,
}
