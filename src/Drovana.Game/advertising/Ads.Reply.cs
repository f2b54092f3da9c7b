namespace Drovana.Game.Advertising;

public sealed partial class Ads
{
    /// <summary>
    /// Tokens 1 to 4 are the banner, interstitial, video and second video sources; one outside 1 to
    /// <see cref="numberOfSource"/>, missing or not decimal leaves its source as it is. After the last "net" come a
    /// count and that many networks to switch off; a count that is not decimal, or runs past the reply's end, stops
    /// at what is there.
    /// </summary>
    public void SetAdsSource()
    {
        if (values is null) return;
        bannerSource = SourceAt(1, AdsKeys.BannerSource, bannerSource);
        interstitialSource = SourceAt(2, AdsKeys.InterstitialSource, interstitialSource);
        videoSource = SourceAt(3, AdsKeys.VideoSource, videoSource);
        videoSource2 = SourceAt(4, AdsKeys.VideoSource2, videoSource2);

        int last = Array.LastIndexOf(values, "net");
        if (last >= 0) netPosition = last;
        if (netPosition < 1) return;
        if (netPosition + 1 >= values.Length || !ReplyText.TryDecimal(values[netPosition + 1], out numOfNet)) return;
        if (numOfNet < 1) return;
        int end = (int)Math.Min(values.Length, netPosition + 2L + numOfNet);
        for (int i = netPosition + 2; i < end; i++)
        {
            mediationAds?.DisableNetwork(values[i]);
            Log.Info(ReplyText.Printable(values[i]));
        }
    }

    private AdSource SourceAt(int index, string key, AdSource current)
    {
        if (index >= values!.Length || !ReplyText.TryDecimal(values[index], out int source)) return current;
        if (source < 1 || source > numberOfSource) return current;
        Store.SetInt(key, source);
        return (AdSource)source;
    }

    /// <summary>
    /// Each of the keywords "keyFromServer", "pubnetAppId", "pubnetBanner" and "pubnetInterstitial" gives its field
    /// the token after it (a keyword that is the last token gives nothing); the four are then stored, and with
    /// "yes" the three identifiers replace the built-in ones for this run.
    /// </summary>
    public void KeyFromServer()
    {
        if (values is null) return;
        for (int i = 0; i + 1 < values.Length; i++)
        {
            string next = values[i + 1];
            switch (values[i])
            {
                case "keyFromServer": keyFromServer = next; break;
                case "pubnetAppId": pubnetAppId = next; break;
                case "pubnetBanner": pubnetBanner = next; break;
                case "pubnetInterstitial": pubnetInterstitial = next; break;
            }
        }
        Store.SetString(AdsKeys.KeyFromServer, keyFromServer);
        Store.SetString(AdsKeys.PubnetAppId, pubnetAppId);
        Store.SetString(AdsKeys.PubnetBanner, pubnetBanner);
        Store.SetString(AdsKeys.PubnetInterstitial, pubnetInterstitial);
        if (keyFromServer != "yes") return;
        adsNetKeys.androidAppID = pubnetAppId;
        adsNetKeys.androidBannerKey = pubnetBanner;
        adsNetKeys.androidInterstitialKey = pubnetInterstitial;
    }
}
