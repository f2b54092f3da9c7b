using System.Globalization;

namespace Drovana.Game.Slot.HoldAndSpin;

/// <summary>
/// The round's stored form, one line: the form's version, the respins left and every cell in order, separated by
/// ';' and ',': <c>1;2;-,5,Mini,-,...</c>, where '-' is an empty cell, a jackpot's name its coin, and a number a coin
/// of that many total bets in the shortest text that reads back to the same bits. Coins keep their own values, so
/// a round saved under one value law resumes unchanged under another.
/// </summary>
public sealed partial class HoldAndSpinRound
{
    private const string Version = "1";
    private const string Empty = "-";

    public string ToText()
    {
        var cells = _cells.Select(c => c switch
        {
            null => Empty,
            { IsJackpot: true } coin => coin.Jackpot.ToString(),
            { } coin => coin.Multiple.ToString("R", CultureInfo.InvariantCulture),
        });
        return string.Join(';', Version, RespinsLeft.ToString(CultureInfo.InvariantCulture), string.Join(',', cells));
    }

    /// <summary>Reads a stored round back for <paramref name="feature"/>; a form that is damaged or cannot be a state
    /// of this feature's round throws <see cref="FormatException"/> saying why.</summary>
    public static HoldAndSpinRound Parse(HoldAndSpinFeature feature, string text)
    {
        string[] parts = text.Split(';');
        if (parts.Length != 3)
            throw new FormatException($"expected 3 parts separated by ';', found {parts.Length}");
        if (parts[0] != Version)
            throw new FormatException($"unknown version '{parts[0]}'");
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int respinsLeft) || respinsLeft > feature.Respins)
            throw new FormatException($"respins left '{parts[1]}' is not a count from 0 to {feature.Respins}");
        string[] cellTexts = parts[2].Split(',');
        if (cellTexts.Length != feature.CellCount)
            throw new FormatException($"expected {feature.CellCount} cells, found {cellTexts.Length}");
        var cells = new Coin?[cellTexts.Length];
        for (int i = 0; i < cells.Length; i++)
            cells[i] = ParseCell(cellTexts[i], i);
        var round = new HoldAndSpinRound(feature, cells, respinsLeft);
        if (round.Coins < feature.TriggerCount)
            throw new FormatException($"{round.Coins} coins, fewer than the {feature.TriggerCount} a round starts with");
        return round;
    }

    private static Coin? ParseCell(string text, int cell)
    {
        if (text == Empty)
            return null;
        foreach (Jackpot jackpot in new[] { Jackpot.Mini, Jackpot.Minor, Jackpot.Major })
            if (text == jackpot.ToString())
                return Coin.Of(jackpot);
        const NumberStyles number = NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;
        if (double.TryParse(text, number, CultureInfo.InvariantCulture, out double multiple) && double.IsFinite(multiple) && multiple > 0)
            return new Coin(multiple);
        throw new FormatException($"cell {cell} '{text}' is neither '{Empty}', a jackpot's name nor a positive number");
    }
}
