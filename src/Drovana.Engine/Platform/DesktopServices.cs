namespace Drovana.Engine;

/// <summary>The device services of the desktop build.</summary>
public static class DesktopServices
{
    /// <summary>The services for the desktop host. Its <see cref="PlatformServices.App"/> is a
    /// <see cref="DesktopAppLifetime"/>, whose QuitRequested the host polls.</summary>
    public static PlatformServices Create(Log log)
    {
        var clock = new DesktopClock();
        return new PlatformServices
        {
            Http = new DesktopHttpClient(),
            Browser = new DesktopUrlOpener(log),
            Network = new DesktopNetworkStatus(),
            App = new DesktopAppLifetime(log),
            ScreenSleep = new DesktopScreenSleep(log),
            Notifications = new DesktopNotifications(log, clock),
            Clock = clock,
        };
    }
}
