namespace Drovana.Game.Minigames.Wheel;

/// <summary>
/// The wheel's spin rule, shared by the wheel and the simulator: a spin draws a factor of 1 or 2 and a slice, turns
/// to the factor times <c>speed</c> full turns plus the slice's angle, and takes the factor times 5 seconds. The slice
/// drawn is the one that rests under the pointer, so each slice is equally likely.
/// </summary>
public static class WheelSpin
{
    public const int MaxFactor = 2;
    public const float SecondsPerFactor = 5;

    public static float TargetAngle(int speed, int randomTime, int slice, float anglePerItem) =>
        speed * randomTime * 360f + slice * anglePerItem;

    public static float Duration(int randomTime) => randomTime * SecondsPerFactor;
}
