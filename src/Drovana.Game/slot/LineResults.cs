namespace Drovana.Game.Slot;

/// <summary>
/// Per-payline outputs of one evaluation: the coins won, the winner flag and the length of the paying run (0 when no
/// pay tier applied; the caller then keeps the line's old winning rows).
/// </summary>
public readonly ref struct LineResults
{
    public readonly Span<float> WinningValue;
    public readonly Span<bool> Winner;
    public readonly Span<int> PayRun;

    public LineResults(Span<float> winningValue, Span<bool> winner, Span<int> payRun)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(winner.Length, winningValue.Length, nameof(winner));
        ArgumentOutOfRangeException.ThrowIfLessThan(payRun.Length, winningValue.Length, nameof(payRun));
        WinningValue = winningValue;
        Winner = winner;
        PayRun = payRun;
    }

    public int Count => WinningValue.Length;
}
