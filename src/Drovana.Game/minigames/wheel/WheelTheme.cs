namespace Drovana.Game.Minigames.Wheel;

/// <summary>The wheel's skin: an index into the skin sprite sets.</summary>
public enum WheelTheme
{
    Theme1 = 0,
    Theme2 = 1,
    Theme3 = 2,
    Theme4 = 3,
    Theme5 = 4,
}
