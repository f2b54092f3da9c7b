using Drovana.Engine;

namespace Drovana.Game.Tests;

/// <summary>
/// A world for game tests: a real settings store in a temporary directory, the engine's own scenes registered by
/// the game, and recording stand-ins only for the device's edge (notifications, browser, network).
/// </summary>
internal sealed class GameWorld : IDisposable
{
    public GameWorld(ulong seed = 7, string? dataDir = null)
    {
        DataDir = dataDir ?? Directory.CreateTempSubdirectory("drovana-test-").FullName;
        Log = new Log();
        Store = new SettingsStore(Path.Combine(DataDir, "settings.txt"), Log);
        World = new World(Store, Services(Notifications), Log, seed);
        Scenes.GameScenes.Register(World.Scenes);
        Host = new HeadlessHost(World);
    }

    public string DataDir { get; }
    public Log Log { get; }
    public SettingsStore Store { get; }
    public World World { get; }
    public HeadlessHost Host { get; }
    public RecordingNotifications Notifications { get; } = new();

    /// <summary>A fresh world on the same data directory, as a new run of the app would be.</summary>
    public GameWorld Restart(ulong seed = 8)
    {
        Store.Save();
        return new GameWorld(seed, DataDir);
    }

    public void Dispose()
    {
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }

    private static PlatformServices Services(INotificationService notifications) => new()
    {
        Http = new Offline(),
        Browser = new NoBrowser(),
        Network = new Offline(),
        App = new NoApp(),
        ScreenSleep = new Sleep(),
        Notifications = notifications,
    };

    internal sealed class RecordingNotifications : INotificationService
    {
        public readonly List<LocalNotification> Scheduled = new();
        public readonly List<int> Cancelled = new();

        public void Schedule(LocalNotification notification) => Scheduled.Add(notification);

        public void Cancel(int id) => Cancelled.Add(id);
    }

    private sealed class Offline : IHttpClient, INetworkStatus
    {
        public bool IsReachable => false;

        public HttpRequest Get(string url)
        {
            var request = new HttpRequest();
            request.Fail("offline");
            return request;
        }
    }

    private sealed class NoBrowser : IUrlOpener
    {
        public bool Open(string url) => false;
    }

    private sealed class NoApp : IAppLifetime
    {
        public void Quit() { }
    }

    private sealed class Sleep : IScreenSleep
    {
        public bool NeverSleep { get; set; }
    }
}
