using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Drovana.Server.Game;

/// <summary>
/// Client address → country, from the operator's CSV of "network/prefix,country" lines (IPv4 or IPv6, a header line
/// and '#' comments allowed). The longest matching prefix wins. IPv4 is kept as IPv4-mapped IPv6, so one lookup
/// serves both: one hash lookup per prefix length that occurs in the table.
/// </summary>
public sealed class CountryTable
{
    public static readonly CountryTable Empty = new([]);

    private readonly Dictionary<UInt128, string>[] _byPrefix = new Dictionary<UInt128, string>[129];
    private readonly int[] _lengths;

    private CountryTable(IEnumerable<(UInt128 Network, int Prefix, string Country)> rows)
    {
        foreach (var (network, prefix, country) in rows)
            (_byPrefix[prefix] ??= new Dictionary<UInt128, string>())[network] = country;
        _lengths = Enumerable.Range(0, 129).Where(p => _byPrefix[p] is not null).OrderDescending().ToArray();
    }

    public int Count => _byPrefix.Sum(d => d?.Count ?? 0);

    /// <summary>The country of <paramref name="address"/>, or null when no row covers it.</summary>
    public string? Find(IPAddress address)
    {
        var bits = Bits(address);
        foreach (int prefix in _lengths)
            if (_byPrefix[prefix].TryGetValue(Mask(bits, prefix), out var country)) return country;
        return null;
    }

    /// <summary>The table in the CSV text; throws <see cref="FormatException"/> naming the first bad line.</summary>
    public static CountryTable Parse(TextReader csv)
    {
        var rows = new List<(UInt128, int, string)>();
        int number = 0;
        for (var line = csv.ReadLine(); line is not null; line = csv.ReadLine())
        {
            number++;
            line = line.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var fields = line.Split(',', StringSplitOptions.TrimEntries);
            if (number == 1 && fields.Length == 2 && !fields[0].Contains('/')) continue; // a header
            if (fields.Length != 2 || !IPNetwork.TryParse(fields[0], out var network) || !IsCountry(fields[1]))
                throw new FormatException($"line {number} is not \"network/prefix,country\": {line}");
            int prefix = network.BaseAddress.AddressFamily == AddressFamily.InterNetwork ? network.PrefixLength + 96 : network.PrefixLength;
            rows.Add((Mask(Bits(network.BaseAddress), prefix), prefix, fields[1].ToUpperInvariant()));
        }
        return new CountryTable(rows);
    }

    /// <summary>Two ASCII letters, as the game's country reply carries.</summary>
    public static bool IsCountry(string code) => code.Length == 2 && code.All(char.IsAsciiLetter);

    private static UInt128 Bits(IPAddress address)
    {
        Span<byte> bytes = stackalloc byte[16];
        address.MapToIPv6().TryWriteBytes(bytes, out _);
        return new UInt128(
            System.Buffers.Binary.BinaryPrimitives.ReadUInt64BigEndian(bytes),
            System.Buffers.Binary.BinaryPrimitives.ReadUInt64BigEndian(bytes[8..]));
    }

    private static UInt128 Mask(UInt128 bits, int prefix) => prefix == 0 ? UInt128.Zero : bits & (UInt128.MaxValue << (128 - prefix));

    public override string ToString() => Count.ToString(CultureInfo.InvariantCulture) + " networks";
}
