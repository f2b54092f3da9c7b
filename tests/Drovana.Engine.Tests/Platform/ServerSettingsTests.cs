/*
 * Exercises the reading of server.json into ServerSettings. Load takes the path, the product's
 * identity and a log; it lays the file's values over the defaults that Of builds from the
 * identity, and returns those defaults with a warning when it refuses the file. Endpoint then
 * joins a path to the host, while ParseHost and Masked are the static helpers for checking an
 * address and shortening a key. The tests that load settings do so from a temporary directory of
 * their own, so they share nothing but constants.
 */
using Drovana.Engine.Tests.Storage;

namespace Drovana.Engine.Tests.Platform;

public class ServerSettingsTests
{
    /// <summary>
    /// It is 48 characters long, which is the number the shortened form shows in brackets.
    /// </summary>
    private const string MediationKey = "9f8e7d6c5b4a39281706f5e4d3c2b1a09f8e7d6c5b4a3928";

    [Fact]
    public void Every_field_of_server_json_is_read_and_the_keys_are_logged_shortened()
    {
        using var dir = new TempDirectory();
        // With two dollar signs the single braces are plain JSON, and only the doubled ones insert
        // the key.
        File.WriteAllText(dir.File(ServerSettings.FileName), $$"""
            {
              "host": "https://slots.example.net:8443/",
              "bundle": "com.example.studio",
              "mediationAppKey": "{{MediationKey}}",
              "videoAppKey": "0123456789abcdef01234567",
              "bannerAppId": "ca-app-pub-1111222233334444~5555666677",
              "bannerUnitId": "ca-app-pub-1111222233334444/1000000001",
              "interstitialUnitId": "ca-app-pub-1111222233334444/1000000002",
              "privacyPolicyUrl": "https://studio.example.com/privacy",
              "mediationPrivacyUrl": "https://mediation.example.com/privacy",
              "storePage": "https://store.example.com/app/com.kelmora.drovanaslots",
              "interstitialStartDelaySeconds": 0,
              "interstitialIntervalSeconds": 90.5
            }
            """);
        var log = new Log();

        var s = ServerSettings.Load(dir.File(ServerSettings.FileName), TestProduct.Identity, log);

        // The settings are compared by value as a whole, so one misread field fails the test. The
        // host has lost its trailing slash, and the two interstitial numbers have become one
        // InterstitialCap, in which a start delay of 0 is allowed.
        Assert.Equal(new ServerSettings
        {
            Host = "https://slots.example.net:8443",
            Bundle = "com.example.studio",
            MediationAppKey = MediationKey,
            VideoAppKey = "0123456789abcdef01234567",
            BannerAppId = "ca-app-pub-1111222233334444~5555666677",
            BannerUnitId = "ca-app-pub-1111222233334444/1000000001",
            InterstitialUnitId = "ca-app-pub-1111222233334444/1000000002",
            PrivacyPolicyUrl = "https://studio.example.com/privacy",
            MediationPrivacyUrl = "https://mediation.example.com/privacy",
            StorePage = "https://store.example.com/app/com.kelmora.drovanaslots",
            InterstitialCap = new InterstitialCap(0, 90.5f),
        }, s);
        // The path brings its own leading slash, which is why the host is stored without a
        // trailing one: the joined address has exactly one between them.
        Assert.Equal("https://slots.example.net:8443/slots/sourceads.php", s.Endpoint("/slots/sourceads.php"));
        // A load writes a single line, so checking this one covers what the log reveals about the
        // keys.
        var line = Assert.Single(log.Lines);
        Assert.Contains("host https://slots.example.net:8443", line);
        Assert.Contains("9f8e…(48)", line);
        Assert.DoesNotContain(MediationKey, line);
        Assert.DoesNotContain("0123456789abcdef01234567", line);
        Assert.DoesNotContain("1111222233334444", line);
    }

