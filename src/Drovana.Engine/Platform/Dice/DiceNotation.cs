using System.Globalization;

namespace Drovana.Engine;

/// <summary>Dice notation such as "2d6": how many dice of how many sides.</summary>
public static class DiceNotation
{
    /// <summary>The most dice one throw may hold.</summary>
    public const int MaxDice = 10;

    /// <summary>The number of six-sided dice in "Nd6" (N from 1 to <see cref="MaxDice"/>); false for anything else.</summary>
    public static bool TryParseD6(string notation, out int count)
    {
        count = 0;
        int d = notation.IndexOf('d');
        return d > 0 && notation[(d + 1)..] == "6"
            && int.TryParse(notation.AsSpan(0, d), NumberStyles.None, CultureInfo.InvariantCulture, out count)
            && count is >= 1 and <= MaxDice;
    }
}
