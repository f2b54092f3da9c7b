/*
 * Checks how PackedDate turns dates into 64-bit values and text and back, and which inputs it
 * refuses. Local dates are stored as UTC ticks with the top bit set, so decoding depends on the
 * time zone of the process. Tests that need a certain zone set the TZ variable, clear the cached
 * zone data, and restore both afterwards.
 */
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
            // The ticks of the instant, 638396640000000000, with the top bit set equal that number
            // minus 2^63, which gives this text.
            Assert.Equal("-8584975396854775808", PackedDate.EncodeText(local));
            Assert.True(PackedDate.TryDecodeText("-8584975396854775808", out var back));
            Assert.Equal(DateTimeKind.Local, back.Kind);
            Assert.Equal(Instant, back.ToUniversalTime());
            Assert.Equal(local, back);
        }
        finally
        {
            // Runs even when an assertion fails, so a changed zone does not leak into later tests.
            Environment.SetEnvironmentVariable("TZ", previous);
            TimeZoneInfo.ClearCachedData();
        }
    }

    // Ticks as the platform's binary date form stores them, marked local, read in UTC. Past the year 4615 the
    // count is still a date; only within a day below 2^62 is it a small negative count wrapped round.
    [Theory]
    [InlineData(1456307042427387906L, 1456307042427387906L)] // just past the year 4615
    [InlineData(3155378975999999999L, 3155378975999999999L)] // 9999-12-31 23:59:59.9999999
    [InlineData(0x3FFF_FFFF_FFFF_FFFFL, 863999999999L)] // one tick before 0001-01-01, wrapped into its day
    public void Local_marked_ticks_read_as_the_platform_reads_its_binary_dates(long stored, long expectedUtcTicks)
    {
        WithZone("UTC", () =>
        {
            // The OR sets bit 63, the local mark. In UTC the offset is zero, so the decoded ticks
            // can be compared directly.
            Assert.True(PackedDate.TryDecode(stored | long.MinValue, out var value));
            Assert.Equal(DateTimeKind.Local, value.Kind);
            Assert.Equal(expectedUtcTicks, value.Ticks);
        });
    }

    [Theory]
    [InlineData("UTC")]
    [InlineData("Asia/Tokyo")]
    public void A_local_date_in_the_far_future_reads_back(string zone)
    {
        WithZone(zone, () =>
        {
            // Year 9000 lies past the 4615 point, and Tokyo adds an offset that decoding has to
            // apply again.
            var far = new DateTime(9000, 6, 1, 12, 0, 0, DateTimeKind.Local);
            Assert.True(PackedDate.TryDecodeText(PackedDate.EncodeText(far), out var back));
            Assert.Equal(far, back);
        });
    }

    /// <summary>
    /// Exactly one day below 2^62 is not treated as wrapped. Read as a plain count,
    /// 4611685154427387904 exceeds the last tick of the year 9999.
    /// </summary>
    [Fact]
    public void Ticks_a_day_or_more_below_the_wrap_point_are_refused() =>
        Assert.False(PackedDate.TryDecode((0x4000_0000_0000_0000L - TimeSpan.TicksPerDay) | long.MinValue, out _));

    [Theory]
    [InlineData("")]
    [InlineData("abc")]
    [InlineData("12.5")]
    [InlineData("99999999999999999999")]
    public void Text_that_is_not_a_packed_date_is_refused(string text) =>
        Assert.False(PackedDate.TryDecodeText(text, out _));

    /// <summary>
    /// The cache must be cleared after each change of TZ, or conversions could go on using the
    /// previous zone.
    /// </summary>
    private static void WithZone(string zone, Action test)
    {
        var previous = Environment.GetEnvironmentVariable("TZ");
        try
        {
            Environment.SetEnvironmentVariable("TZ", zone);
            TimeZoneInfo.ClearCachedData();
            test();
        }
        finally
        {
            Environment.SetEnvironmentVariable("TZ", previous);
            TimeZoneInfo.ClearCachedData();
        }
    }

    [Fact]
    public void Unmarked_values_keep_their_ticks_and_kind()
    {
        // With bit 63 clear no offset is applied, so the ticks come back unchanged in any zone.
        long packed = Instant.Ticks | (1L << 62); // UTC kind in bits 62-63
        Assert.True(PackedDate.TryDecode(packed, out var value));
        Assert.Equal(Instant, value);
        Assert.Equal(DateTimeKind.Utc, value.Kind);
    }
}
