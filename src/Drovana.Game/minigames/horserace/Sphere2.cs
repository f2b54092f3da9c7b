using System.Numerics;

namespace Drovana.Game.Minigames.HorseRace;

/// <summary>A horse's body circle: the horse writes its position into <see cref="Center"/> every frame, and the
/// <see cref="Radius"/> counts towards its progress (the nose reaches the line before the middle does).</summary>
public record struct Sphere2(Vector2 Center, float Radius);