    /// <summary>
    /// The null case stands for a missing file. That, an empty object and a file without a host are
    /// ordinary and stay silent. A warning is due for text that is not a JSON object, a value of
    /// the wrong type such as "120" in quotes, a number below zero or as large as 1e9, and an
    /// address with a scheme, query or login that is not accepted.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("{}", false)]
    [InlineData("{\"bundle\": \"com.example.other\"}", false)]
    [InlineData("not json", true)]
    [InlineData("[\"https://x\"]", true)]
    [InlineData("{\"host\": 5}", true)]
    [InlineData("{\"host\": \"ftp://slots.example.net\"}", true)]
    [InlineData("{\"host\": \"https://slots.example.net/?key=1\"}", true)]
    [InlineData("{\"host\": \"https://user:pw@slots.example.net\"}", true)]
    [InlineData("{\"host\": \"slots.example.net\"}", true)]
    [InlineData("{\"storePage\": \"javascript:alert(1)\"}", true)]
    [InlineData("{\"storePage\": \"file:///etc/passwd\"}", true)]
    [InlineData("{\"privacyPolicyUrl\": \"file:///etc/passwd\"}", true)]
    [InlineData("{\"interstitialIntervalSeconds\": -1}", true)]
    [InlineData("{\"interstitialStartDelaySeconds\": \"120\"}", true)]
    [InlineData("{\"interstitialIntervalSeconds\": 1e9}", true)]
    [InlineData("{\"mediationPrivacyUrl\": \"javascript:alert(1)\"}", true)]
    public void Without_a_usable_host_there_is_none_and_every_endpoint_is_empty(string? content, bool warned)
    {
        using var dir = new TempDirectory();
        if (content is not null) File.WriteAllText(dir.File(ServerSettings.FileName), content);
        var log = new Log();

        var s = ServerSettings.Load(dir.File(ServerSettings.FileName), TestProduct.Identity, log);

        Assert.Null(s.Host);
        Assert.Equal("", s.Endpoint("/slots/country-code.php"));
        Assert.Equal(warned, log.Lines.Any(l => l.StartsWith("warning: server:", StringComparison.Ordinal)));
        // A refused file leaves exactly the product's defaults. The silent cases are not compared,
        // because one of them rightly sets a bundle of its own.
        if (warned) Assert.Equal(ServerSettings.Of(TestProduct.Identity), s);
    }

