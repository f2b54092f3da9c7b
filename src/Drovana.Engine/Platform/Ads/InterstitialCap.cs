namespace Drovana.Engine;

/// <summary>
/// How often the desktop's ad SDKs let an interstitial show, as real ad SDKs cap them: none in the first
/// <see cref="StartDelay"/> seconds after the game starts, and at most one per <see cref="Interval"/> seconds (counted
/// from the last one's appearance). An interstitial asked for inside the cap is not shown.
/// </summary>
public sealed record InterstitialCap(float StartDelay, float Interval)
{
    /// <summary>No cap: every interstitial asked for shows.</summary>
    public static readonly InterstitialCap None = new(0, 0);

    /// <summary>Whether one may show <paramref name="uptime"/> seconds after the start, the last having shown at
    /// <paramref name="lastShown"/> (null for none yet).</summary>
    public bool Allows(float uptime, float? lastShown) =>
        uptime >= StartDelay && (lastShown is not { } last || uptime - last >= Interval);
}
