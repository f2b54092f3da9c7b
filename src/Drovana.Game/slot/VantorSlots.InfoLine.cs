using System.Globalization;

namespace Drovana.Game.Slot;

/// <summary>
/// The info line's notes: why the controls refused a spin or why an autoplay run stopped. A note holds the line in
/// place of the spin's text until the player's next spin starts or the bet or the lines change; a free-spin series
/// keeps it until its last spin, though its plate covers the line from its first spin on. <see cref="Spin"/> itself
/// stays silent; the controls explain its refusals after the fact.
/// </summary>
public partial class VantorSlots
{
    private string? _infoNote;

    /// <summary>The note the info line shows, or null for the spin's own text.</summary>
    public string? InfoNote => _infoNote;

    public void SayOnInfoLine(string note)
    {
        _infoNote = note;
        UpdateText();
    }

    private void ClearInfoNote() => _infoNote = null;

    /// <summary>After a press that asked for a spin of <paramref name="totalBet"/>: when the balance refused it, the
    /// info line says so. After Max Bet the bet comes down to the highest the balance pays, for the next press.</summary>
    private void ExplainRefusal(float totalBet, bool maxBet)
    {
        if (spinning || userData is null || userData.inBonusGame || totalBet <= userData.coins) return;
        string note = "Not enough coins for " + Grouped(totalBet) + " — lower the bet";
        if (maxBet)
        {
            int affordable = HighestAffordableBet(userData.coins);
            if (affordable < 0)
            {
                note = "Not enough coins for " + Grouped(totalBet) + " — lower the lines";
            }
            else
            {
                userData.progress.currentBet = affordable;
                note = "Not enough for " + Grouped(totalBet) + " — bet lowered to " + Grouped(GetTotalBet());
            }
        }
        SayOnInfoLine(note);
    }

    /// <summary>The highest bet index whose total at the current lines <paramref name="balance"/> pays; -1 for none.</summary>
    private int HighestAffordableBet(float balance)
    {
        for (int i = Math.Min(maxBet, betAmounts.Length - 1); i >= 0; i--)
            if (lineCount * betAmounts[i] <= balance) return i;
        return -1;
    }

    /// <summary>A whole amount with thousands separators, as notes show it.</summary>
    internal static string Grouped(float amount) => amount.ToString("#,0", CultureInfo.InvariantCulture);
}
