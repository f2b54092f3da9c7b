/*
 * Checks the three desktop ad services against the HouseAdScreen they draw on. A test calls a
 * service and then reads the screen: whether the banner is up, which full-screen ad is open, and
 * how many have been shown so far. The rule in common is that a show call without its preparation
 * changes nothing.
 */
namespace Drovana.Engine.Tests.Platform;

public class DesktopAdsTests
{
    [Fact]
    public void The_mediation_sdk_serves_house_ads_of_each_kind_only_once_that_kind_is_initialised()
    {
        var log = new Log();
        var screen = new HouseAdScreen(log);
        var ads = new DesktopMediationAds(screen, log);

        ads.ShowBanner();
        ads.ShowInterstitial();
        ads.ShowRewardedVideo();
        Assert.False(ads.IsInterstitialLoaded);
        Assert.Equal((false, 0), (screen.BannerShown, screen.FullScreenShows));

        ads.Initialize("key", AdKind.Banner, consent: true);
        ads.Initialize("key", AdKind.Interstitial, consent: true);
        ads.ShowBanner();
        Assert.True(screen.BannerShown);
        Assert.True(ads.IsInterstitialLoaded);
        Assert.False(ads.IsInterstitialPrecache);
        ads.ShowInterstitial();
        Assert.Equal((AdKind.Interstitial, 1), (screen.FullScreen, screen.FullScreenShows));
        // Closing is accepted once exactly the delay has passed. It empties FullScreen but leaves
        // the count of shows as it was.
        screen.Tick(HouseAdScreen.InterstitialCloseDelay);
        Assert.True(screen.Close());
        ads.ShowRewardedVideo();
        // Initialising the banner and interstitial kinds does not unlock rewarded videos.
        Assert.Equal((null, 1), (screen.FullScreen, screen.FullScreenShows));

        ads.Initialize("key", AdKind.RewardedVideo, consent: false);
        ads.ShowRewardedVideo();
        Assert.Equal((AdKind.RewardedVideo, 2), (screen.FullScreen, screen.FullScreenShows));
        ads.HideBanner();
        Assert.False(screen.BannerShown);

        // Disabling the same network twice lists it once.
        ads.DisableNetwork("pubnet");
        ads.DisableNetwork("pubnet");
        Assert.Equal(["pubnet"], ads.DisabledNetworks);
    }

    [Fact]
    public void The_banner_sdk_shows_what_was_requested_and_an_interstitial_once_per_request()
    {
        var screen = new HouseAdScreen(new Log());
        var ads = new DesktopBannerAds(screen);

        ads.ShowBanner();
        Assert.False(screen.BannerShown);
        ads.RequestBanner("unit/1");
        ads.ShowBanner();
        Assert.True(screen.BannerShown);

        ads.ShowInterstitial();
        Assert.Equal(0, screen.FullScreenShows);
        ads.RequestInterstitial("unit/2");
        Assert.True(ads.IsInterstitialLoaded);
        ads.ShowInterstitial();
        // One request pays for one show: the first call uses it up, so the second adds nothing and
        // a new request is needed.
        ads.ShowInterstitial();
        Assert.False(ads.IsInterstitialLoaded);
        Assert.Equal(1, screen.FullScreenShows);
    }

    [Fact]
    public void The_video_sdk_has_a_video_available_once_initialised()
    {
        var screen = new HouseAdScreen(new Log());
        var ads = new DesktopVideoAds(screen);
        ads.PlayAd();
        Assert.False(ads.IsAdAvailable);
        ads.Initialize("0123456789abcdef01234567");
        Assert.True(ads.IsAdAvailable);
        ads.PlayAd();
        // A count of 1 proves that the PlayAd before Initialize was ignored.
        Assert.Equal((AdKind.RewardedVideo, 1), (screen.FullScreen, screen.FullScreenShows));
    }
}
