namespace Drovana.Engine;

/// <summary>The device services the host hands to the game. Tests hand in loopback servers or recording fakes, for
/// instance as <c>HeadlessServices.Create() with { VideoAds = fake }</c>.</summary>
public sealed record PlatformServices
{
    public required IHttpClient Http { get; init; }
    public required IUrlOpener Browser { get; init; }
    public required INetworkStatus Network { get; init; }
    public required IAppLifetime App { get; init; }
    public required IScreenSleep ScreenSleep { get; init; }
    public required IDisplay Display { get; init; }
    public required INotificationService Notifications { get; init; }
    public required IWallClock Clock { get; init; }
    public required IMediationAds MediationAds { get; init; }
    public required IBannerAds BannerAds { get; init; }
    public required IVideoAds VideoAds { get; init; }
    public required ILeaderboard Leaderboard { get; init; }
    public required IDiceRoller Dice { get; init; }

    /// <summary>The game's records kept beside the settings (the spin history), with the same durability.</summary>
    public required ISettingsStore Records { get; init; }

    /// <summary>The data files shipped with the app; the shipped folder unless the host hands in another.</summary>
    public ResourceFolder Resources { get; init; } = ResourceFolder.Shipped;

    /// <summary>The game's own server and the outside services' keys; none unless the host hands them in.</summary>
    public ServerSettings Server { get; init; } = ServerSettings.None;
}
