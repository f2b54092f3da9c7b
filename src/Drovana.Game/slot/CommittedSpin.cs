using System.Globalization;
using Drovana.Game.History;

namespace Drovana.Game.Slot;

/// <summary>
/// A spin drawn and paid for but not yet shown to its end: written with the bet's debit before the reels move, so
/// that a start after a kill settles it as its stop would have (its win, the free spins and the bonus picks it brings).
/// </summary>
public readonly record struct CommittedSpin(bool Free, float BetPerLine, int Lines, float Win, int FreeSpinsWon, int BonusPicks,
    SpinTrigger Triggered)
{
    /// <summary>"free;bet per line;lines;win;free spins won;bonus picks;trigger", numbers in the invariant culture.</summary>
    public string Encode() => string.Create(CultureInfo.InvariantCulture,
        $"{(Free ? 1 : 0)};{BetPerLine:R};{Lines};{Win:R};{FreeSpinsWon};{BonusPicks};{(int)Triggered}");

    /// <summary>False for a text that is not a committed spin with sound values (finite, none negative).</summary>
    public static bool TryDecode(string text, out CommittedSpin spin)
    {
        spin = default;
        var parts = text.Split(';');
        var culture = CultureInfo.InvariantCulture;
        if (parts.Length != 7 || parts[0] is not ("0" or "1") ||
            !float.TryParse(parts[1], NumberStyles.Float, culture, out float bet) || !float.IsFinite(bet) || bet < 0 ||
            !int.TryParse(parts[2], NumberStyles.None, culture, out int lines) ||
            !float.TryParse(parts[3], NumberStyles.Float, culture, out float win) || !float.IsFinite(win) || win < 0 ||
            !int.TryParse(parts[4], NumberStyles.None, culture, out int freeSpins) ||
            !int.TryParse(parts[5], NumberStyles.None, culture, out int picks) ||
            !int.TryParse(parts[6], NumberStyles.None, culture, out int trigger) || trigger > (int)SpinRecord.AllTriggers)
            return false;
        spin = new CommittedSpin(parts[0] == "1", bet, lines, win, freeSpins, picks, (SpinTrigger)trigger);
        return true;
    }
}
