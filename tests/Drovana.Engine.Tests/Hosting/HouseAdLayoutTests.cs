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
        var view = HouseAdLayout.GameView(width, height, 0.625f, banner: true);
        var banner = HouseAdLayout.Banner(band);

        Assert.Equal((0f, (float)height, (float)width), (band.X, band.YMax, band.Width));
        Assert.True(band.Height >= 40 || band.Height == height - 1, $"band {band}");
        Assert.True(view.YMax <= band.Y, $"view {view} reaches into the band {band}");
        Assert.True(view.X >= 0 && view.XMax <= width && view.Y >= 0, $"view {view}");
        Assert.True(banner.X >= band.X && banner.XMax <= band.XMax && banner.Y >= band.Y && banner.YMax <= band.YMax, $"banner {banner}");
        Assert.Equal(HouseAdLayout.BannerAspect, banner.Width / banner.Height, 0.1f);
        Assert.Equal(Letterbox.Fit(width, height, 0.625f), HouseAdLayout.GameView(width, height, 0.625f, banner: false));
    }

    [Theory]
    [InlineData(480, 768)]
    [InlineData(1920, 1080)]
    [InlineData(300, 1000)]
    public void The_close_button_lies_in_the_posters_top_right_corner(int width, int height)
    {
        var poster = HouseAdLayout.Poster(width, height, 0.625f);
        var close = HouseAdLayout.CloseButton(poster);
        Assert.True(close.X >= poster.X + poster.Width / 2 && close.XMax <= poster.XMax, $"{close} in {poster}");
        Assert.True(close.Y >= poster.Y && close.YMax <= poster.Y + poster.Height / 4, $"{close} in {poster}");
        Assert.InRange(close.Width, 32, 72);
    }
}
