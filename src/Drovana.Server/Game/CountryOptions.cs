namespace Drovana.Server.Game;

/// <summary>
/// The country lookup's settings ("Country" section): the CSV table, the country of loopback and unlisted
/// addresses, and the countries whose players must be asked for consent. The list is one value separated by ','
/// so that an environment variable or a command-line option replaces it whole; unset, it is the EU, the EEA and the
/// UK, and set to "" it is empty.
/// </summary>
public sealed class CountryOptions
{
    public const string EuEeaUk =
        "AT,BE,BG,HR,CY,CZ,DK,EE,FI,FR,DE,GR,HU,IE,IT,LV,LT,LU,MT,NL,PL,PT,RO,SK,SI,ES,SE,IS,LI,NO,GB";

    /// <summary>Path of the "network/prefix,country" CSV; none means every address is unlisted.</summary>
    public string? Table { get; set; }

    /// <summary>The answer for loopback and unlisted addresses.</summary>
    public string Default { get; set; } = "US";

    public string? ConsentCountries { get; set; }

    public IReadOnlySet<string> Consent =>
        (ConsentCountries ?? EuEeaUk).Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(c => c.ToUpperInvariant()).ToHashSet();
}
