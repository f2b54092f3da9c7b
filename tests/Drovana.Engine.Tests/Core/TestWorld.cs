using Drovana.Engine;

namespace Drovana.Engine.Tests.Core;

/// <summary>A world with an in-memory store and inert device services, for tests of the engine core.</summary>
internal static class TestWorld
{
    public static World Create(ulong seed = 1) => new(new SettingsStore(), Services(), new Log(), seed);

    public static PlatformServices Services() => new()
    {
        Http = new NoHttp(),
        Browser = new NoBrowser(),
        Network = new Offline(),
        App = new NoApp(),
        ScreenSleep = new Sleep(),
        Notifications = new NoNotifications(),
    };

    private sealed class NoHttp : IHttpClient
    {
        public HttpRequest Get(string url)
        {
            var r = new HttpRequest();
            r.Fail("offline");
            return r;
        }
    }

    private sealed class NoBrowser : IUrlOpener
    {
        public bool Open(string url) => false;
    }

    private sealed class Offline : INetworkStatus
    {
        public bool IsReachable => false;
    }

    private sealed class NoApp : IAppLifetime
    {
        public void Quit() { }
    }

    private sealed class Sleep : IScreenSleep
    {
        public bool NeverSleep { get; set; }
    }

    private sealed class NoNotifications : INotificationService
    {
        public void Schedule(LocalNotification notification) { }

        public void Cancel(int id) { }
    }
}
