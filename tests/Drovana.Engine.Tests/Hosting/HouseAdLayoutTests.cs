/*
 * Checks the rectangles HouseAdLayout computes from a window size in pixels: the game view, the
 * banner with its band below, and the poster with its close button. The theories run the layout
 * over ordinary, extreme and tiny windows and compare the rectangles with each other rather than
 * with fixed positions, so y grows downwards and YMax is the lower edge.
 */
using Drovana.Engine.Raylib;

namespace Drovana.Engine.Tests.Hosting;

public class HouseAdLayoutTests
{
    [Theory]
    [InlineData(480, 768)]
    [InlineData(480, 900)]
    [InlineData(1920, 1080)]
    [InlineData(320, 480)]
    [InlineData(1000, 300)]
    [InlineData(200, 60)]
    public void The_banner_has_its_own_band_under_the_game_view_inside_the_window(int width, int height)
    {
        var band = HouseAdLayout.BannerBand(width, height);
        var view = HouseAdLayout.GameView(width, height, banner: true);
        var banner = HouseAdLayout.Banner(band);

        Assert.Equal((view.X, (float)height, view.Width), (band.X, band.YMax, band.Width));
        // The band is at least 40 pixels high, or else takes all but one pixel of the window's
        // height, which leaves the view a row.
        Assert.True(band.Height >= 40 || band.Height == height - 1, $"band {band}");
        Assert.True(view.YMax <= band.Y, $"view {view} reaches into the band {band}");
        Assert.True(view.X >= 0 && view.XMax <= width && view.Y >= 0, $"view {view}");
        Assert.True(banner.X >= band.X && banner.XMax <= band.XMax && banner.Y >= band.Y && banner.YMax <= band.YMax, $"banner {banner}");
        // Whole pixels: a banner a few pixels high strays a little from its shape.
        Assert.Equal(HouseAdLayout.BannerAspect, banner.Width / banner.Height, 0.15f);
    }

    [Theory]
    [InlineData(480, 800)]
    [InlineData(450, 800)]
    [InlineData(320, 400)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(3440, 1440)]
    public void A_window_from_9_16_to_21_9_is_the_game_view_whole_banner_or_not(int width, int height)
    {
        Assert.Equal(new Rect(0, 0, width, height), HouseAdLayout.GameView(width, height, banner: false));
        var band = HouseAdLayout.BannerBand(width, height);
        // The band comes off the height without narrowing the view: 3440 x 1440 keeps its full
        // width, although the part above the band is wider than the 2.4 to 1 limit seen in the
        // next theory.
        Assert.Equal(new Rect(0, 0, width, band.Y), HouseAdLayout.GameView(width, height, banner: true));
        Assert.Equal(width, band.Width);
    }

    /// <summary>
    /// 1000 high allows a width of 2400, and 300 wide allows a height of 300 * 16 / 9 = 533.3,
    /// compared as 533. Centring may be off by a pixel through rounding.
    /// </summary>
    [Theory]
    [InlineData(3440, 1000, 2400, 1000)]
    [InlineData(300, 1000, 300, 533)]
    public void Beyond_those_shapes_the_view_keeps_the_nearest_one_centred(int width, int height, int viewWidth, int viewHeight)
    {
        var view = HouseAdLayout.GameView(width, height, banner: false);
        Assert.Equal((viewWidth, viewHeight), ((int)view.Width, (int)view.Height));
        Assert.Equal((width - view.Width) / 2, view.X, 1f);
        Assert.Equal((height - view.Height) / 2, view.Y, 1f);
    }

    [Theory]
    [InlineData(480, 768)]
    [InlineData(1920, 1080)]
    [InlineData(300, 1000)]
    public void The_close_button_lies_in_the_posters_top_right_corner(int width, int height)
    {
        var poster = HouseAdLayout.Poster(width, height);
        var close = HouseAdLayout.CloseButton(poster);
        Assert.True(close.X >= poster.X + poster.Width / 2 && close.XMax <= poster.XMax, $"{close} in {poster}");
        Assert.True(close.Y >= poster.Y && close.YMax <= poster.Y + poster.Height / 4, $"{close} in {poster}");
        Assert.InRange(close.Width, 32, 72);
    }
}
