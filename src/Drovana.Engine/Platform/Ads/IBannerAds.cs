namespace Drovana.Engine;

/// <summary>The banner and interstitial ad SDK, asked for each ad by ad-unit id.</summary>
public interface IBannerAds
{
    void RequestBanner(string adUnitId);

    void ShowBanner();

    void HideBanner();

    void RequestInterstitial(string adUnitId);

    bool IsInterstitialLoaded { get; }

    /// <summary>Shows the loaded interstitial, which is then used up until the next request.</summary>
    void ShowInterstitial();
}
