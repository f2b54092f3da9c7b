namespace Drovana.Engine;

/// <summary>Opens a web address in the user's browser.</summary>
public interface IUrlOpener
{
    /// <summary>False when the address is refused or the browser could not be started.</summary>
    bool Open(string url);
}

/// <summary>Whether the network is reachable at all.</summary>
public interface INetworkStatus
{
    bool IsReachable { get; }
}

/// <summary>Ends the app (the host runs the quit hooks first).</summary>
public interface IAppLifetime
{
    void Quit();
}

/// <summary>Keeps the screen awake while a scene wants it.</summary>
public interface IScreenSleep
{
    bool NeverSleep { get; set; }
}

/// <summary>Whether the game fills the screen: the game states its wish, the host follows it.</summary>
public interface IDisplay
{
    bool Fullscreen { get; set; }
}

/// <summary>Local notifications: one repeating reminder per id.</summary>
public interface INotificationService
{
    void Schedule(LocalNotification notification);

    void Cancel(int id);
}

/// <summary>A local notification: fires after <see cref="Delay"/> and then every <see cref="Repeat"/>.</summary>
public sealed record LocalNotification(
    int Id,
    string Title,
    string Text,
    TimeSpan Delay,
    TimeSpan Repeat,
    Color Accent,
    bool Sound,
    bool Vibrate,
    bool Lights,
    string LargeIcon);
