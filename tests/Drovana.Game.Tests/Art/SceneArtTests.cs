using Drovana.Art;
using Drovana.Engine;

namespace Drovana.Game.Tests.Art;

/// <summary>The art behind everything the game's scenes declare, painted and synthesised as the desktop host does.</summary>
public class SceneArtTests
{
    /// <summary>Every scene of the game loaded once into one world, so its declarations hold all the game's art.</summary>
    private static Assets DeclaredByTheGame()
    {
        using var game = new GameWorld();
        // The names are copied first, so loading a scene cannot disturb the enumeration.
        foreach (var scene in game.World.Scenes.Names.ToArray())
            game.Host.LoadScene(scene);
        return game.World.Assets;
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void Every_sprite_the_game_declares_has_a_painter_that_draws_more_than_one_colour()
    {
        var sprites = DeclaredByTheGame().Sprites;
        var log = new Log();
        var book = new ArtBook(log);
        var unpainted = sprites.Where(s => !book.HasPainter(s.Key)).Select(s => s.Key).Order().ToArray();
        Assert.True(unpainted.Length == 0, "no painter for " + string.Join(", ", unpainted));

        var plain = new List<string>();
        // Sprites are painted on several threads with one shared book. List is not safe for
        // concurrent adds, hence the lock; the results are read only after all the threads are
        // done.
        Parallel.ForEach(sprites, sprite =>
        {
            var pixels = book.Paint(sprite);
            if (IsOneColour(pixels))
                lock (plain) plain.Add(sprite.Key);
        });
        Assert.True(log.Lines.Count == 0, string.Join("\n", log.Lines));
        Assert.True(plain.Count == 0, "a single colour: " + string.Join(", ", plain.Order()));
    }

    [Fact]
    public void Every_sound_the_game_declares_has_a_recipe_that_starts_and_ends_in_silence_so_none_clicks_and_loops_seamlessly()
    {
        var sounds = DeclaredByTheGame().Sounds;
        var log = new Log();
        var book = new SoundBook(log);
        Assert.NotEmpty(sounds);
        foreach (var clip in sounds)
        {
            var s = book.Synthesize(clip);
            // The loudest sample, of either sign, must pass 0.3. The first may be up to 0.05 from
            // zero, the last only 0.01.
            Assert.True(s.Max(MathF.Abs) > 0.3f, $"{clip} is too quiet");
            Assert.True(MathF.Abs(s[0]) < 0.05f, $"{clip} starts with a jump");
            Assert.True(MathF.Abs(s[^1]) < 0.01f, $"{clip} ends with a jump");
        }
        Assert.Empty(log.Lines);
    }

    /// <summary>The place the host takes a click on PLAY ON as closing the interstitial is where the poster paints
    /// the button: ruby red across it, and not above it.</summary>
    [Fact]
    public void The_interstitials_PLAY_ON_press_area_lies_on_its_painted_button()
    {
        var assets = new Assets();
        var poster = assets.DeclareSprite("housead/interstitial", 480, 800);
        var rgba = new ArtBook(new Log()).Paint(poster);
        var area = Drovana.Engine.Raylib.HouseAdLayout.PlayOn(new Rect(0, 0, 480, 800));
        bool Red(float x, float y)
        {
            int i = ((int)y * 480 + (int)x) * 4;
            return rgba[i] > 150 && rgba[i] > rgba[i + 1] + 50 && rgba[i] > rgba[i + 2] + 30;
        }
        foreach (float fx in new[] { 0.2f, 0.5f, 0.8f })
            Assert.True(Red(area.X + area.Width * fx, area.Y + area.Height * 0.25f) || Red(area.X + area.Width * fx, area.Y + area.Height * 0.8f),
                $"no button at {fx} of the area's width");
        Assert.False(Red(area.X + area.Width / 2, area.Y - 20), "the button reaches above the area");
    }

    [Theory]
    [InlineData("01233")]
    [InlineData("30303")]
    public void A_payline_diagram_lights_exactly_the_cells_of_its_rows(string rows)
    {
        var assets = new Assets();
        var rgba = new ArtBook(new Log()).Paint(assets.DeclareSprite("payline/" + rows, 100, 80));
        for (int reel = 0; reel < 5; reel++)
            for (int row = 0; row < 4; row++)
            {
                // Points across the cell's inside: a lit cell is mostly gold (the joining line crosses some), a dark one has none.
                int gold = 0;
                for (int dx = 6; dx <= 14; dx += 2)
                    for (int dy = 6; dy <= 14; dy += 2)
                    {
                        int i = ((row * 20 + dy) * 100 + reel * 20 + dx) * 4;
                        if (rgba[i] > 180 && rgba[i + 1] > 140 && rgba[i + 2] < 140) gold++;
                    }
                Assert.True(rows[reel] - '0' == row ? gold >= 9 : gold == 0, $"reel {reel} row {row}: {gold} gold points");
            }
    }

    private static bool IsOneColour(byte[] rgba)
    {
        // Starts at the second pixel and compares each with the first, all four channels at once,
        // so a difference in alpha alone also counts as a second colour.
        for (int i = 4; i < rgba.Length; i += 4)
            if (BitConverter.ToUInt32(rgba, i) != BitConverter.ToUInt32(rgba, 0)) return false;
        return true;
    }
}
