using Drovana.Game.Profile;

namespace Drovana.Game.Tests.Profile;

/// <summary>Changes the process's time zone, so it runs alone.</summary>
[CollectionDefinition(nameof(TimeZoneChanges), DisableParallelization = true)]
public sealed class TimeZoneChanges;

[Collection(nameof(TimeZoneChanges))]
public class PackedDateTests
{
    private static readonly DateTime Instant = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData("UTC")]
    [InlineData("Asia/Tokyo")]
    [InlineData("America/Los_Angeles")]
    public void The_example_instant_packs_the_same_in_any_zone_and_reads_back_in_the_local_zone(string zone)
    {
        var previous = Environment.GetEnvironmentVariable("TZ");
        try
        {
            Environment.SetEnvironmentVariable("TZ", zone);
            TimeZoneInfo.ClearCachedData();
            var local = Instant.ToLocalTime();
            Assert.Equal("-8584975396854775808", PackedDate.EncodeText(local));
            Assert.True(PackedDate.TryDecodeText("-8584975396854775808", out var back));
            Assert.Equal(DateTimeKind.Local, back.Kind);
            Assert.Equal(Instant, back.ToUniversalTime());
            Assert.Equal(local, back);
        }
        finally
        {
            Environment.SetEnvironmentVariable("TZ", previous);
            TimeZoneInfo.ClearCachedData();
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("abc")]
    [InlineData("12.5")]
    [InlineData("99999999999999999999")]
    public void Text_that_is_not_a_packed_date_is_refused(string text) =>
        Assert.False(PackedDate.TryDecodeText(text, out _));

    [Fact]
    public void Unmarked_values_keep_their_ticks_and_kind()
    {
        long packed = Instant.Ticks | (1L << 62); // UTC kind in bits 62-63
        Assert.True(PackedDate.TryDecode(packed, out var value));
        Assert.Equal(Instant, value);
        Assert.Equal(DateTimeKind.Utc, value.Kind);
    }
}
