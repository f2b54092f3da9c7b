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

/// <summary>Local notifications: one repeating reminder per id.</summary>
public interface INotificationService
{
    void Schedule(int id, string title, string text, TimeSpan delay, TimeSpan repeat);

    void Cancel(int id);
}
