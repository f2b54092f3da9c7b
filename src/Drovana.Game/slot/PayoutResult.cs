namespace Drovana.Game.Slot;

/// <summary>
/// Window-wide results of one evaluation: the scatters anywhere in the window (the machine's free-spin table says
/// what they award), <see cref="BonusPicks"/> the bonus count of the last active line with three or more bonus
/// symbols, 0 when none; <see cref="FiveOfKind"/> whether a line's run spans every reel.
/// </summary>
public readonly record struct PayoutResult(int ScatterCount, int BonusPicks, bool FiveOfKind, float LineWin);
