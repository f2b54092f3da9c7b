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
            Assert.True(s.Max(MathF.Abs) > 0.3f, $"{clip} is too quiet");
            Assert.True(MathF.Abs(s[0]) < 0.05f, $"{clip} starts with a jump");
            Assert.True(MathF.Abs(s[^1]) < 0.01f, $"{clip} ends with a jump");
        }
        Assert.Empty(log.Lines);
    }

    private static bool IsOneColour(byte[] rgba)
    {
        for (int i = 4; i < rgba.Length; i += 4)
            if (BitConverter.ToUInt32(rgba, i) != BitConverter.ToUInt32(rgba, 0)) return false;
        return true;
    }
}
