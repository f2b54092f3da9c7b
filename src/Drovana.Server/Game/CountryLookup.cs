using System.Net;

namespace Drovana.Server.Game;

/// <summary>The country endpoint's answer for a client address: "CC|1" when its players must be asked for consent,
/// "CC|0" otherwise.</summary>
public sealed class CountryLookup(CountryTable table, string fallback, IReadOnlySet<string> consent)
{
    public string Country(IPAddress? address)
    {
        if (address is { IsIPv4MappedToIPv6: true }) address = address.MapToIPv4();
        return address is null || IPAddress.IsLoopback(address) ? fallback : table.Find(address) ?? fallback;
    }

    public string Reply(IPAddress? address)
    {
        var country = Country(address);
        return country + (consent.Contains(country) ? "|1" : "|0");
    }

    public override string ToString() => $"{table} in the country table, default {fallback}, consent asked in {consent.Count} countries";
}
