/*
 * Checks how an art book turns a sprite key and a size into RGBA bytes, four per pixel, with
 * colours premultiplied by alpha. Tests that only look at pixels share one static book and log.
 * Those that count complaints build a new book with its own log and borrow the shared book's
 * fonts. The private helpers at the end measure a painted buffer, so the tests bound colour count,
 * coverage and alpha instead of comparing with stored pictures.
 */
using Drovana.Art;
using Drovana.Engine;
using Drovana.Engine.Tests.Core;

namespace Drovana.Engine.Tests.Art;

public class ArtBookTests
{
    private static readonly Log Log = new();
    /// <summary>
    /// Static fields initialise in textual order, so Log must stay above Book, or the book would be
    /// handed null.
    /// </summary>
    private static readonly ArtBook Book = new(Log);

    [Fact]
    public void The_shipped_fonts_are_found_from_the_program_folder()
    {
        Assert.NotNull(Book.Fonts.Directory);
        Assert.True(File.Exists(Path.Combine(Book.Fonts.Directory!, ArtFonts.BoldFile)));
    }

    [Theory]
    [InlineData("particle/soft", 32, 32)]
    [InlineData("particle/sparkle", 32, 32)]
    public void Painters_draw_their_keys_with_several_colours_in_premultiplied_pixels(string key, int width, int height)
    {
        // The log is shared with other tests, so the count is compared before and after; asking
        // for an empty log would depend on what ran earlier.
        var before = Log.Lines.Count;
        var pixels = Book.Paint(key, width, height);

        Assert.Equal(width * height * 4, pixels.Length);
        Assert.True(DistinctColours(pixels) > 8, $"{key} is nearly a single colour");
        Assert.True(VisibleFraction(pixels) > 0.05, $"{key} is nearly empty");
        AssertPremultiplied(pixels);
        Assert.Equal(before, Log.Lines.Count);
    }

    [Fact]
    public void Painting_into_used_memory_gives_the_same_pixels_as_a_fresh_paint_and_touches_nothing_past_them()
    {
        var sprite = new Sprite("particle/sparkle", 24, 20, 100, []);
        // Filling with 0xA5 shows up a painter that blends over old bytes instead of clearing
        // them. The picture takes 24 * 20 * 4 = 1920 bytes, and the 16 after it are a guard.
        var used = Enumerable.Repeat((byte)0xA5, 24 * 20 * 4 + 16).ToArray();

        Book.Paint(sprite, used);

        Assert.Equal(Book.Paint(sprite), used[..(24 * 20 * 4)]);
        Assert.All(used[(24 * 20 * 4)..], b => Assert.Equal(0xA5, b));
    }

    [Fact]
    public void Every_sprite_the_engine_declares_paints_without_complaint()
    {
        // A world's GUI declares the backgrounds of its default skin.
        var sprites = TestWorld.Create().Assets.Sprites;
        Assert.NotEmpty(sprites);
        foreach (var sprite in sprites)
        {
            var log = new Log();
            var pixels = new ArtBook(log, Book.Fonts).Paint(sprite);
            Assert.Empty(log.Lines);
            Assert.True(DistinctColours(pixels) > 1, $"{sprite.Key} is a single colour");
        }
    }

    [Theory]
    [InlineData("nobody/paints-this")]
    [InlineData("symbol/not-a-symbol")]
    [InlineData("slotbanner/")]
    public void Unknown_keys_and_failing_painters_give_a_magenta_placeholder_logged_once(string key)
    {
        var log = new Log();
        var book = new ArtBook(log, Book.Fonts);

        var first = book.Paint(key, 64, 32);
        var second = book.Paint(key, 64, 32);

        Assert.Equal(first, second);
        Assert.Single(log.Lines);
        Assert.Contains(key, log.Lines[0]);
        // Away from the cross and the text it is pure magenta; the key is written on it, so other colours appear too.
        int rightMiddle = (16 * 64 + 63) * 4;
        // Row 16, column 63 of a picture 64 wide: byte (16 * 64 + 63) * 4 = 4348.
        Assert.Equal(new byte[] { 255, 0, 255, 255 }, first[rightMiddle..(rightMiddle + 4)]);
        Assert.True(DistinctColours(first) > 2);
    }

    [Theory]
    [InlineData("symbol/7", "symbol", "7")]
    [InlineData("button/MAX BET", "button", "MAX BET")]
    [InlineData("card/back/blue", "card", "back/blue")]
    [InlineData("logo", "logo", "")]
    public void Keys_split_into_painter_prefix_and_argument_at_the_first_slash(string key, string prefix, string argument)
    {
        Assert.Equal(prefix, ArtBook.PrefixOf(key));
        Assert.Equal(argument, ArtBook.ArgumentOf(key));
    }

    private static int DistinctColours(byte[] rgba)
    {
        var set = new HashSet<uint>();
        // The four bytes of a pixel become one number, so pixels that differ only in alpha count
        // as two colours.
        for (int i = 0; i < rgba.Length; i += 4) set.Add(BitConverter.ToUInt32(rgba, i));
        return set.Count;
    }

    private static double VisibleFraction(byte[] rgba)
    {
        int visible = 0;
        // Starts at 3 to read alpha alone. For 32 x 32 pixels a fraction above 0.05 means at least
        // 52 pixels with alpha over 16.
        for (int i = 3; i < rgba.Length; i += 4)
            if (rgba[i] > 16) visible++;
        return visible / (rgba.Length / 4.0);
    }

    private static void AssertPremultiplied(byte[] rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            // A premultiplied channel is the colour times alpha, so it can't exceed alpha; a fully
            // transparent pixel must be all zeros.
            byte a = rgba[i + 3];
            Assert.True(rgba[i] <= a && rgba[i + 1] <= a && rgba[i + 2] <= a, $"pixel {i / 4} is not premultiplied");
        }
    }
}
