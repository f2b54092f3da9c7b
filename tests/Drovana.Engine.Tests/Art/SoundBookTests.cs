/*
 * Checks the samples a SoundBook synthesizes for declared sounds, both for keys with a recipe and
 * for one without. Each test makes its own log, so complaints can be counted from zero.
 */
using Drovana.Art;
using Drovana.Engine;

namespace Drovana.Engine.Tests.Art;

public class SoundBookTests
{
    /// <summary>
    /// New Assets on each call let the same key be declared afresh, free of earlier declarations.
    /// </summary>
    private static float[] Synthesize(SoundBook book, string key, float seconds) =>
        book.Synthesize(new Assets().DeclareSound(key, seconds));

    public static IEnumerable<object[]> Recipes() => SoundBook.Names.Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Each_recipe_fills_the_declared_length_audibly_within_range_and_alike_every_time(string key)
    {
        var log = new Log();
        var book = new SoundBook(log);

        var samples = Synthesize(book, key, 2f);

        Assert.Equal(2 * book.SampleRate, samples.Length);
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        Assert.True(samples.Max(MathF.Abs) > 0.3f, $"{key} is too quiet");
        // A second book must give identical samples, so a recipe may not depend on unseeded
        // randomness or on what a book has made before.
        Assert.Equal(samples, Synthesize(new SoundBook(log), key, 2f));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_key_without_a_recipe_is_silence_of_its_length_logged_once()
    {
        var log = new Log();
        var book = new SoundBook(log);

        var first = Synthesize(book, "kazoo", 0.5f);
        var second = Synthesize(book, "kazoo", 0.5f);

        Assert.Equal(book.SampleRate / 2, first.Length);
        Assert.All(first.Concat(second), s => Assert.Equal(0f, s));
        // Assert.Single hands back the one line, which must name the key although it was asked for
        // twice.
        Assert.Contains("kazoo", Assert.Single(log.Lines));
    }
}
