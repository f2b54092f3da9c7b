/*
 * Checks the desktop versions of the device services: notifications, quitting, screen sleep and
 * the choice of leaderboard. A ManualClock stands in for real time, a temporary directory holds
 * the data, and the shared Log serves as the record of what each service did.
 */
using Drovana.Engine;
using Drovana.Engine.Tests.Storage;

namespace Drovana.Engine.Tests.Platform;

public class DesktopDeviceServicesTests
{
    private static LocalNotification Reminder(int id, string title) =>
        new(id, title, "Your bonus is ready", TimeSpan.FromHours(48), TimeSpan.FromHours(48), new Color(1f, 0.27f, 0.27f, 1f), true, true, true, "app_icon");

    [Fact]
    public void Notifications_keep_one_schedule_per_id_due_by_the_wall_clock_and_log_each_change()
    {
        var log = new Log();
        var clock = new ManualClock();
        var notifications = new DesktopNotifications(log, clock);
        notifications.Schedule(Reminder(1, "first"));
        clock.Advance(TimeSpan.FromHours(1));
        notifications.Schedule(Reminder(1, "second"));
        notifications.Schedule(Reminder(2, "other"));
        Assert.Equal("second", notifications.Scheduled[1].Notification.Title);
        // Scheduling an id again replaces its entry and counts from the moment of the call: 1 hour
        // already passed plus 48 gives 49.
        Assert.Equal(ManualClock.Start + TimeSpan.FromHours(49), notifications.Scheduled[1].Due);
        Assert.Equal(2, notifications.Scheduled.Count);

        notifications.Cancel(1);
        // Cancelling an id that is no longer scheduled is allowed and leaves the other entry
        // alone.
        notifications.Cancel(1);
        Assert.Equal([2], notifications.Scheduled.Keys);
        // Three schedule calls and two cancels were made.
        Assert.Equal(5, log.Lines.Count);
    }

    [Fact]
    public void Quit_raises_the_flag_the_host_polls_and_screen_sleep_logs_only_changes()
    {
        var log = new Log();
        using var data = new TempDirectory();
        var services = DesktopServices.Create(log, data.Path, new HeadlessDiceRoller(), new HouseAdScreen(log), ServerSettings.None,
            new SettingsStore(), fullscreen: false);
        var lifetime = Assert.IsType<DesktopAppLifetime>(services.App);
        Assert.False(lifetime.QuitRequested);
        // Quit doesn't end the process; it only raises the flag, so the test can go on.
        services.App.Quit();
        Assert.True(lifetime.QuitRequested);

        services.ScreenSleep.NeverSleep = true;
        services.ScreenSleep.NeverSleep = true;
        services.ScreenSleep.NeverSleep = false;
        Assert.False(services.ScreenSleep.NeverSleep);
        // The second assignment of true changes nothing and leaves no line, so two sleep entries
        // remain from three assignments.
        Assert.Equal(["quit requested", "screen sleep off", "screen sleep on"], log.Lines);
    }

    [Fact]
    public void With_a_server_the_leaderboard_is_the_servers_and_without_one_this_machines()
    {
        var log = new Log();
        using var data = new TempDirectory();
        PlatformServices With(ServerSettings server) =>
            DesktopServices.Create(log, data.Path, new HeadlessDiceRoller(), new HouseAdScreen(log), server, new SettingsStore(), fullscreen: false);

        Assert.IsType<DesktopLeaderboard>(With(ServerSettings.None).Leaderboard);
        using var online = Assert.IsType<OnlineLeaderboard>(With(ServerSettings.None with { Host = "http://127.0.0.1:9" }).Leaderboard);
        // The view is available at once, without waiting for the server to answer.
        Assert.Equal(LeaderboardSource.Connecting, online.View("Mira").Source);
    }
}
