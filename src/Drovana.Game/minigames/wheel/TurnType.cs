namespace Drovana.Game.Minigames.Wheel;

/// <summary>Which turns the wheel offers: paid ones, free ones after the countdown, or both.</summary>
public enum TurnType
{
    PaidOnly = 0,
    FreeOnly = 1,
    Both = 2,
}
