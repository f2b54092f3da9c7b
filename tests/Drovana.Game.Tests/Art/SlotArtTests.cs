/*
 * Paints the slot scene's sprites with ArtBook and checks the resulting pixels, four bytes each in
 * the order red, green, blue, alpha. The static fields load the scene once and supply both the
 * theory cases and the names the tests build their keys from. Tests that look at the log paint
 * with a fresh book and log, borrowing the shared book's fonts; the others use the shared Book.
 * The helpers at the end reduce a picture to a row, an alpha maximum, a share, a count or a
 * brightness.
 */
using Drovana.Art;
using Drovana.Engine;
using Drovana.Game.Base;
using Drovana.Game.Scenes;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Tests.Art;

/// <summary>The slot scene's art, as the scene declares it, painted by the art book.</summary>
public class SlotArtTests
{
    /// <summary>
    /// Static fields initialise in the order written, so SlotSprites must stay above Buttons, which
    /// reads it. This book's log is not checked by any test.
    /// </summary>
    private static readonly ArtBook Book = new(new Log());

    /// <summary>Every sprite the slot scene declares (the world's own GUI skin left out), at its declared size.</summary>
    private static readonly Sprite[] SlotSprites = DeclaredBySlotScene();

    /// <summary>
    /// Takes the keys present before the scene loads and keeps just the ones added by it. ToArray
    /// runs the query before the game world is disposed, and the ordinal sort keeps the cases in a
    /// steady order.
    /// </summary>
    private static Sprite[] DeclaredBySlotScene()
    {
        using var game = new GameWorld();
        var before = game.World.Assets.Sprites.Select(s => s.Key).ToHashSet();
        game.Host.LoadScene(SceneNames.MoonGrove);
        return game.World.Assets.Sprites.Where(s => !before.Contains(s.Key)).OrderBy(s => s.Key, StringComparer.Ordinal).ToArray();
    }

    private static readonly string[] SymbolNames = Machines.MoonGrove.Symbols.Select(s => s.ArtKey).ToArray();

    /// <summary>The buttons by their art name ("spin", "double" ...) with the size of their faces.</summary>
    private static readonly (string Name, int Width, int Height)[] Buttons = SlotSprites
        .Where(s => s.Key.StartsWith("slotbutton/", StringComparison.Ordinal) && s.Key.EndsWith("/up", StringComparison.Ordinal))
        .Select(s => (s.Key["slotbutton/".Length..^"/up".Length], s.PixelWidth, s.PixelHeight))
        .ToArray();

    /// <summary>
    /// One case per sprite, at its declared size, so a failure names the key.
    /// </summary>
    public static IEnumerable<object[]> SlotKeys() => SlotSprites.Select(s => new object[] { s.Key, s.PixelWidth, s.PixelHeight });

    [Theory]
    [MemberData(nameof(SlotKeys))]
    public void Every_slot_key_paints_without_complaint_and_is_neither_empty_nor_one_colour(string key, int width, int height)
    {
        // A log of its own, so a complaint can come only from this key.
        var log = new Log();
        var pixels = new ArtBook(log, Book.Fonts).Paint(key, width, height);

        Assert.Empty(log.Lines);
        // More than 5% of the pixels must be visible, and the next check wants at least nine
        // different pixel values.
        Assert.True(Opaque(pixels) > 0.05, $"{key} is nearly transparent");
        Assert.True(Distinct(pixels) > 8, $"{key} is nearly a single colour");
    }

