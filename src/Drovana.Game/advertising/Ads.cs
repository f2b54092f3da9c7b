using Drovana.Engine;

namespace Drovana.Game.Advertising;

/// <summary>
/// The ad controller on the profile object. The ad SDKs are not wired in yet, so requests are accepted and dropped;
/// callers already make them at the moments the game shows ads.
/// </summary>
public sealed class Ads : Component
{
    /// <summary>Requests an interstitial advertisement.</summary>
    public void InterstitialAds() => Log.Info("Interstitial requested");

    /// <summary>Requests a rewarded video.</summary>
    public void RewardedVideo() => Log.Info("Rewarded video requested");
}
