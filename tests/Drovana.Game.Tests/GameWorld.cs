using Drovana.App;
using Drovana.Engine;

namespace Drovana.Game.Tests;

/// <summary>
/// A world for game tests: a real settings store, records store and leaderboard file in a temporary directory, the
/// game's scenes, headless device services with a wall clock the test sets, and a recording stand-in for the
/// notification service. A test may change the services further (a real HTTP client and a loopback server,
/// recording ad SDKs).
/// </summary>
internal sealed class GameWorld : IDisposable
{
    private readonly Func<PlatformServices, PlatformServices>? _services;

    public GameWorld(ulong seed = 7, string? dataDir = null, ManualClock? clock = null,
        Func<PlatformServices, PlatformServices>? services = null)
    {
        _services = services;
        Clock = clock ?? new ManualClock();
        DataDir = dataDir ?? Directory.CreateTempSubdirectory("drovana-test-").FullName;
        Log = new Log();
        Store = new SettingsStore(Path.Combine(DataDir, "settings.txt"), Log);
        Records = new SettingsStore(Path.Combine(DataDir, DataDirectory.RecordsFileName), Log);
        var headless = HeadlessServices.Create(Notifications, Clock, Records) with
        {
            Leaderboard = new DesktopLeaderboard(DataDir, Log),
            Server = ServerSettings.Of(DrovanaProduct.Identity),
        };
        World = new World(Store, services?.Invoke(headless) ?? headless, Log, seed);
        Drovana.Game.Scenes.GameScenes.Register(World.Scenes, Drovana.Game.Scenes.GameScenes.FromFiles(DataDir, Log));
        Host = new HeadlessHost(World);
    }

    public string DataDir { get; }
    public Log Log { get; }
    public SettingsStore Store { get; }
    public SettingsStore Records { get; }
    public World World { get; }
    public HeadlessHost Host { get; }
    public RecordingNotifications Notifications { get; } = new();
    public ManualClock Clock { get; }

    /// <summary>A fresh world on the same data directory, the same device clock and services, as a new run of the app
    /// would be.</summary>
    public GameWorld Restart(ulong seed = 8)
    {
        Store.Save();
        return new GameWorld(seed, DataDir, Clock, _services);
    }

    public void Dispose()
    {
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }

    /// <summary>The services of a device that reports a network, as boosts need.</summary>
    public static PlatformServices Online(PlatformServices services) => services with { Network = new Reachable() };

    private sealed class Reachable : INetworkStatus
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
