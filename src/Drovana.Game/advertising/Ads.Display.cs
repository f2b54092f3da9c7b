using Drovana.Engine;

namespace Drovana.Game.Advertising;

public sealed partial class Ads
{
    private bool Blocked => userData is { BlockAllAds: true };

    /// <summary>The consent step's answer, passed to every initialisation of the mediation SDK.</summary>
    private bool AgreeBool => World.FindComponent<Consent>() is { AgreeBool: true };

    /// <summary>Initialises the three kinds, once the consent step has closed.</summary>
    public void Initialize()
    {
        InitBanner(bannerSource);
        InitInterstitial(interstitialSource);
        InitVideo(videoSource, videoSource2);
    }

    public void InitBanner(AdSource source)
    {
        if (Blocked) return;
        if (source == AdSource.BannerNetwork)
        {
            bannerAds?.RequestBanner();
            bannerAds?.ShowBanner();
            return;
        }
        mediationAds?.Initialize(AdKind.Banner, AgreeBool);
        mediationAds?.ShowBanner();
    }

    public void InitInterstitial(AdSource source)
    {
        if (Blocked) return;
        if (source == AdSource.BannerNetwork) bannerAds?.RequestInterstitial();
        else mediationAds?.Initialize(AdKind.Interstitial, AgreeBool);
    }

    /// <summary>The rewarded videos' SDK, and the mediation SDK too unless the fallback <paramref name="source2"/> is
    /// the banner network (which has no videos).</summary>
    public void InitVideo(AdSource source, AdSource source2)
    {
        if (source == AdSource.VideoNetwork)
        {
            if (state != State.ERROR) World.Services.VideoAds.Initialize(androidClipnetKey);
        }
        else if (source != AdSource.BannerNetwork)
        {
            mediationAds?.Initialize(AdKind.RewardedVideo, AgreeBool);
        }
        if (source2 != AdSource.BannerNetwork) mediationAds?.Initialize(AdKind.RewardedVideo, AgreeBool);
    }

    public void ShowInterstitial()
    {
        if (Blocked) return;
        if (interstitialSource == AdSource.BannerNetwork)
        {
            bannerAds?.ShowInterstitial();
            bannerAds?.RequestInterstitial();
            return;
        }
        if (mediationAds is null) return;
        if (mediationAds.IsInterstitialLoaded && !mediationAds.IsInterstitialPrecache) mediationAds.ShowInterstitial();
        else mediationAds.LoadInterstitial();
    }

    /// <summary>Rewarded videos show even when ads are blocked: the player asked for them.</summary>
    public void ShowVideo()
    {
        if (videoSource == AdSource.BannerNetwork) return;
        if (videoSource == AdSource.VideoNetwork)
        {
            var video = World.Services.VideoAds;
            if (video.IsAdAvailable && state != State.ERROR) video.PlayAd();
            else if (videoSource2 == AdSource.Mediation) mediationAds?.ShowRewardedVideo();
            return;
        }
        mediationAds?.ShowRewardedVideo();
    }

    public void HideBanner()
    {
        if (bannerSource == AdSource.BannerNetwork) bannerAds?.HideBanner();
        else mediationAds?.HideBanner();
    }

    /// <summary>Nothing to do: the sources in force are those loaded at creation or set by the reply.</summary>
    public void SetDefaultSource() { }
}
