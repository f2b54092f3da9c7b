using SkiaSharp;

namespace Drovana.Game.Tests.App;

/// <summary>The marquee round the reel frame as the window draws it: its bulbs are lit by their own lights.</summary>
public class MarqueeTests
{
    /// <summary>
    /// At 20 frames (a third of a second) only the fast-blinking half of the bulbs is lit; at 50 frames both halves
    /// are. In the band of the frame's top border, where the bulbs sit, bright pixels (the glass of lit bulbs, and the
    /// gold rim above them in both shots) are half as many again when all are lit: a dark bulb's light is off, and the
    /// sprite shows it.
    /// </summary>
    [WindowFact]
    public void Bulbs_shine_only_while_their_light_is_on()
    {
        int half = BrightPixelsInTopBand(20);
        int all = BrightPixelsInTopBand(50);
        Assert.True(half > 20, $"{half} bright pixels with half the bulbs lit");
        Assert.InRange(all, half * 1.35, half * 2.5);
    }

    private static int BrightPixelsInTopBand(int frames)
    {
        var dir = Directory.CreateTempSubdirectory("drovana-marquee-").FullName;
        try
        {
            var png = Path.Combine(dir, "shot.png");
            using (var game = AppProcess.Start(dir, window: true, "--frames", frames.ToString(), "--screenshot", png, "--seed", "7"))
                Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)) == 0, game.Stdout + game.Stderr);
            using var shot = SKBitmap.Decode(png);
            int bright = 0;
            for (int y = (int)(shot.Height * 0.283f); y < shot.Height * 0.297f; y++)
                for (int x = (int)(shot.Width * 0.12f); x < shot.Width * 0.88f; x++)
                {
                    if (Math.Abs(x - shot.Width / 2) < shot.Width * 0.05f) continue;
                    var c = shot.GetPixel(x, y);
                    if (c.Red + c.Green + c.Blue > 450) bright++;
                }
            return bright;
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