    [Theory]
    [InlineData("symbol/unicorn")]
    [InlineData("symbol/owl/4")]
    [InlineData("symbol/owl/x")]
    [InlineData("slotbutton/spin")]
    [InlineData("slotbutton/spin/hover")]
    [InlineData("slotpanel/nope")]
    [InlineData("slothud/nope")]
    [InlineData("slotbg/day")]
    public void Keys_outside_the_set_give_the_logged_placeholder(string key)
    {
        var log = new Log();
        var pixels = new ArtBook(log, Book.Fonts).Paint(key, 64, 64);

        // One line exactly: the unknown key must be reported, and reported once.
        Assert.Single(log.Lines);
        // Above the written key and between the arms of the cross it is pure magenta.
        int topMiddle = (1 * 64 + 32) * 4;
        // The offset is (64 + 32) * 4 = 384, the pixel at column 32 of the second row.
        Assert.Equal(new byte[] { 255, 0, 255, 255 }, pixels[topMiddle..(topMiddle + 4)]);
    }

    [Theory]
    [InlineData(192)]
    [InlineData(96)]
    [InlineData(256)]
    public void Symbols_keep_a_transparent_margin_so_tiles_never_touch(int size)
    {
        // Scales a margin of 4 pixels at size 192, rounding down: 2 at 96 and 5 at 256.
        int margin = size * 4 / 192;
        // The tree pieces are left out because they paint up to the edge they share; the next test
        // covers them.
        foreach (var name in SymbolNames.Where(n => !n.StartsWith("tree-", StringComparison.Ordinal)))
        {
            // Frame 2 is the brightest of the pulse, as
            // The_win_frames_pulse_from_dim_to_brightest_and_back requires.
            var pixels = Book.Paint($"symbol/{name}/2", size, size);
            for (int i = 0; i < margin; i++)
            {
                Assert.True(RowAlpha(pixels, size, i) == 0, $"{name} paints into the top margin");
                Assert.True(RowAlpha(pixels, size, size - 1 - i) == 0, $"{name} paints into the bottom margin");
                Assert.True(ColumnAlpha(pixels, size, size, i) == 0, $"{name} paints into the left margin");
                Assert.True(ColumnAlpha(pixels, size, size, size - 1 - i) == 0, $"{name} paints into the right margin");
            }
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("/0")]
    [InlineData("/2")]
    public void The_two_wild_pieces_meet_at_their_shared_edge_as_one_tree(string frame)
    {
        const int size = 192;
        var top = Book.Paint("symbol/tree-top" + frame, size, size);
        var lower = Book.Paint("symbol/tree-base" + frame, size, size);

        // Their outer edges keep the margin; the edges they share are painted across, pixel for pixel alike.
        Assert.Equal(0, RowAlpha(top, size, 0));
        Assert.Equal(0, RowAlpha(lower, size, size - 1));
        var seamAbove = Row(top, size, size - 1);
        var seamBelow = Row(lower, size, 0);
        // Every fourth byte is an alpha. More than 96 of the 192 pixels must be nearly opaque;
        // otherwise two empty edges would pass the comparison below.
        Assert.True(seamAbove.Where((_, i) => i % 4 == 3).Count(a => a > 200) > size / 2, "the crown does not reach the seam");
        // The mean covers all 768 bytes of the row, alpha included, so single pixels may differ by
        // more than the limit of 12.
        double difference = seamAbove.Zip(seamBelow, (a, b) => Math.Abs(a - b)).Average();
        Assert.True(difference < 12, $"the pieces differ by {difference:F1} per channel at the seam");
    }

    [Fact]
    public void The_win_frames_pulse_from_dim_to_brightest_and_back()
    {
        foreach (var name in SymbolNames)
        {
            var light = Enumerable.Range(0, 4).Select(f => Brightness(Book.Paint($"symbol/{name}/{f}", 192, 192))).ToArray();
            // Brightness must rise strictly through frames 0, 1 and 2. Frame 3 is compared with
            // frame 2 alone, so it may lie on either side of the first two.
            Assert.True(light[0] < light[1] && light[1] < light[2], $"{name} frames do not brighten: {string.Join(", ", light)}");
            Assert.True(light[3] < light[2], $"{name} frame 3 is not dimmer than frame 2");
        }
    }

    [Theory]
    [MemberData(nameof(ButtonNames))]
    public void A_pressed_button_is_darker_and_a_lit_one_brighter_than_at_rest(string name, int width, int height)
    {
        // The faces are painted at the size of the up face, so the brightness values compare like
        // with like.
        double up = Brightness(Book.Paint($"slotbutton/{name}/up", width, height));
        double down = Brightness(Book.Paint($"slotbutton/{name}/down", width, height));
        Assert.True(down < up, $"{name}: pressed {down:F0} is not darker than {up:F0}");

        // Only the buttons that blink (Double, Collect Bonus) have a lit face.
        if (!SlotSprites.Any(s => s.Key == $"slotbutton/{name}/lit")) return;
        double lit = Brightness(Book.Paint($"slotbutton/{name}/lit", width, height));
        Assert.True(lit > up, $"{name}: lit {lit:F0} is not brighter than {up:F0}");
    }

    /// <summary>
    /// Buttons is built from the up faces, so a button without one gets no case.
    /// </summary>
    public static IEnumerable<object[]> ButtonNames() => Buttons.Select(b => new object[] { b.Name, b.Width, b.Height });

    [Theory]
    [InlineData(8, 24)]
    [InlineData(1, 24)]
    [InlineData(336, 24)]
    public void The_experience_fill_is_uniform_across_so_it_stretches_cleanly(int width, int height)
    {
        var pixels = Book.Paint("slothud/bar-fill", width, height);
        for (int y = 0; y < height; y++)
        {
            var row = Row(pixels, width, y);
            // Compares each pixel with the first of its row; colours may still change from row to
            // row. At width 1 the loop does not run and only the alpha check remains.
            for (int x = 1; x < width; x++)
                Assert.Equal(row[..4], row[(x * 4)..(x * 4 + 4)]);
            // The other pixels equal the first, so its alpha of 255 makes the whole row opaque.
            Assert.Equal(255, row[3]);
        }
    }

    /// <summary>
    /// Rows lie one after another from the top, width * 4 bytes each: row 2 at width 64 is bytes
    /// 512 to 767. The range makes a copy.
    /// </summary>
    private static byte[] Row(byte[] rgba, int width, int y) => rgba[(y * width * 4)..((y + 1) * width * 4)];

    /// <summary>
    /// The highest alpha in the row, so 0 means that it is wholly transparent.
    /// </summary>
    private static int RowAlpha(byte[] rgba, int width, int y) => Row(rgba, width, y).Where((_, i) => i % 4 == 3).Max(b => (int)b);

    /// <summary>
    /// The same for a column: steps down one row at a time, and + 3 picks the alpha byte.
    /// </summary>
    private static int ColumnAlpha(byte[] rgba, int width, int height, int x) =>
        Enumerable.Range(0, height).Max(y => (int)rgba[(y * width + x) * 4 + 3]);

    /// <summary>
    /// Share of pixels, from 0 to 1, whose alpha is above 16; fainter ones count as empty.
    /// </summary>
    private static double Opaque(byte[] rgba)
    {
        int visible = 0;
        for (int i = 3; i < rgba.Length; i += 4)
            if (rgba[i] > 16) visible++;
        return visible / (rgba.Length / 4.0);
    }

    /// <summary>
    /// Packs the four bytes of a pixel into one number, so pixels that differ in alpha alone count
    /// as different.
    /// </summary>
    private static int Distinct(byte[] rgba)
    {
        var set = new HashSet<uint>();
        for (int i = 0; i < rgba.Length; i += 4) set.Add(BitConverter.ToUInt32(rgba, i));
        return set.Count;
    }

    /// <summary>Sum of premultiplied colour over the picture: the light it adds over black.</summary>
    private static double Brightness(byte[] rgba)
    {
        // The total is divided by the number of pixels, giving a mean from 0 to 765 that does not
        // grow with the picture's size. Alpha is not added.
        double sum = 0;
        for (int i = 0; i < rgba.Length; i += 4) sum += rgba[i] + rgba[i + 1] + rgba[i + 2];
        return sum / (rgba.Length / 4.0);
    }
}
