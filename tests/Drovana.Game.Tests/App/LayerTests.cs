using Drovana.Engine;
using Drovana.Game.Profile;
using SkiaSharp;

namespace Drovana.Game.Tests.App;

/// <summary>The game drawn in a real window (under a virtual X server), as a player sees it.</summary>
public class LayerTests
{
    /// <summary>
    /// The rating prompt (due at the third start) dims the whole screen behind its picture. The same seeded frame is
    /// drawn with and without it; in the outer columns of payline boxes, beside the prompt's picture, every pixel
    /// must be the one without the prompt seen through the dimming cover: the boxes lie beneath it.
    /// </summary>
    [WindowFact]
    [Trait("Category", "Slow")]
    public void An_open_panel_covers_the_payline_boxes()
    {
        using var a = Shoot(reviewCounter: 4);
        using var b = Shoot(reviewCounter: 3);
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));

        // The cover: (0.02, 0.01, 0.06) at alpha 0.6 over what lies beneath.
        var dim = new[] { 0.02f * 0.6f, 0.01f * 0.6f, 0.06f * 0.6f };
        int brightBoxPixels = 0, wrong = 0;
        foreach (var (x0, x1) in new[] { (0, (int)(a.Width * 0.035f)), ((int)(a.Width * 0.965f), a.Width) })
            for (int y = (int)(a.Height * 0.3f); y < a.Height * 0.65f; y++)
                for (int x = x0; x < x1; x++)
                {
                    var under = a.GetPixel(x, y);
                    var seen = b.GetPixel(x, y);
                    if (Math.Max(under.Red, Math.Max(under.Green, under.Blue)) > 150) brightBoxPixels++;
                    float[] expected = [under.Red * 0.4f + dim[0] * 255, under.Green * 0.4f + dim[1] * 255, under.Blue * 0.4f + dim[2] * 255];
                    if (Math.Abs(seen.Red - expected[0]) > 8 || Math.Abs(seen.Green - expected[1]) > 8 || Math.Abs(seen.Blue - expected[2]) > 8)
                        wrong++;
                }
        Assert.True(brightBoxPixels > 100, "no payline boxes where they were expected");
        Assert.Equal(0, wrong);
    }

    /// <summary>Runs the game for a few frames with a profile whose review counter is given; the window's picture.</summary>
    private static SKBitmap Shoot(int reviewCounter)
    {
        var dir = Directory.CreateTempSubdirectory("drovana-layers-").FullName;
        try
        {
            return SKBitmap.Decode(Run(dir, reviewCounter));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static string Run(string dir, int reviewCounter)
    {
        var store = new SettingsStore(Path.Combine(dir, DataDirectory.SettingsFileName), new Log());
        ProfileKeys.Coins.Write(store, 1000);
        ProfileKeys.ReviewCounter.Write(store, reviewCounter);
        ProfileKeys.BlockAllAds.Write(store, true); // no banner band: the game view fills the window
        store.Save();
        var png = Path.Combine(dir, "shot.png");
        using var game = AppProcess.Start(dir, window: true, "--scene", "MoonGrove", "--frames", "20", "--screenshot", png, "--seed", "7");
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)) == 0, game.Stdout + game.Stderr);
        return png;
    }
}
