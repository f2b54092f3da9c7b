using Drovana.Engine;

namespace Drovana.Game.Slot.HoldAndSpin;

/// <summary>
/// The hold-and-spin feature of a machine. <see cref="TriggerCount"/> or more coin symbols anywhere in a paid window
/// start it (free spins do not: their coins are blanks; a coin pays no line and ends a wild's run as a scatter does).
/// The coins lock and the other cells respin alone: on each respin every empty cell independently lands a coin with
/// the one chance <see cref="LandChance"/>. <see cref="Respins"/> respins, and every respin that lands a coin sets the
/// count back to <see cref="Respins"/>; the feature ends when they run out or all <see cref="CellCount"/> cells hold
/// coins. Every coin, on the trigger or landed, draws its value independently from the one law <see cref="Values"/>.
/// It pays the sum of the locked coins' values in total bets, and a full grid adds the Grand, at once when the
/// trigger already fills it. Jackpots are fixed multiples of the total bet.
/// </summary>
public sealed record HoldAndSpinFeature(
    int TriggerCount,
    int Respins,
    int CellCount,
    double LandChance,
    IReadOnlyList<CoinWeight> Values,
    Jackpots Jackpots)
{
    /// <summary>Every fault of the record, each with its field; empty when the feature can be played.</summary>
    public IReadOnlyList<FieldError> Validate()
    {
        var errors = new List<FieldError>();
        if (CellCount < 1)
            errors.Add(new("cellCount", "must be at least 1"));
        if (TriggerCount < 1 || TriggerCount > CellCount)
            errors.Add(new("triggerCount", $"must be from 1 to the cell count {CellCount}"));
        if (Respins < 1)
            errors.Add(new("respins", "must be at least 1"));
        if (!(LandChance >= 0 && LandChance <= 1))
            errors.Add(new("landChance", "must be a chance from 0 to 1"));
        if (Values.Count == 0)
            errors.Add(new("values", "needs at least one coin value"));
        long total = 0;
        for (int i = 0; i < Values.Count; i++)
        {
            CoinWeight entry = Values[i];
            if (entry.Weight < 1)
                errors.Add(new($"values[{i}].weight", "must be at least 1"));
            else
                total += entry.Weight;
            if (entry.Value.Jackpot is < Jackpot.None or >= Jackpot.Grand)
                errors.Add(new($"values[{i}].jackpot", "must be Mini, Minor or Major (a full grid pays the Grand)"));
            else if (!entry.Value.IsJackpot && !IsPositive(entry.Value.Multiple))
                errors.Add(new($"values[{i}].multiple", "must be a positive number of total bets"));
        }
        if (total > int.MaxValue)
            errors.Add(new("values", $"weights must add up to at most {int.MaxValue}"));
        foreach (Jackpot jackpot in new[] { Jackpot.Mini, Jackpot.Minor, Jackpot.Major, Jackpot.Grand })
            if (!IsPositive(Jackpots.Of(jackpot)))
                errors.Add(new($"jackpots.{jackpot.ToString().ToLowerInvariant()}", "must be a positive number of total bets"));
        return errors;
    }

    /// <summary>What a coin pays, in total bets.</summary>
    public double ValueOf(Coin coin) => coin.IsJackpot ? Jackpots.Of(coin.Jackpot) : coin.Multiple;

    /// <summary>A coin's value drawn from the law: one integer draw over the weights' total.</summary>
    public Coin DrawCoin<TRandom>(ref TRandom random) where TRandom : IRandomSource
    {
        int total = 0;
        for (int i = 0; i < Values.Count; i++)
            total += Values[i].Weight;
        int draw = random.Range(0, total);
        for (int i = 0; ; i++)
        {
            draw -= Values[i].Weight;
            if (draw < 0)
                return Values[i].Value;
        }
    }

    /// <summary>The chance that a coin carries <paramref name="jackpot"/>.</summary>
    public double ChanceOf(Jackpot jackpot) =>
        Values.Where(v => v.Value.Jackpot == jackpot).Sum(v => (double)v.Weight) / Values.Sum(v => (double)v.Weight);

    /// <summary>The mean value of one coin, in total bets.</summary>
    public double MeanCoinValue() => CoinMoment(1);

    /// <summary>The mean of a coin's value squared, in total bets squared.</summary>
    public double MeanSquareCoinValue() => CoinMoment(2);

    private double CoinMoment(int power)
    {
        double weighted = 0, total = 0;
        foreach (CoinWeight entry in Values)
        {
            weighted += entry.Weight * Math.Pow(ValueOf(entry.Value), power);
            total += entry.Weight;
        }
        return weighted / total;
    }

    private static bool IsPositive(double value) => double.IsFinite(value) && value > 0;
}
