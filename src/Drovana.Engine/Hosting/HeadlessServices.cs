namespace Drovana.Engine;

/// <summary>
/// Device services for runs without a device: tests, benchmarks and the simulator. Nothing leaves the process: the
/// network is unreachable, no browser opens, no ad ever loads, notifications go to the given service (by default
/// nowhere), the wall clock is a <see cref="ManualClock"/> (the given one, or a new one at its fixed start), the
/// leaderboard is kept in memory, the dice settle without physics, the display only records the fullscreen wish and
/// the records are kept in the given store (by default in memory).
/// </summary>
public static class HeadlessServices
{
    public static PlatformServices Create(INotificationService? notifications = null, ManualClock? clock = null,
        ISettingsStore? records = null)
    {
        var inert = new Inert();
        return new PlatformServices
        {
            Http = inert,
            Browser = inert,
            Network = inert,
            App = inert,
            ScreenSleep = inert,
            Display = inert,
            Notifications = notifications ?? inert,
            Clock = clock ?? new ManualClock(),
            MediationAds = inert,
            BannerAds = inert,
            VideoAds = inert,
            Leaderboard = new LeaderboardTable(),
            Dice = new HeadlessDiceRoller(),
            Records = records ?? new SettingsStore(),
        };
    }

    private sealed class Inert : IHttpClient, IUrlOpener, INetworkStatus, IAppLifetime, IScreenSleep, IDisplay, INotificationService,
        IMediationAds, IBannerAds, IVideoAds
    {
        public HttpRequest Get(string url)
        {
            var request = new HttpRequest();
            request.Fail("offline");
            return request;
        }

        public bool Open(string url) => false;

        public bool IsReachable => false;

        public void Quit() { }

        public bool NeverSleep { get; set; }

        public bool Fullscreen { get; set; }

        public void Schedule(LocalNotification notification) { }

        public void Cancel(int id) { }

        public void Initialize(string appKey, AdKind kind, bool consent) { }

        public void Initialize(string appKey) { }

        public void ShowBanner() { }

        public void HideBanner() { }

        public void RequestBanner(string adUnitId) { }

        public void RequestInterstitial(string adUnitId) { }

        public bool IsInterstitialLoaded => false;

        public bool IsInterstitialPrecache => false;

        public void LoadInterstitial() { }

        public void ShowInterstitial() { }

        public void ShowRewardedVideo() { }

        public void DisableNetwork(string network) { }

        public bool IsAdAvailable => false;

        public void PlayAd() { }
    }
}
