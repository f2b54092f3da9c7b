namespace Drovana.Engine.Raylib;

/// <summary>
/// Where the game view and the desktop's house ads go in the window (pixels, origin top left). The game takes the
/// whole window from 9:16 to 21:9 and a centred part of those shapes beyond them (bars only there): the scenes
/// show more of their world on a wider or narrower window rather than bars. The banner has a band of its own along
/// the bottom, as wide as the game, and the game view is fitted above it, so the banner never covers the game; a
/// full-screen ad is a poster over the whole window, its close button in the poster's top
/// right corner.
/// </summary>
public static class HouseAdLayout
{
    /// <summary>Width over height of the banner picture.</summary>
    public const float BannerAspect = 6.4f;

    /// <summary>The narrowest and the widest window the game fills: 9:16 and the "21:9" monitors (2560 x 1080, 3440 x
    /// 1440, up to 2.4 : 1).</summary>
    public const float MinAspect = 9f / 16f, MaxAspect = 2.4f;

    /// <summary>The banner's band: the game's width, as high as a banner of that width, within bounds.</summary>
    public static Rect BannerBand(int windowWidth, int windowHeight)
    {
        int width = GameWidth(windowWidth, windowHeight);
        int height = (int)Math.Clamp(MathF.Round(width / BannerAspect), 40, Math.Max(40, windowHeight / 6f));
        height = Math.Min(height, Math.Max(0, windowHeight - 1));
        return new Rect((windowWidth - width) / 2, windowHeight - height, width, height);
    }

    /// <summary>The game view: the window (or the part above the banner's band) within the shapes the game fills.</summary>
    public static Rect GameView(int windowWidth, int windowHeight, bool banner)
    {
        int height = Math.Max(1, banner ? (int)BannerBand(windowWidth, windowHeight).Y : windowHeight);
        float widest = MathF.Max(MinAspect, GameWidth(windowWidth, windowHeight) / (float)height);
        return Letterbox.Fit(windowWidth, height, Math.Clamp(windowWidth / (float)height, MinAspect, widest));
    }

    /// <summary>The width the game takes: the window's up to 21:9, a centred 21:9 part of a wider one.</summary>
    private static int GameWidth(int windowWidth, int windowHeight) =>
        Math.Max(1, Math.Min(windowWidth, (int)MathF.Round(windowHeight * MaxAspect)));

    /// <summary>The banner picture, centred in its band at its own aspect.</summary>
    public static Rect Banner(Rect band)
    {
        var fit = Letterbox.Fit((int)band.Width, (int)band.Height, BannerAspect);
        return fit with { X = band.X + fit.X, Y = band.Y + fit.Y };
    }

    /// <summary>Width over height of a full-screen ad's picture, a phone's poster whatever the window's shape.</summary>
    public const float PosterAspect = 0.6f;

    /// <summary>A full-screen ad's picture: the largest centred rectangle of the poster's aspect.</summary>
    public static Rect Poster(int windowWidth, int windowHeight) => Letterbox.Fit(windowWidth, windowHeight, PosterAspect);

    /// <summary>The close button (and, until it shows, the countdown) in the poster's top right corner.</summary>
    public static Rect CloseButton(Rect poster)
    {
        float size = Math.Clamp(MathF.Min(poster.Width, poster.Height) * 0.11f, 32, 72);
        float margin = size * 0.3f;
        return new Rect(poster.XMax - margin - size, poster.Y + margin, size, size);
    }

    /// <summary>The interstitial poster's PLAY ON button, which closes it as the close button does.</summary>
    public static Rect PlayOn(Rect poster) =>
        new(poster.X + poster.Width * 0.22f, poster.Y + poster.Height * 0.83f, poster.Width * 0.56f, poster.Height * 0.1f);
}
