/*
 * Checks how a view of fixed aspect is fitted into a window, and how window points are turned into
 * view points.
 */
using System.Numerics;
using Drovana.Engine.Raylib;

namespace Drovana.Engine.Tests.Hosting;

public class LetterboxTests
{
    /// <summary>
    /// At 801 x 600 the view is 600 x 0.6 = 360 wide and the margin 220.5 drops to 220. An empty
    /// window still gives 1 x 1, and an aspect of 0 or NaN fills the window.
    /// </summary>
    [Theory]
    [InlineData(480, 800, 0.6f, 0, 0, 480, 800)]
    [InlineData(1000, 800, 0.6f, 260, 0, 480, 800)]
    [InlineData(480, 1000, 0.6f, 0, 100, 480, 800)]
    [InlineData(1920, 1080, 16f / 9f, 0, 0, 1920, 1080)]
    [InlineData(801, 600, 0.6f, 220, 0, 360, 600)]
    [InlineData(0, 0, 0.6f, 0, 0, 1, 1)]
    [InlineData(640, 480, 0f, 0, 0, 640, 480)]
    [InlineData(640, 480, float.NaN, 0, 0, 640, 480)]
    public void The_view_is_the_largest_centred_rectangle_of_the_aspect(int w, int h, float aspect,
        float x, float y, float vw, float vh)
    {
        Assert.Equal(new Rect(x, y, vw, vh), Letterbox.Fit(w, h, aspect));
    }

    [Theory]
    [InlineData(260, 0, 0, 800)]
    [InlineData(740, 800, 480, 0)]
    [InlineData(500, 400, 240, 400)]
    [InlineData(100, 400, -160, 400)]
    public void Window_points_become_view_points_from_the_bottom_left(float wx, float wy, float vx, float vy)
    {
        // Points in the margin are not clamped: x 100 becomes 100 - 260 = -160.
        var view = new Rect(260, 0, 480, 800);
        Assert.Equal(new Vector2(vx, vy), Letterbox.ToView(new Vector2(wx, wy), view));
    }
}
