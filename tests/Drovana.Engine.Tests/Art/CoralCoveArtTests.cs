/*
 * Paints each listed CoralCove key through an art book and judges the bytes with the ArtPixels
 * measures: coverage, colour count, mean difference, brightness and edge alpha. The same keys are
 * compared in pairs, so a picture that paints well but looks like another still fails. Keys
 * outside the set must end in the magenta placeholder and one log line. The sounds get matching
 * checks through a sound book: audible, quiet at the end, and no two alike. Tests that read a log
 * make their own, because the shared book's log is never looked at.
 */
using Drovana.Art;
using Drovana.Engine;
using SkiaSharp;

namespace Drovana.Engine.Tests.Art;

/// <summary>CoralCove's pictures, at the sizes the machine paints them, and its sounds.</summary>
public class CoralCoveArtTests
{
    private static readonly ArtBook Book = new(new Log());

    /// <summary>A few lines of the 5 × 3 window: the middle row, a V, a zigzag and the bottom row.</summary>
    private static readonly string[] Lines = [CoralCoveArt.LineKey([1, 1, 1, 1, 1]), CoralCoveArt.LineKey([0, 1, 2, 1, 0]),
        CoralCoveArt.LineKey([2, 0, 2, 0, 2]), CoralCoveArt.LineKey([2, 2, 2, 2, 2])];

    /// <summary>
    /// Must stay below Lines, which it reads while the static fields initialise from top to bottom.
    /// A key added to CoralCoveArt.Scene joins the painting and comparing tests through this list,
    /// with no change here.
    /// </summary>
    private static readonly (string Key, int Width, int Height)[] Every =
        [.. CoralCoveArt.Scene, CoralCoveArt.LobbyIcon, .. Lines.Select(k => (k, CoralCoveArt.LineWidth, CoralCoveArt.LineHeight))];

    public static IEnumerable<object[]> Keys() => Every.Select(s => new object[] { s.Key, s.Width, s.Height });

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_key_paints_at_its_size_without_the_placeholder_and_is_neither_empty_nor_one_colour(string key, int width, int height)
    {
        var log = new Log();
        var pixels = new ArtBook(log, Book.Fonts).Paint(key, width, height);

        Assert.Empty(log.Lines);
        Assert.True(ArtPixels.Opaque(pixels) > 0.05, $"{key} is nearly transparent");
        Assert.True(ArtPixels.Distinct(pixels) > 8, $"{key} is nearly a single colour");
    }

    [Fact]
    public void The_thirteen_symbols_are_all_there()
    {
        Assert.Equal(["clam", "starfish", "sand-dollar", "seahorse", "crab", "turtle", "pufferfish", "octopus", "dolphin",
            "mermaid-crown", "pearl-wild", "lighthouse", "gold-coin"], CoralCoveArt.Symbols);
    }

    [Theory]
    [InlineData(192, 18)]
    [InlineData(48, 18)]
    public void The_symbols_differ_from_one_another_at_reel_and_at_icon_size(int size, double least)
    {
        // The thirteen symbols and the locked coin make 14 faces, so 91 pairs are compared. The
        // locked coin is added by hand because it is a state of the coin and has no entry of its
        // own in Symbols.
        var faces = CoralCoveArt.Symbols.Append(CoralCoveSymbolPainter.Coin + "/locked")
            .Select(n => (Name: n, Pixels: Book.Paint("coralsymbol/" + n, size, size))).ToArray();
        for (int i = 0; i < faces.Length; i++)
            for (int j = i + 1; j < faces.Length; j++)
            {
                // This is the mean over all four channels on a scale of 0 to 255. Transparent
                // areas that two symbols share count as equal and pull it down, so 18 asks for a
                // clear difference in the drawn parts.
                double apart = ArtPixels.Difference(faces[i].Pixels, faces[j].Pixels);
                Assert.True(apart > least, $"{faces[i].Name} and {faces[j].Name} differ by only {apart:F1} at {size} px");
            }
    }

    [Fact]
    public void No_two_keys_of_the_same_size_paint_the_same_picture()
    {
        // Only pictures of one size can be compared: Difference walks both arrays by the length of
        // the first, and would fail or skip pixels if the lengths differed.
        foreach (var group in Every.GroupBy(s => (s.Width, s.Height)))
        {
            var painted = group.Select(s => (s.Key, Pixels: Book.Paint(s.Key, s.Width, s.Height))).ToArray();
            for (int i = 0; i < painted.Length; i++)
                for (int j = i + 1; j < painted.Length; j++)
                    Assert.True(ArtPixels.Difference(painted[i].Pixels, painted[j].Pixels) > 1,
                        $"{painted[i].Key} and {painted[j].Key} are the same picture");
        }
    }

    [Theory]
    [InlineData(192)]
    [InlineData(96)]
    public void Symbols_keep_a_transparent_margin_so_tiles_never_touch(int size)
    {
        // The margin scales with the size: 4 pixels at 192 and 2 at 96. Whole-number division
        // makes it 0 below 48, where the loop would check nothing.
        int margin = size * 4 / 192;
        foreach (var name in CoralCoveArt.Symbols.Append(CoralCoveSymbolPainter.Coin + "/locked"))
        {
            var pixels = Book.Paint($"coralsymbol/{name}", size, size);
            // Each pass checks one square ring, from the outermost inwards, and a single pixel
            // with any alpha on one of its four sides fails it.
            for (int i = 0; i < margin; i++)
                Assert.True(ArtPixels.EdgeAlpha(pixels, size, i) == 0, $"{name} paints into the margin {i} px from the edge");
        }
    }

