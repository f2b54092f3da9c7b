namespace Drovana.Game.Slot;

/// <summary>
/// Per-payline outputs of one evaluation: the coins won, the winner flag and the length of the paying run (0 when no
/// pay tier applied; the caller then keeps the line's old winning rows) and, when asked for, the paying icon ID.
/// </summary>
public readonly ref struct LineResults
{
    public readonly Span<float> WinningValue;
    public readonly Span<bool> Winner;
    public readonly Span<int> PayRun;
    /// <summary>Paying icon ID of every line with a pay tier; empty when not wanted.</summary>
    public readonly Span<int> PayingId;

    public LineResults(Span<float> winningValue, Span<bool> winner, Span<int> payRun)
        : this(winningValue, winner, payRun, Span<int>.Empty)
    {
    }

    public LineResults(Span<float> winningValue, Span<bool> winner, Span<int> payRun, Span<int> payingId)
    {
        if (!payingId.IsEmpty)
            ArgumentOutOfRangeException.ThrowIfLessThan(payingId.Length, winningValue.Length, nameof(payingId));
        ArgumentOutOfRangeException.ThrowIfLessThan(winner.Length, winningValue.Length, nameof(winner));
        ArgumentOutOfRangeException.ThrowIfLessThan(payRun.Length, winningValue.Length, nameof(payRun));
        WinningValue = winningValue;
        Winner = winner;
        PayRun = payRun;
        PayingId = payingId;
    }

    public int Count => WinningValue.Length;
}
