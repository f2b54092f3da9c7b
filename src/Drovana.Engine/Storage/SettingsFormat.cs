using System.Buffers.Binary;
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Drovana.Engine;

/// <summary>
/// The settings file's text form. A header line, one line per key ("i", "f" or "s", a tab, the escaped key, a tab,
/// the escaped value) and a closing "end" line with the number of entries, so a cut-off file is recognised, and the
/// CRC-32C of every byte before the end line (eight hex digits), so a damaged one is too. Keys and values escape
/// backslash, tab, line breaks and other control characters; numbers use the invariant culture and floats the
/// shortest text that reads back to the same bits. Files of the first version, without the checksum, still read.
/// </summary>
internal static class SettingsFormat
{
    private const string Header = "drovana-settings 2";
    private const string HeaderWithoutChecksum = "drovana-settings 1";
    private const string End = "end";
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Write(IReadOnlyDictionary<string, SettingValue> values)
    {
        var sb = new StringBuilder(64 + values.Count * 32);
        sb.Append(Header).Append('\n');
        foreach (var key in values.Keys.Order(StringComparer.Ordinal))
        {
            var v = values[key];
            sb.Append(v.Kind switch { SettingKind.Int => 'i', SettingKind.Float => 'f', _ => 's' }).Append('\t');
            Escape(sb, key);
            sb.Append('\t');
            switch (v.Kind)
            {
                case SettingKind.Int: sb.Append(v.Int.ToString(CultureInfo.InvariantCulture)); break;
                case SettingKind.Float: sb.Append(v.Float.ToString("R", CultureInfo.InvariantCulture)); break;
                default: Escape(sb, v.Text); break;
            }
            sb.Append('\n');
        }
        var body = StrictUtf8.GetBytes(sb.ToString());
        var end = string.Create(CultureInfo.InvariantCulture, $"{End}\t{values.Count}\t{ChecksumText(body)}\n");
        return [.. body, .. Encoding.ASCII.GetBytes(end)];
    }

    /// <summary>Eight lower-case hex digits, compared as text on reading: a flipped case bit must not pass.</summary>
    private static string ChecksumText(ReadOnlySpan<byte> bytes) =>
        Checksum(bytes).ToString("x8", CultureInfo.InvariantCulture);

    /// <summary>CRC-32C: any one flipped bit, and any burst up to 32 bits, changes it.</summary>
    private static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        uint crc = ~0u;
        while (bytes.Length >= 8)
        {
            crc = BitOperations.Crc32C(crc, BinaryPrimitives.ReadUInt64LittleEndian(bytes));
            bytes = bytes[8..];
        }
        foreach (byte b in bytes) crc = BitOperations.Crc32C(crc, b);
        return ~crc;
    }

    /// <summary>Reads a whole file. Throws <see cref="FormatException"/> when it is corrupt or cut off; floats that
    /// are not finite are left out and named in <paramref name="refused"/>.</summary>
    public static Dictionary<string, SettingValue> Read(byte[] bytes, List<string> refused)
    {
        string text;
        try
        {
            text = StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new FormatException("not UTF-8 text");
        }
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];

        var lines = text.Split('\n');
        int i = 0;
        bool checksummed = NextLine(lines, ref i) switch
        {
            Header => true,
            HeaderWithoutChecksum => false,
            _ => throw new FormatException("missing header"),
        };
        var values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        int entries = 0;
        while (true)
        {
            var line = NextLine(lines, ref i) ?? throw new FormatException("cut off before the end line");
            var parts = line.Split('\t');
            if (parts[0] == End)
            {
                if (parts.Length != (checksummed ? 3 : 2) || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int count) || count != entries)
                    throw new FormatException("end line does not match the entries");
                if (checksummed && !ChecksumMatches(bytes, parts[2])) throw new FormatException("checksum does not match");
                break;
            }
            if (parts.Length != 3 || parts[0].Length != 1) throw new FormatException($"bad line {i}");
            var key = Unescape(parts[1]);
            entries++;
            switch (parts[0][0])
            {
                case 'i':
                    if (!int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
                        throw new FormatException($"bad int on line {i}");
                    values[key] = SettingValue.Of(n);
                    break;
                case 'f':
                    if (!float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float f))
                        throw new FormatException($"bad float on line {i}");
                    if (float.IsFinite(f)) values[key] = SettingValue.Of(f);
                    else refused.Add(key);
                    break;
                case 's':
                    values[key] = SettingValue.Of(Unescape(parts[2]));
                    break;
                default:
                    throw new FormatException($"unknown kind on line {i}");
            }
        }
        if (NextLine(lines, ref i) is not null) throw new FormatException("text after the end line");
        return values;
    }

    /// <summary>Whether <paramref name="stored"/> is the checksum of the bytes before the end line. The end line is
    /// the last line that starts with "end" and a tab: no entry line can, as entries start with their kind.</summary>
    private static bool ChecksumMatches(byte[] bytes, string stored)
    {
        int end = bytes.AsSpan().LastIndexOf("\nend\t"u8);
        return end >= 0 && stored == ChecksumText(bytes.AsSpan(0, end + 1));
    }

    /// <summary>The next non-blank line without a trailing carriage return, or null at the end.</summary>
    private static string? NextLine(string[] lines, ref int i)
    {
        while (i < lines.Length)
        {
            var line = lines[i++].TrimEnd('\r');
            if (line.Length > 0) return line;
        }
        return null;
    }

    private static void Escape(StringBuilder sb, string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            switch (c)
            {
                case '\\': sb.Append("\\\\"); continue;
                case '\t': sb.Append("\\t"); continue;
                case '\n': sb.Append("\\n"); continue;
                case '\r': sb.Append("\\r"); continue;
            }
            if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
            {
                sb.Append(c).Append(s[++i]);
            }
            else if (char.IsControl(c) || char.IsSurrogate(c))
            {
                // Lone surrogates have no UTF-8 form, so they travel as escapes like the control characters.
                sb.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            }
            else
            {
                sb.Append(c);
            }
        }
    }

    private static string Unescape(string s)
    {
        if (!s.Contains('\\')) return s;
        var sb = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c != '\\')
            {
                sb.Append(c);
                continue;
            }
            if (++i == s.Length) throw new FormatException("escape at the end of a field");
            switch (s[i])
            {
                case '\\': sb.Append('\\'); break;
                case 't': sb.Append('\t'); break;
                case 'n': sb.Append('\n'); break;
                case 'r': sb.Append('\r'); break;
                case 'u' when i + 4 < s.Length
                    && ushort.TryParse(s.AsSpan(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort code):
                    sb.Append((char)code);
                    i += 4;
                    break;
                default: throw new FormatException("unknown escape");
            }
        }
        return sb.ToString();
    }
}
