using SkiaSharp;

namespace Drovana.Game.Tests.App;

/// <summary>The marquee round the reel frame as the window draws it: its bulbs are lit by their own lights.</summary>
public class MarqueeTests
{
    /// <summary>
    /// The bulbs start dark (5 frames); at 20 frames (a third of a second) the fast-blinking half of them is lit, at
    /// 50 frames both halves are. Just above the frame's top gold rim, where the bulbs sit, the bright pixels of lit
    /// glass grow by as much again from half to all as from none to half: the window shows each light's state.
    /// </summary>
    [WindowFact]
    [Trait("Category", "Slow")]
    public void Bulbs_shine_only_while_their_light_is_on()
    {
        int dark = BrightPixelsAboveTheTopRim(5);
        int half = BrightPixelsAboveTheTopRim(20) - dark;
        int all = BrightPixelsAboveTheTopRim(50) - dark;
        Assert.True(half > 100, $"{half} more bright pixels with half the bulbs lit than with none");
        Assert.InRange(all, half * 1.6, half * 2.4);
    }

    private static int BrightPixelsAboveTheTopRim(int frames)
    {
        var dir = Directory.CreateTempSubdirectory("drovana-marquee-").FullName;
        try
        {
            var png = Path.Combine(dir, "shot.png");
            using (var game = AppProcess.Start(dir, window: true, "--frames", frames.ToString(), "--screenshot", png, "--seed", "7", "--scene", "MoonGrove"))
                Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)) == 0, game.Stdout + game.Stderr);
            using var shot = SKBitmap.Decode(png);
            // The rim is the row of the upper screen with the most near-white gold.
            int rim = Enumerable.Range((int)(shot.Height * 0.15f), (int)(shot.Height * 0.3f)).MaxBy(y => Count(shot, y, 700));
            int reach = (int)MathF.Ceiling(shot.Height * 0.013f);
            int bright = 0;
            for (int y = rim - reach; y < rim - reach / 3; y++) bright += Count(shot, y, 450);
            return bright;
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static int Count(SKBitmap shot, int y, int brighterThan)
    {
        int n = 0;
        for (int x = 0; x < shot.Width; x++)
        {
            var c = shot.GetPixel(x, y);
            if (c.Red + c.Green + c.Blue > brighterThan) n++;
        }
        return n;
    }
}
