namespace Drovana.Game.Advertising;

/// <summary>
/// Which SDK serves a kind of ad. The numbers are those of the server's configuration reply and of the stored
/// sources; a stored number outside them is kept as it is and served as <see cref="Mediation"/> is.
/// </summary>
public enum AdSource
{
    /// <summary>The banner/interstitial SDK; it has no rewarded videos.</summary>
    BannerNetwork = 1,

    /// <summary>The mediation SDK, for every kind.</summary>
    Mediation = 2,

    /// <summary>The video SDK, for rewarded videos; banners and interstitials from it go to the mediation SDK.</summary>
    VideoNetwork = 3,
}
