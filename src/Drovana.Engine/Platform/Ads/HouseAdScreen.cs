namespace Drovana.Engine;

/// <summary>
/// What the desktop's in-house ads put before the player, for the host to draw: whether the banner shows along the
/// bottom, and the full-screen ad showing now. An interstitial can be closed 3 s after it appears, a rewarded video
/// once its 5 s have played; until then, and while it shows, it is the only thing on the screen. The host advances
/// it with its own frame time (the game stands still behind it) and closes it when the player asks. Interstitials
/// are held to a frequency cap, counted in the host's frame time since the start. Changes are logged.
/// </summary>
public sealed class HouseAdScreen(Log log, InterstitialCap cap)
{
    private float _uptime;
    private float? _lastInterstitial;

    /// <summary>A screen that shows every interstitial asked for.</summary>
    public HouseAdScreen(Log log) : this(log, InterstitialCap.None)
    {
    }

    public const float InterstitialCloseDelay = 3f;
    public const float VideoLength = 5f;

    public bool BannerShown { get; private set; }

    /// <summary>The full-screen ad showing now; null when none is.</summary>
    public AdKind? FullScreen { get; private set; }

    /// <summary>Seconds the full-screen ad has been showing.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Full-screen ads shown so far.</summary>
    public int FullScreenShows { get; private set; }

    /// <summary>The close button shows: 3 s into an interstitial, at the end of a video.</summary>
    public bool CanClose => FullScreen switch
    {
        AdKind.Interstitial => Elapsed >= InterstitialCloseDelay,
        AdKind.RewardedVideo => Elapsed >= VideoLength,
        _ => false,
    };

    /// <summary>Whole seconds of the video still to play (5 to 1, then 0), for its countdown.</summary>
    public int VideoSecondsLeft => FullScreen == AdKind.RewardedVideo ? (int)MathF.Ceiling(MathF.Max(0f, VideoLength - Elapsed)) : 0;

    /// <summary>The part of the video played, 0 to 1.</summary>
    public float VideoProgress => FullScreen == AdKind.RewardedVideo ? Math.Clamp(Elapsed / VideoLength, 0f, 1f) : 0f;

    /// <summary>The host's frame: the time since the start grows, and so does a full-screen ad's.</summary>
    public void Tick(float deltaTime)
    {
        if (deltaTime <= 0) return;
        _uptime += deltaTime;
        if (FullScreen is not null) Elapsed += deltaTime;
    }

    /// <summary>Closes the full-screen ad if its close button shows; false when it does not.</summary>
    public bool Close()
    {
        if (!CanClose) return false;
        log.Info($"ads: {FullScreen} closed after {Elapsed:0.0} s");
        FullScreen = null;
        Elapsed = 0;
        return true;
    }

    internal void SetBanner(bool shown, string by)
    {
        if (BannerShown == shown) return;
        BannerShown = shown;
        log.Info($"ads: {by} banner {(shown ? "shown" : "hidden")}");
    }

    /// <summary>Puts a full-screen ad up; one asked for while another shows is not shown.</summary>
    internal void Show(AdKind kind, string by)
    {
        if (FullScreen is { } showing)
        {
            log.Info($"ads: {by} {kind} not shown, a {showing} is showing");
            return;
        }
        if (kind == AdKind.Interstitial)
        {
            if (!cap.Allows(_uptime, _lastInterstitial))
            {
                log.Info($"ads: {by} {kind} not shown, held by the frequency cap");
                return;
            }
            _lastInterstitial = _uptime;
        }
        FullScreen = kind;
        Elapsed = 0;
        FullScreenShows++;
        log.Info($"ads: {by} {kind} shown");
    }
}
