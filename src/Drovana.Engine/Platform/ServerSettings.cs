using System.Text.Json;

namespace Drovana.Engine;

/// <summary>
/// Where the game's own server is and the keys of the outside services it uses: the endpoint host, the app's
/// identifier sent to it, the ad SDKs' app keys and ad-unit identifiers, the mediation service's privacy page and the
/// app's page in the store.
/// They are settings of a build, read once at start from "server.json" beside the settings file; without a host
/// every request to the server fails at once with an error text.
/// </summary>
public sealed record ServerSettings
{
    public const string FileName = "server.json";
    private const int MaxFileBytes = 16 * 1024;
    private const int MaxHostLength = 200;

    /// <summary>Declared before <see cref="None"/>, which takes it.</summary>
    public static readonly InterstitialCap DefaultInterstitialCap = new(120, 180);

    /// <summary>None configured: no host, no identifier, no keys and no store page.</summary>
    public static readonly ServerSettings None = new();

    /// <summary>What a product's build has before "server.json": no host and no keys, the product's own identifier
    /// and store page.</summary>
    public static ServerSettings Of(ProductIdentity product) => None with { Bundle = product.Bundle, StorePage = product.StorePage };

    /// <summary>Scheme, host and optional port (and path prefix) of the server, without a trailing '/'; null for none.</summary>
    public string? Host { get; init; }

    /// <summary>The app's identifier sent with the ad-configuration request.</summary>
    public string Bundle { get; init; } = "";

    public string MediationAppKey { get; init; } = "";

    public string VideoAppKey { get; init; } = "";

    /// <summary>The banner network's app id and its banner and interstitial ad-unit ids, used until the server
    /// sends others.</summary>
    public string BannerAppId { get; init; } = "";

    public string BannerUnitId { get; init; } = "";

    public string InterstitialUnitId { get; init; } = "";

    /// <summary>The page shipped with the game in its resources: its own privacy policy.</summary>
    public const string PrivacyPolicyPage = "privacy-policy.html";

    /// <summary>The shipped privacy policy's address ("" when the resources are missing).</summary>
    public static string ShippedPrivacyPolicy => ResourceFolder.Shipped.PageAddress(PrivacyPolicyPage) ?? "";

    /// <summary>The game's privacy-policy page: the shipped one unless the build sets its own.</summary>
    public string PrivacyPolicyUrl { get; init; } = ShippedPrivacyPolicy;

    /// <summary>The mediation service's privacy-policy page: the game's shipped one until a studio sets its own.</summary>
    public string MediationPrivacyUrl { get; init; } = ShippedPrivacyPolicy;

    /// <summary>The desktop ad SDKs' interstitial frequency cap: none in the first 2 minutes, at most one per 3.</summary>
    public InterstitialCap InterstitialCap { get; init; } = DefaultInterstitialCap;

    /// <summary>The longest either part of the cap may be set to: a day.</summary>
    private const float MaxCapSeconds = 86_400;

    /// <summary>The app's page on the store's web site, where the rating prompt sends a player who accepts it.</summary>
    public string StorePage { get; init; } = "";

    /// <summary>The address of <paramref name="path"/> on the server, or "" when no host is configured (which the
    /// HTTP client refuses at once).</summary>
    public string Endpoint(string path) => Host is null ? "" : Host + path;

    /// <summary>The host as a setting accepts it: an absolute http or https address of bounded length without
    /// query or fragment, trailing '/' removed; null for anything else.</summary>
    public static string? ParseHost(string? text)
    {
        if (string.IsNullOrWhiteSpace(text) || text.Length > MaxHostLength) return null;
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        if (uri.Query.Length > 0 || uri.Fragment.Length > 0 || uri.UserInfo.Length > 0) return null;
        return uri.GetLeftPart(UriPartial.Path).TrimEnd('/');
    }

