using Drovana.Engine;

namespace Drovana.Game.Advertising;

/// <summary>The mediation SDK as the ad controller uses it, holding the mediation app key. No callbacks are
/// registered: the game grants every reward with the request, so nothing waits for an ad's end.</summary>
public sealed class MediationAds(IMediationAds sdk, string appKey)
{
    public void Initialize(AdKind kind, bool consent) => sdk.Initialize(appKey, kind, consent);

    public void ShowBanner() => sdk.ShowBanner();

    public void HideBanner() => sdk.HideBanner();

    public bool IsInterstitialLoaded => sdk.IsInterstitialLoaded;

    public bool IsInterstitialPrecache => sdk.IsInterstitialPrecache;

    public void LoadInterstitial() => sdk.LoadInterstitial();

    public void ShowInterstitial() => sdk.ShowInterstitial();

    public void ShowRewardedVideo() => sdk.ShowRewardedVideo();

    public void DisableNetwork(string network) => sdk.DisableNetwork(network);
}
