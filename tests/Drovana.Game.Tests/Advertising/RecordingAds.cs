using Drovana.Engine;

namespace Drovana.Game.Tests.Advertising;

/// <summary>
/// The three ad SDKs at the edge of the machine: every call is recorded as a short line ("mediation init Banner
/// consent", "banner request banner-unit", "video play" ...), and what they answer (loaded, pre-cached, available)
/// is the test's to set.
/// </summary>
internal sealed class RecordingAds : IMediationAds, IBannerAds, IVideoAds
{
    public readonly List<string> Calls = new();

    public bool MediationLoaded { get; set; }

    public bool MediationPrecache { get; set; }

    public bool BannerLoaded { get; set; }

    public bool VideoAvailable { get; set; }

    public PlatformServices Into(PlatformServices services) => services with { MediationAds = this, BannerAds = this, VideoAds = this };

    // Mediation SDK.
    public void Initialize(string appKey, AdKind kind, bool consent) => Calls.Add($"mediation init {kind} {(consent ? "consent" : "no consent")}");

    void IMediationAds.ShowBanner() => Calls.Add("mediation banner");

    void IMediationAds.HideBanner() => Calls.Add("mediation hide banner");

    bool IMediationAds.IsInterstitialLoaded => MediationLoaded;

    public bool IsInterstitialPrecache => MediationPrecache;

    public void LoadInterstitial() => Calls.Add("mediation load interstitial");

    void IMediationAds.ShowInterstitial() => Calls.Add("mediation interstitial");

    public void ShowRewardedVideo() => Calls.Add("mediation video");

    public void DisableNetwork(string network) => Calls.Add("mediation off " + network);

    // Banner and interstitial SDK.
    public void RequestBanner(string adUnitId) => Calls.Add("banner request " + adUnitId);

    void IBannerAds.ShowBanner() => Calls.Add("banner banner");

    void IBannerAds.HideBanner() => Calls.Add("banner hide banner");

    public void RequestInterstitial(string adUnitId) => Calls.Add("banner request interstitial " + adUnitId);

    bool IBannerAds.IsInterstitialLoaded => BannerLoaded;

    void IBannerAds.ShowInterstitial() => Calls.Add("banner interstitial");

    // Video SDK.
    public void Initialize(string appKey) => Calls.Add("video init " + appKey);

    public bool IsAdAvailable => VideoAvailable;

    public void PlayAd() => Calls.Add("video play");
}
