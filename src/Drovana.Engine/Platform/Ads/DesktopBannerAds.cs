namespace Drovana.Engine;

/// <summary>
/// The desktop's banner and interstitial SDK, serving in-house ads: a requested banner can be shown, and a requested
/// interstitial is loaded until it is shown once.
/// </summary>
public sealed class DesktopBannerAds(HouseAdScreen screen) : IBannerAds
{
    private const string Name = "banner SDK";

    private bool _bannerRequested;

    public void RequestBanner(string adUnitId) => _bannerRequested = true;

    public void ShowBanner()
    {
        if (_bannerRequested) screen.SetBanner(true, Name);
    }

    public void HideBanner() => screen.SetBanner(false, Name);

    public void RequestInterstitial(string adUnitId) => IsInterstitialLoaded = true;

    public bool IsInterstitialLoaded { get; private set; }

    public void ShowInterstitial()
    {
        if (!IsInterstitialLoaded) return;
        IsInterstitialLoaded = false;
        screen.Show(AdKind.Interstitial, Name);
    }
}
