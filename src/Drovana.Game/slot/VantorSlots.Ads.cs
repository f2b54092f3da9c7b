using Drovana.Game.Advertising;

namespace Drovana.Game.Slot;

public partial class VantorSlots
{
    /// <summary>Requests an interstitial, unless the player's ads are blocked.</summary>
    public void InterstitialAds()
    {
        if (userData is null || userData.BlockAllAds) return;
        userData.GetComponent<Ads>()?.ShowInterstitial();
    }

    /// <summary>Requests a rewarded video; whatever it rewards is granted with the request, watched or not.</summary>
    public void VideoAds() => userData?.GetComponent<Ads>()?.ShowVideo();
}