    [Fact]
    public void What_server_json_leaves_out_of_the_identifier_and_the_store_page_is_the_products()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File(ServerSettings.FileName), """{ "host": "https://slots.example.net", "storePage": "https://store.example.com/other" }""");

        var s = ServerSettings.Load(dir.File(ServerSettings.FileName), TestProduct.Identity, new Log());

        Assert.Equal(("https://slots.example.net", TestProduct.Identity.Bundle, "https://store.example.com/other"), (s.Host, s.Bundle, s.StorePage));
        // The product contributes only its bundle and store page; everything else in Of comes from
        // None.
        Assert.Equal(ServerSettings.None with { Bundle = TestProduct.Identity.Bundle, StorePage = TestProduct.Identity.StorePage },
            ServerSettings.Of(TestProduct.Identity));
    }

    [Fact]
    public void Both_privacy_pages_are_the_shipped_policy_until_server_json_sets_them()
    {
        using var dir = new TempDirectory();
        var s = ServerSettings.Load(dir.File(ServerSettings.FileName), TestProduct.Identity, new Log());
        // No file was written, so this is the default. It is a file address, a kind that
        // server.json itself may not set for the privacy policy.
        var page = new Uri(s.PrivacyPolicyUrl);
        Assert.True(page.IsFile && File.Exists(page.LocalPath), s.PrivacyPolicyUrl);
        Assert.EndsWith("/assets/resources/" + ServerSettings.PrivacyPolicyPage, s.PrivacyPolicyUrl);
        Assert.Equal(s.PrivacyPolicyUrl, s.MediationPrivacyUrl);
        Assert.Equal(new InterstitialCap(120, 180), s.InterstitialCap);
        Assert.Equal(new InterstitialCap(120, 180), ServerSettings.None.InterstitialCap);
    }

    [Fact]
    public void Only_a_regular_file_of_bounded_size_is_read()
    {
        using var dir = new TempDirectory();
        var path = dir.File(ServerSettings.FileName);
        // The JSON is well formed and its host usable, so the size alone, a little over 20,000
        // characters, is the reason for refusal.
        File.WriteAllText(path, "{\"host\": \"https://a.example\", \"bundle\": \"" + new string('b', 20_000) + "\"}");
        var log = new Log();
        Assert.Equal(ServerSettings.Of(TestProduct.Identity), ServerSettings.Load(path, TestProduct.Identity, log));
        // The file has to go first, since a directory cannot be created under a name that a file
        // still holds.
        File.Delete(path);
        Directory.CreateDirectory(path);
        Assert.Equal(ServerSettings.Of(TestProduct.Identity), ServerSettings.Load(path, TestProduct.Identity, log));
        // Both loads wrote to the same log, so two lines mean one for the oversized file and one
        // for the directory.
        Assert.Equal(2, log.Lines.Count(l => l.Contains("not a regular file of at most", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Surrounding spaces and a trailing slash are dropped, scheme and host name become lower case,
    /// and a port or a path such as /api is kept. Null means the text was refused.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:8080", "http://127.0.0.1:8080")]
    [InlineData(" https://slots.example.net/api/ ", "https://slots.example.net/api")]
    [InlineData("HTTPS://Slots.Example.NET", "https://slots.example.net")]
    [InlineData("file:///etc", null)]
    [InlineData("https://slots.example.net/#top", null)]
    [InlineData("", null)]
    public void A_host_is_an_http_or_https_address_without_query(string text, string? host) =>
        Assert.Equal(host, ServerSettings.ParseHost(text));

    /// <summary>
    /// A key of three characters shows none of them, because its first four would be the whole key.
    /// </summary>
    [Theory]
    [InlineData("", "none")]
    [InlineData("abc", "****(3)")]
    [InlineData(MediationKey, "9f8e…(48)")]
    public void A_key_is_logged_as_its_first_four_characters_and_its_length(string key, string logged) =>
        Assert.Equal(logged, ServerSettings.Masked(key));

    /// <summary>A bundle that tries to forge a log line and drive the terminal reaches the log file as one escaped record.</summary>
    [Fact]
    public void A_bundle_with_an_escape_sequence_and_a_newline_is_logged_escaped_on_one_line()
    {
        using var dir = new TempDirectory();
        // The raw string leaves the backslashes alone, so they reach the file as JSON escapes, and
        // it is the JSON reader that turns them into a real escape character and a real newline.
        File.WriteAllText(dir.File(ServerSettings.FileName), """{ "bundle": "com.a\u001b[2J\nerror: settings store: FAKE" }""");
        var file = new StringWriter();
        var log = new Log(file);

        var s = ServerSettings.Load(dir.File(ServerSettings.FileName), TestProduct.Identity, log);

        // The settings keep the control characters as they were read. Escaping belongs to the
        // writing of the log, so other users of Bundle must expect the raw text.
        Assert.Equal("com.a\u001b[2J\nerror: settings store: FAKE", s.Bundle);
        var lines = file.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.DoesNotContain(lines, l => l.StartsWith("error:", StringComparison.Ordinal) || l.Contains('\u001b'));
        // In this verbatim string \x1b and \x0a are four printed characters each, which is how the
        // log writes the two control characters. Only the end is compared, as the line begins with
        // other text.
        Assert.Contains(lines, l => l.EndsWith(@"bundle com.a\x1b[2J\x0aerror: settings store: FAKE, mediation key none, video key none, banner app none", StringComparison.Ordinal));
    }
}
