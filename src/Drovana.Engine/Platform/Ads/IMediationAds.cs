namespace Drovana.Engine;

/// <summary>The mediation ad SDK: banners, interstitials and rewarded videos from the ad networks it mediates.</summary>
public interface IMediationAds
{
    /// <summary>Starts the SDK for one kind of ad with the app key and the player's consent.</summary>
    void Initialize(string appKey, AdKind kind, bool consent);

    /// <summary>Shows the banner at the bottom of the screen.</summary>
    void ShowBanner();

    void HideBanner();

    bool IsInterstitialLoaded { get; }

    /// <summary>The loaded interstitial is only a pre-cached one (the game then asks for a proper one instead).</summary>
    bool IsInterstitialPrecache { get; }

    void LoadInterstitial();

    void ShowInterstitial();

    void ShowRewardedVideo();

    /// <summary>Switches one mediated ad network off by its name.</summary>
    void DisableNetwork(string network);
}