    /// <summary>
    /// The settings in <paramref name="path"/>: a JSON object whose text fields "host", "bundle", "mediationAppKey",
    /// "videoAppKey", "bannerAppId", "bannerUnitId", "interstitialUnitId", "privacyPolicyUrl", "mediationPrivacyUrl"
    /// and "storePage" replace the defaults (the <paramref name="product"/>'s, see <see cref="Of"/>), and the numbers
    /// "interstitialStartDelaySeconds" and "interstitialIntervalSeconds" the interstitial cap's. A missing file means
    /// the defaults; an unreadable or malformed one is logged and means the defaults too, and so does a host or a store
    /// page that is not an http or https address. Keys are logged shortened.
    /// </summary>
    public static ServerSettings Load(string path, ProductIdentity product, Log log)
    {
        var defaults = Of(product);
        byte[] bytes;
        try
        {
            var found = BoundedFile.Read(path, MaxFileBytes, out bytes);
            if (found == FileFound.Missing)
            {
                log.Info("server: no server.json, so no server");
                return defaults;
            }
            if (found != FileFound.Read)
            {
                log.Warn($"server: {path} is not a regular file of at most {MaxFileBytes} bytes; no server");
                return defaults;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"server: cannot read {path} ({e.Message}); no server");
            return defaults;
        }

        ServerSettings settings;
        try
        {
            settings = Parse(bytes, defaults);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            log.Warn($"server: {path} is not a JSON object of texts ({e.Message}); no server");
            return defaults;
        }
        log.Info("server: " + settings.Describe());
        return settings;
    }

    private static ServerSettings Parse(byte[] bytes, ServerSettings defaults)
    {
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
        string? Text(string name) => root.TryGetProperty(name, out var v) ? v.GetString() : null;

        string? host = Text("host");
        var parsedHost = ParseHost(host);
        if (host is not null && parsedHost is null) throw new FormatException("\"host\" is not an http or https address");
        string? Address(string name)
        {
            string? address = Text(name);
            if (address is not null && !DesktopUrlOpener.IsOpenable(address))
                throw new FormatException($"\"{name}\" is not an http or https address");
            return address;
        }
        float Seconds(string name, float fallback)
        {
            if (!root.TryGetProperty(name, out var v)) return fallback;
            if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out double d) || d is < 0 or > MaxCapSeconds)
                throw new FormatException($"\"{name}\" is not a number of seconds from 0 to {MaxCapSeconds}");
            return (float)d;
        }

        return new ServerSettings
        {
            Host = parsedHost,
            Bundle = Text("bundle") ?? defaults.Bundle,
            MediationAppKey = Text("mediationAppKey") ?? "",
            VideoAppKey = Text("videoAppKey") ?? "",
            BannerAppId = Text("bannerAppId") ?? "",
            BannerUnitId = Text("bannerUnitId") ?? "",
            InterstitialUnitId = Text("interstitialUnitId") ?? "",
            PrivacyPolicyUrl = Address("privacyPolicyUrl") ?? ShippedPrivacyPolicy,
            MediationPrivacyUrl = Address("mediationPrivacyUrl") ?? ShippedPrivacyPolicy,
            StorePage = Address("storePage") ?? defaults.StorePage,
            InterstitialCap = new InterstitialCap(Seconds("interstitialStartDelaySeconds", DefaultInterstitialCap.StartDelay),
                Seconds("interstitialIntervalSeconds", DefaultInterstitialCap.Interval)),
        };
    }

    /// <summary>One line for the log: the host and the bundle in full, every key shortened.</summary>
    public string Describe() =>
        $"host {Host ?? "none"}, bundle {Bundle}, mediation key {Masked(MediationAppKey)}, video key {Masked(VideoAppKey)}, " +
        $"banner app {Masked(BannerAppId)}";

    /// <summary>A key as it may be logged: its first four characters and its length.</summary>
    public static string Masked(string key) =>
        key.Length == 0 ? "none" : key.Length <= 8 ? $"****({key.Length})" : $"{key[..4]}…({key.Length})";
}
