/*
 * Checks the clips that Sounds gives out by name: their length, loudness and ends, and the refusal
 * of unknown names.
 */
using Drovana.Art;

namespace Drovana.Engine.Tests.Art;

public class SoundsTests
{
    [Theory]
    [InlineData("click", 0.01f, 0.2f)]
    [InlineData("reel-stop", 0.1f, 0.5f)]
    [InlineData("coin", 0.05f, 0.3f)]
    [InlineData("chime", 0.5f, 3f)]
    [InlineData("win-fanfare", 1f, 3f)]
    [InlineData("spin-music", 2f, 10f)]
    public void Each_sound_is_audible_in_range_and_of_its_kind_of_length(string name, float minSeconds, float maxSeconds)
    {
        var clip = Sounds.Get(name);

        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        Assert.True(clip.Samples.Max(MathF.Abs) > 0.3f, $"{name} is too quiet");
        // A second request must return the very same object, not an equal copy.
        Assert.Same(clip, Sounds.Get(name));
    }

    /// <summary>
    /// A jump from or to silence is heard as a click. In a loop the last sample is followed by the
    /// first, so both must lie near zero; the end is held to the tighter limit, 0.01 against 0.05.
    /// </summary>
    [Fact]
    public void Every_sound_starts_and_ends_in_silence_so_none_clicks_and_the_music_loops_seamlessly()
    {
        foreach (var name in Sounds.Names)
        {
            var s = Sounds.Get(name).Samples;
            Assert.True(MathF.Abs(s[0]) < 0.05f, $"{name} starts with a jump");
            Assert.True(MathF.Abs(s[^1]) < 0.01f, $"{name} ends with a jump");
        }
    }

    [Fact]
    public void An_unknown_sound_name_is_refused_with_the_known_names()
    {
        var e = Assert.Throws<ArgumentException>(() => Sounds.Get("kazoo"));
        // The message must list valid names; one of them is enough to show it.
        Assert.Contains("reel-stop", e.Message);
    }
}
