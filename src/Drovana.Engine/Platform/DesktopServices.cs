namespace Drovana.Engine;

/// <summary>The device services of the desktop build.</summary>
public static class DesktopServices
{
    /// <summary>The services for the desktop host, keeping the leaderboard in <paramref name="dataDirectory"/> and the
    /// game's records in <paramref name="records"/>, throwing dice with <paramref name="dice"/>, serving house ads onto
    /// <paramref name="adScreen"/> (which the host draws) and talking to the <paramref name="server"/>. Its
    /// <see cref="PlatformServices.App"/> is a <see cref="DesktopAppLifetime"/>, whose QuitRequested the host polls, and
    /// its <see cref="PlatformServices.Display"/> a <see cref="DesktopDisplay"/> starting at
    /// <paramref name="fullscreen"/>.</summary>
    public static PlatformServices Create(Log log, string dataDirectory, IDiceRoller dice, HouseAdScreen adScreen, ServerSettings server,
        ISettingsStore records, bool fullscreen)
    {
        var clock = new DesktopClock();
        return new PlatformServices
        {
            Http = new DesktopHttpClient(HttpTimeouts.Default),
            Browser = new DesktopUrlOpener(log),
            Network = new DesktopNetworkStatus(),
            App = new DesktopAppLifetime(log),
            ScreenSleep = new DesktopScreenSleep(log),
            Display = new DesktopDisplay(fullscreen),
            Notifications = new DesktopNotifications(log, clock),
            Clock = clock,
            MediationAds = new DesktopMediationAds(adScreen, log),
            BannerAds = new DesktopBannerAds(adScreen),
            VideoAds = new DesktopVideoAds(adScreen),
            Leaderboard = server.Host is { } host ? new OnlineLeaderboard(dataDirectory, host, log, HttpTimeouts.Default) : new DesktopLeaderboard(dataDirectory, log),
            Dice = dice,
            Records = records,
            Server = server,
        };
    }
}
