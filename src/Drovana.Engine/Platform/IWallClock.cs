namespace Drovana.Engine;

/// <summary>The device's local date and time. Game code reads dates only through it, so tests can set them.</summary>
public interface IWallClock
{
    DateTime Now { get; }
}
