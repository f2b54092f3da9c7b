/*
 * Starts a real server for each case with settings given as command-line arguments, then compares
 * status and body of its replies exactly. The replies are flat text split by '|', so field order
 * and the leaving out of unset fields are part of what the game depends on. Settings that could
 * not give a usable reply must stop the server at its start, before any request.
 */
using System.Net;

namespace Drovana.Server.Tests;

/// <summary>The two endpoints the game calls, over HTTP on loopback, answering as the game's parsers read.</summary>
public class GameEndpointTests
{
    private const string Bundle = "com.kelmora.drovanaslotsV9";

    /// <summary>
    /// Returns status and body as a pair, so one assertion can compare both and a failure shows
    /// both.
    /// </summary>
    private static async Task<(HttpStatusCode, string)> Get(RunningServer server, string target)
    {
        using var reply = await server.Http.GetAsync(target);
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task A_known_bundle_gets_its_sources_networks_and_identifiers_and_an_unknown_one_a_404()
    {
        await using var server = await RunningServer.Start(settings:
        [
            $"--Ads:{Bundle}:Banner=2", $"--Ads:{Bundle}:Interstitial=2", $"--Ads:{Bundle}:Video=3", $"--Ads:{Bundle}:Video2=2",
            $"--Ads:{Bundle}:DisabledNetworks=alpha, beta", $"--Ads:{Bundle}:KeyFromServer=yes",
            $"--Ads:{Bundle}:PubnetAppId=ca-app-pub-1~2", $"--Ads:{Bundle}:PubnetBanner=ca-app-pub-1/3",
            "--Ads:other.app:Video=3",
        ]);
        // The numbers after "ad" are Banner, Interstitial, Video and Video2. "net" gives the count
        // of disabled networks before their names, with the spaces around the comma trimmed. Only
        // identifiers that were set follow.
        Assert.Equal((HttpStatusCode.OK, "ad|2|2|3|2|net|2|alpha|beta|keyFromServer|yes|pubnetAppId|ca-app-pub-1~2|pubnetBanner|ca-app-pub-1/3"),
            await Get(server, $"/slots/sourceads.php?bundle={Bundle}"));
        // Only Video is set here, so the other three take their defaults 1, 1 and 2, and the "net"
        // part is left out altogether.
        Assert.Equal((HttpStatusCode.OK, "ad|1|1|3|2|keyFromServer|no"), await Get(server, "/slots/sourceads.php?bundle=other.app"));
        Assert.Equal(HttpStatusCode.NotFound, (await Get(server, "/slots/sourceads.php?bundle=com.unknown")).Item1);
        // Quotes and bytes that are not valid UTF-8 are just names that match no bundle, so they
        // give a 404 and not a server error.
        Assert.Equal(HttpStatusCode.NotFound, (await Get(server, "/slots/sourceads.php?bundle=%27%20OR%201%3D1%20--")).Item1);
        Assert.Equal(HttpStatusCode.NotFound, (await Get(server, "/slots/sourceads.php?bundle=%FF%FE")).Item1);
        // A missing or repeated bundle is a malformed request and gets 400, apart from the 404 for
        // a well-formed but unknown name.
        Assert.Equal(HttpStatusCode.BadRequest, (await Get(server, "/slots/sourceads.php")).Item1);
        Assert.Equal(HttpStatusCode.BadRequest, (await Get(server, $"/slots/sourceads.php?bundle={Bundle}&bundle=x")).Item1);
    }

    [Theory]
    // The default country, the consent list as the operator sets it (one value, replacing the default whole), the reply.
    [InlineData("US", null, "US|0")]
    [InlineData("DE", null, "DE|1")]
    [InlineData("GB", null, "GB|1")]
    [InlineData("NO", null, "NO|1")]
    [InlineData("DE", "US,CA", "DE|0")]
    [InlineData("CA", "US,CA", "CA|1")]
    [InlineData("DE", "", "DE|0")]
    public async Task Loopback_answers_with_the_default_country_and_consent_by_the_operators_list(string country, string? consent, string reply)
    {
        // Null leaves the setting out, so the built-in consent list applies. An empty value is a
        // setting too: it replaces the list with nothing, and even DE then answers 0.
        string[] settings = consent is null ? [$"--Country:Default={country}"] : [$"--Country:Default={country}", $"--Country:ConsentCountries={consent}"];
        await using var server = await RunningServer.Start(settings: settings);
        Assert.Equal((HttpStatusCode.OK, reply), await Get(server, "/slots/country-code.php"));
    }

    /// <summary>
    /// Each message starts with the setting's key so the operator can find it. A '|' inside an
    /// identifier is refused because it would split into two fields in the reply.
    /// </summary>
    [Theory]
    [InlineData("Ads:x:Banner=4", "Ads:x: Banner is 4")]
    [InlineData("Ads:x:PubnetAppId=a|b", "Ads:x: PubnetAppId holds '|'")]
    [InlineData("Country:Default=Germany", "Country:Default")]
    [InlineData("Country:ConsentCountries=DE,EUR", "Country:ConsentCountries")]
    [InlineData("Country:Table=/nonexistent/table.csv", "Country:Table")]
    public async Task A_setting_the_game_could_not_use_stops_the_start_with_its_name(string setting, string message)
    {
        var e = await Assert.ThrowsAsync<InvalidOperationException>(() => RunningServer.Start(settings: ["--" + setting]));
        Assert.StartsWith(message, e.Message);
    }

    [Fact]
    public async Task Health_answers_and_wrong_methods_get_405()
    {
        await using var server = await RunningServer.Start();
        Assert.Equal((HttpStatusCode.OK, "ok, schema 1"), await Get(server, "/health"));
        // Bundle x is not configured and would give 404 to a GET, so the 405 shows that the method
        // is judged before the bundle.
        using var put = await server.Http.PutAsync("/slots/sourceads.php?bundle=x", null);
        using var post = await server.Http.PostAsync("/slots/country-code.php", null);
        Assert.Equal((HttpStatusCode.MethodNotAllowed, HttpStatusCode.MethodNotAllowed), (put.StatusCode, post.StatusCode));
    }
}
