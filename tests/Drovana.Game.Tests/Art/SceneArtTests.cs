using Drovana.Art;
using Drovana.Engine;

namespace Drovana.Game.Tests.Art;

public class SceneArtTests
{
    [Fact]
    public void Every_sprite_the_game_declares_has_a_painter_that_draws_more_than_one_colour()
    {
        using (var game = new GameWorld())
            foreach (var scene in game.World.Scenes.Names.ToArray())
                game.Host.LoadScene(scene);

        var log = new Log();
        var book = new ArtBook(log);
        // Sprites that tests declare for themselves carry the "test/" prefix.
        var sprites = Sprite.All.Where(s => !s.Key.StartsWith("test/", StringComparison.Ordinal)).ToArray();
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

    private static bool IsOneColour(byte[] rgba)
    {
        for (int i = 4; i < rgba.Length; i += 4)
            if (BitConverter.ToUInt32(rgba, i) != BitConverter.ToUInt32(rgba, 0)) return false;
        return true;
    }
}
