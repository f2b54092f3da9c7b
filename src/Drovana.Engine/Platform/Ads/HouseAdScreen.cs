namespace Drovana.Engine;

/// <summary>
/// What the desktop's in-house ads put before the player, for the host to draw a placeholder of: whether the banner
/// shows along the bottom, and the full-screen ad (interstitial or rewarded video) shown last. Changes are logged.
/// </summary>
public sealed class HouseAdScreen(Log log)
{
    public bool BannerShown { get; private set; }

    public AdKind? FullScreen { get; private set; }

    /// <summary>Full-screen ads shown so far.</summary>
    public int FullScreenShows { get; private set; }

    internal void SetBanner(bool shown, string by)
    {
        if (BannerShown == shown) return;
        BannerShown = shown;
        log.Info($"ads: {by} banner {(shown ? "shown" : "hidden")}");
    }

    internal void Show(AdKind kind, string by)
    {
        FullScreen = kind;
        FullScreenShows++;
        log.Info($"ads: {by} {kind} shown");
    }
}
