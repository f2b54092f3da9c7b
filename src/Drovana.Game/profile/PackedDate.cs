namespace Drovana.Game.Profile;

/// <summary>
/// The stored form of a date: a signed 64-bit number whose bits 0 to 61 hold the instant as 100-nanosecond ticks
/// since 0001-01-01 UTC and whose bit 63 marks local time, written as decimal text.
/// </summary>
public static class PackedDate
{
    private const long TicksCeiling = 0x4000_0000_0000_0000L;
    private const long LocalMask = unchecked((long)0x8000_0000_0000_0000UL);

    /// <summary>Packs a local time as the instant it denotes, marked local.</summary>
    public static long Encode(DateTime local)
    {
        long ticks = local.ToUniversalTime().Ticks;
        if (ticks < 0) ticks += TicksCeiling;
        return ticks | LocalMask;
    }

    public static string EncodeText(DateTime local) =>
        Encode(local).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Unpacks a stored number as the platform's binary date form does: a local-marked value comes back in
    /// the device's current time zone, and only a tick count within a day below 2^62 is a wrapped negative one.
    /// False when the number is no valid date.</summary>
    public static bool TryDecode(long packed, out DateTime value)
    {
        try
        {
            value = DateTime.FromBinary(packed);
            return true;
        }
        catch (ArgumentException)
        {
            value = default;
            return false;
        }
    }

    /// <summary>Parses stored text; false when it is not a decimal 64-bit number or not a valid date.</summary>
    public static bool TryDecodeText(string text, out DateTime value)
    {
        value = default;
        return long.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign,
                   System.Globalization.CultureInfo.InvariantCulture, out var packed) && TryDecode(packed, out value);
    }
}
