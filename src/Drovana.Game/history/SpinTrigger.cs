namespace Drovana.Game.History;

/// <summary>What a spin set off, as the history lists it.</summary>
[Flags]
public enum SpinTrigger
{
    None = 0,
    FreeSpins = 1,
    BonusGame = 2,
    BigWin = 4,
}
