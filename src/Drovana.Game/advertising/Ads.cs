using System.Collections;
using Drovana.Engine;
using Drovana.Game.Profile;

namespace Drovana.Game.Advertising;

/// <summary>
/// The ad controller on the profile object, one per run. Once per run it asks the game's server which SDK serves the
/// banner, the interstitials and the rewarded videos (remembering the answer in the store, so a failed request
/// leaves the last known choice), waits for the consent step to close and initialises the SDKs. The reply is read in
/// the partial file beside this one, the display operations in another.
/// </summary>
public sealed partial class Ads : Component
{
    public const string ConfigurationPath = "/slots/sourceads.php";

    public enum State
    {
        None = 0,
        WaitingForResponse = 1,
        ERROR = 2,
        OK = 3,
    }

    public BannerAds? bannerAds;
    public MediationAds? mediationAds;
    public UserData? userData;
    public AdSource bannerSource;
    public AdSource interstitialSource;
    public AdSource videoSource;
    public AdSource videoSource2;
    public int numberOfSource;
    public int netPosition;
    public int numOfNet;
    public string URL = "";
    public string bundle = "";
    public string androidClipnetKey = "";
    public string keyFromServer = "";
    public string pubnetAppId = "";
    public string pubnetBanner = "";
    public string pubnetInterstitial = "";
    public State state;
    public string[]? values;
    public bool webPageLoaded;

    /// <summary>The banner network's identifiers in force for this run, read by <see cref="bannerAds"/>.</summary>
    public AdsNetKeys adsNetKeys = new(ServerSettings.None);

    private ISettingsStore Store => World.Store;

    protected override void Awake()
    {
        var server = World.Services.Server;
        adsNetKeys = new AdsNetKeys(server);
        bannerAds = new BannerAds(World.Services.BannerAds, adsNetKeys, Log);
        mediationAds = new MediationAds(World.Services.MediationAds, server.MediationAppKey);
        URL = server.Endpoint(ConfigurationPath);
        bundle = server.Bundle;
        androidClipnetKey = server.VideoAppKey;
        userData = GetComponent<UserData>();

        numberOfSource = (int)AdSource.VideoNetwork;
        URL = URL + "?bundle=" + Uri.EscapeDataString(bundle);
        state = State.None;

        bannerSource = StoredSource(AdsKeys.BannerSource, AdSource.BannerNetwork);
        interstitialSource = StoredSource(AdsKeys.InterstitialSource, AdSource.BannerNetwork);
        videoSource = StoredSource(AdsKeys.VideoSource, AdSource.Mediation);
        videoSource2 = StoredSource(AdsKeys.VideoSource2, AdSource.Mediation);

        if (Store.HasKey(AdsKeys.KeyFromServer))
        {
            keyFromServer = Store.GetString(AdsKeys.KeyFromServer);
            pubnetAppId = Store.GetString(AdsKeys.PubnetAppId);
            pubnetBanner = Store.GetString(AdsKeys.PubnetBanner);
            pubnetInterstitial = Store.GetString(AdsKeys.PubnetInterstitial);
        }
        else
        {
            keyFromServer = "no";
            pubnetAppId = adsNetKeys.androidAppID;
            pubnetBanner = adsNetKeys.androidBannerKey;
            pubnetInterstitial = adsNetKeys.androidInterstitialKey;
        }
    }

    /// <summary>A stored source; one that reads 0 (absent) takes its default, which is written too.</summary>
    private AdSource StoredSource(string key, AdSource fallback)
    {
        int source = Store.GetInt(key);
        if (source != 0) return (AdSource)source;
        Store.SetInt(key, (int)fallback);
        return fallback;
    }

    protected override void Start() => StartRoutine(SetAds());

    public IEnumerator SetAds()
    {
        yield return LoadWebSetings();
        webPageLoaded = true;
        SetDefaultSource();
        while (true)
        {
            if (World.FindComponent<Consent>() is { windowClosed: true })
            {
                Log.Info("reklama inicializacija");
                Initialize();
                yield break;
            }
            yield return Wait.Seconds(0.1f);
        }
    }

    /// <summary>The configuration request; a reply whose first token is "ad" sets the sources and the identifiers.</summary>
    public IEnumerator LoadWebSetings()
    {
        var request = World.Services.Http.Get(URL);
        while (!request.IsDone) yield return null;
        if (!string.IsNullOrEmpty(request.Error))
        {
            state = State.ERROR;
            Log.Info("ads: configuration request failed: " + ReplyText.Printable(request.Error));
        }
        else if (request.Text!.Contains('|'))
        {
            values = ReplyText.Tokens(request.Text);
        }
        if (values is { Length: > 0 } && values[0] == "ad")
        {
            SetAdsSource();
            KeyFromServer();
        }
    }
}
