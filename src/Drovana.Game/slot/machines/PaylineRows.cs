using System.Collections.Immutable;

namespace Drovana.Game.Slot.Machines;

/// <summary>The window row (0 at the top) a payline passes through on each reel, reel 0 first.</summary>
public readonly struct PaylineRows : IEquatable<PaylineRows>
{
    private readonly ImmutableArray<int> _rows;

    public PaylineRows(params ReadOnlySpan<int> rows) => _rows = [.. rows];

    public int Reels => _rows.Length;

    public int this[int reel] => _rows[reel];

    /// <summary>The line's window cell on the reel.</summary>
    public int Cell(GridLayout grid, int reel) => grid.Cell(reel, _rows[reel]);

    public bool Equals(PaylineRows other) => _rows.AsSpan().SequenceEqual(other._rows.AsSpan());

    public override bool Equals(object? obj) => obj is PaylineRows other && Equals(other);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        foreach (int row in _rows) hash.Add(row);
        return hash.ToHashCode();
    }
}
