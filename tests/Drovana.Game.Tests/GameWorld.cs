using Drovana.Engine;

namespace Drovana.Game.Tests;

/// <summary>
/// A world for game tests: a real settings store and leaderboard file in a temporary directory, the game's scenes,
/// headless device services with a wall clock the test sets, and a recording stand-in for the notification service. Online worlds
/// have a device that reports a network, as boosts need.
/// </summary>
internal sealed class GameWorld : IDisposable
{
    public GameWorld(ulong seed = 7, string? dataDir = null, bool online = false, ManualClock? clock = null)
    {
        Clock = clock ?? new ManualClock();
        IsOnline = online;
        DataDir = dataDir ?? Directory.CreateTempSubdirectory("drovana-test-").FullName;
        Log = new Log();
        Store = new SettingsStore(Path.Combine(DataDir, "settings.txt"), Log);
        var services = HeadlessServices.Create(Notifications, Clock) with { Leaderboard = new DesktopLeaderboard(DataDir, Log) };
        if (online) services = services with { Network = new Online() };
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
    public ManualClock Clock { get; }
    public bool IsOnline { get; }

    /// <summary>A fresh world on the same data directory and the same device clock, as a new run of the app would be.</summary>
    public GameWorld Restart(ulong seed = 8)
    {
        Store.Save();
        return new GameWorld(seed, DataDir, IsOnline, Clock);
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
