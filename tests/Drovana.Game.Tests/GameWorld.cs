using Drovana.Engine;

namespace Drovana.Game.Tests;

/// <summary>
/// A world for game tests: a real settings store in a temporary directory, the game's scenes, headless device
/// services and a recording stand-in for the notification service. Online worlds have a device that reports a
/// network, as boosts need.
/// </summary>
internal sealed class GameWorld : IDisposable
{
    public GameWorld(ulong seed = 7, string? dataDir = null, bool online = false)
    {
        DataDir = dataDir ?? Directory.CreateTempSubdirectory("drovana-test-").FullName;
        Log = new Log();
        Store = new SettingsStore(Path.Combine(DataDir, "settings.txt"), Log);
        var services = HeadlessServices.Create(Notifications);
        if (online)
        {
            services = new PlatformServices
            {
                Http = services.Http, Browser = services.Browser, Network = new Online(), App = services.App,
                ScreenSleep = services.ScreenSleep, Notifications = services.Notifications,
            };
        }
        World = new World(Store, services, Log, seed);
        Drovana.Game.Scenes.GameScenes.Register(World.Scenes);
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

    private sealed class Online : INetworkStatus
    {
        public bool IsReachable => true;
    }

    internal sealed class RecordingNotifications : INotificationService
    {
        public readonly List<LocalNotification> Scheduled = new();
        public readonly List<int> Cancelled = new();

        public void Schedule(LocalNotification notification) => Scheduled.Add(notification);

        public void Cancel(int id) => Cancelled.Add(id);
    }
}
