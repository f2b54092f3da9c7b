namespace Drovana.Engine;

/// <summary>
/// Device services for runs without a device: tests, benchmarks and the simulator. Nothing leaves the process: the
/// network is unreachable, no browser opens, notifications go to the given service (by default nowhere) and the wall
/// clock is a <see cref="ManualClock"/> (the given one, or a new one at its fixed start).
/// </summary>
public static class HeadlessServices
{
    public static PlatformServices Create(INotificationService? notifications = null, ManualClock? clock = null)
    {
        var inert = new Inert();
        return new PlatformServices
        {
            Http = inert,
            Browser = inert,
            Network = inert,
            App = inert,
            ScreenSleep = inert,
            Notifications = notifications ?? inert,
            Clock = clock ?? new ManualClock(),
        };
    }

    private sealed class Inert : IHttpClient, IUrlOpener, INetworkStatus, IAppLifetime, IScreenSleep, INotificationService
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

        public void Schedule(LocalNotification notification) { }

        public void Cancel(int id) { }
    }
}
