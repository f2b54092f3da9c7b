using Drovana.Engine;

namespace Drovana.Game.Slot.HoldAndSpin;

/// <summary>
/// One hold-and-spin round in progress: which cells hold which coins and how many respins are left; the total and
/// the pay follow from them, so the state saved by <see cref="ToText"/> restores the round exactly. Cells are the
/// window's cells in the order the caller uses for both the window and the landings.
/// </summary>
public sealed partial class HoldAndSpinRound
{
    private readonly Coin?[] _cells;

    private HoldAndSpinRound(HoldAndSpinFeature feature, Coin?[] cells, int respinsLeft)
    {
        Feature = feature;
        _cells = cells;
        RespinsLeft = respinsLeft;
        foreach (Coin? cell in cells)
            Coins += cell.HasValue ? 1 : 0;
    }

    public HoldAndSpinFeature Feature { get; }

    public int RespinsLeft { get; private set; }

    /// <summary>Coins locked so far.</summary>
    public int Coins { get; private set; }

    /// <summary>Each cell's coin, or null while it is empty.</summary>
    public ReadOnlySpan<Coin?> Cells => _cells;

    public bool IsFull => Coins == _cells.Length;

    public bool IsOver => IsFull || RespinsLeft == 0;

    /// <summary>The locked coins' values added up, in total bets (the Grand not counted).</summary>
    public double CoinTotal
    {
        get
        {
            double total = 0;
            foreach (Coin? cell in _cells)
                total += cell.HasValue ? Feature.ValueOf(cell.Value) : 0;
            return total;
        }
    }

    /// <summary>What the round pays in total bets: the coins' total, and the Grand when the grid is full.</summary>
    public double Pays => CoinTotal + (IsFull ? Feature.Jackpots.Grand : 0);

    /// <summary>Whether a paid window's coins (null for any other symbol) start the feature.</summary>
    public static bool Triggers(HoldAndSpinFeature feature, ReadOnlySpan<Coin?> window) =>
        CountCoins(window) >= feature.TriggerCount;

    /// <summary>Locks the window's coins with the full count of respins; a window that is already full is over at
    /// once and pays the Grand.</summary>
    public static HoldAndSpinRound Start(HoldAndSpinFeature feature, ReadOnlySpan<Coin?> window)
    {
        if (window.Length != feature.CellCount)
            throw new ArgumentException($"the window has {window.Length} cells, the feature {feature.CellCount}", nameof(window));
        if (!Triggers(feature, window))
            throw new ArgumentException($"{CountCoins(window)} coins do not start the feature (it needs {feature.TriggerCount})", nameof(window));
        return new HoldAndSpinRound(feature, window.ToArray(), feature.Respins);
    }

    /// <summary>
    /// One respin: every empty cell, in cell order, lands a coin when the random float is below the land chance, and
    /// a landed coin draws its value at once. Writes the landings into <paramref name="landed"/> (room for every empty
    /// cell) and returns how many; any landing sets the respins back to full, none uses one up.
    /// </summary>
    public int Respin<TRandom>(ref TRandom random, Span<Landing> landed) where TRandom : IRandomSource
    {
        if (IsOver)
            throw new InvalidOperationException("the round is over");
        int count = 0;
        for (int cell = 0; cell < _cells.Length; cell++)
        {
            if (_cells[cell].HasValue || !(random.Value() < Feature.LandChance))
                continue;
            Coin coin = Feature.DrawCoin(ref random);
            _cells[cell] = coin;
            landed[count++] = new Landing(cell, coin);
        }
        Coins += count;
        RespinsLeft = count > 0 ? Feature.Respins : RespinsLeft - 1;
        return count;
    }

    private static int CountCoins(ReadOnlySpan<Coin?> window)
    {
        int count = 0;
        foreach (Coin? cell in window)
            count += cell.HasValue ? 1 : 0;
        return count;
    }
}
