namespace Drovana.Game.Slot;

/// <summary>What a stop's decisions read of the player's state as the spin's last reel stops.</summary>
/// <param name="Free">The spin was a free spin of a series.</param>
/// <param name="SpinsLeft">Free spins still to come in the series, before this spin's award.</param>
/// <param name="SeriesTotal">What the series has won so far, before this spin.</param>
/// <param name="CounterBonus">Paid spin requests since the bonus offer was last accepted.</param>
/// <param name="NextBonus">Requests after which a losing spin shows the offer.</param>
/// <param name="BonusUnderWay">A bonus game is already running.</param>
/// <param name="LevelReached">A level was reached whose banner has not shown yet.</param>
public readonly record struct StopState(bool Free, int SpinsLeft, float SeriesTotal, int CounterBonus, int NextBonus,
    bool BonusUnderWay, bool LevelReached);
