namespace Drovana.Game.Slot;

/// <summary>
/// Window-wide results of one evaluation. <see cref="FreeSpins"/> is n × (n − 2) for n ≥ 3 scatters and 0 otherwise;
/// <see cref="BonusPicks"/> is the bonus count of the last
/// active line with three or more bonus symbols, 0 when none.
/// </summary>
public readonly record struct PayoutResult(int ScatterCount, int FreeSpins, int BonusPicks, bool FiveOfKind, float LineWin);
