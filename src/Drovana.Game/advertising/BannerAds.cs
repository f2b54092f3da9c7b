using Drovana.Engine;

namespace Drovana.Game.Advertising;

/// <summary>The banner and interstitial SDK as the ad controller uses it: each request names the ad unit in force in
/// <see cref="AdsNetKeys"/> at that moment.</summary>
public sealed class BannerAds(IBannerAds sdk, AdsNetKeys keys, Log log)
{
    public void RequestBanner() => sdk.RequestBanner(keys.androidBannerKey);

    public void ShowBanner() => sdk.ShowBanner();

    public void HideBanner() => sdk.HideBanner();

    public void RequestInterstitial() => sdk.RequestInterstitial(keys.androidInterstitialKey);

    public void ShowInterstitial()
    {
        if (sdk.IsInterstitialLoaded) sdk.ShowInterstitial();
        else log.Info("Interstitial is not ready yet");
    }
}
