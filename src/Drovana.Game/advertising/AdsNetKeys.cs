using Drovana.Engine;

namespace Drovana.Game.Advertising;

/// <summary>
/// The banner network's app id and ad-unit ids in force for this run: the built-in ones of the build's server
/// settings, replaced when the configuration reply says the server's are to be used. The banner wrapper reads them
/// at every request.
/// </summary>
public sealed class AdsNetKeys(ServerSettings builtIn)
{
    public string androidAppID = builtIn.BannerAppId;
    public string androidBannerKey = builtIn.BannerUnitId;
    public string androidInterstitialKey = builtIn.InterstitialUnitId;
}
