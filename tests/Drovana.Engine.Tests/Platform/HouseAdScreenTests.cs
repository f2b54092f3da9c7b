/*
 * Drives HouseAdScreen, the one surface on which the mediation, banner and video adapters show
 * their ads. An adapter is initialised or asked to load, then told to show, and the screen decides
 * whether the ad appears. Time moves only through Tick, so the tests step the close delay, the
 * countdown and the frequency cap by hand and then read the outcome from FullScreen, Close and the
 * log.
 */
namespace Drovana.Engine.Tests.Platform;

public class HouseAdScreenTests
{
    /// <summary>
    /// No cap is passed to the screen, so an interstitial appears at once. Callers get the screen
    /// with its ad already showing and no time elapsed.
    /// </summary>
    private static HouseAdScreen Showing(AdKind kind, out Log log)
    {
        log = new Log();
        var screen = new HouseAdScreen(log);
        var ads = new DesktopMediationAds(screen, log);
        ads.Initialize("key", kind, consent: true);
        if (kind == AdKind.Interstitial) ads.ShowInterstitial();
        else ads.ShowRewardedVideo();
        return screen;
    }

    [Fact]
    public void An_interstitial_gets_its_close_button_after_3_s_and_not_before()
    {
        var screen = Showing(AdKind.Interstitial, out var log);
        screen.Tick(2.9f);
        Assert.False(screen.Close());
        Assert.Equal(AdKind.Interstitial, screen.FullScreen);
        screen.Tick(0.1f);
        Assert.True(screen.CanClose);
        Assert.True(screen.Close());
        Assert.Null(screen.FullScreen);
        Assert.Contains("ads: Interstitial closed after 3.0 s", log.Lines);
    }

    [Fact]
    public void A_rewarded_video_counts_down_its_5_s_and_only_then_can_be_closed()
    {
        var screen = Showing(AdKind.RewardedVideo, out _);
        var left = new List<int>();
        // The state is read before the tick, so frame n sees n elapsed seconds: 5 left at frame 0,
        // none at frame 5. The sixth tick runs past the end of the video, and progress must still
        // read 1.
        for (int frame = 0; frame < 6; frame++)
        {
            left.Add(screen.VideoSecondsLeft);
            Assert.Equal(frame == 5, screen.CanClose);
            screen.Tick(1f);
        }
        Assert.Equal([5, 4, 3, 2, 1, 0], left);
        Assert.Equal(1f, screen.VideoProgress);
        Assert.True(screen.Close());
    }

    [Fact]
    public void A_full_screen_ad_asked_for_while_another_shows_is_not_shown_and_time_does_not_pass_without_one()
    {
        var screen = Showing(AdKind.Interstitial, out var log);
        var video = new DesktopVideoAds(screen);
        video.Initialize("0123456789abcdef01234567");
        video.PlayAd();
        Assert.Equal((AdKind.Interstitial, 1), (screen.FullScreen, screen.FullScreenShows));
        Assert.Contains("ads: video SDK RewardedVideo not shown, a Interstitial is showing", log.Lines);

        screen.Tick(3);
        screen.Close();
        // These ten seconds pass with no ad up. They must not count towards the video that
        // follows, which has to start with its close button still locked.
        screen.Tick(10);
        Assert.Equal(0f, screen.Elapsed);
        video.PlayAd();
        Assert.Equal((AdKind.RewardedVideo, 2, false), (screen.FullScreen, screen.FullScreenShows, screen.CanClose));
    }

    [Fact]
    public void The_frequency_cap_holds_interstitials_back_at_the_start_and_between_shows_but_not_videos()
    {
        var log = new Log();
        var screen = new HouseAdScreen(log, new InterstitialCap(StartDelay: 120, Interval: 180));
        var banner = new DesktopBannerAds(screen);
        var video = new DesktopVideoAds(screen);
        video.Initialize("key");
        var shownAt = new List<float>();
        float t = 0;
        // An interstitial is asked for every 30 s for ten minutes, a frame of 1 s at a time; each is closed at once.
        for (int second = 1; second <= 600; second++)
        {
            screen.Tick(1f);
            t += 1;
            if (second % 30 != 0) continue;
            banner.RequestInterstitial("unit");
            banner.ShowInterstitial();
            if (screen.FullScreen is null) continue;
            shownAt.Add(t);
            // The delay must pass before Close succeeds. It moves the screen's clock as well, so t
            // has to follow, and from here on it runs ahead of the loop's second.
            screen.Tick(HouseAdScreen.InterstitialCloseDelay);
            t += HouseAdScreen.InterstitialCloseDelay;
            Assert.True(screen.Close());
        }
        // The first show comes at the 120 s start delay. The request at second 270 falls at t =
        // 273, only 153 s later, and is held; the one at second 300 falls at t = 303 and passes.
        // After two closings t is 6 s ahead, so second 480 gives 486.
        Assert.Equal([120f, 303f, 486f], shownAt);
        Assert.Contains(log.Lines, l => l.Contains("held by the frequency cap", StringComparison.Ordinal));

        // The clock stands at 609 here, 123 s after the last interstitial, so another one would
        // still be held back.
        video.PlayAd();
        Assert.Equal(AdKind.RewardedVideo, screen.FullScreen);
    }
}
