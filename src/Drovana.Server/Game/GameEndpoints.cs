namespace Drovana.Server.Game;

/// <summary>
/// The two addresses the game has always called, answering in the '|'-separated text its parsers read:
/// "/slots/sourceads.php?bundle=ID" the ad configuration of a known bundle (an unknown one gets 404, which the game
/// treats as no network: it keeps its last known configuration), and "/slots/country-code.php" the client's
/// country and whether consent must be asked.
/// </summary>
public static class GameEndpoints
{
    public const string AdConfiguration = "/slots/sourceads.php";
    public const string Country = "/slots/country-code.php";

    private const string TextPlain = "text/plain; charset=utf-8";

    public static void Map(WebApplication app, IReadOnlyDictionary<string, AdBundle> bundles, CountryLookup countries)
    {
        app.MapGet(AdConfiguration, (HttpRequest request) =>
        {
            var bundle = request.Query["bundle"];
            if (bundle.Count != 1 || string.IsNullOrEmpty(bundle[0]))
                return Results.Text("one bundle parameter is needed", TextPlain, statusCode: StatusCodes.Status400BadRequest);
            return bundles.TryGetValue(bundle[0]!, out var ads)
                ? Results.Text(ads.Reply(), TextPlain)
                : Results.Text("unknown bundle", TextPlain, statusCode: StatusCodes.Status404NotFound);
        });
        app.MapGet(Country, (HttpContext context) => Results.Text(countries.Reply(context.Connection.RemoteIpAddress), TextPlain));
    }

    /// <summary>The bundles of the "Ads" section, checked; throws <see cref="InvalidOperationException"/> naming a
    /// bundle whose settings the game could not read.</summary>
    public static IReadOnlyDictionary<string, AdBundle> Bundles(IConfiguration configuration)
    {
        var bundles = new Dictionary<string, AdBundle>(StringComparer.OrdinalIgnoreCase);
        foreach (var section in configuration.GetSection("Ads").GetChildren())
        {
            var ads = section.Get<AdBundle>() ?? new AdBundle();
            if (ads.Fault() is { } fault) throw new InvalidOperationException($"Ads:{section.Key}: {fault}");
            bundles[section.Key] = ads;
        }
        return bundles;
    }

    /// <summary>The country lookup of the "Country" section; throws <see cref="InvalidOperationException"/> for a
    /// table that cannot be read or a country that is not two letters.</summary>
    public static CountryLookup Countries(IConfiguration configuration, string contentRoot)
    {
        var options = configuration.GetSection("Country").Get<CountryOptions>() ?? new CountryOptions();
        if (!CountryTable.IsCountry(options.Default)) throw new InvalidOperationException($"Country:Default \"{options.Default}\" is not two letters");
        var bad = options.Consent.FirstOrDefault(c => !CountryTable.IsCountry(c));
        if (bad is not null) throw new InvalidOperationException($"Country:ConsentCountries holds \"{bad}\", not two letters");
        var table = CountryTable.Empty;
        if (!string.IsNullOrEmpty(options.Table))
        {
            var path = Path.Combine(contentRoot, options.Table);
            try
            {
                using var csv = new StreamReader(path);
                table = CountryTable.Parse(csv);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                throw new InvalidOperationException($"Country:Table {path}: {e.Message}", e);
            }
        }
        return new CountryLookup(table, options.Default.ToUpperInvariant(), options.Consent);
    }
}