    [Fact]
    public void The_win_frames_brighten_from_the_first_to_the_last_and_the_locked_coin_outshines_the_blank_one()
    {
        foreach (var name in CoralCoveArt.Symbols)
        {
            // Frames 0, 1 and 2 are asked for by a number after the symbol's name. Brightness
            // averages over the whole picture, transparent pixels included, so a growing glow
            // raises it as well as lighter paint.
            var light = Enumerable.Range(0, 3).Select(f => ArtPixels.Brightness(Book.Paint($"coralsymbol/{name}/{f}", 192, 192))).ToArray();
            Assert.True(light[0] < light[1] && light[1] < light[2], $"{name} frames: {string.Join(", ", light)}");
        }
        // The extra 10 is in mean channel levels out of 255, so the locked coin must be plainly
        // brighter and not just different by rounding.
        Assert.True(ArtPixels.Brightness(Book.Paint("coralsymbol/gold-coin/locked", 192, 192)) >
                    ArtPixels.Brightness(Book.Paint("coralsymbol/gold-coin", 192, 192)) + 10);
    }

    [Theory]
    [InlineData("coralline/01210", 3)]
    [InlineData("coralline/22000", 3)]
    [InlineData("payline/01232", 4)]
    [InlineData("payline/0120/3", 3)]
    public void A_diagram_lights_the_line_s_cell_on_each_reel_and_no_other(string key, int rows)
    {
        // Only the digits before a second slash name the line. From payline/0120/3 comes 0120,
        // which gives four reels; the 3 after it is the row count, passed to the test as rows.
        string digits = ArtBook.ArgumentOf(key).Split('/')[0];
        // Each cell is painted 20 pixels square, so payline/0120/3 becomes an 80 x 60 picture, and
        // the cell edges used below fall on whole pixels.
        int reels = digits.Length, cell = 20;
        var pixels = Book.Paint(key, reels * cell, rows * cell);
        for (int reel = 0; reel < reels; reel++)
        {
            // The line through the middles covers a little of every cell it crosses; the lit cell outshines the rest.
            var light = Enumerable.Range(0, rows)
                .Select(row => ArtPixels.Brightness(pixels, reels * cell, new SKRectI(reel * cell, row * cell, (reel + 1) * cell, (row + 1) * cell)))
                .ToArray();
            // The digit is the row counted from the top, as pixel rows are: 01210 lights rows 0,
            // 1, 2, 1, 0 on its five reels.
            int lit = digits[reel] - '0';
            Assert.All(Enumerable.Range(0, rows).Where(r => r != lit),
                r => Assert.True(light[lit] > 2 * light[r], $"{key}: reel {reel} row {r} is as bright as the line's row {lit}"));
        }
    }

    /// <summary>
    /// Most cases are one step from a valid key: a row past the third, a letter among the digits,
    /// too few reels, a row count of zero, a frame after the last, or the coin's locked state on
    /// another symbol.
    /// </summary>
    [Theory]
    [InlineData("coralline/01230")]
    [InlineData("coralline/0121x")]
    [InlineData("coralline/0")]
    [InlineData("payline/01210/0")]
    [InlineData("coralsymbol/kraken")]
    [InlineData("coralsymbol/crab/3")]
    [InlineData("coralsymbol/crab/locked")]
    [InlineData("coralbg/night")]
    [InlineData("coraljackpot/mega")]
    [InlineData("coralbanner/levelup")]
    [InlineData("coralframe/round")]
    public void Keys_outside_the_set_give_the_logged_placeholder(string key)
    {
        var log = new Log();
        var pixels = new ArtBook(log, Book.Fonts).Paint(key, 64, 64);

        Assert.Single(log.Lines);
        // Row 1, column 32 starts at byte 384. This point near the top edge is where the bare
        // magenta is read.
        int topMiddle = (1 * 64 + 32) * 4;
        Assert.Equal(new byte[] { 255, 0, 255, 255 }, pixels[topMiddle..(topMiddle + 4)]);
    }

    public static IEnumerable<object[]> Sounds() => CoralSounds.Clips.Select(c => new object[] { c.Key, c.Seconds });

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Each_sound_is_audible_at_its_length_and_fades_out_before_it_ends(string key, float seconds)
    {
        var log = new Log();
        // A new Assets for each case keeps declarations apart, since one Assets refuses a key
        // declared again with another length.
        var samples = new SoundBook(log).Synthesize(new Assets().DeclareSound(key, seconds));

        Assert.Empty(log.Lines);
        // Samples swing both ways around zero, so the peak is taken from absolute values.
        Assert.True(samples.Max(MathF.Abs) > 0.3f, $"{key} is too quiet");
        // The last 5 ms are near silence, so the sound never stops with a click.
        int tail = Synth.SampleRate / 200;
        Assert.True(samples[^tail..].Max(MathF.Abs) < 0.05f, $"{key} is cut off at its end");
    }

    [Fact]
    public void No_two_sounds_are_the_same()
    {
        var book = new SoundBook(new Log());
        // Every clip is declared at the same 1 second here, whatever its own length, so that a
        // difference has to come from the samples and not from the declared time.
        var heard = CoralSounds.Clips.Select(c => (c.Key, Samples: book.Synthesize(new Assets().DeclareSound(c.Key, 1f)))).ToArray();
        for (int i = 0; i < heard.Length; i++)
            for (int j = i + 1; j < heard.Length; j++)
                Assert.False(heard[i].Samples.SequenceEqual(heard[j].Samples), $"{heard[i].Key} sounds as {heard[j].Key}");
    }
}
