/*
 * Checks how a CSV of networks is parsed and searched for an address's country, and how
 * CountryLookup turns the result into the "country|consent" reply. All of it runs in memory,
 * without a server.
 */
using System.Net;
using Drovana.Server.Game;

namespace Drovana.Server.Tests;

public class CountryTableTests
{
    /// <summary>
    /// Holds a header, a comment and a lower-case code, all of which the parser must accept. The
    /// Norwegian /32 stands before the Swedish /48 inside it, so taking the first match would give
    /// a wrong answer.
    /// </summary>
    private const string Csv = """
        network,country
        # an operator's comment
        81.2.69.0/24,gb
        81.2.0.0/16,FR
        10.0.0.0/8,DE
        2001:db8::/32,NO
        2001:db8:1::/48,SE
        0.0.0.0/0,ZZ
        """;

    [Theory]
    [InlineData("81.2.69.160", "GB")]
    [InlineData("81.2.70.1", "FR")]
    [InlineData("10.200.3.4", "DE")]
    [InlineData("::ffff:10.1.1.1", "DE")]
    [InlineData("2001:db8:1:2::5", "SE")]
    [InlineData("2001:db8:2::5", "NO")]
    [InlineData("8.8.8.8", "ZZ")]
    [InlineData("2a00::1", null)]
    public void The_longest_matching_network_gives_the_country(string address, string? country) =>
        Assert.Equal(country, CountryTable.Parse(new StringReader(Csv)).Find(IPAddress.Parse(address)));

    [Theory]
    [InlineData("81.2.69.0/24")]
    [InlineData("81.2.69.0/33,GB")]
    [InlineData("not-an-address/8,GB")]
    [InlineData("81.2.69.0/24,GBR")]
    [InlineData("81.2.69.0/24,GB,extra")]
    public void A_bad_line_is_named(string line)
    {
        var e = Assert.Throws<FormatException>(() => CountryTable.Parse(new StringReader("10.0.0.0/8,DE\n" + line)));
        Assert.StartsWith("line 2 ", e.Message);
    }

    [Fact]
    public void Loopback_and_unlisted_addresses_get_the_default_and_consent_follows_the_list()
    {
        var lookup = new CountryLookup(CountryTable.Parse(new StringReader(Csv.Replace("0.0.0.0/0,ZZ", ""))), "US", new HashSet<string> { "GB", "SE" });
        Assert.Equal(["US|0", "US|0", "US|0", "GB|1", "FR|0", "SE|1", "US|0"],
            new[] { "127.0.0.1", "::1", "::ffff:127.0.0.1", "81.2.69.1", "81.2.1.1", "2001:db8:1::1", "8.8.8.8" }
                .Select(a => lookup.Reply(IPAddress.Parse(a))));
    }
}
