namespace Drovana.Engine;

/// <summary>The video ad SDK: rewarded videos only.</summary>
public interface IVideoAds
{
    void Initialize(string appKey);

    bool IsAdAvailable { get; }

    void PlayAd();
}
