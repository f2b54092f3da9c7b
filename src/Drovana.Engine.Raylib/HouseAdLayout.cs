namespace Drovana.Engine.Raylib;

/// <summary>
/// Where the desktop's house ads go in the window (pixels, origin top left). The banner has a band of its own along
/// the bottom and the game view is fitted above it, so the banner never covers the game; a full-screen ad is a
/// poster of the game's aspect over the whole window, its close button in the poster's top right corner.
/// </summary>
public static class HouseAdLayout
{
    /// <summary>Width over height of the banner picture.</summary>
    public const float BannerAspect = 6.4f;

    /// <summary>The banner's band: the window's full width, as high as a banner of that width, within bounds.</summary>
    public static Rect BannerBand(int windowWidth, int windowHeight)
    {
        int height = (int)Math.Clamp(MathF.Round(windowWidth / BannerAspect), 40, Math.Max(40, windowHeight / 6f));
        height = Math.Min(height, Math.Max(0, windowHeight - 1));
        return new Rect(0, windowHeight - height, windowWidth, height);
    }

    /// <summary>The game view: letterboxed into the window, or into the part above the banner's band.</summary>
    public static Rect GameView(int windowWidth, int windowHeight, float aspect, bool banner) =>
        Letterbox.Fit(windowWidth, banner ? (int)BannerBand(windowWidth, windowHeight).Y : windowHeight, aspect);

    /// <summary>The banner picture, centred in its band at its own aspect.</summary>
    public static Rect Banner(Rect band)
    {
        var fit = Letterbox.Fit((int)band.Width, (int)band.Height, BannerAspect);
        return fit with { X = band.X + fit.X, Y = band.Y + fit.Y };
    }

    /// <summary>A full-screen ad's picture: the largest centred rectangle of the game's aspect.</summary>
    public static Rect Poster(int windowWidth, int windowHeight, float aspect) => Letterbox.Fit(windowWidth, windowHeight, aspect);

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
