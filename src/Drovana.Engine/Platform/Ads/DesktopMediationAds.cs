namespace Drovana.Engine;

/// <summary>
/// The desktop's mediation SDK: no ad network reaches the desktop, so it serves in-house ads, which are at hand as
/// soon as their kind is initialised and never only pre-cached. Switched-off networks are kept and logged.
/// </summary>
public sealed class DesktopMediationAds(HouseAdScreen screen, Log log) : IMediationAds
{
    private const string Name = "mediation";

    private readonly HashSet<AdKind> _initialized = new();
    private readonly HashSet<string> _disabled = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> DisabledNetworks => _disabled;

    public void Initialize(string appKey, AdKind kind, bool consent)
    {
        if (_initialized.Add(kind)) log.Info($"ads: {Name} ready for {kind} (consent {(consent ? "given" : "not given")})");
    }

    public void ShowBanner()
    {
        if (_initialized.Contains(AdKind.Banner)) screen.SetBanner(true, Name);
    }

    public void HideBanner() => screen.SetBanner(false, Name);

    public bool IsInterstitialLoaded => _initialized.Contains(AdKind.Interstitial);

    public bool IsInterstitialPrecache => false;

    public void LoadInterstitial() { }

    public void ShowInterstitial()
    {
        if (IsInterstitialLoaded) screen.Show(AdKind.Interstitial, Name);
    }

    public void ShowRewardedVideo()
    {
        if (_initialized.Contains(AdKind.RewardedVideo)) screen.Show(AdKind.RewardedVideo, Name);
    }

    public void DisableNetwork(string network)
    {
        if (_disabled.Add(network)) log.Info($"ads: {Name} network {network} switched off");
    }
}
