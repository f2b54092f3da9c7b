namespace Drovana.Engine;

/// <summary>The device services the host hands to the game. Tests hand in loopback servers or recording fakes.</summary>
public sealed class PlatformServices
{
    public required IHttpClient Http { get; init; }
    public required IUrlOpener Browser { get; init; }
    public required INetworkStatus Network { get; init; }
    public required IAppLifetime App { get; init; }
    public required IScreenSleep ScreenSleep { get; init; }
    public required INotificationService Notifications { get; init; }
    public required IWallClock Clock { get; init; }
}
