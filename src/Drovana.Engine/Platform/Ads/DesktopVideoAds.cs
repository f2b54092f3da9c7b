namespace Drovana.Engine;

/// <summary>The desktop's video SDK, serving in-house videos: one is available whenever the SDK is initialised.</summary>
public sealed class DesktopVideoAds(HouseAdScreen screen) : IVideoAds
{
    public void Initialize(string appKey) => IsAdAvailable = true;

    public bool IsAdAvailable { get; private set; }

    public void PlayAd()
    {
        if (IsAdAvailable) screen.Show(AdKind.RewardedVideo, "video SDK");
    }
}
