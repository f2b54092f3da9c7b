using System.Globalization;

namespace Drovana.Game.History;

/// <summary>One paid spin: when it stopped (the device's local time), its bet, its win and what it set off.</summary>
public readonly record struct SpinRecord(DateTime Time, float BetPerLine, int Lines, float Win, SpinTrigger Triggered)
{
    public float TotalBet => BetPerLine * Lines;

    /// <summary>"ticks;bet per line;lines;win;trigger", numbers in the invariant culture.</summary>
    public string Encode() => string.Create(CultureInfo.InvariantCulture,
        $"{Time.Ticks};{BetPerLine:R};{Lines};{Win:R};{(int)Triggered}");

    /// <summary>False for a text that is not a record with sound values (finite, not negative, a known trigger).</summary>
    public static bool TryDecode(string text, out SpinRecord record)
    {
        record = default;
        var parts = text.Split(';');
        const NumberStyles Number = NumberStyles.Float;
        var culture = CultureInfo.InvariantCulture;
        if (parts.Length != 5 ||
            !long.TryParse(parts[0], NumberStyles.None, culture, out long ticks) || ticks > DateTime.MaxValue.Ticks ||
            !float.TryParse(parts[1], Number, culture, out float bet) || !float.IsFinite(bet) || bet < 0 ||
            !int.TryParse(parts[2], NumberStyles.None, culture, out int lines) ||
            !float.TryParse(parts[3], Number, culture, out float win) || !float.IsFinite(win) || win < 0 ||
            !int.TryParse(parts[4], NumberStyles.None, culture, out int trigger) || trigger > (int)AllTriggers)
            return false;
        record = new SpinRecord(new DateTime(ticks, DateTimeKind.Local), bet, lines, win, (SpinTrigger)trigger);
        return true;
    }

    internal const SpinTrigger AllTriggers = SpinTrigger.FreeSpins | SpinTrigger.BonusGame | SpinTrigger.BigWin;
}
