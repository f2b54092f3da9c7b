namespace Drovana.Engine;

/// <summary>The machine's local time, as the user has set it.</summary>
public sealed class DesktopClock : IWallClock
{
    public DateTime Now => DateTime.Now;
}
