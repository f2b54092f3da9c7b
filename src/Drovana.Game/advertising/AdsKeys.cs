namespace Drovana.Game.Advertising;

/// <summary>The ad controller's storage keys: the source of each kind of ad, and the banner network's identifiers
/// sent by the server.</summary>
public static class AdsKeys
{
    // int
    public const string BannerSource = "BannerSource";
    public const string InterstitialSource = "InterstitialSource";
    public const string VideoSource = "VideoSource";
    public const string VideoSource2 = "VideoSource2";

    // text
    public const string KeyFromServer = "KeyFromServer";
    public const string PubnetAppId = "PubnetAppId";
    public const string PubnetBanner = "PubnetBanner";
    public const string PubnetInterstitial = "PubnetInterstitial";
}
